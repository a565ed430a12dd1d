using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.Enemies;

namespace Quarnel.Game.UI.Battle;

/// <summary>The boss's hit-point bar; the boss calls its hook when it starts, is hit and dies.</summary>
public sealed class BossProgressBar : Component
{
    public static Action<EnemyBoss>? OnUpdateBossStatus;
}
