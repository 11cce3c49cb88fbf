using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Progression;

// The day's mission and letter challenge during a run: reading the record in use, counting what the hero takes, the
// in-run panels, and the reward when a goal is complete.
public static class ModulesGoals
{
    static readonly Color letterTaken = new(1f, 0.92f, 0.016f, 1f), letterWaiting = new(0f, 40f / 255f, 70f / 255f, 1f);

    extension(Modules)
    {
        /// <summary>Reads the mission in use into the run's fields; a record that fails its checks is given up.</summary>
        public static void ResetMissions()
        {
            if (Modules.dataMissionsUse.Length == 0) return;
            if (!GoalRecordCheck.TryReadMission(Modules.dataMissionsUse, out var goal))
            {
                Log.Info($"missions: the saved mission \"{Clip(Modules.dataMissionsUse)}\" is no mission; it is given up");
                Modules.dataMissionsUse = "";
                Modules.SaveDataMissions();
                return;
            }
            Modules.indexItemMissions = goal.ItemKind;
            Modules.totalItemMissions = goal.Count;
            Modules.indexBonusMissions = goal.RewardKind;
            Modules.totalBonusMissions = goal.RewardAmount;
            Modules.runItemMissions = 0;
        }

        /// <summary>Reads the challenge in use: the word letter by letter, nothing collected, the amount drawn anew.</summary>
        public static void ResetChallenge()
        {
            if (Modules.dataChallengeUse.Length == 0) return;
            if (!GoalRecordCheck.TryReadChallenge(Modules.dataChallengeUse, out var goal))
            {
                Log.Info($"missions: the saved challenge \"{Clip(Modules.dataChallengeUse)}\" is no challenge; it is given up");
                Modules.dataChallengeUse = "";
                Modules.SaveDataChallenge();
                return;
            }
            var letters = new List<string>(goal.Word.Length);
            foreach (char c in goal.Word) letters.Add(c.ToString());
            Modules.listTextRequire = letters;
            Modules.listTextColect = [];
            Modules.indexBonusChallenge = goal.RewardKind;
            Modules.totalBonusChallenge = GoalRecordCheck.DrawReward(goal, Engine.Random);
        }

        /// <summary>A mission item was taken: counted, and the mission paid when the count is reached.</summary>
        public static void TakeMissionItem()
        {
            if (Modules.dataMissionsUse.Length == 0) return;
            Modules.runItemMissions += 1;
            if (Modules.runItemMissions == Modules.totalItemMissions)
            {
                Modules.newMissions = false;
                Modules.dataMissionsOld = Modules.dataMissionsUse;
                Modules.SaveDataMissionsOld();
                Modules.dataMissionsUse = "";
                Modules.SaveDataMissions();
                Modules.panelMissions?.SetActive(false);
                Modules.BonusMissionsChallenge(Modules.indexBonusMissions, "", Modules.totalBonusMissions, Vector3.Zero);
                return;
            }
            Modules.UpdateValueMissions();
            Modules.panelMissions?.SetActive(true);
        }

        /// <summary>
        /// A letter was taken at <paramref name="index"/> of the word. Only the next letter counts; true when the
        /// challenge panel was shown (it hides itself two seconds later).
        /// </summary>
        public static bool TakeLetter(string letter, int index)
        {
            if (Modules.dataChallengeUse.Length == 0 || index != Modules.listTextColect.Count) return false;
            Modules.listTextColect.Add(letter);
            if (Modules.listTextColect.Count == Modules.listTextRequire.Count)
            {
                Modules.newChallenge = false;
                Modules.dataChallengeOld = Modules.dataChallengeUse;
                Modules.SaveDataChallengeOld();
                Modules.dataChallengeUse = "";
                Modules.SaveDataChallenge();
                Modules.panelChallenge?.SetActive(false);
                Modules.BonusMissionsChallenge(Modules.indexBonusChallenge, "", Modules.totalBonusChallenge, Vector3.Zero);
                return false;
            }
            Modules.UpdateValueChallenge();
            Modules.panelChallenge?.SetActive(true);
            return true;
        }

        /// <summary>The mission panel: the item's icon and "taken/needed".</summary>
        public static void UpdateValueMissions()
        {
            var panel = Modules.panelMissions;
            if (panel == null || panel.IsDestroyed) return;
            var icon = Modules.GetChildGameObject(panel, "IconMissions")?.GetComponent<UiImage>();
            int kind = Modules.indexItemMissions;
            if (icon != null && kind >= 0 && kind < Modules.listMissions.Count) icon.Sprite = Modules.listMissions[kind].icon;
            var holder = Modules.GetChildGameObject(panel, "TextMissions");
            var text = holder == null ? null : Modules.GetChildGameObject(holder, "TextMissions")?.GetComponent<Label>();
            if (text != null) text.Text = $"{Modules.runItemMissions}/{Modules.totalItemMissions}";
        }

        /// <summary>
        /// The challenge panel: one copy of the letter text per letter, the collected ones yellow. Copies made for a
        /// longer word are kept, switched off, for the next refresh, so taking a letter in a run creates no object.
        /// </summary>
        public static void UpdateValueChallenge()
        {
            var panel = Modules.panelChallenge;
            if (panel == null || panel.IsDestroyed) return;
            var content = Modules.GetChildGameObject(panel, "Content");
            var first = content == null ? null : content.Transform.Find("Text")?.GameObject;
            if (content == null || first == null) return;
            var word = Modules.listTextRequire;
            int copies = 0;
            var children = content.Transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i].GameObject;
                if (child == first) continue;
                copies++;
                // Copies follow the first letter in the order they were made: the copy for letter k is the k-th one.
                ShowLetter(child, copies, word);
            }
            for (int i = copies + 1; i < word.Count; i++)
            {
                var copy = GameObject.Instantiate(first, content.Transform);
                copy.Name = "Letter" + i;
                ShowLetter(copy, i, word);
            }
            ShowLetter(first, 0, word);
        }
    }

    static void ShowLetter(GameObject text, int index, List<string> word)
    {
        bool used = index < word.Count;
        text.SetActive(used || index == 0);
        var label = text.GetComponent<Label>();
        if (label == null) return;
        label.Text = used ? word[index] : "";
        label.Color = index < Modules.listTextColect.Count ? letterTaken : letterWaiting;
    }

    /// <summary>A record as the log shows it: never more than a line.</summary>
    static string Clip(string record) => record.Length <= 60 ? record : record[..60] + "…";
}
