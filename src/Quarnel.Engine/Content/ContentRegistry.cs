using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Atlases;
using SkiaSharp;

namespace Quarnel.Engine.Content;

/// <summary>
/// Every sprite name resolves here, drawn by code into shared atlas pages, one set of pages per kind,
/// so a crowd of one kind draws from one texture. A name nobody has drawn gets a placeholder (shape
/// and colour from the name's hash, a label when its kind shows labels), made once and kept, never an
/// error.
/// <para>
/// Content code defines each sprite once, at load, with a Skia drawing in pixels (origin top-left,
/// y down, clipped to the sprite); it is rasterised when its page is first drawn, never headless:
/// <code>
/// content.AddKind(new SpriteKind("enemy") { ShowsLabels = false });
/// content.Define("Bat", "enemy", 96, (canvas, size) =&gt; canvas.DrawCircle(size / 2, size / 2, size * 0.4f, wing));
/// content.DefineFrames("BatFlap", "enemy", 96, 4, (canvas, size, frame) =&gt; ...);
/// var sprite = content.GetSprite("Bat");
/// </code>
/// </para>
/// </summary>
public sealed class ContentRegistry
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite[]> frameSets = new(StringComparer.Ordinal);
    private readonly HashSet<string> own = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, Sprite> grays = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Sprite> silhouettes = new(ReferenceEqualityComparer.Instance);

    public ContentRegistry()
    {
        AddKind(new SpriteKind(SpriteKind.Default));
    }

    public int SpriteCount => sprites.Count;

    /// <summary>Every atlas texture made so far, all kinds.</summary>
    public IEnumerable<Texture> Pages => atlases.Values.SelectMany(a => a.Pages).Select(p => p.Texture);

    /// <summary>Adds or replaces a kind's settings; they apply to images placed after.</summary>
    public void AddKind(SpriteKind kind)
    {
        if (atlases.TryGetValue(kind.Name, out var existing) && existing.Pages.Count > 0)
        {
            throw new InvalidOperationException($"sprite kind '{kind.Name}' already has images; add kinds before drawing them");
        }

        atlases[kind.Name] = new SpriteAtlas(kind);
    }

    /// <summary>The settings of a kind; a kind never added gets the default settings under its own name.</summary>
    public SpriteKind Kind(string name) => Atlas(name).Kind;

    /// <summary>Defines a square sprite drawn at <paramref name="size"/> pixels.</summary>
    public Sprite Define(string name, string kind, int size, Action<SKCanvas, float> draw, float? pixelsPerUnit = null, Vector2? pivot = null, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(draw);
        return Define(name, kind, size, size, (c, s) => draw(c, s.Width), pixelsPerUnit, pivot, border);
    }

    /// <summary>Defines a sprite drawn into a <paramref name="width"/> × <paramref name="height"/> pixel area.</summary>
    public Sprite Define(string name, string kind, int width, int height, Action<SKCanvas, SKSize> draw, float? pixelsPerUnit = null, Vector2? pivot = null, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(draw);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var sprite = Place(name, kind, width, height, new SkiaJob(draw), pixelsPerUnit, pivot, border);
        sprites[name] = sprite;
        own.Add(name);
        return sprite;
    }

    /// <summary>Defines an animation: <paramref name="count"/> square frames drawn by one drawing told its frame number.</summary>
    public Sprite[] DefineFrames(string name, string kind, int size, int count, Action<SKCanvas, float, int> draw, float? pixelsPerUnit = null, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(draw);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            int frame = i;
            frames[i] = Place(name, kind, size, size, new SkiaJob((c, s) => draw(c, s.Width, frame)), pixelsPerUnit, pivot, default);
        }

        frameSets[name] = frames;
        own.Add(name);
        return frames;
    }

    /// <summary>Registers a sprite made elsewhere; it replaces a placeholder made earlier for the name.</summary>
    public void RegisterSprite(Sprite sprite)
    {
        sprites[sprite.Name] = sprite;
        own.Add(sprite.Name);
    }

    /// <summary>True when the name has a drawing of its own (not a placeholder).</summary>
    public bool HasSprite(string name) => own.Contains(name);

    /// <summary>The sprite of a name: its drawing, its first frame, or a placeholder of <paramref name="kind"/>.</summary>
    public Sprite GetSprite(string name, string? kind = null)
    {
        name ??= string.Empty;
        if (sprites.TryGetValue(name, out var s))
        {
            return s;
        }

        if (frameSets.TryGetValue(name, out var frames))
        {
            return frames[0];
        }

        var atlas = Atlas(kind ?? SpriteKind.Default);
        var style = PlaceholderStyle.For(name);
        bool label = atlas.Kind.ShowsLabels;
        int px = atlas.Kind.PlaceholderPixels;
        s = Place(name, atlas.Kind.Name, px, px, new SkiaJob((c, size) => PlaceholderPainter.Paint(c, size, style, label)), null, null, default);
        sprites.Add(name, s);
        return s;
    }

    /// <summary>The frames of an animation; a name with a single drawing or none is one frame.</summary>
    public Sprite[] GetFrames(string name, string? kind = null) =>
        frameSets.TryGetValue(name ?? string.Empty, out var frames) ? frames : [GetSprite(name!, kind)];

    /// <summary>A grey-scale copy of a sprite (locked cards and nodes), made on first use next to the sprite's kind.</summary>
    public Sprite GrayScale(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.IsGrayScale)
        {
            return sprite;
        }

        if (!grays.TryGetValue(sprite, out var gray))
        {
            var (texture, region) = PlaceCopy(sprite, new GrayCopyJob(sprite));
            gray = new Sprite(sprite.Name, texture, region, sprite.Pivot, sprite.PixelsPerUnit, sprite.Border) { Kind = sprite.Kind, IsGrayScale = true };
            grays.Add(sprite, gray);
        }

        return gray;
    }

    /// <summary>
    /// A white copy of a sprite's shape (soft edges fainter), made on first use next to the sprite's kind:
    /// what hit flashes and status tints draw, coloured by their renderer.
    /// </summary>
    public Sprite Silhouette(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.IsSilhouette)
        {
            return sprite;
        }

        if (!silhouettes.TryGetValue(sprite, out var shape))
        {
            var (texture, region) = PlaceCopy(sprite, new SilhouetteCopyJob(sprite));
            shape = new Sprite(sprite.Name, texture, region, sprite.Pivot, sprite.PixelsPerUnit, sprite.Border) { Kind = sprite.Kind, IsSilhouette = true };
            silhouettes.Add(sprite, shape);
        }

        return shape;
    }

    /// <summary>Room for a copy of <paramref name="sprite"/>'s region in its own kind's atlas.</summary>
    private (Texture Texture, Rect Region) PlaceCopy(Sprite sprite, RegionCopyJob job)
    {
        var r = sprite.Region;
        int w = Math.Max(1, (int)MathF.Round(r.Width)), h = Math.Max(1, (int)MathF.Round(r.Height));
        return Atlas(sprite.Kind ?? SpriteKind.Default).Add(w, h, job);
    }

    private Sprite Place(string name, string kind, int width, int height, AtlasJob job, float? pixelsPerUnit, Vector2? pivot, Vector4 border)
    {
        var atlas = Atlas(kind);
        var (texture, region) = atlas.Add(width, height, job);
        return new Sprite(name, texture, region, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit ?? atlas.Kind.PixelsPerUnit, border) { Kind = atlas.Kind.Name };
    }

    private SpriteAtlas Atlas(string kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!atlases.TryGetValue(kind, out var atlas))
        {
            atlas = new SpriteAtlas(new SpriteKind(kind));
            atlases.Add(kind, atlas);
        }

        return atlas;
    }
}
