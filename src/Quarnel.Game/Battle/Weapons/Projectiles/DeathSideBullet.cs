using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// The blade that flies out from the hero, slows, turns back through the hero and beyond, and leaves 12 units out
/// on its way back. It pierces, and does not home after its launch.
/// </summary>
public sealed class DeathSideBullet : BulletBase
{
    /// <summary>Degrees per second the view spins.</summary>
    public const float SpinSpeed = 720f;

    public Transform? _animation;
    public float accFigureMin = -2f;
    public float speedFactor;
    public bool returning;
    public Transform? origin;

    public void SetOrigin(Transform from)
    {
        origin = from;
        speedFactor = 1f;
        returning = false;
    }

    /// <summary>Flies along the turned direction at the record's speed times the eased factor.</summary>
    public override void UpdateMove()
    {
        if (bulletData == null)
        {
            return;
        }
        var turned = BattleVector.Normalized(Rotate(new Vector3(direction, 0f), directionModifier));
        Transform.Position += turned * bulletData.Speed * Time.DeltaTime * speedFactor;
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        returning = false;
        speedFactor = 1f;
        if (_animation != null)
        {
            _animation.LocalRotation = 0f;
        }
    }

    protected override void Tick()
    {
        if (origin != null)
        {
            var d = Vector2.Distance(BattleVector.Planar(Transform.Position), BattleVector.Planar(origin.Position));
            if (returning && d > 12f)
            {
                returning = false;
                ReturnToPool();
                return;
            }
            if (d > 5f)
            {
                returning = true;
            }
        }
        speedFactor += returning ? (accFigureMin - speedFactor) * 0.03f : (1f - speedFactor) * 0.05f;
        UpdateMove();
        if (_animation != null)
        {
            _animation.LocalRotation += SpinSpeed * Time.DeltaTime;
        }
    }
}
