using Brisko.Desktop.App;
using Brisko.Platform;

namespace Brisko.Tests.Text;

public class GameTextsTests
{
    [Fact]
    public void Every_colour_tag_in_the_texts_is_understood()
    {
        // A tag the mark-up reader does not know is drawn literally, "<color=lime>" and all.
        var shownLiterally = GameTexts.All().Where(t => TextMarkup.Strip(t).Contains("<color", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Empty(shownLiterally);
        Assert.Contains(GameTexts.All(), t => t.Contains("<color=lime>"));
    }
}
