using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// A text on the interface. <see cref="Text"/> keeps any &lt;color=…&gt; markup as written; the colours are read
/// from it when drawn, unless <see cref="RichText"/> is off (text that comes from players or servers, which must show
/// as typed). Sizes are canvas units; the backend multiplies them by the placement's pixels per unit.
/// </summary>
public sealed class Label : UiElement
{
    // Null while the text is a number written into `number` (see SetNumber) that nobody has asked for as a string.
    string? text = "";
    char[] number = [];
    int numberLength;
    string font = "";
    int fontSize = 32;
    TextAlignment alignment = TextAlignment.UpperLeft;
    bool wrap = true;
    float lineSpacing = 1f;
    bool richText = true;
    bool shrinkToFit;
    // The widest line measured for the fit, and the text version it was measured for.
    float fitWidest;
    int fitVersion = -1;

    public Label() => Color = Color.Black;

    /// <summary>Labels inside buttons must not take the touch from the button below them, so labels let it through.</summary>
    public override bool BlocksTouches { get; set; }

    public string Text
    {
        get => text ??= new string(number, 0, numberLength);
        set
        {
            value ??= "";
            bool same = text is null ? value.AsSpan().SequenceEqual(number.AsSpan(0, numberLength)) : text == value;
            text = value;
            if (!same) Version++;
        }
    }

    /// <summary>The text's characters, without making a string of a number written with <see cref="SetNumber"/>.</summary>
    public ReadOnlySpan<char> TextSpan => text is not null ? text.AsSpan() : number.AsSpan(0, numberLength);

    /// <summary>
    /// Shows a number (formatted as <see cref="long.ToString(string?, IFormatProvider?)"/> does, culture-independently)
    /// written into the label's own storage: a score or counter that changes every few frames makes no new string.
    /// </summary>
    public void SetNumber(long value, string? format = null)
    {
        Span<char> written = stackalloc char[32];
        if (!value.TryFormat(written, out int length, format, System.Globalization.CultureInfo.InvariantCulture))
        {
            Text = value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        written = written[..length];
        if (written.SequenceEqual(TextSpan)) return;
        if (number.Length < length) number = new char[Math.Max(32, length)];
        written.CopyTo(number);
        numberLength = length;
        text = null;
        Version++;
    }

    /// <summary>The font's name as the resource holder knows it; empty for the backend's default font.</summary>
    public string Font { get => font; set => Set(ref font, value ?? ""); }

    public int FontSize { get => fontSize; set => Set(ref fontSize, Math.Max(0, value)); }

    public TextAlignment Alignment { get => alignment; set => Set(ref alignment, value); }

    /// <summary>Wrap at the rectangle's width; otherwise lines break only at line feeds.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    public bool RichText { get => richText; set => Set(ref richText, value); }

    /// <summary>
    /// A label that does not wrap is drawn smaller when its text is wider than its rectangle, so a caption that runs
    /// longer in another language, or a long player name, stays inside its box.
    /// </summary>
    public bool ShrinkToFit { get => shrinkToFit; set => Set(ref shrinkToFit, value); }

    /// <summary>Share of the rectangle's width a shrunk line takes, so it does not touch the box's ends.</summary>
    public const float FitShare = 0.92f;

    /// <summary>
    /// The size the text is drawn at in a rectangle <paramref name="width"/> canvas units wide: the font size, or less
    /// for a <see cref="ShrinkToFit"/> label whose widest line would overflow.
    /// </summary>
    public float DrawnFontSize(float width)
    {
        if (!shrinkToFit || wrap || width <= 0f || fontSize == 0) return fontSize;
        if (fitVersion != Version)
        {
            fitWidest = PreferredWidth;
            fitVersion = Version;
        }
        return fitWidest <= width ? fontSize : fontSize * width * FitShare / fitWidest;
    }

    /// <summary>Changes whenever something that affects the drawn text changes, so backends can cache the layout.</summary>
    public int Version { get; private set; }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    /// <summary>The text split into coloured runs (one run in <see cref="UiElement.Color"/> when markup is off).</summary>
    public List<TextRun> GetRuns()
    {
        if (!richText) return Text.Length == 0 ? new List<TextRun>() : new List<TextRun> { new(Text, Color) };
        return TextMarkup.Parse(Text, Color);
    }

    /// <summary>The text as shown, without markup.</summary>
    public string VisibleText => richText ? TextMarkup.Strip(Text) : Text;

    /// <summary>The lines as laid out in the current rectangle with the world's measurer.</summary>
    public List<TextLine> GetLines() => GetLines(UiPlacement.Of(Transform).Local.Width);

    public List<TextLine> GetLines(float width, ITextMeasurer? measurer = null) =>
        TextLayout.BreakLines(GetRuns(), width, wrap, font, fontSize, measurer ?? World.TextMeasurer);

    /// <summary>Width of the longest line with no wrapping, in canvas units (labels whose background follows the text).</summary>
    public float PreferredWidth => TextLayout.WidestLine(TextSpan, richText, font, fontSize, World.TextMeasurer);

    /// <summary>Height of the text laid out at the current width, in canvas units.</summary>
    public float PreferredHeight => GetLines().Count * LineHeight;

    public float LineHeight => World.TextMeasurer.LineHeight(font, fontSize) * lineSpacing;

    /// <summary>Applies the mesh effects on this object, in component order, to a vertex colour.</summary>
    public Color ApplyMeshEffects(Color color, Vector2 normalizedPosition)
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ITextMeshEffect effect && components[i].IsActiveAndEnabled)
                color = effect.ModifyVertexColor(color, normalizedPosition);
        return color;
    }

    public bool HasMeshEffects
    {
        get
        {
            foreach (var c in GameObject.Components)
                if (c is ITextMeshEffect && c.IsActiveAndEnabled) return true;
            return false;
        }
    }
}
