/*
 * Checks the text RichText.Plain leaves once the known tags are gone, and the colour
 * RichText.Parse gives each remaining character. Colours writes that parse as one letter per
 * character, so it lines up with the plain text.
 */
using Brisko.Desktop.Text;

namespace Brisko.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// A dot means no colour of its own; an unlisted colour becomes '?' and fails the comparison.
    /// </summary>
    private static string Colours(string text) =>
        string.Concat(RichText.Parse(text).Select(c => c.Rgba switch
        {
            null => '.',
            0x008000FF => 'g',
            0xFFA500FF => 'o',
            0x00FF00FF => 'l',
            0x11223344 => 'h',
            0xAABBCCFF => 'k',
            _ => '?',
        }));

    /// <summary>
    /// Colours nest: closing lime inside green returns to green, hence ".glg". Short #ABC doubles
    /// each digit and gets full opacity, giving AABBCCFF.
    /// </summary>
    [Theory]
    [InlineData("a<color=green>bc</color>d", "abcd", ".gg.")]
    [InlineData("<color=orange>5000</color> coins", "5000 coins", "oooo......")]
    [InlineData("x<color=green>a<color=lime>b</color>c</color>", "xabc", ".glg")]
    [InlineData("<color=#11223344>a</color><color=#ABC>b</color>", "ab", "hk")]
    [InlineData("<COLOR=Green>a</COLOR>", "a", "g")]
    // an unclosed colour runs to the end; a stray closing tag and unknown tags are shown as written
    [InlineData("<color=lime>ab", "ab", "ll")]
    [InlineData("a</color>", "a</color>", ".........")]
    [InlineData("<b>a", "<b>a", "....")]
    [InlineData("<color=nope>a", "<color=nope>a", ".............")]
    [InlineData("a < b", "a < b", ".....")]
    public void Mark_up_colours_the_text_between_its_tags(string text, string plain, string colours)
    {
        Assert.Equal(plain, RichText.Plain(text));
        Assert.Equal(colours, Colours(text));
    }
}
