namespace Quarnel.Engine.Content;

/// <summary>
/// A family of sprites drawn onto the same atlas pages (all enemies, all bullets...), so a frame full
/// of them draws from one texture. Also how a name of the kind that nobody has drawn yet looks.
/// </summary>
public sealed class SpriteKind
{
    /// <summary>The kind of sprites asked for without one: interface art, labelled placeholders.</summary>
    public const string Default = "default";

    public SpriteKind(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Width and height of each atlas page; an image larger than a page gets a page of its own.</summary>
    public int PageSize { get; init; } = 2048;

    /// <summary>Whether placeholders carry their name across them; off for battle sprites, which must not show labels.</summary>
    public bool ShowsLabels { get; init; } = true;

    /// <summary>Pixel size of a placeholder.</summary>
    public int PlaceholderPixels { get; init; } = 96;

    /// <summary>Pixels per world unit of placeholders and of drawings that give none, so one is about a unit across.</summary>
    public float PixelsPerUnit { get; init; } = 96f;

    /// <summary>Bilinear filtering of the pages.</summary>
    public bool Smooth { get; init; } = true;
}
