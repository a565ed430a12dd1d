using System.Numerics;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.Content;

/// <summary>
/// Every sprite, sound and music name resolves here. Game code registers what it draws or
/// synthesises; any other name gets a generated placeholder, made once and kept, never an error.
/// </summary>
public sealed class ContentRegistry
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> music = new(StringComparer.Ordinal);
    private readonly HashSet<string> ownSprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> ownSounds = new(StringComparer.Ordinal);

    /// <summary>Pixel size of a generated placeholder sprite.</summary>
    public int PlaceholderPixels { get; set; } = 96;

    /// <summary>Pixels per world unit of placeholders, so one is about a unit across in the world.</summary>
    public float PlaceholderPixelsPerUnit { get; set; } = 96f;

    public int SpriteCount => sprites.Count;

    /// <summary>Registers a drawing made by code; it replaces a placeholder made earlier for the name.</summary>
    public Sprite RegisterSprite(string name, int width, int height, Action<PixelCanvas> draw, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default)
    {
        var texture = new Texture(name, width, height, draw);
        var sprite = new Sprite(name, texture, new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        RegisterSprite(sprite);
        return sprite;
    }

    public void RegisterSprite(Sprite sprite)
    {
        sprites[sprite.Name] = sprite;
        ownSprites.Add(sprite.Name);
    }

    /// <summary>True when the name has a drawing of its own (not a placeholder).</summary>
    public bool HasSprite(string name) => ownSprites.Contains(name);

    public Sprite GetSprite(string name)
    {
        name ??= string.Empty;
        if (sprites.TryGetValue(name, out var s))
        {
            return s;
        }

        var style = PlaceholderStyle.For(name);
        int px = PlaceholderPixels;
        var texture = new Texture(name, px, px, c => PlaceholderPainter.Paint(c, style));
        s = new Sprite(name, texture, PlaceholderPixelsPerUnit);
        sprites.Add(name, s);
        return s;
    }

    public void RegisterClip(AudioClip clip)
    {
        clips[clip.Name] = clip;
        ownSounds.Add("c:" + clip.Name);
    }

    public void RegisterMusic(AudioClip clip)
    {
        music[clip.Name] = clip;
        ownSounds.Add("m:" + clip.Name);
    }

    public bool HasClip(string name) => ownSounds.Contains("c:" + name);

    public bool HasMusic(string name) => ownSounds.Contains("m:" + name);

    public AudioClip GetClip(string name)
    {
        name ??= string.Empty;
        if (!clips.TryGetValue(name, out var c))
        {
            c = PlaceholderSound.Effect(name);
            clips.Add(name, c);
        }

        return c;
    }

    public AudioClip GetMusic(string name)
    {
        name ??= string.Empty;
        if (!music.TryGetValue(name, out var c))
        {
            c = PlaceholderSound.Music(name);
            music.Add(name, c);
        }

        return c;
    }
}
