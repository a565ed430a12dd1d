namespace Quarnel.Game.Battle.Enemies;

/// <summary>A chapter boss: an enemy with phases and an attack-pattern scheduler.</summary>
public class EnemyBoss : Enemy
{
    /// <summary>The boss fight's number in this battle (1 or 2), set by the world before <see cref="Enemy.Init"/>.</summary>
    public int phase;

    public float HpProportion => _hpMax == 0 ? 0f : (float)_hp / _hpMax;
}
