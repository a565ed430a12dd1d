using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Battle;

/// <summary>The experience bar; the run state calls its hook after every experience gain.</summary>
public sealed class PointProgressBar : Component
{
    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdatePoint;
}
