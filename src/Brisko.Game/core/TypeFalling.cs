



namespace Brisko.Game.Core;

/// <summary>The kind of crash a fatal hit causes.</summary>
public enum TypeFalling
{
    front = 0,
    back = 1,
    /// <summary>Thrown back towards the camera; the screen shows cracked glass.</summary>
    backScene = 2,
    policeCatch = 3,
}
