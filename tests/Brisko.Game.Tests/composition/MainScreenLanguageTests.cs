/*
 * Moves a loaded main screen from one language index to another and checks that ChangeAllLanguage
 * replaces caption texts and fonts, while UpdateNeedKeys words its count in the language set when
 * it is called.
 */
using Brisko.Game.Core;
using Brisko.Game.Presentation;

namespace Brisko.Game.Tests;

public class MainScreenLanguageTests : MainScreenSceneFixture
{
    [Fact]
    public void A_new_language_refills_the_captions_with_its_texts_and_fonts()
    {
        // The two font lists differ on purpose: a caption fed from list B shows BodyFont at index
        // 7, which tells it apart from one with the CJK font.
        AllLanguages.listFontLangA = [.. LanguageFonts.fontA];
        AllLanguages.listFontLangB = [.. Enumerable.Repeat("BodyFont", AllLanguages.columnCount)];
        LoadScene();
        Assert.Equal("Tap to play", page.textTapToPlay!.Text);

        Modules.indexLanguage = 7;
        page.ChangeAllLanguage();
        Assert.Equal((AllLanguages.menuTapToPlay[7], LanguageFonts.cjkFont), (page.textTapToPlay.Text, page.textTapToPlay.Font));
        Assert.Equal("BodyFont", page.textControlsHelp!.Font);
        Assert.StartsWith(AllLanguages.controlsLeft[7] + ": ← A", page.textControlsHelp.Text);
        Assert.Contains(AllLanguages.controlsGamepad[7] + ": " + AllLanguages.controlsDpad[7], page.textControlsHelp.Text);
        var guide = Modules.GetChildGameObject(Modules.panelGameGuide!, "TextGuide")!.GetComponent<Brisko.Platform.Label>()!;
        Assert.Equal(LanguageFonts.cjkFont, guide.Font);

        // ChangeAllLanguage is not called again, so UpdateNeedKeys has to read the new index
        // itself.
        Modules.indexLanguage = 0;
        page.UpdateNeedKeys(4);
        Assert.Equal("NEED KEYS: 4", page.textNeedKeys!.Text);
    }
}
