/*
 * Lays out short texts against fake fonts with fixed advances, so the expected line breaks, run
 * positions and widths can be worked out by hand. Most tests call the static GlyphLayout.Build
 * through the Build helper and compare either whole lines, joined back to strings by Lines, or
 * single runs. The later tests use a GlyphLayout instance instead: LayOut refills a block it is
 * given and Width only measures. Both are held to the result of the static Build, and then to
 * allocating nothing on the current thread once warmed up.
 */
using Brisko.Desktop.Text;
using Brisko.Platform;

namespace Brisko.Tests.Text;

public class GlyphLayoutTests
{
    /// <summary>A font given by which characters it has; every glyph is <c>advance</c> wide at size 10.</summary>
    private sealed class FakeFont(Func<int, bool> has, float advance) : IGlyphSource
    {
        /// <summary>
        /// Layout at size 10 uses the advances as they are; any other size scales them by size /
        /// 10.
        /// </summary>
        public float BaseSize => 10;
        public bool HasGlyph(int codePoint) => has(codePoint);
        /// <summary>
        /// Transparent code points take no room, so a mark must not push the letters after it
        /// along.
        /// </summary>
        public float Advance(int codePoint) => ArabicShaper.IsTransparent(codePoint) ? 0 : advance;
    }

    /// <summary>
    /// The upper range holds the Arabic presentation forms, because fonts are asked for the shaped
    /// characters and not for the letters as typed.
    /// </summary>
    private static readonly IGlyphSource Latin = new FakeFont(cp => cp < 0x3000 || cp is >= 0xFB50 and <= 0xFEFF, 10);
    /// <summary>
    /// The space is the one character both fonts have, and it is twice as wide here, so a line's
    /// width shows which font a space was taken from.
    /// </summary>
    private static readonly IGlyphSource Cjk = new FakeFont(cp => cp is ' ' or >= 0x3000 and <= 0x9FFF or >= 0xAC00 and <= 0xD7A3, 20);
    /// <summary>
    /// The position in this array is the font number a run reports: 0 for Latin, 1 for Cjk.
    /// </summary>
    private static readonly IGlyphSource[] Fonts = [Latin, Cjk];

    private static GlyphBlock Build(string text, IReadOnlyList<IGlyphSource> fonts, float size, float width = float.PositiveInfinity) =>
        GlyphLayout.Build(text, Color.White, fonts, size, width);

    private static string[] Lines(GlyphBlock b) => b.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToArray();

