/*
 * Reads the real font files and checks that together they can draw the game's texts, that each has
 * the expected format and a licence beside it, and that the character map reader refuses data it
 * cannot use. Coverage comes from TrueTypeCmap, which lists the code points a file maps.
 */
using Brisko.Desktop.App;
using Brisko.Desktop.Text;
using Brisko.Platform;

namespace Brisko.Tests.Text;

public class ShippedFontsTests
{
    private static SortedSet<int> Cmap(string file) => TrueTypeCmap.ReadCodePoints(File.ReadAllBytes(FontFiles.PathOf(file)));

    [Fact]
    public void The_fonts_cover_every_script_the_game_is_shown_in()
    {
        var latin = Cmap("DejaVuSans.ttf");
        var cjk = Cmap("DroidSansFallback.ttf");
        foreach (var cp in "AzÀÿŒđƯươẠỹЖжЯ؟ابي".Select(c => (int)c)) Assert.Contains(cp, latin);
        // contextual forms and all four lam-alef ligatures with their final forms
        foreach (var cp in new[] { 0xFE91, 0xFEF4, 0xFEF5, 0xFEF6, 0xFEF7, 0xFEF8, 0xFEF9, 0xFEFA, 0xFEFB, 0xFEFC }) Assert.Contains(cp, latin);
        foreach (var cp in "日本語中文한국어あア。".Select(c => (int)c)) Assert.Contains(cp, cjk);
    }

    [Fact]
    public void Every_character_of_every_text_has_a_glyph_in_some_font()
    {
        var covered = new HashSet<int>(Cmap("DejaVuSans.ttf"));
        covered.UnionWith(Cmap("DroidSansFallback.ttf"));
        // Texts are stripped, composed and shaped first, so the lookup sees the characters that
        // get drawn, such as joined Arabic forms, and not tags or loose accents. Control
        // characters below 0x20, such as line feeds, need no glyph.
        var missing = GameTexts.All()
            .SelectMany(t => ArabicShaper.Shape(CodePoints.Of(TextMarkup.Strip(t).Normalize()), out _))
            .Where(cp => cp >= 0x20 && !covered.Contains(cp))
            .Distinct()
            .Select(cp => $"U+{cp:X4}")
            .ToList();
        // When this fails, re-run scripts/subset-fonts.py after changing texts.
        Assert.Empty(missing);
    }

    [Fact]
    public void Fonts_are_plain_ttf_files_with_their_licences()
    {
        foreach (var file in FontFiles.FallbackOrder)
        {
            var head = File.ReadAllBytes(FontFiles.PathOf(file)).AsSpan(0, 4).ToArray();
            // These four bytes open a font with TrueType outlines; a collection starts with "ttcf"
            // instead.
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, head);
            Assert.True(File.Exists(FontFiles.PathOf("LICENSE-" + Path.GetFileNameWithoutExtension(file) + ".txt")));
        }
    }

    [Fact]
    public void A_font_collection_or_a_damaged_file_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.ReadCodePoints("ttcf\0\u0002\0\0\0\0\0\0"u8));
        // The first 300 bytes keep the valid signature, so the refusal has to come from reading
        // further in.
        var cut = File.ReadAllBytes(FontFiles.PathOf("DejaVuSans.ttf"))[..300];
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.ReadCodePoints(cut));
    }
}
