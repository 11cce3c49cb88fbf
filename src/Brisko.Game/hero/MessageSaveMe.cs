using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// The save-me box after a crash: a revive for keys, offered for a few seconds counted in physics steps (so the offer
/// waits while game time is frozen). Letting it run out or tapping outside declines it.
/// </summary>
public sealed partial class MessageSaveMe : Component
{
    /// <summary>Its fill shows the time left.</summary>
    public UiImage? iconCooldown;
    /// <summary>The price.</summary>
    public Label? textKey;
    /// <summary>The keys owned.</summary>
    public Label? totalTextKey;
    /// <summary>Seconds to decide.</summary>
    public int timeCooldown = 3;
    bool mesShow;
    int totalTime;
    int tunTime;
    public GameObject? butShareVideo;
    public Label? textSaveMe;
    public Label? textButUpVideo;

    public bool IsCounting => mesShow;
    public int StepsLeft => Math.Max(0, totalTime - tunTime);

    public void StartShowMessage()
    {
        UpdateShareVideoButton();
        HeroTexts.Set(textSaveMe, AllLanguages.playSaveMe);
        HeroTexts.Set(textButUpVideo, AllLanguages.menuUpVideo);
        if (totalTextKey != null) totalTextKey.Text = Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textKey != null) textKey.Text = Modules.RevivePrice().ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (iconCooldown != null) iconCooldown.FillAmount = 1;
        totalTime = Modules.SecondsToTimePerFrame(timeCooldown);
        tunTime = 0;
        mesShow = true;
    }

    protected override void FixedUpdate()
    {
        if (!mesShow) return;
        if (tunTime < totalTime)
        {
            tunTime += 1;
            if (iconCooldown != null) iconCooldown.FillAmount = Math.Clamp(1f - tunTime / (float)totalTime, 0f, 1f);
            return;
        }
        // The offer has run out.
        mesShow = false;
        EndRunWithoutRevive();
        GameObject.SetActive(false);
    }

    /// <summary>The revive button; only while the offer runs, so a second press as the box closes pays nothing.</summary>
    public void ButtonSaveMeClick()
    {
        if (!mesShow || tunTime >= totalTime) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!Modules.HandleReborn())
        {
            var keysBox = Modules.mesNotEnoughKey;
            if (keysBox != null)
            {
                keysBox.SetActive(true);
                keysBox.GetComponent<Animator>()?.SetTrigger(DialogAnimation.OpenTrigger);
                keysBox.GetComponent<MessageBuyKeys>()?.StartShowMessage();
            }
        }
        GetComponent<Animator>()?.SetTrigger(DialogAnimation.CloseTrigger);
        tunTime = 0;
        mesShow = false;
    }

    /// <summary>A tap outside the box declines the offer.</summary>
    public void PanelOutsideClick()
    {
        mesShow = false;
        EndRunWithoutRevive();
        GameObject.SetActive(false);
    }

    /// <summary>The first game over of an installation pays a welcome bonus first; later ones go to the results.</summary>
    internal static void EndRunWithoutRevive()
    {
        Modules.EndRunRecording();
        if (Modules.bonusFirst < 1) Modules.ShowBonusFirst();
        else Modules.HandleGameOver();
    }

    /// <summary>The share-video button shows where the machine records, and works while a recording waits to be shared.</summary>
    void UpdateShareVideoButton() => Modules.SetStatusButShareVideo(butShareVideo);
}
