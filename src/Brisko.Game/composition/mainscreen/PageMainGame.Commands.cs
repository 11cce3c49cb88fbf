using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

// The run's commands. Touches, keys and buttons only give a command; the main screen carries it out at one fixed
// point of its frame, after the interface and the keys were read, and the run's recorder notes it there. A replay
// gives the recorded commands at the same point of the same frames, and the run plays out the same.
public sealed partial class PageMainGame
{
    /// <summary>The codes of the in-run buy buttons, by the index a recorded buy command names.</summary>
    static readonly string[] buyCodes = [ButtonItemBuy.headStart, ButtonItemBuy.scoreBooster];

    // More commands than anyone can give in one frame; made once, so giving one creates nothing.
    readonly RunCommand[] given = new RunCommand[16];
    int givenCount;

    /// <summary>
    /// A command from the player, carried out at this frame's command point (or the next frame's, when the frame's
    /// point has passed). A replay takes only its recording's commands.
    /// </summary>
    public void GiveCommand(RunCommandKind kind, int argument = 0)
    {
        if (Modules.runReplay != null || givenCount == given.Length) return;
        given[givenCount++] = new RunCommand(0, kind, argument);
    }

    /// <summary>The revive button of the save-me box.</summary>
    public void GiveRevive() => GiveCommand(RunCommandKind.revive, Modules.RevivePrice());

    /// <summary>A tap outside the save-me box: the offer let go.</summary>
    public void GiveDecline() => GiveCommand(RunCommandKind.decline);

    /// <summary>The pause box's resume button (also its keys).</summary>
    public void GiveResume() => GiveCommand(RunCommandKind.resume);

    /// <summary>The pause box's home button.</summary>
    public void GiveHome() => GiveCommand(RunCommandKind.home);

    /// <summary>The pause button.</summary>
    public void GivePause() => GiveCommand(RunCommandKind.pause);

    /// <summary>An in-run buy button of this item.</summary>
    public void GiveBuy(string code)
    {
        int index = Array.IndexOf(buyCodes, code);
        if (index >= 0) GiveCommand(RunCommandKind.buy, index);
    }

    /// <summary>The command point: the frame is noted, then the commands given (or recorded) for it are carried out.</summary>
    void RunCommands()
    {
        Modules.runRecorder.NoteFrames();
        var replay = Modules.runReplay;
        if (replay != null)
        {
            givenCount = 0;
            while (replay.TryTake(out var recorded)) Carry(recorded.Kind, recorded.Argument);
            return;
        }
        // A command may give another (home resets the screen, which may tap play): those wait for the next frame.
        int count = givenCount;
        givenCount = 0;
        for (int i = 0; i < count; i++)
        {
            var command = given[i];
            if (command.Kind == RunCommandKind.play && !playDue)
            {
                // The run begins at the next frame boundary; the tap takes effect in that frame, its first.
                if (!World.RunStartPending) RequestRunStart();
                GiveCommand(command.Kind, command.Argument);
                continue;
            }
            Carry(command.Kind, command.Argument);
        }
    }

    void Carry(RunCommandKind kind, int argument)
    {
        if (kind == RunCommandKind.play)
        {
            // Only the first frame of a run takes its tap: the run's start was laid out at this frame's boundary.
            if (!playDue) return;
            playDue = false;
            Modules.runRecorder.Note(kind, argument);
            ClickPlayGame(argument != 0);
            return;
        }
        Modules.runRecorder.Note(kind, argument);
        var runner = Runner();
        switch (kind)
        {
            case RunCommandKind.left: runner?.MoveLeft(argument != 0); break;
            case RunCommandKind.right: runner?.MoveRight(argument != 0); break;
            case RunCommandKind.up: runner?.MoveUp(argument != 0); break;
            case RunCommandKind.down: runner?.MoveDown(argument != 0); break;
            case RunCommandKind.doubleTap: runner?.UseSkis(); break;
            case RunCommandKind.buy: PressBuyButton(argument); break;
            case RunCommandKind.pause: ButtonPauseGameClick(); break;
            case RunCommandKind.resume: mesPauseGame?.GetComponent<MessagePauseGame>()?.ButtonCloseClick(); break;
            case RunCommandKind.home: mesPauseGame?.GetComponent<MessagePauseGame>()?.ButtonHomeClick(); break;
            case RunCommandKind.revive:
                // The price the player was shown is the price paid: a recording that claims another is not this run.
                if (argument != Modules.RevivePrice()) break;
                mesSaveMeBox?.GetComponent<MessageSaveMe>()?.ButtonSaveMeClick();
                break;
            case RunCommandKind.decline: mesSaveMeBox?.GetComponent<MessageSaveMe>()?.PanelOutsideClick(); break;
            // The box's buttons act only while it is up, as a tap on them can only come then.
            case RunCommandKind.keysApply when mesNotEnoughKey is { ActiveSelf: true }:
                mesNotEnoughKey.GetComponent<MessageBuyKeys>()?.Apply();
                break;
            case RunCommandKind.keysCancel when mesNotEnoughKey is { ActiveSelf: true }:
                mesNotEnoughKey.GetComponent<MessageBuyKeys>()?.Cancel();
                break;
        }
    }

    void PressBuyButton(int index)
    {
        if (index < 0 || index >= buyCodes.Length || containButtonBuy == null) return;
        foreach (var child in containButtonBuy.Transform.Children)
        {
            var buy = child.GameObject.GetComponent<ButtonItemBuy>();
            if (buy == null || buy.codeItem != buyCodes[index] || !child.GameObject.ActiveInHierarchy) continue;
            buy.Press();
            return;
        }
    }
}
