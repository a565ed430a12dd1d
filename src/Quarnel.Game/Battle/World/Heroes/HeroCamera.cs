using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.World.Heroes;

/// <summary>
/// Keeps the battle camera on the hero, publishes the visible area in world units and zooms on the interface
/// events <c>ZOOM_IN</c> and <c>ZOOM_OUT</c>.
/// </summary>
public sealed class HeroCamera : Component
{
    public Camera2D? cam;
    public Transform? _target;
    private bool listening;

    public static float Width { get; private set; }

    public static float Height { get; private set; }

    /// <summary>Raised after a zoom has set the new <see cref="Width"/> and <see cref="Height"/>.</summary>
    public static event Action? OnEventHeroCamChanged;

    public void OnZoomIn() => Zoom(SpecDataManager.GetOptionFloat("ZOOM_IN"));

    public void OnZoomOut() => Zoom(SpecDataManager.GetOptionFloat("ZOOM_OUT"));

    protected override void Awake()
    {
        cam ??= GetComponent<Camera2D>();
        if (cam != null)
        {
            Publish(cam.OrthographicSize);
        }
        GameEventManager.Register(GameEvent.ZOOM_IN, OnZoomInEvent, this);
        GameEventManager.Register(GameEvent.ZOOM_OUT, OnZoomOutEvent, this);
        listening = true;
    }

    protected override void LateUpdate()
    {
        if (_target is { GameObject.IsDestroyed: false } target)
        {
            var p = target.Position;
            Transform.Position = p with { Z = Transform.Position.Z };
        }
    }

    protected override void OnDestroy()
    {
        if (listening && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(GameEvent.ZOOM_IN, OnZoomInEvent);
            GameEventManager.UnRegister(GameEvent.ZOOM_OUT, OnZoomOutEvent);
        }
        listening = false;
    }

    // A new zoom replaces a running one, so two zooms never fight over the size.
    private void Zoom(float size)
    {
        if (cam == null)
        {
            return;
        }
        var camera = cam;
        Loop.Tweens.Kill(this);
        Loop.Tweens.To(GameObject, () => camera.OrthographicSize, s => camera.OrthographicSize = s, size, 1f).SetEase(Ease.OutSine).SetId(this);
        Publish(size);
        OnEventHeroCamChanged?.Invoke();
    }

    private static void Publish(float orthographicSize)
    {
        Height = 2f * orthographicSize;
        Width = Height * Camera2D.Aspect;
    }

    private void OnZoomInEvent(string eventId, object?[]? args) => OnZoomIn();

    private void OnZoomOutEvent(string eventId, object?[]? args) => OnZoomOut();

    internal static void ResetStatics()
    {
        Width = 0f;
        Height = 0f;
        OnEventHeroCamChanged = null;
    }
}
