/*
 * Checks how tagged text becomes coloured runs, lines, widths and label state. The parsing and
 * line-breaking tests call TextMarkup and TextLayout directly, with a FixedWidthTextMeasurer that
 * makes a width a plain character count: ten units a character at size 20. The label tests build a
 * UiTestScene and count on the same widths through the measurer installed there. Two tests read
 * the thread's allocation counter, so they make a first call before reading it and build no
 * strings until it has been read again.
 */
using System.Numerics;

namespace Brisko.Platform.Tests;

public class UiTextTests
{
    /// <summary>
    /// Writes runs in the compact form the cases below expect: text, colon, colour letter, then B
    /// for bold, joined by bars. White is the base colour handed to the parser, so w marks text
    /// outside a colour tag; a colour without a letter prints in full and shows up in the failure
    /// message.
    /// </summary>
    static string Show(IEnumerable<TextRun> runs) =>
        string.Join("|", runs.Select(r => $"{r.Text}:{(r.Color == Color.White ? "w" : r.Color == Color.Green ? "g" : r.Color == new Color(1f, 0.65f, 0f) ? "o" : r.Color.ToString())}{(r.Bold ? "B" : "")}"));

    /// <summary>
    /// Colours nest: after the orange b closes, c is green again, and only d returns to the base
    /// colour. An unclosed tag runs to the end, while a closing tag with no opening one and an
    /// unknown colour name stay as text. Closing a colour also ends a bold opened inside it, which
    /// is why the last c is neither green nor bold.
    /// </summary>
    [Theory]
    [InlineData("Share to unlock <color=green>Stela</color> for free.", "Share to unlock :w|Stela:g| for free.:w")]
    [InlineData("<color=#00FF00>Rate</color> and review.", "Rate:g| and review.:w")]
    [InlineData("<color=\"green\">a<color=orange>b</color>c</color>d", "a:g|b:o|c:g|d:w")]
    [InlineData("get <color=green><b>KEYS</b></color>!", "get :w|KEYS:gB|!:w")]
    [InlineData("unclosed <color=green>to the end", "unclosed :w|to the end:g")]
    [InlineData("1 < 2 and </color> stays", "1 < 2 and </color> stays:w")]
    [InlineData("<color=notacolour>x</color>", "<color=notacolour>x</color>:w")]
    [InlineData("<color=green>a<b>b</color>c", "a:g|b:gB|c:w")]
    public void Markup_becomes_coloured_runs_and_anything_not_understood_stays_as_written(string text, string expected)
    {
        Assert.Equal(expected, Show(TextMarkup.Parse(text, Color.White)));
    }

