using Brisko.Desktop.Text;

namespace Brisko.Tests.Text;

public class ArabicShaperTests
{
    [Theory]
    // seen initial, lam-alef joined to the seen, meem alone (alef never joins forwards)
    [InlineData("سلام", new[] { 0xFEB3, 0xFEFC, 0xFEE1 })]
    // beh initial, yeh medial, teh final
    [InlineData("بيت", new[] { 0xFE91, 0xFEF4, 0xFE96 })]
    // right-joining letters break the word: dal, alef, reh all isolated
    [InlineData("دار", new[] { 0xFEA9, 0xFE8D, 0xFEAD })]
    // lam-alef alone and after a letter that does not join forwards
    [InlineData("لا", new[] { 0xFEFB })]
    [InlineData("دلا", new[] { 0xFEA9, 0xFEFB })]
    // the other lam-alef ligatures (madda, hamza above, hamza below)
    [InlineData("لآ", new[] { 0xFEF5 })]
    [InlineData("بلأ", new[] { 0xFE91, 0xFEF8 })]
    [InlineData("لإ", new[] { 0xFEF9 })]
    // a vowel mark between letters does not break joining and stays in place
    [InlineData("بَيت", new[] { 0xFE91, 0x064E, 0xFEF4, 0xFE96 })]
    // a space ends the word; Latin passes through
    [InlineData("ب ب", new[] { 0xFE8F, 0x20, 0xFE8F })]
    [InlineData("aب", new[] { 0x61, 0xFE8F })]
    public void Letters_take_their_contextual_forms(string text, int[] expected)
    {
        Assert.Equal(expected, ArabicShaper.Shape(CodePoints.Of(text), out _));
    }

    [Fact]
    public void Source_index_points_past_the_merged_alef()
    {
        var shaped = ArabicShaper.Shape(CodePoints.Of("سلام"), out var source);
        Assert.Equal(3, shaped.Length);
        Assert.Equal(new[] { 0, 1, 3 }, source);
    }
}
