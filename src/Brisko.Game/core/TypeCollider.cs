



namespace Brisko.Game.Core;

/// <summary>Which side of the hero a solid contact touched.</summary>
public enum TypeCollider
{
    /// <summary>Kept for the numbering; contacts are never classed as coming from above.</summary>
    top = 0,
    bottom = 1,
    right = 2,
    left = 3,
    front = 4,
    /// <summary>An obstacle that only slows the hero down.</summary>
    slower = 5,
}
