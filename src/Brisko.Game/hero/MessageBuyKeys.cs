using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Hero;

/// <summary>Shown when the keys do not pay for a revive: buy keys and revive, or give up the run.</summary>
public sealed class MessageBuyKeys : Component
{
    public void StartShowMessage()
    {
        var page = IMainScreen.Current;
        if (page == null) return;
        page.UpdateNeedKeys(Modules.RevivePrice());
        page.UpdateKeys();
    }

    // The buttons give the run's commands, so a replay presses them in the same frames.
    public void ButtonApply() => IMainScreen.Current?.GiveCommand(RunCommandKind.keysApply);

    public void ButtonCancel() => IMainScreen.Current?.GiveCommand(RunCommandKind.keysCancel);

    /// <summary>After keys were bought in the box: revive now, or end the run when they still do not suffice.</summary>
    public void Apply()
    {
        if (!Modules.HandleReborn())
        {
            MessageSaveMe.EndRunWithoutRevive();
            Modules.PlayAudioClipFree(Modules.audioButton, false);
        }
        GameObject.SetActive(false);
    }

    public void Cancel()
    {
        MessageSaveMe.EndRunWithoutRevive();
        GameObject.SetActive(false);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }
}
