using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// The controls box over the settings box: each command of a run with its two keys and its gamepad button. Pressing
/// one of them waits for the next key or button, which takes its place (a command that had it gets the old one back
/// in exchange) and is saved at once; Escape or B cancels the wait. The menu's help line follows.
/// </summary>
public sealed class MessageControls : Component
{
    /// <summary>The command names, in <see cref="RunControls.actions"/> order.</summary>
    public List<Label> textActions = [];
    /// <summary>The labels of the slot buttons: three per command, keyboard, keyboard, gamepad.</summary>
    public List<Label> textSlots = [];
    public Label? textTitle;
    public Label? textKeys;
    public Label? textGamepad;
    public Label? textNote;
    public Label? textReset;
    public ISavedSettings? savedSettings;
    /// <summary>Where the keyboard's focus starts when the box opens (the first key of the first command).</summary>
    public Selectable? firstFocus;

    /// <summary>The slot waiting for a key (command index × 3 + slot), or -1.</summary>
    public int waitingSlot = -1;

    long openedOnFrame = -1;

    UiNavigation Navigation => UiSystem.Of(World).Input.Navigation;

    public void StartShowMessage()
    {
        openedOnFrame = World.Time.FrameCount;
        GetComponent<MirrorForRightToLeft>()?.ApplyForLanguage();
        CancelWait();
        PageTexts.Caption(textTitle, AllLanguages.menuControlsTitle);
        PageTexts.Set(textKeys, AllLanguages.Text(AllLanguages.controlsKeys).ToUpperInvariant());
        PageTexts.Set(textGamepad, AllLanguages.Text(AllLanguages.controlsGamepad).ToUpperInvariant());
        PageTexts.Caption(textReset, AllLanguages.controlsReset);
        for (int i = 0; i < textActions.Count && i < RunControls.actions.Length; i++)
            PageTexts.Caption(textActions[i], KeyNames.ActionRow(RunControls.actions[i]));
        PageTexts.Set(textNote, "", bodyFont: true);
        ShowSlots();
        if (firstFocus != null) Navigation.StartAt(firstFocus);
    }

    /// <summary>A slot button: <paramref name="slot"/> is the command's index × 3 plus the slot (0, 1 keys, 2 the pad).</summary>
    public void ButtonSlotClick(int slot)
    {
        if (slot < 0 || slot >= RunControls.actions.Length * RunControls.slotCount) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        waitingSlot = slot;
        ShowSlots();
        PageTexts.Set(textNote, AllLanguages.Text(AllLanguages.controlsPressKey), bodyFont: true);
        Navigation.CaptureNextKey(TakeKey);
    }

    /// <summary>The key or button the player pressed for the waiting slot.</summary>
    public void TakeKey(Key key)
    {
        if (waitingSlot < 0) return;
        var action = RunControls.actions[waitingSlot / RunControls.slotCount];
        int slot = waitingSlot % RunControls.slotCount;
        if (key is Key.Escape or Key.GamepadB)
        {
            CancelWait();
            PageTexts.Set(textNote, "", bodyFont: true);
            return;
        }
        if (RunControls.IsReserved(key))
        {
            CancelWait();
            PageTexts.Set(textNote, AllLanguages.Text(AllLanguages.controlsReserved), bodyFont: true);
            return;
        }
        if (!RunControls.Bind(action, slot, key))
        {
            // A key for a gamepad slot, or a button for a key slot: keep waiting for the right kind.
            Navigation.CaptureNextKey(TakeKey);
            return;
        }
        waitingSlot = -1;
        savedSettings?.SaveControls();
        PageTexts.Set(textNote, "", bodyFont: true);
        ShowSlots();
        IMainScreen.Current?.RefreshLanguage();
    }

    public void ButtonResetClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        CancelWait();
        RunControls.ResetToDefaults();
        savedSettings?.SaveControls();
        PageTexts.Set(textNote, "", bodyFont: true);
        ShowSlots();
        IMainScreen.Current?.RefreshLanguage();
    }

    public void ButtonCloseMessage()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        CancelWait();
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
    }

    void CancelWait()
    {
        if (waitingSlot >= 0) Navigation.CancelCapture();
        waitingSlot = -1;
        ShowSlots();
    }

    void ShowSlots()
    {
        for (int i = 0; i < textSlots.Count; i++)
        {
            int command = i / RunControls.slotCount;
            if (command >= RunControls.actions.Length) break;
            var key = RunControls.Get(RunControls.actions[command], i % RunControls.slotCount);
            PageTexts.Set(textSlots[i], i == waitingSlot ? "…" : KeyNames.Of(key));
        }
    }

    protected override void Update()
    {
        // The interface answers first: a key the wait took is gone before the back key is read.
        UiSystem.Of(World).Input.Process();
        if (World.Time.FrameCount == openedOnFrame || waitingSlot >= 0) return;
        if (GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return;
        if (ResultPages.TakeBack(World.Input)) ButtonCloseMessage();
    }

    protected override void OnDisable()
    {
        if (waitingSlot >= 0) Navigation.CancelCapture();
        waitingSlot = -1;
    }
}
