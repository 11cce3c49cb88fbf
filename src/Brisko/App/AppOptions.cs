/*
 * Turns the command line into one immutable record of settings and holds the usage text beside it.
 * Parse walks the arguments once: its switch takes the app's own options, and what the two game
 * sets recognise is passed on unread in GameArgs. ParseSize checks the one value that has a format
 * of its own. Bad input of any kind ends in an ArgumentException whose message names the culprit.
 * DesktopHost later reads the record for its window size, frame pacing, measurements and last
 * picture.
 */
using System.Globalization;
using Brisko.Game.Composition;
using Brisko.Game.Online;
using Brisko.Game.Presentation;

namespace Brisko.Desktop.App;

/// <summary>Command-line switches of the desktop app.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Written by hand, not built from the cases in Parse or the game's option sets, so a switch
    /// added or renamed there must be changed here too.
    /// </summary>
    public const string Usage =
        "usage: Brisko [--demo [--no-live-view]] [--frames N] [--screenshot FILE.png] [--size WxH] [--print-texts] [--uncapped] [--frame-times FILE] [--profile] [--until-menu] [--watch FILE] [--record-run FILE] [--daily-ghost-shot FILE.png] [--goals-shot FILE.png] [--balloon-shot FILE.png] [--bonus-road-shot FILE.png]\n" +
        "  --demo             show the demo scene instead of the game\n" +
        "  --no-live-view     the demo without its render-to-texture live view (the benchmark's scene)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  save the last frame as a PNG before quitting (with --frames)\n" +
        "  --size WxH         window size in pixels (default: portrait, fitting the screen)\n" +
        "  --print-texts      print every text the game can show, one per line, and quit\n" +
        "  --uncapped         no 60 fps cap (for measuring)\n" +
        "  --frame-times FILE write each frame's milliseconds to FILE when quitting (for measuring)\n" +
        "  --profile          print where the frame time went (update, interface, scene, present) and when the start's\n" +
        "                     steps happened when quitting\n" +
        "  --until-menu       quit as soon as the menu is ready for the player (for measuring the start)\n" +
        "  --watch FILE       watch a recorded run (Space pauses, F doubles the speed, Escape closes); the save is not touched\n" +
        "  --record-run FILE  play one run on an empty save, letting the hero run on until it is lost, write its recording\n" +
        "                     to FILE and quit\n" +
        "  --daily-ghost-shot FILE.png  two tries of a daily race on an empty save; a picture of the second beside\n" +
        "                     the first's ghost\n" +
        "  --goals-shot FILE.png  runs on an empty save with a mission and the challenge GEM; a picture of the\n" +
        "                     challenge panel once the word's first letter is taken\n" +
        "  --balloon-shot FILE.png, --bonus-road-shot FILE.png  a run on an empty save that takes a balloon or a\n" +
        "                     bonus road put in its way; a picture of the balloon high up or of the road a moment on\n" +
        "the game's own: --lang CODE, --service URL, --linkPost URL (and the other addresses), --settings FILE, --offline,\n" +
        "  --result-page highscore|box|leaderboard|friends|login|share|invite, --open SCREEN, --press KEYS (the README tells each)";

    /// <summary>The game's own options, handed on to it: those taking a value, and the one that takes none.</summary>
    static readonly HashSet<string> GameOptionsWithValues =
    [
        .. ServiceSettings.OptionsWithValues, DeviceLanguage.commandLineOption, ResultPagePreview.commandLineOption,
        ScreenPreview.openOption, ScreenPreview.pressOption,
    ];

    /// <summary>
    /// Matched against the whole argument, so a switch written with "=value" is not found here.
    /// </summary>
    static readonly HashSet<string> GameSwitches = [ServiceSettings.offlineOption];

    public bool Demo { get; init; }
    public bool NoLiveView { get; init; }
    /// <summary>
    /// Null lets the window run until something else closes it. With --profile, half this number is
    /// the frame from which steady allocations are counted: 600 frames start it at 300.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Saved on the last frame before the buffers are swapped; if that fails, the host's loop
    /// returns exit code 5.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Null makes the host fit its default size to the monitor; a given size is only capped to it,
    /// with a warning when it had to shrink.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }
    public bool PrintTexts { get; init; }

    /// <summary>
    /// Also makes the host ignore the game's own frame-rate and vertical-sync wishes.
    /// </summary>
    public bool Uncapped { get; init; }
    /// <summary>
    /// Written only after the frame loop has ended without a failed screenshot, one line per frame.
    /// </summary>
    public string? FrameTimesPath { get; init; }
    public bool Profile { get; init; }
    public bool UntilMenu { get; init; }
    public string? WatchPath { get; init; }
    public string? RecordRunPath { get; init; }
    public string? DailyGhostShotPath { get; init; }

    /// <summary>--goals-shot: a picture of the challenge panel mid-word in a run.</summary>
    public string? GoalsShotPath { get; init; }

    /// <summary>--balloon-shot and --bonus-road-shot: pictures of the two episodes of a run.</summary>
    public string? BalloonShotPath { get; init; }

    public string? BonusRoadShotPath { get; init; }

    /// <summary>Options this app does not know, handed on to the game (its service settings, for example).</summary>
    public IReadOnlyList<string> GameArgs { get; init; } = [];

    /// <summary>
    /// Options may come in any order. When one of the app's own is repeated the last value wins,
    /// while repeated game options are all kept, in the order given.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        var rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            // Moves the loop's own index onto the value, so the next turn starts after it. As the
            // last argument an option has no value, and the index is still on its name for the
            // message.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--demo": o = o with { Demo = true }; break;
                case "--no-live-view": o = o with { NoLiveView = true }; break;
                case "--print-texts": o = o with { PrintTexts = true }; break;
                case "--uncapped": o = o with { Uncapped = true }; break;
                case "--profile": o = o with { Profile = true }; break;
                case "--until-menu": o = o with { UntilMenu = true }; break;
                case "--frame-times": o = o with { FrameTimesPath = Value() }; break;
                case "--watch": o = o with { WatchPath = Value() }; break;
                case "--record-run": o = o with { RecordRunPath = Value() }; break;
                case "--daily-ghost-shot": o = o with { DailyGhostShotPath = Value() }; break;
                case "--goals-shot": o = o with { GoalsShotPath = Value() }; break;
                case "--balloon-shot": o = o with { BalloonShotPath = Value() }; break;
                case "--bonus-road-shot": o = o with { BonusRoadShotPath = Value() }; break;
                case "--frames":
                    var f = Value();
                    // NumberStyles.None admits digits alone, so "+5", "-5" and " 5" fail, as does
                    // a number too big for an int; "0" parses but is refused by the range check.
                    if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        throw new ArgumentException($"--frames wants a positive whole number, not \"{f}\"");
                    o = o with { Frames = frames };
                    break;
                case "--screenshot": o = o with { ScreenshotPath = Value() }; break;
                case "--size": o = o with { Size = ParseSize(Value()) }; break;
                default:
                    if (!args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"unexpected \"{args[i]}\"");
                    // "--lang=de" gives "--lang". The app's own cases match whole arguments, so
                    // "--frames=10" also lands here and is looked up as "--frames".
                    var name = args[i].Split('=', 2)[0];
                    if (GameSwitches.Contains(args[i]))
                    {
                        rest.Add(args[i]);
                    }
                    else if (GameOptionsWithValues.Contains(name))
                    {
                        rest.Add(args[i]);
                        // Equal only when there was no "=": "--lang de" is passed on as two
                        // arguments, "--lang=de" as one. The name has to be added first, because
                        // Value moves the index.
                        if (name == args[i]) rest.Add(Value());
                    }
                    else
                    {
                        throw new ArgumentException($"unknown option \"{name}\"");
                    }
                    break;
            }
        }
        o = o with { GameArgs = rest };
        // Checked after the loop because --frames may follow --screenshot on the command line.
        if (o.ScreenshotPath is not null && o.Frames is null)
            throw new ArgumentException("--screenshot needs --frames (the frame to save)");
        return o;
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // "540x960" gives two parts and passes; "540x" leaves an empty second part, "540x960x2"
        // gives three, and 63 is below the range, so each of those falls through to the exception.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return (w, h);
        throw new ArgumentException($"--size wants WIDTHxHEIGHT between 64 and 16384, not \"{text}\"");
    }
}