    /// <summary>
    /// Latin characters are 10 wide and CJK ones 20. "aaa bbb" takes 70 of 75 and " ccc" would make
    /// it 110, so the line breaks there and the spaces at the break vanish. In the last case two
    /// characters fit in 50, but the full stop may not begin a line, so the character before it
    /// moves down with it and leaves the first line with one.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa   bbb", 45, new[] { "aaa", "bbb" })]
    // a word longer than the line is cut where it overflows
    [InlineData("abcdefgh", 35, new[] { "abc", "def", "gh" })]
    // explicit breaks, including an empty line
    [InlineData("ab\n\ncd", 1000, new[] { "ab", "", "cd" })]
    [InlineData("Double tap to\nuse <color=lime>HOVERBOARD</color>", 1000, new[] { "Double tap to", "use HOVERBOARD" })]
    // Chinese and Japanese break between any two characters, but not before a closing mark
    [InlineData("点击开始游戏", 50, new[] { "点击", "开始", "游戏" })]
    [InlineData("開始。開始", 50, new[] { "開", "始。", "開始" })]
    public void Text_wraps_at_the_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Build(text, Fonts, 10, width)));
    }

    [Fact]
    public void Lines_never_exceed_the_width_when_there_are_break_points()
    {
        // The longest word, "different", is 90 wide and fits in 120, so no word has to be cut.
        var block = Build("While running, you will see different items on your way.", Fonts, 10, 120);
        Assert.True(block.Lines.Count > 3);
        Assert.All(block.Lines, l => Assert.True(l.Width <= 120, $"{l.Width}"));
    }

    [Fact]
    public void A_mixed_line_is_split_into_runs_per_font_with_positions()
    {
        var line = Assert.Single(Build("ab 日本 cd", Fonts, 10).Lines);
        // The space after 本 stays in the CJK run instead of going back to font 0, which avoids a
        // font change just for a space.
        Assert.Equal([(0, "ab "), (1, "日本 "), (0, "cd")], line.Runs.Select(r => (r.Font, r.Text)));
        Assert.Equal([0f, 10f, 20f], line.Runs[0].X);
        Assert.Equal([30f, 50f, 70f], line.Runs[1].X);
        Assert.Equal(110f, line.Width); // the CJK font's space is wider
    }

    [Fact]
    public void Size_scales_the_advances()
    {
        var line = Assert.Single(Build("ab", Fonts, 30).Lines);
        Assert.Equal([0f, 30f], line.Runs[0].X);
        Assert.Equal(60f, line.Width);
    }

    [Fact]
    public void Colour_changes_start_a_new_run()
    {
        // All three letters come from the same font, so only the colour can split them.
        var runs = Build("a<color=green>b</color>c", Fonts, 10).Lines[0].Runs;
        Assert.Equal([(Color.White, "a"), (Color.Green, "b"), (Color.White, "c")], runs.Select(r => (r.Color, r.Text)));
    }

    [Fact]
    public void Arabic_is_shaped_then_drawn_right_to_left_with_its_colour()
    {
        // The four letters become three glyphs because lam and alef join into one. Runs are listed
        // from left to right, so the red word, first in the text, is the last run.
        var line = Assert.Single(Build("<color=red>سلام</color> (SA)", Fonts, 10).Lines);
        Assert.True(line.RightToLeft);
        // drawn from the left: "(SA) " then meem, lam-alef, seen
        Assert.Equal("(SA) \uFEE1\uFEFC\uFEB3", string.Concat(line.Runs.Select(r => r.Text)));
        Assert.Equal(Color.Red, line.Runs[^1].Color);
    }

    [Fact]
    public void Wrapped_right_to_left_text_keeps_its_first_words_on_the_first_line()
    {
        // The first word is three glyphs, 30 wide, and the second would bring the line to 70.
        // Lines must be broken in reading order and only then reversed; reversing first would put
        // the second word on top.
        var lines = Lines(Build("سلام دار", Fonts, 10, 35));
        Assert.Equal(["\uFEE1\uFEFC\uFEB3", "\uFEAD\uFE8D\uFEA9"], lines);
    }

    [Fact]
    public void Characters_no_font_has_become_question_marks()
    {
        // The font has to hold '?' itself for the substitute to be drawn. The emoji is two UTF-16
        // units but one code point, so it gives a single mark.
        var cjkOnly = new FakeFont(cp => cp is '?' or >= 0x4E00 and <= 0x9FFF, 10);
        Assert.Equal(["中?"], Lines(Build("中\U0001F600", [cjkOnly], 10)));
    }

    /// <summary>
    /// The two marks come in non-canonical order, circumflex first, so they must be reordered as
    /// well as joined to reach the single character U+1EC7.
    /// </summary>
    [Fact]
    public void Decomposed_accents_are_composed_before_drawing()
    {
        // "ệ" typed as e + circumflex + dot below
        Assert.Equal(["Vi\u1EC7t"], Lines(Build("Vie\u0302\u0323t", Fonts, 10)));
    }

    [Fact]
    public void A_broken_surrogate_pair_is_drawn_as_a_replacement_mark()
    {
        // This font claims every character, so U+FFFD stays visible instead of turning into a
        // question mark. The b after the lone half must survive.
        Assert.Equal(["a\uFFFDb"], Lines(Build("a\uD83Db", [new FakeFont(_ => true, 10)], 10)));
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        Assert.Empty(Build("", Fonts, 10).Lines);
    }

    /// <summary>
    /// Puts widths, direction, fonts, colours, text and positions into one string, so a single
    /// comparison catches anything left over from an earlier layout.
    /// </summary>
    private static string Describe(GlyphBlock b) => string.Join(" / ", b.Lines.Select(l =>
        $"{l.Width}{(l.RightToLeft ? "R" : "")}:" + string.Join(",", l.Runs.Select(r => $"{r.Font}{r.Color}{r.Text}@{string.Join(";", r.X)}"))));

    [Fact]
    public void A_block_laid_out_again_in_place_equals_a_fresh_one_and_creates_nothing_once_grown()
    {
        // Long, short, wrapped, right to left, mixed fonts and colours, empty, line feeds: whatever the block held
        // before must not leak into the next text.
        string[] texts =
        [
            "Score 1250", "<color=green>aaa bbb ccc</color> ddd", "7", "سلام دار (SA)", "ab 日本 cd", "", "ab\n\ncd",
            "While running, you will see different items on your way.", "Vie\u0302\u0323t",
        ];
        var layout = new GlyphLayout();
        var block = new GlyphBlock();
        // Going forwards and then backwards puts each neighbouring pair in both orders, so a block
        // is refilled after longer and after shorter contents.
        foreach (var text in texts.Concat(texts.Reverse()))
        {
            layout.LayOut(block, text, markup: true, Color.White, Fonts, 10, 75);
            Assert.Equal(Describe(GlyphLayout.Build(text, Color.White, Fonts, 10, 75)), Describe(block));
        }

        // A counter: once the block has held a text as long, laying out the next value creates nothing.
        string[] scores = [.. Enumerable.Range(1000, 200).Select(n => $"<color=yellow>{n}</color> m")];
        // This unmeasured call grows the buffers; all the scores have the same length, so none
        // needs more room afterwards.
        layout.LayOut(block, scores[^1], markup: true, Color.White, Fonts, 10, 75);
        // The counter belongs to this thread, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var score in scores) layout.LayOut(block, score, markup: true, Color.White, Fonts, 10, 75);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1199 m", Lines(block).Single());
    }

    [Fact]
    public void Measuring_gives_the_laid_out_width_without_creating_anything()
    {
        var layout = new GlyphLayout();
        foreach (var text in new[] { "ab 日本 cd  ", "سلام (SA)", "Vie\u0302\u0323t", "ab\ncdef", "" })
            Assert.Equal(Build(text, Fonts, 10).Width, layout.Width(text, Fonts, 10));
        // Warms up with a text as long as the measured one, so growth of the buffers is not
        // counted.
        layout.Width("Score 99999", Fonts, 10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 0; n < 100; n++) layout.Width("Score 12345", Fonts, 10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
