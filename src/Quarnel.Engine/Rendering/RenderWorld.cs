using Quarnel.Engine.Content;
using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// A loop's drawable state: the enabled world renderers, cameras and canvases, the content
/// registry and the glyph atlas. Found through the loop's services and made on first use.
/// </summary>
public sealed class RenderWorld
{
    internal RegistrationList<WorldRenderer> Renderers { get; } = new();
    internal RegistrationList<Camera2D> Cameras { get; } = new();
    internal RegistrationList<Canvas> Canvases { get; } = new();

    public ContentRegistry Content { get; } = new();

    /// <summary>Glyph bitmaps; painted only once a backend that shows pixels is attached.</summary>
    public GlyphAtlas Glyphs { get; internal set; } = new(paint: false);

    /// <summary>The world camera: the first enabled one.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            for (int i = 0; i < Cameras.Count; i++)
            {
                if (Cameras[i] is { } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The window area the game draws in and its pixels per canvas unit, as of the last frame.</summary>
    public Rect Viewport { get; internal set; } = new(0, 0, 540, 960);

    public float CanvasScale { get; internal set; } = 0.5f;

    /// <summary>The picture of particle emitters that name none; without one they draw squares.</summary>
    public Sprite? DefaultParticle { get; set; }

    public int RendererCount
    {
        get
        {
            Renderers.Compact();
            return Renderers.Count;
        }
    }

    /// <summary>One stream for every particle emitter, so effects differ from each other yet repeat run to run.</summary>
    internal GameRandom ParticleRandom { get; private set; } = null!;

    public static RenderWorld Of(GameLoop loop)
    {
        if (!loop.Services.TryGet<RenderWorld>(out var world))
        {
            world = new RenderWorld { ParticleRandom = loop.Random.Stream("particles") };
            loop.Services.Set(world);
        }

        return world;
    }

    /// <summary>The world view of the main camera for the current viewport.</summary>
    public WorldView View()
    {
        var cam = MainCamera;
        return cam == null
            ? new WorldView(default, 5f, Viewport)
            : new WorldView(cam.ViewCenter, cam.OrthographicSize, Viewport);
    }
}
