using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

// The banner across the run's screen: the bonus road, or the win or loss of a race.
public static class ModulesBonusBanner
{
    /// <summary>The banner animation's state that plays it in, holds it and takes it away.</summary>
    public const string BannerState = "TextEffectBonusRoadRun";

    static readonly Color lose = new(1, 0, 0, 1), win = new(0, 1, 0, 1), bonus = new(1, 150f / 255f, 0, 1);

    extension(Modules)
    {
        /// <summary>0 the race is won, 1 lost, any other value the bonus road. A win or loss banner is never replaced.</summary>
        public static void ShowMessageBonusRoad(int typeMessage)
        {
            var banner = Modules.panelTextEffectBonus;
            if (banner == null || banner.IsDestroyed) return;
            if (banner.ActiveSelf && Modules.oldTypeMessage is 0 or 1) return;
            banner.SetActive(true);
            if (banner.Transform.ChildCount >= 2)
            {
                var lines = banner.Transform.GetChild(1);
                (Color end, string[] top, string[] down) = typeMessage switch
                {
                    1 => (lose, AllLanguages.playLoseTop, AllLanguages.playLoseDown),
                    0 => (win, AllLanguages.playWinTop, AllLanguages.playWinDown),
                    _ => (bonus, AllLanguages.playBonus, AllLanguages.playRoad),
                };
                if (lines.ChildCount >= 2)
                {
                    SetLine(lines.GetChild(0).GameObject, top, end);
                    SetLine(lines.GetChild(1).GameObject, down, end);
                }
            }
            banner.GetComponent<Animator>()?.Play(BannerState);
            Modules.oldTypeMessage = typeMessage;
        }
    }

    static void SetLine(GameObject line, string[] row, Color end)
    {
        var gradient = line.GetComponent<Gradient>();
        if (gradient != null) gradient.EndColor = end;
        PageTexts.Caption(line.GetComponent<Label>(), row);
    }
}
