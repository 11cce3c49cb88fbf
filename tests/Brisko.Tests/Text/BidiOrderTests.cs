using Brisko.Desktop.Text;

namespace Brisko.Tests.Text;

public class BidiOrderTests
{
    private static string Visual(string logical)
    {
        var cps = CodePoints.Of(logical);
        var order = BidiOrder.VisualOrder(cps, BidiOrder.ParagraphIsRightToLeft(cps), out var mirrored);
        return CodePoints.ToText(order.Select((o, v) => mirrored[v] ? BidiOrder.Mirror(cps[o]) : cps[o]));
    }

    [Theory]
    [InlineData("abc def", "abc def")]
    [InlineData("ابج", "جبا")]
    // numbers stay left to right inside right-to-left text, with their separators
    [InlineData("ابج 1,250", "1,250 جبا")]
    // a left-to-right paragraph with an Arabic word: only the word turns
    [InlineData("Brisko ابج دهو!", "Brisko وهد جبا!")]
    // a right-to-left paragraph with a Latin word and brackets: the brackets mirror
    [InlineData("ابج (SA)", "(SA) جبا")]
    [InlineData("ابج Brisko دهو", "وهد Brisko جبا")]
    // the Arabic comma is punctuation, not a letter: Latin words it separates stay one left-to-right run
    [InlineData("ابج: A، X، Start", "A، X، Start :جبا")]
    [InlineData("ابج، دهو", "وهد ،جبا")]
    public void Runs_are_put_in_drawing_order(string logical, string visual)
    {
        Assert.Equal(visual, Visual(logical));
    }

    [Theory]
    [InlineData("hello", false)]
    [InlineData("123 ابج", true)]
    [InlineData("  (ابج) abc", true)]
    [InlineData("123", false)]
    public void Paragraph_direction_follows_the_first_strong_letter(string text, bool rtl)
    {
        Assert.Equal(rtl, BidiOrder.ParagraphIsRightToLeft(CodePoints.Of(text)));
    }
}
