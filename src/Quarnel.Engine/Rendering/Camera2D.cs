using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// The orthographic world camera: it looks at its object's position, shows
/// 2 × <see cref="OrthographicSize"/> world units of height, and can follow a target after all updates.
/// </summary>
public sealed class Camera2D : Component, IRegistered
{
    private float orthographicSize = 5f;
    private RenderWorld? world;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            ThrowIfRendering();
            orthographicSize = MathF.Max(0.001f, value);
        }
    }

    /// <summary>Width over height of the view; the game area is always the portrait reference shape.</summary>
    public static float Aspect => Letterbox.ReferenceWidth / Letterbox.ReferenceHeight;

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Followed in LateUpdate; none leaves the camera where it is.</summary>
    public Transform? Target { get; set; }

    public Vector2 TargetOffset { get; set; }

    /// <summary>0 snaps to the target every frame; otherwise the fraction of the gap closed per 1/60 s.</summary>
    public float FollowSmoothing { get; set; }

    public Vector2 ViewCenter
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The visible area in world units.</summary>
    public Vector2 VisibleSize => new(2f * orthographicSize * Aspect, 2f * orthographicSize);

    int IRegistered.Slot { get; set; } = -1;

    public Vector2 ScreenToWorld(Vector2 screen) => RenderWorld.Of(Loop).View().ScreenToWorld(screen);

    public Vector2 WorldToScreen(Vector2 worldPoint) => RenderWorld.Of(Loop).View().WorldToScreen(worldPoint);

    protected internal override void OnEnable()
    {
        world = RenderWorld.Of(Loop);
        world.Cameras.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Cameras.Remove(this);
    }

    protected internal override void LateUpdate()
    {
        var target = Target;
        if (target == null || target.GameObject.IsDestroyed)
        {
            return;
        }

        var goal = target.Position;
        var p = Transform.Position;
        var to = new Vector3(goal.X + TargetOffset.X, goal.Y + TargetOffset.Y, p.Z);
        if (FollowSmoothing > 0f)
        {
            // Frame-rate independent: the same share of the gap closes per sixtieth of a second.
            float k = 1f - MathF.Pow(1f - Math.Clamp(FollowSmoothing, 0f, 1f), Time.DeltaTime * 60f);
            to = Vector3.Lerp(p, to, k);
        }

        Transform.Position = to;
    }
}
