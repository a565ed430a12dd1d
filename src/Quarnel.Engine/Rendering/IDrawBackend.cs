namespace Quarnel.Engine.Rendering;

/// <summary>Turns a finished <see cref="RenderFrame"/> into pixels: the window backend, or a recorder headless.</summary>
public interface IDrawBackend
{
    /// <summary>The drawable size in pixels.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>True when glyphs and sprites must be painted (there is a GPU to upload them to).</summary>
    bool PaintsPixels { get; }

    void Draw(RenderFrame frame);
}
