using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The camera-sized box whose four edges ("LB", "RB", "UB", "DB") bouncing shots reflect from. It takes the hero
/// camera's view size at start and again at every zoom.
/// </summary>
public sealed class Bounder : Component
{
    public float Width;
    public float Height;

    private readonly Action onCameraChanged;
    private float appliedWidth;
    private float appliedHeight;

    public Bounder() => onCameraChanged = ApplyCameraSize;

    public float AppliedWidth => appliedWidth;

    public float AppliedHeight => appliedHeight;

    public void SetSize(float width, float height)
    {
        appliedWidth = width;
        appliedHeight = height;
        Transform.LocalScale = new Vector3(width, height, 1f);
    }

    protected override void Start()
    {
        ApplyCameraSize();
        HeroCamera.OnEventHeroCamChanged -= onCameraChanged;
        HeroCamera.OnEventHeroCamChanged += onCameraChanged;
    }

    protected override void OnDestroy() => HeroCamera.OnEventHeroCamChanged -= onCameraChanged;

    private void ApplyCameraSize() => SetSize(HeroCamera.Width, HeroCamera.Height);
}
