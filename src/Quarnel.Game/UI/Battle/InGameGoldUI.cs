using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Battle;

/// <summary>The battle's gold counter.</summary>
public sealed class InGameGoldUI : Component
{
    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdateGold;
}
