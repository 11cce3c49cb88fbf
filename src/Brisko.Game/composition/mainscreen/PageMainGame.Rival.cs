using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The marker of the next score to beat, set up a second after play begins: the next rival of the list, or the
// player's own best when there is none.
public sealed partial class PageMainGame
{
    /// <summary>How many more seconds to wait for the rival list to arrive.</summary>
    public int maxTime = 5;
    public int Runtime;

    void CheckAvatarEnemy()
    {
        if (Modules.fbHighScore.Count == 0 && Runtime < maxTime)
        {
            Runtime++;
            Invoke(nameof(CheckAvatarEnemy), 1f);
            return;
        }
        Runtime = 0;

        // A race shows its opponent panel instead, from the start of play (see BeginPlay).
        var panel = Modules.panelHighScoreNow;
        panel?.SetActive(true);
        Modules.totalScoreNow = Modules.totalScore;
        if (panel == null) return;

        int count = Math.Min(Modules.fbHighScore.Count, Math.Min(Modules.fbNameEnemy.Count, Modules.fbAvatarEnemy.Count));
        if (count == 0)
        {
            if (Modules.fbMyAvatar != null)
            {
                UiHelpers.SetChildSprite(panel, "Avatar", Modules.fbMyAvatar);
                UiHelpers.SetChildText(panel, "TextHighScore", Modules.fbName.ToUpperInvariant());
            }
            else
            {
                UiHelpers.SetChildSprite(panel, "Avatar", Modules.iconAvatarNull ?? InterfaceIcons.Avatar);
                UiHelpers.SetChildText(panel, "TextHighScore", AllLanguages.Text(AllLanguages.playHighScore));
            }
            return;
        }
        StartRoutine(RivalAvatar.Load(Modules.fbAvatarEnemy[count - 1], panel));
        UiHelpers.SetChildText(panel, "TextHighScore", Modules.fbNameEnemy[count - 1].ToUpperInvariant());
        Modules.totalScoreNow = Modules.fbHighScore[count - 1];
    }
}
