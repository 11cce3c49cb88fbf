



namespace Brisko.Game.Core;

/// <summary>Movement state of the hero; <see cref="fall"/> to <see cref="fallC"/> are the crash states.</summary>
public enum StatusHero
{
    idle = 0,
    run = 1,
    jump = 2,
    down = 3,
    left = 4,
    right = 5,
    fall = 6,
    fallA = 7,
    fallB = 8,
    fallC = 9,
}
