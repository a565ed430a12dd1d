using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// A shot lobbed onto a fixed point: one jump of height 1.25 over the record's flight time, the flask view spinning
/// four turns on the way, then its landing. It touches nothing in flight.
/// </summary>
public abstract class LobbedBullet : BulletBase
{
    public const float JumpHeight = 1.25f;

    public Transform? _flask;
    public float attackRange;

    private readonly Action land;

    protected LobbedBullet() => land = LandNow;

    public void SetAttackRange(float range) => attackRange = range;

    // Lobbed shots never hit in flight.
    public override void HandleTriggerEnter(Component other)
    {
    }

    /// <summary>Shows the flask (when the kind does), spins it and starts the jump; the record must be set first.</summary>
    protected void Lob(bool showFlask, Ease spin)
    {
        if (bulletData == null)
        {
            return;
        }
        var duration = bulletData.Duration;
        if (_flask != null)
        {
            if (showFlask)
            {
                _flask.GameObject.SetActive(true);
            }
            // Thrown right after its spawn, which has ended the last life's tweens.
            _flask.LocalRotation = BattleRandom.Range(0, 360);
            _flask.RotateTo(_flask.LocalRotation + 1440f, duration).SetEase(spin);
        }
        Transform.JumpTo(bulletData.Destination, JumpHeight, 1, duration).SetEase(Ease.Linear).OnComplete(land);
    }

    /// <summary>What the shot does where it comes down.</summary>
    protected abstract void Land(Vector3 at);

    // The flight is the tween; the shot does not steer.
    protected override void Tick()
    {
    }

    private void LandNow() => Land(Transform.Position);
}
