using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// The world camera's projection for one frame: y-up world units to window pixels (y down) inside
/// the letterboxed viewport.
/// </summary>
public readonly record struct WorldView(Vector2 Center, float OrthographicSize, Rect Viewport)
{
    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0 ? Viewport.Height / (2f * OrthographicSize) : 0f;

    /// <summary>Visible size in world units.</summary>
    public Vector2 WorldSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    public float Aspect => Viewport.Height > 0 ? Viewport.Width / Viewport.Height : 0f;

    public Vector2 WorldToScreen(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        var c = Viewport.Center;
        return new Vector2(c.X + (world.X - Center.X) * ppu, c.Y - (world.Y - Center.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        if (ppu <= 0)
        {
            return Center;
        }

        var c = Viewport.Center;
        return new Vector2(Center.X + (screen.X - c.X) / ppu, Center.Y - (screen.Y - c.Y) / ppu);
    }

    /// <summary>True when a world-space circle can be seen; used to skip drawing off-screen things.</summary>
    public bool CanSee(Vector2 world, float radius)
    {
        var half = WorldSize * 0.5f;
        return MathF.Abs(world.X - Center.X) <= half.X + radius && MathF.Abs(world.Y - Center.Y) <= half.Y + radius;
    }
}
