using System.Collections;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// What the mission dialog and the challenge dialog share: the day's record downloaded from the game's service and
/// offered with Apply, put into use (saved, button Cancel), given up with Cancel (saved at once, and a new download),
/// and the automatic use of the first record downloaded after launch. The component sits on the main screen, not on
/// the dialog, so a download goes on while the dialog is closed; its answer is used whenever it arrives.
/// </summary>
public abstract class GoalDialog : Component
{
    /// <summary>The dialog itself (an animator with "TriOpen" and "TriClose").</summary>
    public GameObject? messageBox;
    public GameObject? parentContent;
    public UiImage? imageButApplyCancel;
    public Color colorApply = new(0.2f, 0.75f, 0.35f, 1f);
    public Color colorCancel = new(0.9f, 0.3f, 0.25f, 1f);
    public float requestTime = 0.1f;
    public float maxTime = 10f;
    public Label? textTitle, textInfo, textNote, textNoContent, textApplyCancel;

    /// <summary>What the dialog shows: nothing to offer, a downloaded record with Apply, or the goal in use with Cancel.</summary>
    public GoalDialogState State { get; private set; } = GoalDialogState.noContent;

    /// <summary>A download is on its way.</summary>
    public bool Downloading { get; private set; }

    // Only the newest download may change the dialog: an older answer arriving late is dropped.
    int generation;

    // ---- what tells the two goals apart ----

    protected abstract string RecordInUse { get; set; }
    protected abstract string RecordOffered { get; set; }
    protected abstract string RecordCompleted { get; }
    /// <summary>False once the goal was completed today: the completed record is not offered again before tomorrow.</summary>
    protected abstract bool NewToday { get; }
    protected abstract bool AutoGet { get; set; }
    /// <summary>Checks every field against what the game can lay and pay.</summary>
    protected abstract bool IsGoal(string record);
    protected abstract void SaveInUse();
    /// <summary>Reads the record in use into the run's fields.</summary>
    protected abstract void ReadInUse();
    protected abstract WebRequest Download();
    protected abstract void SetValueContent(string record);
    protected abstract string[] TitleText { get; }
    protected abstract string[] InfoText { get; }
    protected abstract string[] NoteText { get; }
    protected abstract string[] NoContentText { get; }
    /// <summary>The goal's name in the log.</summary>
    protected abstract string LogName { get; }

    /// <summary>Prepares the dialog: the goal in use when there is one, else a new download.</summary>
    public void StartShowMessage(bool updateLanguages)
    {
        if (updateLanguages) UpdateLanguage();
        HandleFailLoad();
        // A saved record that fails its checks (an older build's, or edited) is given up here, and the day's fetched.
        if (RecordInUse.Length > 0 && !IsGoal(RecordInUse)) ReadInUse();
        if (RecordInUse.Length > 0)
        {
            AutoGet = false;
            ShowContent(RecordInUse);
            SetButton(GoalDialogState.inUse);
            ReadInUse();
            return;
        }
        StartDownload();
    }

    public void UpdateLanguage()
    {
        messageBox?.GetComponent<MirrorForRightToLeft>()?.ApplyForLanguage();
        PageTexts.Caption(textTitle, TitleText);
        PageTexts.Caption(textInfo, InfoText, bodyFont: true);
        PageTexts.Caption(textNote, NoteText, bodyFont: true);
        PageTexts.Caption(textNoContent, NoContentText);
        PageTexts.Caption(textApplyCancel, State == GoalDialogState.inUse ? AllLanguages.menuCancel : AllLanguages.menuApply);
    }

    public void ButtonApplyCancelClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        switch (State)
        {
            case GoalDialogState.inUse:
                // Given up: saved at once, whatever the next download brings.
                SetButton(GoalDialogState.noContent);
                RecordInUse = "";
                SaveInUse();
                HandleFailLoad();
                StartDownload();
                break;
            case GoalDialogState.offered:
                GetNew();
                break;
            default:
                ButtonCloseClick();
                break;
        }
    }

    public void ButtonCloseClick()
    {
        SaveInUse();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (messageBox != null) UiHelpers.FireTrigger(messageBox, DialogAnimation.CloseTrigger);
    }

    void StartDownload()
    {
        int mine = ++generation;
        Downloading = true;
        StartRoutine(GetValue(mine));
    }

    IEnumerator GetValue(int mine)
    {
        var request = Download();
        yield return WebServiceRequests.WaitForAnswer(request, requestTime, maxTime);
        if (mine != generation) yield break;
        Downloading = false;
        // A goal put into use meanwhile is never replaced by a download.
        if (RecordInUse.Length > 0) yield break;
        string text = request.Succeeded ? request.Text : "";
        if (!Acceptable(text))
        {
            HandleFailLoad();
            yield break;
        }
        RecordOffered = text;
        ShowContent(text);
        SetButton(GoalDialogState.offered);
        // Only at the menu: a goal starting in the middle of a run would lay pickups the run's recording never saw.
        if (AutoGet && Modules.statusGame == StatusGame.menu) GetNew();
    }

    bool Acceptable(string text)
    {
        if (text.Length == 0) return false;
        if (!NewToday && text == RecordCompleted) return false;
        if (IsGoal(text)) return true;
        string shown = text.Length <= 60 ? text : text[..60] + "…";
        Log.Info($"{LogName}: the service's record \"{shown}\" is refused");
        return false;
    }

    /// <summary>Puts the offered record into use.</summary>
    void GetNew()
    {
        SetButton(GoalDialogState.inUse);
        RecordInUse = RecordOffered;
        SaveInUse();
        ReadInUse();
        AutoGet = false;
    }

    /// <summary>The state without content: the missing-goal text and a button that closes.</summary>
    void HandleFailLoad()
    {
        SetButton(GoalDialogState.noContent);
        textNoContent?.GameObject.SetActive(true);
        parentContent?.SetActive(false);
    }

    void ShowContent(string record)
    {
        textNoContent?.GameObject.SetActive(false);
        parentContent?.SetActive(true);
        SetValueContent(record);
    }

    void SetButton(GoalDialogState state)
    {
        State = state;
        bool cancel = state == GoalDialogState.inUse;
        PageTexts.Caption(textApplyCancel, cancel ? AllLanguages.menuCancel : AllLanguages.menuApply);
        imageButApplyCancel?.Color = cancel ? colorCancel : colorApply;
    }

    protected override void Update()
    {
        if (messageBox is not { ActiveInHierarchy: true }) return;
        if (messageBox.GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return;
        if (ResultPages.TakeBack(World.Input)) ButtonCloseClick();
    }
}

public enum GoalDialogState
{
    noContent,
    offered,
    inUse,
}
