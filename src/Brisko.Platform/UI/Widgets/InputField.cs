using System.Globalization;
using System.Text;

namespace Brisko.Platform;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the frame's typed text, Backspace removes the
/// last character and Enter ends the edit; a touch elsewhere also ends it. The text shows in <see cref="TextLabel"/>
/// with markup off (players type it); <see cref="Placeholder"/> shows, in its own colour, while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    string text = "";
    bool focused;

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    /// <summary>Shows a star for each character instead of the text (a password); the text itself is unchanged.</summary>
    public bool Masked { get; set; }

    /// <summary>At most this many characters (0: no limit); a pasted or typed excess is cut.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused => focused && IsActiveAndEnabled;

    public event Action<string>? ValueChanged;

    /// <summary>Enter pressed or focus lost.</summary>
    public event Action<string>? EndEdit;

    public string Text
    {
        get => text;
        set
        {
            string limited = Limit(Sanitize(value ?? ""));
            if (limited == text) { Refresh(); return; }
            text = limited;
            Refresh();
            ValueChanged?.Invoke(text);
            InvokeNamedListeners();
        }
    }

    /// <summary>The placeholder's text, for convenience.</summary>
    public string PlaceholderText
    {
        get => Placeholder?.Text ?? "";
        set { if (Placeholder != null) Placeholder.Text = value; }
    }

    /// <summary>The placeholder's colour, for convenience.</summary>
    public Color PlaceholderColor
    {
        get => Placeholder?.Color ?? Color.Grey;
        set { if (Placeholder != null) Placeholder.Color = value; }
    }

    /// <summary>Whether a caret should be drawn now: focused, blinking twice a second on real time.</summary>
    public bool CaretVisible => IsFocused && World.Time.UnscaledTime % 1.0 < 0.5;

    public void Activate()
    {
        if (!IsInteractable) return;
        focused = true;
        UiSystem.Of(World).Input.SetFocus(this);
    }

    public void Deactivate()
    {
        if (!focused) return;
        focused = false;
        UiSystem.Of(World).Input.ClearFocus(this);
        EndEdit?.Invoke(text);
    }

    void IPointerClickHandler.OnPointerClick(UiPointer pointer) => Activate();

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Deactivate();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        var input = World.Input;
        string edited = text;
        if (input.GetKeyDown(Key.Backspace) && edited.Length > 0)
        {
            // Remove the last whole character, never half of a surrogate pair or a combined sequence.
            int last = LastTextElementStart(edited);
            edited = edited[..last];
        }
        if (input.TypedText.Length > 0) edited += input.TypedText;
        if (edited != text) Text = edited;
        if (input.GetKeyDown(Key.Enter))
        {
            // Enter ends the editing and nothing else: it does not go on to press a dialog's default button.
            input.TakeKeyDown(Key.Enter);
            Deactivate();
        }
    }

    static int LastTextElementStart(string s)
    {
        int start = 0, i = 0;
        while (i < s.Length)
        {
            start = i;
            i += StringInfo.GetNextTextElementLength(s, i);
        }
        return start;
    }

    // Typed text may carry control characters (a backend passing Enter or Tab through); a one-line field keeps none.
    static string Sanitize(string s)
    {
        bool clean = true;
        foreach (char c in s)
            if (char.IsControl(c)) { clean = false; break; }
        if (clean) return s;
        var sb = new StringBuilder(s.Length);
        foreach (char c in s)
            if (!char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }

    string Limit(string s)
    {
        if (MaxLength <= 0) return s;
        var info = new StringInfo(s);
        return info.LengthInTextElements <= MaxLength ? s : info.SubstringByTextElements(0, MaxLength);
    }

    void Refresh()
    {
        if (TextLabel != null && !TextLabel.IsDestroyed)
        {
            TextLabel.RichText = false;
            TextLabel.Text = Masked ? new string('*', new StringInfo(text).LengthInTextElements) : text;
        }
        if (Placeholder != null && !Placeholder.IsDestroyed) Placeholder.Enabled = text.Length == 0;
    }
}
