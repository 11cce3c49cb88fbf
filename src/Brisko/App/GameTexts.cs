using Brisko.Desktop.Demo;
using Brisko.Game.Presentation;

namespace Brisko.Desktop.App;

/// <summary>
/// Every text the app can show: the game's text table, the desktop's own texts and the house adverts. The font subset
/// script collects its glyphs from here (through --print-texts).
/// </summary>
public static class GameTexts
{
    public static IEnumerable<string> All()
    {
        foreach (var line in DemoTexts.Lines) yield return line;
        yield return DemoTexts.Title;
        foreach (var (_, text) in AllLanguages.EnumerateTexts()) yield return text;
        // The embedded service's house adverts are shown in the game's advert box.
        foreach (var text in Brisko.Server.HouseAdverts.AllTexts()) yield return text;
    }
}
