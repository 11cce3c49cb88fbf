using System.Text;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// The menu's help line, written from the bindings of the moment in the current language: the keys of each command on
/// two lines, the gamepad's buttons on a third. It changes as soon as a key is bound anew.
/// </summary>
public static class ControlsHelp
{
    const string gap = "   ";

    static readonly RunAction[] moves = [RunAction.Left, RunAction.Right, RunAction.Jump, RunAction.Roll];
    static readonly RunAction[] others = [RunAction.Hoverboard, RunAction.HeadStart, RunAction.ScoreBooster, RunAction.Pause];

    public static string Text()
    {
        var keys = new List<string>();
        foreach (var action in moves) Keys(keys, action);
        var line1 = string.Join(gap, keys);
        keys.Clear();
        foreach (var action in others) Keys(keys, action);
        var line2 = string.Join(gap, keys);

        // The pad's buttons for the commands of the second line, in its order, so the names need not be said twice.
        var pad = new List<string>();
        bool dpad = moves.All(a => RunControls.Get(a, RunControls.gamepadSlot) == RunControls.Default(a, RunControls.gamepadSlot));
        if (dpad) pad.Add(AllLanguages.Text(AllLanguages.controlsDpad));
        else
        {
            foreach (var action in moves)
            {
                var button = RunControls.Get(action, RunControls.gamepadSlot);
                if (button != Key.None) pad.Add(AllLanguages.Text(KeyNames.ActionRow(action)) + " " + KeyNames.Of(button));
            }
        }
        foreach (var action in others)
        {
            var button = RunControls.Get(action, RunControls.gamepadSlot);
            pad.Add(KeyNames.Of(button));
        }
        var line3 = AllLanguages.Text(AllLanguages.controlsBack) + ": Esc / B" + gap
            + AllLanguages.Text(AllLanguages.controlsGamepad) + ": " + string.Join(ListSeparator(), pad);
        return line1 + "\n" + line2 + "\n" + line3;
    }

    /// <summary>How the language separates the items of a list: Arabic has its own comma, Japanese and Chinese a dot.</summary>
    static string ListSeparator() => Modules.indexLanguage switch
    {
        6 => "، ",
        7 or 9 => "、",
        _ => ", ",
    };

    /// <summary>"Jump: ↑ W" for a command's keyboard keys; nothing for a command without keys.</summary>
    static void Keys(List<string> into, RunAction action)
    {
        var first = RunControls.Get(action, 0);
        var second = RunControls.Get(action, 1);
        if (first == Key.None && second == Key.None) return;
        var text = new StringBuilder(AllLanguages.Text(KeyNames.ActionRow(action))).Append(':');
        if (first != Key.None) text.Append(' ').Append(KeyNames.Of(first));
        if (second != Key.None) text.Append(' ').Append(KeyNames.Of(second));
        into.Add(text.ToString());
    }
}