    [Fact]
    public void Text_from_players_shows_its_tags_when_rich_text_is_off()
    {
        var scene = new UiTestScene();
        var label = scene.Rect("Name", new Vector2(400, 50)).AddComponent<Label>();
        label.Text = "<color=red>Boss</color>";
        Assert.Equal("Boss", label.VisibleText);
        label.RichText = false;
        Assert.Equal("<color=red>Boss</color>", label.VisibleText);
        Assert.Single(label.GetRuns());
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_keeps_colours_and_splits_words_longer_than_a_line()
    {
        var measurer = new FixedWidthTextMeasurer();   // size 20: 10 units a character
        var runs = TextMarkup.Parse("Tap the <color=green>green button</color> now\nAAAAAAAAAAAAA", Color.White);
        // Ten characters fit in 100 units. "Tap the green" needs 13 and "green button" 12, so both
        // break at the space, while "button now" needs exactly ten and stays whole. The 13 letters
        // have no space and split into ten and three.
        var lines = TextLayout.BreakLines(runs, 100, true, "", 20, measurer);
        // Blank lines are dropped from both sides here, so it is the count below that shows the
        // newline adds none.
        Assert.Equal(new[] { "Tap the", "green", "button now", "", "AAAAAAAAAA", "AAA" }.Where(s => s != ""),
            lines.Select(l => l.PlainText).Where(s => s != ""));
        Assert.Equal(5, lines.Count);
        // The wrap falls inside the green words, so the colour has to carry over to the next line;
        // the space before "now" belongs to the white run.
        Assert.Equal(Color.Green, lines[2].Runs[0].Color);
        Assert.Equal(" now", lines[2].Runs[1].Text);
        Assert.Equal(100f, lines[2].Width);

        var unwrapped = TextLayout.BreakLines(runs, 100, false, "", 20, measurer);
        // With wrapping off only the newline breaks, so the first line keeps all 24 characters,
        // 240 units, despite the limit of 100.
        Assert.Equal(2, unwrapped.Count);
    }

    [Fact]
    public void A_label_that_shrinks_to_fit_is_drawn_small_enough_for_its_box_and_no_smaller()
    {
        var scene = new UiTestScene();
        var label = scene.Rect("Caption", new Vector2(200, 50)).AddComponent<Label>();
        (label.FontSize, label.Wrap, label.ShrinkToFit) = (20, false, true);   // 10 units a character

        label.Text = "Tap to play";          // 110 wide: fits
        Assert.Equal(20f, label.DrawnFontSize(200));
        label.Text = "Нажмите, чтобы играть"; // 210 wide: one size smaller than the box
        float size = label.DrawnFontSize(200);
        Assert.True(size < 20f);
        // The 21 characters take 21 * size / 2 units, so a size of about 19 just fits 200. The
        // lower bound of 180 fails a label that shrinks much further than it has to.
        Assert.InRange(21 * size / 2, 180f, 200f);
        // A wider box, or a label that wraps or keeps its size, draws at the font size.
        Assert.Equal(20f, label.DrawnFontSize(400));
        label.ShrinkToFit = false;
        Assert.Equal(20f, label.DrawnFontSize(200));
        (label.ShrinkToFit, label.Wrap) = (true, true);
        // Wrapping wins over shrinking: a label that can break its lines keeps its font size even
        // with ShrinkToFit on.
        Assert.Equal(20f, label.DrawnFontSize(200));
    }

    [Fact]
    public void A_label_measures_its_text_through_the_installed_measurer()
    {
        var scene = new UiTestScene();
        var label = scene.Rect("Coins", new Vector2(100, 50)).AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "<color=yellow>12345</color> coins";
        // Only the 11 visible characters count, and the preferred width ignores wrapping, so it
        // may exceed the 100 wide box.
        Assert.Equal(110f, label.PreferredWidth);
        // The height does follow wrapping: 110 units do not fit in 100, so the text takes two
        // lines of 24 units each.
        Assert.Equal(2 * 24f, label.PreferredHeight);
        int version = label.Version;
        // Assigning equal text must leave Version alone, while a change of font size must move it.
        label.Text = label.Text;
        Assert.Equal(version, label.Version);
        label.FontSize = 25;
        Assert.NotEqual(version, label.Version);
    }

    [Theory]
    [InlineData("<color=yellow>12345</color> coins", true)]
    [InlineData("two\r\nlines, <b>the second</b> longer", true)]
    [InlineData("<color=red>Boss</color>", false)]
    [InlineData("", true)]
    [InlineData("1 < 2 <color=#00FF00>and</color> </color> stays", true)]
    public void The_widest_line_is_measured_as_the_broken_lines_are_and_without_creating_anything(string text, bool markup)
    {
        var measurer = new FixedWidthTextMeasurer();
        var runs = markup ? TextMarkup.Parse(text, Color.White) : [new TextRun(text, Color.White)];
        // Wrapping is off, so the limit of 0 has no effect. Max throws on an empty sequence, so
        // the empty text also requires BreakLines to return at least one line.
        float expected = TextLayout.BreakLines(runs, 0, false, "", 20, measurer).Max(l => l.Width);
        Assert.Equal(expected, TextLayout.WidestLine(text, markup, "", 20, measurer));

        // Lets one-time work finish before the counter is read. The counter covers this thread
        // only, so tests running beside this one do not disturb it.
        TextLayout.WidestLine(text, markup, "", 20, measurer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        TextLayout.WidestLine(text, markup, "", 20, measurer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_number_label_shows_each_value_once_and_writes_it_without_a_new_string()
    {
        var scene = new UiTestScene();
        var label = scene.Rect("Score", new Vector2(300, 50)).AddComponent<Label>();
        label.SetNumber(42, "D7");
        Assert.Equal("0000042", label.Text);
        int version = label.Version;
        label.SetNumber(42, "D7");
        // The same characters given as a string count as no change either, so Version stays put
        // across both calls.
        label.Text = "0000042";
        Assert.Equal(version, label.Version);
        label.SetNumber(-3);
        Assert.Equal("-3", label.Text);
        Assert.NotEqual(version, label.Version);

        // Formats a number of the same seven-character length first, so setup for it falls outside
        // the measured loop.
        label.SetNumber(999_999, "D7");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (long score = 1000; score < 2000; score++) label.SetNumber(score, "D7");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read only after the counter, because ToString creates a string.
        Assert.Equal("0001999", label.TextSpan.ToString());
        label.Text = "done";
        Assert.Equal("done", label.TextSpan.ToString());
    }

    /// <summary>
    /// Runs from black at y 0 to white at y 1, multiplied by the incoming colour, so a white vertex
    /// comes out as the gradient itself.
    /// </summary>
    sealed class Gradient : Component, ITextMeshEffect
    {
        public Color ModifyVertexColor(Color color, Vector2 p) => Color.Lerp(Color.Black, Color.White, p.Y) * color;
    }

    [Fact]
    public void Mesh_effects_on_the_label_object_change_vertex_colours()
    {
        var scene = new UiTestScene();
        var label = scene.Rect("Banner", new Vector2(100, 50)).AddComponent<Label>();
        Assert.False(label.HasMeshEffects);
        // Added after the label was created and queried, so the label must notice effects that
        // arrive later.
        label.GameObject.AddComponent<Gradient>();
        Assert.True(label.HasMeshEffects);
        Assert.Equal(Color.Black, label.ApplyMeshEffects(Color.White, new Vector2(0, 0)));
        Assert.Equal(Color.White, label.ApplyMeshEffects(Color.White, new Vector2(0, 1)));
    }
}
