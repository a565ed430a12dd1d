using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot and a size in world units. <see cref="Region"/> is in texture
/// pixels with row 0 at the top; <see cref="Pivot"/> is normalised with y up (0.5, 0.5 is the centre).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pixelsPerUnit, 0f);
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite covering a whole texture, pivot at the centre.</summary>
    public Sprite(string name, Texture texture, float pixelsPerUnit = 100f, Vector4 border = default)
        : this(name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border)
    {
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Rect Region { get; }
    public Vector2 Pivot { get; }

    /// <summary>The sprite kind whose atlas holds it, when it was drawn into one.</summary>
    public string? Kind { get; init; }

    /// <summary>True for the grey-scale copy of a sprite.</summary>
    public bool IsGrayScale { get; init; }

    /// <summary>True for the white shape made by <c>ContentRegistry.Silhouette</c>.</summary>
    public bool IsSilhouette { get; init; }
    public float PixelsPerUnit { get; }

    /// <summary>9-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in pixels.</summary>
    public Vector2 PixelSize => new(Region.Width, Region.Height);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
