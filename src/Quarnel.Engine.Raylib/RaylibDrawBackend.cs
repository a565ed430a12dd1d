/*
 * Turns a RenderFrame's command lists into Raylib calls, the world first, then the overlay, then
 * the bars. Draw walks each list and sends every command to a quad, line or clip step; textured
 * quads go through Use and Upload, which keep one GPU texture per engine texture and compare
 * versions to see when pixels must be sent. The last texture and colour are remembered across
 * commands, as is the texture that solid shapes draw from. Calls need an open window and must come
 * between Raylib's begin and end of drawing.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quarnel.Engine.Rendering.Color;
using EngineTexture = Quarnel.Engine.Rendering.Texture;
using RlColor = Raylib_cs.Color;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>
/// Draws engine frames with Raylib, uploading engine textures when they first appear and then only
/// their changed regions. Solid quads and lines draw from the white texel of the texture in use, so
/// they do not break the batch; a clip change flushes once; letterbox bars go on last.
/// </summary>
public sealed class RaylibDrawBackend : IDrawBackend, IDisposable
{
    private static readonly EngineColor Transparent = new(0f, 0f, 0f, 0f);

    private readonly Dictionary<EngineTexture, Uploaded> textures = [];
    /// <summary>
    /// Each entry is already cut to the ones below it, so the top alone is the active clip.
    /// </summary>
    private readonly Stack<Rectangle> clips = new();
    private byte[] scratch = [];
    /// <summary>
    /// The texture whose white texel Raylib's shapes use now, or null for Raylib's own.
    /// </summary>
    private EngineTexture? shapesFrom;
    /// <summary>
    /// Remembers the last texture used, with its version, so a run of quads from one atlas skips
    /// the dictionary lookup.
    /// </summary>
    private EngineTexture? lastTexture;
    private int lastVersion;
    private Texture2D lastGpu;
    /// <summary>
    /// Starts as a matching pair with lastRlColor, so the cache is right before the first
    /// conversion.
    /// </summary>
    private EngineColor lastColor = Transparent;
    private RlColor lastRlColor = new(0, 0, 0, 0);

    public (int Width, int Height) WindowSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool PaintsPixels => true;

    public int TextureCount => textures.Count;

    /// <summary>Bytes sent to the GPU since the backend was made, for tools.</summary>
    public long BytesUploaded { get; private set; }

    public void Draw(RenderFrame frame)
    {
        Raylib.ClearBackground(ToColor(frame.Background));
        clips.Clear();
        DrawList(frame.World);
        DrawList(frame.Overlay);
        // A clip left open by either list would also cut off the bars, so it is closed here.
        if (clips.Count > 0)
        {
            Raylib.EndScissorMode();
            clips.Clear();
        }

        DrawBars(frame);
    }

    private void DrawList(Quarnel.Engine.Rendering.DrawList list)
    {
        var commands = list.Commands;
        var keys = list.SortedKeys;
        // Without sorted keys the commands draw in the order they were added. Otherwise the keys
        // give the order, and the low bits of each hold the command's index.
        if (keys.IsEmpty)
        {
            for (int i = 0; i < commands.Length; i++)
            {
                Draw(in commands[i]);
            }

            return;
        }

        foreach (ulong key in keys)
        {
            Draw(in commands[(int)(key & Quarnel.Engine.Rendering.DrawList.IndexMask)]);
        }
    }

    private void Draw(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(in c);
                break;
            case DrawKind.Line:
                DrawLine(in c);
                break;
            case DrawKind.ClipOn:
                {
                    var want = new Rectangle(c.Position, c.Size);
                    // A nested clip can only shrink the area: inside (0, 0, 100, 100), a wish for
                    // (50, 50, 100, 100) becomes (50, 50, 50, 50).
                    var r = clips.Count > 0 ? Intersect(clips.Peek(), want) : want;
                    bool same = clips.Count > 0 && Same(clips.Peek(), r);
                    // Pushed even when the area is unchanged, so that each ClipOff has its own
                    // entry to pop.
                    clips.Push(r);
                    if (!same)
                    {
                        Scissor(r);
                    }

                    break;
                }

            case DrawKind.ClipOff:
                // A ClipOff with no open clip is ignored. Otherwise the outer clip comes back, and
                // Raylib is told only if the area differs, since a scissor change flushes the
                // batch.
                if (clips.Count > 0)
                {
                    var was = clips.Pop();
                    if (clips.Count == 0)
                    {
                        Raylib.EndScissorMode();
                    }
                    else if (!Same(was, clips.Peek()))
                    {
                        Scissor(clips.Peek());
                    }
                }

                break;
        }
    }

    private void DrawQuad(in DrawCommand c)
    {
        var dest = new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        var color = Convert(c.Color);
        if (c.Texture == null)
        {
            Raylib.DrawRectanglePro(dest, c.Origin, c.Rotation, color);
            return;
        }

        // The version is compared too, so a texture whose pixels changed between two quads goes
        // through Use and is uploaded again.
        var tex = ReferenceEquals(c.Texture, lastTexture) && c.Texture.Version == lastVersion ? lastGpu : Use(c.Texture);
        var s = c.Source;
        Raylib.DrawTexturePro(tex, new Rectangle(s.X, s.Y, s.Width, s.Height), dest, c.Origin, c.Rotation, color);
    }

    /// <summary>Most commands in a row share a colour (white sprites): convert once.</summary>
    private RlColor Convert(EngineColor c)
    {
        if (c != lastColor)
        {
            lastColor = c;
            lastRlColor = ToColor(c);
        }

        return lastRlColor;
    }

    /// <summary>A line is a quad turned along it, so it joins the quad batch.</summary>
    private void DrawLine(in DrawCommand c)
    {
        var d = c.End - c.Position;
        float length = d.Length();
        if (length <= 0f || c.Thickness <= 0f)
        {
            return;
        }

        // The rectangle is turned about its centre, placed at the midpoint. From (0, 0) to (0, 10)
        // with thickness 2, that is a 10 by 2 rectangle centred on (0, 5) and turned 90 degrees.
        var mid = (c.Position + c.End) * 0.5f;
        float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        Raylib.DrawRectanglePro(new Rectangle(mid.X, mid.Y, length, c.Thickness), new Vector2(length * 0.5f, c.Thickness * 0.5f), angle, Convert(c.Color));
    }

    /// <summary>Black outside the letterboxed viewport, drawn over whatever spilled there.</summary>
    private static void DrawBars(RenderFrame frame)
    {
        // In a 1000 wide window with a viewport from 300 to 700, the side bars cover 0 to 300 and
        // 700 to 1000. A viewport that fills the window gets none.
        var vp = frame.Viewport;
        float w = frame.WindowWidth, h = frame.WindowHeight;
        if (vp.X > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, vp.X, h), RlColor.Black);
        }

        if (vp.XMax < w)
        {
            Raylib.DrawRectangleRec(new Rectangle(vp.XMax, 0, w - vp.XMax, h), RlColor.Black);
        }

        if (vp.Y > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, w, vp.Y), RlColor.Black);
        }

        if (vp.YMax < h)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, vp.YMax, w, h - vp.YMax), RlColor.Black);
        }
    }

    /// <summary>The GPU texture of an engine texture, uploaded as needed; solid shapes follow it when it has a white texel.</summary>
    private Texture2D Use(EngineTexture t)
    {
        var gpu = Upload(t);
        // A texture without a white texel leaves the earlier source in place. Later region uploads
        // keep the same GPU texture, so the setting stays valid.
        if (!ReferenceEquals(shapesFrom, t) && t.WhiteTexel is { } white)
        {
            Raylib.SetShapesTexture(gpu, new Rectangle(white.X, white.Y, white.Width, white.Height));
            shapesFrom = t;
        }

        lastTexture = t;
        lastVersion = t.Version;
        lastGpu = gpu;
        return gpu;
    }

    private unsafe Texture2D Upload(EngineTexture t)
    {
        if (textures.TryGetValue(t, out var up) && up.Version == t.Version)
        {
            return up.Gpu;
        }

        var pixels = t.GetPixels();
        // A failed lookup leaves a default entry with id 0, which marks a texture not yet on the
        // GPU; it is sent whole, and its filter is chosen at this point only.
        if (up.Gpu.Id == 0)
        {
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                up.Gpu = Raylib.LoadTextureFromImage(image);
            }

            Raylib.SetTextureFilter(up.Gpu, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            BytesUploaded += pixels.Length;
        }
        else
        {
            var (x, y, w, h) = t.DirtyRegion;
            if (w > 0 && h > 0)
            {
                UploadRegion(up.Gpu, t, pixels, x, y, w, h);
            }
        }

        // The region is cleared only after it has been read and sent. The entry is a struct copy,
        // so it must be stored back or the next call would not see the upload.
        t.ClearDirty();
        up.Version = t.Version;
        textures[t] = up;
        return up.Gpu;
    }

    private unsafe void UploadRegion(Texture2D gpu, EngineTexture t, byte[] pixels, int x, int y, int w, int h)
    {
        if (w == t.Width)
        {
            // Whole rows are contiguous in the image.
            fixed (byte* p = pixels)
            {
                Raylib.UpdateTextureRec(gpu, new Rectangle(0, y, w, h), p + y * t.Width * 4);
            }
        }
        else
        {
            // Raylib expects the region's rows packed together, so they are copied out one by one.
            // For a 16 by 8 region at (10, 3) in a 256 wide texture, a row is 64 bytes and the
            // first starts at (3 * 256 + 10) * 4 = 3112.
            int row = w * 4;
            // The buffer only grows and may be longer than needed; just the first row * h bytes
            // are used.
            if (scratch.Length < row * h)
            {
                scratch = new byte[row * h];
            }

            for (int r = 0; r < h; r++)
            {
                Buffer.BlockCopy(pixels, ((y + r) * t.Width + x) * 4, scratch, r * row, row);
            }

            fixed (byte* p = scratch)
            {
                Raylib.UpdateTextureRec(gpu, new Rectangle(x, y, w, h), p);
            }
        }

        BytesUploaded += w * h * 4;
    }

    /// <summary>
    /// Raylib takes whole pixels: the corner rounds down and the size up, so x 10.5 with width
    /// 20.25 gives 10 and 21.
    /// </summary>
    private static void Scissor(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));

    /// <summary>
    /// Exact comparison is enough here, as a near miss costs only an extra scissor call.
    /// </summary>
    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Areas that do not meet would give a negative size, such as 10 - 20, so it is held at 0
        // and the clip is empty.
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static RlColor ToColor(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>
    /// Must run before the window closes, as unloading needs its graphics context. The emptied
    /// dictionary leaves no texture to unload twice.
    /// </summary>
    public void Dispose()
    {
        // Back to Raylib's own white texel before the textures it may point at go.
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        shapesFrom = null;
        lastTexture = null;
        foreach (var up in textures.Values)
        {
            Raylib.UnloadTexture(up.Gpu);
        }

        textures.Clear();
    }

    private struct Uploaded
    {
        public Texture2D Gpu;
        public int Version;
    }
}
