using Brisko.Platform;

namespace Brisko.Game.Core;

// Looks of the ranking lists.
public static partial class Modules
{
    /// <summary>Background of the ranking rows at odd positions, so long lists read row by row.</summary>
    public static Color colorListLine = new(1f, 1f, 1f, 0.16f);
}
