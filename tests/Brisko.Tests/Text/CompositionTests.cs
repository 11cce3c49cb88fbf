using System.Text;
using Brisko.Desktop.Text;

namespace Brisko.Tests.Text;

public class CompositionTests
{
    [Fact]
    public void Every_text_that_composing_would_change_is_caught()
    {
        // Each character of the first plane alone, after a Latin letter and after a Hangul syllable (which takes a
        // trailing jamo): whenever composing changes the text, the quick check must have said so.
        var missed = new List<string>();
        for (var c = 0x80; c <= 0xFFFF; c++)
        {
            // Surrogates alone and the noncharacters cannot be composed at all.
            if (c is >= 0xD800 and <= 0xDFFF or >= 0xFDD0 and <= 0xFDEF or 0xFFFE or 0xFFFF) continue;
            var ch = (char)c;
            foreach (var text in new[] { ch.ToString(), "a" + ch, "\uAC00" + ch })
                if (!text.IsNormalized(NormalizationForm.FormC) && !Composition.MayChange(text)) missed.Add($"U+{c:X4}");
        }
        Assert.Empty(missed.Distinct());
        // Characters outside the first plane come as surrogate pairs, which are always checked.
        Assert.True(Composition.MayChange("\U0001D15E"));
        Assert.False(Composition.MayChange("Score 1250, Очки, 点击开始游戏, سلام, Việt"));
    }
}
