using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// Sits on each prize model of the mystery box: which prize it is, which row of the prize names and descriptions
/// it shows, and the range its amount is drawn from (minimum, maximum).
/// </summary>
public sealed class ItemBonusInformation : Component
{
    public int codeItem = 0;
    public int indexInfo = 0;
    public Vector2 valueItem = Vector2.Zero;
}
