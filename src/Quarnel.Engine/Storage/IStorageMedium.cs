namespace Quarnel.Engine.Storage;

/// <summary>Where a store's bytes live: a file in the data directory, or memory in tests.</summary>
public interface IStorageMedium
{
    /// <summary>A readable name for messages (the file path, or "memory").</summary>
    string Description { get; }

    /// <summary>The stored bytes, or null when nothing has been stored yet.</summary>
    byte[]? Read();

    /// <summary>Replaces the stored bytes as one step: either all of them land or the old ones stay.</summary>
    void Write(ReadOnlySpan<byte> data);

    /// <summary>Moves unreadable contents out of the way and returns where they went.</summary>
    string SetAside();
}
