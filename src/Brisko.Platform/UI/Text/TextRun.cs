namespace Brisko.Platform;

/// <summary>A piece of text drawn in one colour and style.</summary>
public readonly record struct TextRun(string Text, Color Color, bool Bold = false, bool Italic = false);

/// <summary>One line of laid-out text: its runs and its width in the label's units.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width)
{
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
