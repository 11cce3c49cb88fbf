using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game;

/// <summary>The player's chosen character as the result pages show it.</summary>
public static class PageCharacter
{
    public static void Remove(GameObject? character) => GameObject.Destroy(character);

    /// <summary>PENDING: the character models arrive with the hero's code.</summary>
    public static GameObject? CreateRunning(GameObject parent, Vector3 position, Vector3 euler)
    {
        _ = (parent, position, euler);
        return null;
    }
}
