using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Battle;

/// <summary>The battle's kill counter.</summary>
public sealed class KillCountUI : Component
{
    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdateKillCount;
}
