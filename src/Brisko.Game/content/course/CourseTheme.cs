/*
 * Holds the palettes the course is drawn with, one shared immutable instance per look. Segment
 * builders and ObstacleFactory read the surface colours while they build meshes, so those are
 * baked in as vertex colours. CourseLook instead applies Sky, Fog, Ambient, Sun and Backdrop at
 * run time, each time the course changes scene. A new theme therefore has to work in both places,
 * and its Buildings array must not be empty, because trains pick their body colour from it by
 * remainder.
 */
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The look of one scene of the course: ground, rails, walls and scenery colours, the kind of buildings beside the
/// track, and the sky, fog and light the scene is seen in.
/// </summary>
public sealed record CourseTheme(
    string Name,
    SceneryStyle Style,
    Color Ground,
    Color Gravel,
    Color Rail,
    Color Sleeper,
    Color Wall,
    Color[] Buildings,
    Color Roof,
    Color Accent,
    Color Glow,
    Color Sky,
    Color Fog,
    Color Ambient,
    Color Sun,
    float FogStart,
    float FogEnd,
    Color Backdrop)
{
    /// <summary>
    /// Also the theme CoursePool passes to the flight items, whichever scene is being run. Its fog
    /// ends at 230, beyond the 200 units that five segments of 40 reach, so the far end of the
    /// course is hazy but not wholly hidden.
    /// </summary>
    public static readonly CourseTheme RailYardDay = new("Rail yard by day", SceneryStyle.RailYard,
        Ground: new(0.55f, 0.47f, 0.38f), Gravel: new(0.62f, 0.58f, 0.52f), Rail: new(0.72f, 0.72f, 0.75f),
        Sleeper: new(0.42f, 0.3f, 0.2f), Wall: new(0.78f, 0.74f, 0.66f),
        Buildings: [new(0.75f, 0.4f, 0.3f), new(0.85f, 0.75f, 0.55f), new(0.45f, 0.55f, 0.65f), new(0.6f, 0.65f, 0.5f)],
        Roof: new(0.35f, 0.35f, 0.4f), Accent: new(0.95f, 0.7f, 0.15f), Glow: new(1f, 0.95f, 0.8f),
        Sky: new(0.55f, 0.78f, 0.98f), Fog: new(0.72f, 0.84f, 0.96f), Ambient: new(0.55f, 0.55f, 0.6f),
        Sun: new(1f, 0.97f, 0.9f), FogStart: 90, FogEnd: 230, Backdrop: new(0.56f, 0.66f, 0.78f));

    /// <summary>
    /// Fog ends at 200, the full reach of five segments of 40 ahead, so a segment added at that
    /// distance is already lost in it.
    /// </summary>
    public static readonly CourseTheme CityDusk = new("City at dusk", SceneryStyle.City,
        Ground: new(0.3f, 0.29f, 0.33f), Gravel: new(0.4f, 0.38f, 0.42f), Rail: new(0.8f, 0.75f, 0.7f),
        Sleeper: new(0.28f, 0.22f, 0.2f), Wall: new(0.5f, 0.45f, 0.5f),
        Buildings: [new(0.35f, 0.3f, 0.45f), new(0.5f, 0.35f, 0.4f), new(0.28f, 0.32f, 0.42f), new(0.45f, 0.4f, 0.38f)],
        Roof: new(0.2f, 0.18f, 0.25f), Accent: new(0.95f, 0.45f, 0.3f), Glow: new(1f, 0.82f, 0.45f),
        Sky: new(0.95f, 0.55f, 0.45f), Fog: new(0.8f, 0.5f, 0.5f), Ambient: new(0.42f, 0.36f, 0.45f),
        Sun: new(1f, 0.7f, 0.5f), FogStart: 70, FogEnd: 200, Backdrop: new(0.35f, 0.25f, 0.38f));

    /// <summary>
    /// The shortest view of the four: fog starts at 60 and is complete at 190, before the farthest
    /// reach of 200.
    /// </summary>
    public static readonly CourseTheme IndustrialPark = new("Industrial park", SceneryStyle.Industrial,
        Ground: new(0.5f, 0.52f, 0.5f), Gravel: new(0.56f, 0.56f, 0.54f), Rail: new(0.65f, 0.66f, 0.68f),
        Sleeper: new(0.35f, 0.33f, 0.3f), Wall: new(0.62f, 0.64f, 0.6f),
        Buildings: [new(0.55f, 0.6f, 0.55f), new(0.7f, 0.68f, 0.6f), new(0.45f, 0.5f, 0.55f), new(0.6f, 0.5f, 0.42f)],
        Roof: new(0.3f, 0.33f, 0.32f), Accent: new(0.2f, 0.65f, 0.55f), Glow: new(0.8f, 1f, 0.85f),
        Sky: new(0.7f, 0.75f, 0.72f), Fog: new(0.72f, 0.75f, 0.72f), Ambient: new(0.5f, 0.52f, 0.5f),
        Sun: new(0.95f, 0.95f, 0.88f), FogStart: 60, FogEnd: 190, Backdrop: new(0.5f, 0.55f, 0.52f));

    /// <summary>
    /// Light colours under a violet sky; the fog range of 80 to 220 lies between those of the city
    /// and the rail yard.
    /// </summary>
    public static readonly CourseTheme BonusSky = new("Bonus road", SceneryStyle.Bonus,
        Ground: new(0.95f, 0.75f, 0.25f), Gravel: new(1f, 0.85f, 0.4f), Rail: new(1f, 0.95f, 0.7f),
        Sleeper: new(0.85f, 0.55f, 0.2f), Wall: new(1f, 0.9f, 0.6f),
        Buildings: [new(1f, 0.8f, 0.4f), new(0.95f, 0.6f, 0.7f), new(0.6f, 0.8f, 1f), new(0.8f, 0.95f, 0.6f)],
        Roof: new(1f, 1f, 1f), Accent: new(1f, 0.4f, 0.6f), Glow: new(1f, 1f, 0.85f),
        Sky: new(0.45f, 0.35f, 0.85f), Fog: new(0.6f, 0.5f, 0.9f), Ambient: new(0.7f, 0.65f, 0.8f),
        Sun: new(1f, 0.95f, 0.85f), FogStart: 80, FogEnd: 220, Backdrop: new(0.5f, 0.4f, 0.85f));
}

/// <summary>What stands beside the track.</summary>
public enum SceneryStyle { RailYard, City, Industrial, Bonus }
