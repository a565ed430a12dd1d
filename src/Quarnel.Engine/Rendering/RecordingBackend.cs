namespace Quarnel.Engine.Rendering;

/// <summary>
/// The headless backend: draws nothing, counts what it was given, and keeps the last frame for tests
/// to inspect.
/// </summary>
public sealed class RecordingBackend : IDrawBackend
{
    public RecordingBackend(int width = 540, int height = 960)
    {
        WindowSize = (width, height);
    }

    public (int Width, int Height) WindowSize { get; set; }

    public bool PaintsPixels => false;

    public int FramesDrawn { get; private set; }

    public RenderFrame? LastFrame { get; private set; }

    public int LastWorldCount { get; private set; }

    public int LastOverlayCount { get; private set; }

    public void Draw(RenderFrame frame)
    {
        FramesDrawn++;
        LastFrame = frame;
        LastWorldCount = frame.World.Count;
        LastOverlayCount = frame.Overlay.Count;
    }
}
