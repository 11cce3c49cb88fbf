namespace Brisko.Game.Hero;

/// <summary>The wall a hoverboard rides along, if any; the numbers are the ones the hero's state has always used.</summary>
public enum WallSide
{
    none = 0,
    left = 1,
    right = 2,
}
