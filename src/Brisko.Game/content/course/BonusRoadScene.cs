



namespace Brisko.Game.Content;

/// <summary>The bonus road: a golden track of coin lines and prize boxes with no obstacles.</summary>
public static class BonusRoadScene
{
    static readonly CourseTheme T = CourseTheme.BonusSky;

    public static CourseScene Build() => new("Bonus road", T, bonus: true, [
        new("Z00", T,
            "...", ".c.", ".c.", ".c.", ".c.", ".c.", "...", "...",
            "...", "...", "...", "...", "...", "...", "...", "..."),
        new("Z01", T,
            "c.c", "c.c", "c.c", "c.c", "...", "...", ".c.", ".c.",
            ".c.", ".c.", "...", "...", "c.c", "c.c", "c.c", "..."),
        // Golden slabs over the void: each sinks a moment after the hero touches it; a fall between them ends the road.
        new("Z08", T,
            "PPP", "PPP", "PPP", "PPP", "PPP", "...", "PPP", "PPP",
            "PPP", "PPP", "...", "PPP", "PPP", "PPP", "PPP", "PPP") { Floating = true },
        new("Z02", T,
            "ccc", "ccc", "...", "...", "ccc", "ccc", "...", "...",
            ".g.", "...", "...", "c.c", "c.c", "...", "...", "..."),
        new("Z03", T,
            ".c.", ".c.", ".c.", "c.c", "c.c", "c.c", ".c.", ".c.",
            ".c.", "...", "...", "...", "...", "...", "...", "..."),
        new("Z04", T,
            "...", "c.c", "c.c", "c.c", "c.c", "...", "...", "..k",
            "...", "...", ".c.", ".c.", ".c.", ".c.", "...", "..."),
        new("Z05", T,
            "ccc", "...", "ccc", "...", "ccc", "...", "ccc", "...",
            "...", "g.g", "...", "...", "...", "...", "...", "..."),
        new("Z06", T,
            "...", ".c.", ".c.", "c.c", "c.c", ".c.", ".c.", "...",
            "...", "...", "...", "...", "...", "...", "...", "..."),
        new("Z07", T,
            ".G.", "...", "...", ".g.", "...", "...", "c.c", "c.c",
            "c.c", "...", "...", "...", "...", "...", "...", "..."),
    ], order: ["Z00", "Z01", "Z08", "Z02", "Z03", "Z04", "Z05", "Z06", "Z07"]);
}
