namespace Quarnel.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A textured or, without a texture, solid rectangle.</summary>
    Quad,

    /// <summary>A line from <see cref="DrawCommand.Position"/> to <see cref="DrawCommand.End"/>.</summary>
    Line,

    /// <summary>Clip what follows to the rectangle at <see cref="DrawCommand.Position"/> of <see cref="DrawCommand.Size"/>.</summary>
    ClipOn,

    /// <summary>Back to the clip rectangle in force before the matching <see cref="ClipOn"/>.</summary>
    ClipOff,
}
