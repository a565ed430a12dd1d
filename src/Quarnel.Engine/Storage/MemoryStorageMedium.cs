namespace Quarnel.Engine.Storage;

/// <summary>Keeps a store's bytes in memory; counts writes so tests can see what a save did.</summary>
public sealed class MemoryStorageMedium : IStorageMedium
{
    private byte[]? contents;

    public MemoryStorageMedium(byte[]? initial = null) => contents = initial;

    public string Description => "memory";

    /// <summary>How many writes have landed.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The last contents set aside as unreadable, if any.</summary>
    public byte[]? SetAsideContents { get; private set; }

    /// <summary>When set, the next write fails as a full disk would, leaving the contents unchanged.</summary>
    public bool FailNextWrite { get; set; }

    public byte[]? Contents => contents;

    public byte[]? Read() => contents?.ToArray();

    public void Write(ReadOnlySpan<byte> data)
    {
        if (FailNextWrite)
        {
            FailNextWrite = false;
            throw new IOException("simulated write failure");
        }

        contents = data.ToArray();
        WriteCount++;
    }

    public string SetAside()
    {
        SetAsideContents = contents;
        contents = null;
        return "memory (set aside)";
    }
}
