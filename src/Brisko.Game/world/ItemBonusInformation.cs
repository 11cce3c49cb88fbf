using System.Numerics;

namespace Brisko.Game;

/// <summary>One prize of the mystery box: its kind code, the index of its description and its amount range.</summary>
public sealed class ItemBonusInformation
{
    public int codeItem = 0;
    public int indexInfo = 0;
    public Vector2 valueItem = Vector2.Zero;
}
