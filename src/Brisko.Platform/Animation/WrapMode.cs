namespace Brisko.Platform;

/// <summary>What a clip does when its time reaches its length.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end, leaving the last pose in place.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Holds the last pose and keeps playing until stopped.</summary>
    ClampForever,
}
