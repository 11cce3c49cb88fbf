



namespace Brisko.Game.WorldItems;

/// <summary>Which model carries a magnet: the real magnet pulls everything near, the other two only what was passed.</summary>
public enum TypeMagnet
{
    magnet = 0,
    sneaker = 1,
    hoverboard = 2,
}
