namespace Quarnel.Engine.Platform;

/// <summary>The system clipboard, written by the game (a copied user id).</summary>
public interface IClipboard
{
    void SetText(string text);
}
