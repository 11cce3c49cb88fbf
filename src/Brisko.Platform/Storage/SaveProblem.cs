namespace Brisko.Platform;

/// <summary>Why the saved values are not reaching the disk. The game tells the player; the store keeps trying.</summary>
public enum SaveProblem
{
    /// <summary>Every write so far is on disk.</summary>
    None,

    /// <summary>The data folder or the store file cannot be written to (permissions, a read-only disk).</summary>
    ReadOnly,

    /// <summary>The disk is full.</summary>
    DiskFull,

    /// <summary>Another game has the data folder; this one only reads it, so neither overwrites the other.</summary>
    OtherWindow,

    /// <summary>The store cannot be opened at all; values live in memory until it can.</summary>
    CannotOpen,

    /// <summary>Writing failed for another reason.</summary>
    WriteFailed,
}
