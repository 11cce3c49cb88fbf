using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The guided first run: the swipes the guide asks for advance it, one step at a time.
public sealed partial class HeroController
{
    static bool InGuide => GameGuide.Pending;

    /// <summary>Shows the guide's next text and points its arrow; a null angle hides the arrow.</summary>
    static void SetGuide(string[] text, float? arrowAngle)
    {
        var panel = Modules.panelGameGuide;
        if (panel == null) return;
        var label = panel.Transform.Find("TextGuide")?.GameObject.GetComponent<Label>();
        if (label != null) label.Text = text[Math.Clamp(Modules.indexLanguage, 0, text.Length - 1)];
        var arrow = panel.Transform.Find("ArrowGuide")?.GameObject;
        if (arrow == null) return;
        if (arrowAngle is float angle)
        {
            arrow.SetActive(true);
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        }
        else
        {
            arrow.SetActive(false);
        }
    }

    /// <summary>The double tap's step of the guide; the hoverboard itself starts only once the guide allows it.</summary>
    void GuideDoubleTap()
    {
        if (!InGuide || Modules.stepGuide != GameGuide.stepDoubleTap) return;
        Modules.stepGuide = GameGuide.stepHeadStart;
        if (Modules.totalHeadStart >= 1)
        {
            Modules.SetAllowHoverbike(true);
            SetGuide(AllLanguages.playUseHoverbike, null);
            var icon = Modules.panelGameGuide?.Transform.Find("IconItemBuy")?.GameObject.GetComponent<UiImage>();
            if (icon != null) icon.Enabled = true;
        }
        else
        {
            SetGuide(AllLanguages.playBeginMove, null);
            Modules.gameGuide = GameGuide.done;
            Modules.SaveGameGuide();
            Invoke(nameof(RemoveGuide), 1f);
        }
    }

    void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
        IMainScreen.Current?.ShowMissionsChallenge();
    }
}
