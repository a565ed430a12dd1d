namespace Quarnel.Engine.Rendering;

/// <summary>What one frame draws: the world, then the overlay (canvases), inside the letterboxed viewport.</summary>
public sealed class RenderFrame
{
    /// <summary>The window's size in pixels.</summary>
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }

    /// <summary>The letterboxed game area in window pixels; outside it the backend draws bars.</summary>
    public Rect Viewport { get; set; }

    /// <summary>Fills the viewport before anything is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    public DrawList World { get; } = new();
    public DrawList Overlay { get; } = new();

    public void Clear()
    {
        World.Clear();
        Overlay.Clear();
    }
}
