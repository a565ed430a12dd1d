using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Battle;

/// <summary>The battle clock display; the world calls its hook every frame.</summary>
public sealed class TimerUI : Component
{
    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdateTime;
}
