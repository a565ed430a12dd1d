using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>An enemy's contact attack: damage at once, then every 0.5 s while the hero stays within the touch distance.</summary>
internal sealed class ContactAttackRoutine(Enemy enemy) : ReusableRoutine
{
    private Hero? hero;
    private float reach;

    public ContactAttackRoutine Begin(Hero target, float distance)
    {
        hero = target;
        reach = distance;
        state = 0;
        return this;
    }

    protected override bool Step()
    {
        if (hero == null || hero.IsDestroyed || enemy.PlanarDistance(hero.Transform.Position) > reach)
        {
            hero = null;
            return false;
        }
        hero.ApplyDamage(enemy._damage, enemy);
        Current = Wait.Seconds(Enemy.ContactInterval);
        return true;
    }
}
