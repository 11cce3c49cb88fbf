namespace Brisko.Platform;

/// <summary>Something the player should hear about once, found while the data folder was opened.</summary>
public enum StorageNoticeKind
{
    /// <summary>The store was damaged (or not a store of ours) and was moved aside; a new one was started.</summary>
    StoreMovedAside,

    /// <summary>
    /// The device identifier file was missing or damaged and a new one was made, while the store already held
    /// values: saved values are bound to the identifier, so they read as new.
    /// </summary>
    IdentifierReplaced,

    /// <summary>The store holds values, and not one of them was saved with this device identifier.</summary>
    IdentifierMismatch,
}

/// <param name="Detail">The path a damaged file was moved to, or the empty text.</param>
public sealed record StorageNotice(StorageNoticeKind Kind, string Detail);
