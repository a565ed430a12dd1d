/*
 * Bounces a piercing shot between tagged edges until its bounces are used up. The base class
 * passes wall contacts on only because ReflectsOffWalls is true; HandleTriggerEnter then lets the
 * base deal enemy hits before it looks at the tag.
 */
using Quarnel.Engine.Objects;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The wall-bouncing shot: always piercing, reflected by the bounding box's tagged edges.</summary>
public sealed class BoundBullet : BulletBase
{
    public int boundMax;
    public int boundCount;

    public void SetBoundMax(int max) => boundMax = max;

    public override void SetBulletData(BulletData data)
    {
        bulletData = data;
        // Set on the caller's record itself; without it the base would despawn the shot at its
        // first enemy.
        data._penetrability = true;
    }

    public override void HandleTriggerEnter(Component other)
    {
        base.HandleTriggerEnter(other);
        switch (other.GameObject.Tag)
        {
            case "LB":
            case "RB":
                direction.X = -direction.X;
                break;
            case "UB":
            case "DB":
                direction.Y = -direction.Y;
                break;
            default:
                return;
        }
        SoundManager.Instance.PlaySFX("sfx_BoundBullet");
        var before = boundCount;
        boundCount++;
        // Compares the count from before this contact: with boundMax 3, the fifth edge contact
        // returns the shot.
        if (before > boundMax)
        {
            boundCount = 0;
            ReturnToPool();
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        boundCount = 0;
    }

    protected override bool ReflectsOffWalls => true;

    protected override void Tick() => UpdateMove();
}
