using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// The loop's renderer: lays out the canvases, collects the world's draw commands through the main
/// camera (sorted by layer and order), then the canvases by sort order, and hands the frame to the backend.
/// </summary>
public sealed class RenderSystem : IRenderer
{
    private readonly IDrawBackend backend;
    private readonly RenderFrame frame = new();
    private Canvas[] canvasOrder = new Canvas[8];

    public RenderSystem(IDrawBackend backend)
    {
        this.backend = backend;
    }

    public IDrawBackend Backend => backend;

    /// <summary>The frame drawn last, for tests and screenshots.</summary>
    public RenderFrame LastFrame => frame;

    /// <summary>Sets up the loop's render world for this backend; call before the first frame.</summary>
    public void Attach(GameLoop loop)
    {
        var world = RenderWorld.Of(loop);
        if (backend.PaintsPixels && world.Glyphs.GlyphCount == 0)
        {
            world.Glyphs = new GlyphAtlas(paint: true);
        }

        UpdateViewport(world);
    }

    public void Render(GameLoop loop)
    {
        var world = RenderWorld.Of(loop);
        UpdateViewport(world);
        frame.Clear();
        frame.Viewport = world.Viewport;
        (frame.WindowWidth, frame.WindowHeight) = backend.WindowSize;
        frame.Background = world.MainCamera?.Background ?? Color.Black;

        var view = world.View();
        var renderers = world.Renderers;
        renderers.Compact();
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i]!.Submit(view, frame.World);
        }

        frame.World.Sort();

        int n = SortCanvases(world);
        for (int i = 0; i < n; i++)
        {
            canvasOrder[i].Draw(frame.Overlay, world);
            canvasOrder[i] = null!;
        }

        backend.Draw(frame);
    }

    private void UpdateViewport(RenderWorld world)
    {
        var (w, h) = backend.WindowSize;
        var (viewport, scale) = Letterbox.Fit(w, h);
        world.Viewport = viewport;
        world.CanvasScale = scale;
    }

    /// <summary>Canvases by sort order, ties in the order they were enabled (insertion sort: few canvases).</summary>
    private int SortCanvases(RenderWorld world)
    {
        var list = world.Canvases;
        list.Compact();
        if (canvasOrder.Length < list.Count)
        {
            canvasOrder = new Canvas[list.Count * 2];
        }

        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i]!;
            int j = n++;
            while (j > 0 && canvasOrder[j - 1].SortOrder > c.SortOrder)
            {
                canvasOrder[j] = canvasOrder[j - 1];
                j--;
            }

            canvasOrder[j] = c;
        }

        return n;
    }
}
