using Quarnel.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quarnel.Engine.Rendering.Color;
using EngineTexture = Quarnel.Engine.Rendering.Texture;
using RlColor = Raylib_cs.Color;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>Draws engine frames with Raylib, uploading engine textures when they first appear or change.</summary>
public sealed class RaylibDrawBackend : IDrawBackend, IDisposable
{
    private readonly Dictionary<EngineTexture, Uploaded> textures = [];
    private readonly Stack<Rectangle> clips = new();

    public (int Width, int Height) WindowSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool PaintsPixels => true;

    public int TextureCount => textures.Count;

    public void Draw(RenderFrame frame)
    {
        Raylib.ClearBackground(RlColor.Black);
        var vp = frame.Viewport;
        Raylib.DrawRectangleRec(ToRect(vp), ToColor(frame.Background));
        clips.Clear();
        var baseClip = ToRect(vp);
        clips.Push(baseClip);
        Scissor(baseClip);
        DrawList(frame.World);
        DrawList(frame.Overlay);
        Raylib.EndScissorMode();
    }

    private void DrawList(Quarnel.Engine.Rendering.DrawList list)
    {
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(in c);
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(c.Position, c.End, c.Thickness, ToColor(c.Color));
                    break;
                case DrawKind.ClipOn:
                    {
                        var r = Intersect(clips.Peek(), new Rectangle(c.Position, c.Size));
                        clips.Push(r);
                        Scissor(r);
                        break;
                    }

                case DrawKind.ClipOff:
                    if (clips.Count > 1)
                    {
                        clips.Pop();
                        Scissor(clips.Peek());
                    }

                    break;
            }
        }
    }

    private void DrawQuad(in DrawCommand c)
    {
        var dest = new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        if (c.Texture == null)
        {
            Raylib.DrawRectanglePro(dest, c.Origin, c.Rotation, ToColor(c.Color));
            return;
        }

        var tex = Upload(c.Texture);
        var s = c.Source;
        Raylib.DrawTexturePro(tex, new Rectangle(s.X, s.Y, s.Width, s.Height), dest, c.Origin, c.Rotation, ToColor(c.Color));
    }

    private unsafe Texture2D Upload(EngineTexture t)
    {
        if (textures.TryGetValue(t, out var up) && up.Version == t.Version)
        {
            return up.Gpu;
        }

        var pixels = t.GetPixels();
        fixed (byte* p = pixels)
        {
            if (up.Gpu.Id != 0)
            {
                Raylib.UpdateTexture(up.Gpu, p);
            }
            else
            {
                var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                up.Gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(up.Gpu, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            }
        }

        up.Version = t.Version;
        textures[t] = up;
        return up.Gpu;
    }

    private static void Scissor(Rectangle r)
    {
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static Rectangle ToRect(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static RlColor ToColor(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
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
