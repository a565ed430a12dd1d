/*
 * Passes text to Raylib's clipboard call, replacing null with a string first.
 */
using Quarnel.Engine.Platform;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>The window's system clipboard.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
