/*
 * Adapts the shared goal dialog to missions by pointing its record slots, flags, saving, reading,
 * download and texts at the mission members of Modules, WebServiceRequests and AllLanguages. The
 * records live in Modules' statics, so this component itself holds only the widgets.
 * SetValueContent fills those from one record.
 */
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>The mission dialog: the items to collect in one run (icon and count) and the reward (icon and amount).</summary>
public sealed class MissionsController : GoalDialog
{
    public UiImage? iconRequire, iconResult;
    public Label? numRequire, numResult;

    protected override string RecordInUse { get => Modules.dataMissionsUse; set => Modules.dataMissionsUse = value; }
    protected override string RecordOffered { get => Modules.dataMissionsNew; set => Modules.dataMissionsNew = value; }
    protected override string RecordCompleted => Modules.dataMissionsOld;
    protected override bool NewToday => Modules.newMissions;
    protected override bool AutoGet { get => Modules.autoGetMissions; set => Modules.autoGetMissions = value; }
    protected override bool IsGoal(string record) => GoalRecordCheck.TryReadMission(record, out _);
    protected override void SaveInUse() => Modules.SaveDataMissions();
    protected override void ReadInUse() => Modules.ResetMissions();
    protected override WebRequest Download() => WebServiceRequests.GetMissionRecord();
    protected override string[] TitleText => AllLanguages.menuMissions;
    protected override string[] InfoText => AllLanguages.menuTitleMissions;
    protected override string[] NoteText => AllLanguages.menuNoteMissions;
    protected override string[] NoContentText => AllLanguages.menuNoMissions;
    protected override string LogName => "missions";

    protected override void SetValueContent(string record)
    {
        // A record that fails the check leaves the icons and labels as they were.
        if (!GoalRecordCheck.TryReadMission(record, out var goal)) return;
        // The kinds come from the parsed goal, but both numbers are shown as the record's own
        // text: a count field of 20 reads x20.
        var fields = record.Split(GoalRecords.FieldSeparator);
        iconRequire?.Sprite = Modules.listMissions[goal.ItemKind].icon;
        UiHelpers.SetText(numRequire, "x" + fields[GoalRecords.Mission.CountField]);
        // A reward kind past the end of the list, such as 5 with five icons, keeps the previous
        // icon.
        if (iconResult != null && goal.RewardKind < Modules.listIconBonus.Count) iconResult.Sprite = Modules.listIconBonus[goal.RewardKind];
        UiHelpers.SetText(numResult, "x" + fields[GoalRecords.Mission.RewardAmountField]);
    }
}
