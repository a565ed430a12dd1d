using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// One thing to draw, already in window pixels (y down), so a backend only copies it to the GPU.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>None for a solid rectangle or a line.</summary>
    public Texture? Texture;

    /// <summary>Texture pixels; a negative width or height mirrors the image.</summary>
    public Rect Source;

    /// <summary>Where the origin point lands; the start of a line; the corner of a clip.</summary>
    public Vector2 Position;

    /// <summary>Size of the quad or clip in pixels.</summary>
    public Vector2 Size;

    /// <summary>The rotation point, in pixels from the quad's top-left.</summary>
    public Vector2 Origin;

    /// <summary>End of a line.</summary>
    public Vector2 End;

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation;

    public float Thickness;

    public Color Color;
}
