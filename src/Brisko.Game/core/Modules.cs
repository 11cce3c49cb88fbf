



namespace Brisko.Game.Core;

/// <summary>
/// The one store of global game state. Every member is static so the per-frame code of the course, the hero
/// and the pickups reads it directly, without lookups. The fields are split by role over the Modules.*.cs
/// files; the operations of the run lifecycle, sound, helpers and saved data sit beside them.
/// </summary>
public static partial class Modules
{
    /// <summary>Layout version of the saved data; a change drops the saved course resume point.</summary>
    public static int versionCode = 2;
}
