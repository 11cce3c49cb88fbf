/*
 * Supplies the shared goal dialog with what is particular to the challenge: its records and flags,
 * kept in Modules, its download and its captions. GoalDialog decides when each is used, from
 * download through Apply to Cancel.
 */
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>The challenge dialog: the word whose letters are to be taken in order in one run.</summary>
public sealed class ChallengeController : GoalDialog
{
    public Label? textValueText;

    protected override string RecordInUse { get => Modules.dataChallengeUse; set => Modules.dataChallengeUse = value; }
    protected override string RecordOffered { get => Modules.dataChallengeNew; set => Modules.dataChallengeNew = value; }
    /// <summary>
    /// Compared with a download only while NewToday is false; an equal text is then not offered.
    /// </summary>
    protected override string RecordCompleted => Modules.dataChallengeOld;
    protected override bool NewToday => Modules.newChallenge;
    protected override bool AutoGet { get => Modules.autoGetChallenge; set => Modules.autoGetChallenge = value; }
    protected override bool IsGoal(string record) => GoalRecordCheck.TryReadChallenge(record, out _);
    /// <summary>
    /// Also runs after Cancel has emptied RecordInUse, so the empty record must be saved too.
    /// </summary>
    protected override void SaveInUse() => Modules.SaveDataChallenge();
    /// <summary>
    /// When a saved record fails IsGoal, StartShowMessage calls this and then downloads only if
    /// RecordInUse has become empty.
    /// </summary>
    protected override void ReadInUse() => Modules.ResetChallenge();
    protected override WebRequest Download() => WebServiceRequests.GetChallengeRecord();
    protected override string[] TitleText => AllLanguages.menuChallenge;
    protected override string[] InfoText => AllLanguages.menuTitleChallenge;
    protected override string[] NoteText => AllLanguages.menuNoteChallenge;
    protected override string[] NoContentText => AllLanguages.menuNoChallenge;
    protected override string LogName => "challenge";

    protected override void SetValueContent(string record)
    {
        // A record that cannot be read leaves the label's previous word standing.
        if (GoalRecordCheck.TryReadChallenge(record, out var goal)) UiHelpers.SetText(textValueText, goal.Word);
    }
}
