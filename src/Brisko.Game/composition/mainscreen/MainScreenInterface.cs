using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// Builds the main screen's interface on one canvas and hands its parts to the main screen: the menu (title, the
/// tap-to-play area, the hoverboard and key counters, the buttons of the pages that exist, the controls line) and the
/// run's interface (score, coins, multiplier, pause, buy buttons, rival marker, guide).
/// </summary>
public static class MainScreenInterface
{
    public static GameObject Build(PageMainGame page)
    {
        // Inside the main game page, so the interface goes when a result page takes the screen.
        var root = new GameObject("MainInterface", page.containMainGame?.Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = UiBuild.ReferenceResolution;
        // Halfway between width and height keeps the layout readable in a portrait window and a wide one alike.
        canvas.MatchWidthOrHeight = 0.5f;
        // The menu spans the reference width (its controls line most of all): a window narrower than the reference
        // shape shows it whole, with more room above and below. A landscape window keeps enough height that the
        // title and the tap-to-play button stay above and below the hero instead of over it.
        canvas.MinimumSize = new Vector2(UiBuild.ReferenceResolution.X, 1500);
        root.AddComponent<UiRect>();

        var menu = UiBuild.Fill(root, "UIMenu");
        page.containUIMenu = menu;
        MenuInterface.Build(page, menu);

        var play = UiBuild.Fill(root, "UIPlay");
        page.containUIPlay = play;
        RunInterface.Build(page, play);
        play.SetActive(false);

        // The "+N" template lives switched off beside the interface it is copied into.
        page.panelEffectAddPoint = InterfaceTemplates.EffectAddPoint(root);
        // A multiplier's "+N" in play comes from these; the menu counters' two share them too.
        EffectAddPointCopy.Prewarm(page.panelEffectAddPoint, 4, root);
        page.panelShowBuyItems = InterfaceTemplates.BuyButton(root);
        page.panelShowEatItemsLeft = TimerPanelTemplates.Left(root);
        page.panelShowEatItemsRight = TimerPanelTemplates.Right(root);
        // The run's dialogs go last, above the rest of the interface.
        HeroDialogs.Build(page, root);
        // The settings open from the pause box too, so they go over it.
        SettingsDialogs.Build(page, root);
        return root;
    }
}
