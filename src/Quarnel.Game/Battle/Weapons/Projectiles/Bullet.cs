namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>The magic missile and every plain homing shot: a spent non-piercing shot rests while its trails fade.</summary>
public class Bullet : BulletBase
{
    protected override void Tick()
    {
        if (hasHit && bulletData is not { IsPenetrable: true })
        {
            return;
        }
        UpdateMove();
    }
}
