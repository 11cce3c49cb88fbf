using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

public static class ModulesWinLose
{
    public const string RunState = "TextEffectWinLoseRun";

    extension(Modules)
    {
        /// <summary>
        /// The race's result text over the result box: "YOU WIN" in green (type 0) or "YOU LOSE" in red (type 1), and
        /// under a win with a milestone its title and "+N coins". The milestone's coins were paid with the win itself.
        /// </summary>
        public static void ShowMessageWinLose(int typeMessage, string textTitle, int valueBonus)
        {
            if (Modules.panelTextEffectWinLose is not { } panel) return;
            panel.SetActive(true);
            if (panel.Transform.ChildCount > 1)
            {
                var labels = panel.Transform.GetChild(1);
                var result = Label(labels, 0);
                var title = Label(labels, 1);
                var coins = Label(labels, 2);
                string font = HeroTexts.FontOf(false);
                foreach (var label in (Label?[])[result, title, coins])
                    if (label != null) label.Font = font;
                if (result != null)
                {
                    result.Text = AllLanguages.Text(typeMessage == 0 ? AllLanguages.playYouWin : AllLanguages.playYouLose);
                    result.Color = typeMessage == 0 ? new Color(0, 1, 0) : new Color(1, 0, 0);
                }
                bool reward = valueBonus >= 1 && textTitle.Length > 0;
                title?.GameObject.SetActive(reward);
                coins?.GameObject.SetActive(reward);
                if (reward)
                {
                    title!.Text = textTitle;
                    coins!.Text = "+" + valueBonus.ToString(System.Globalization.CultureInfo.InvariantCulture) + " "
                        + AllLanguages.Text(AllLanguages.playCoins);
                }
            }
            panel.GetComponent<Animator>()?.Play(RunState);
        }
    }

    static Label? Label(Transform holder, int index) =>
        index < holder.ChildCount ? holder.GetChild(index).GameObject.GetComponent<Label>() : null;
}
