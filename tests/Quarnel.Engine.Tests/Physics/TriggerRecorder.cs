using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tests.Physics;

/// <summary>Logs trigger callbacks as "Name&gt;Other" (enter) and "Name&lt;Other" (exit); may act on them.</summary>
internal sealed class TriggerRecorder(List<string> log) : Component
{
    public Action<Component>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter2D(Component other)
    {
        log.Add($"{GameObject.Name}>{other.GameObject.Name}");
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit2D(Component other) => log.Add($"{GameObject.Name}<{other.GameObject.Name}");
}
