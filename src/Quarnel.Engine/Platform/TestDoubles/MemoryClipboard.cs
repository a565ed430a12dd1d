namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>A clipboard kept in memory: where no window gives a system one, and in tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>The last text copied, empty before any.</summary>
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text ?? "";
}
