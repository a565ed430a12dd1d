using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Common;

/// <summary>Turns its element once a second on real time, so a waiting spinner moves while the game is frozen.</summary>
public sealed class SpinnerRing : Component
{
    public float degreesPerSecond = -360f;

    protected override void Update() =>
        Transform.LocalRotation = (Transform.LocalRotation + (degreesPerSecond * Time.UnscaledDeltaTime)) % 360f;
}
