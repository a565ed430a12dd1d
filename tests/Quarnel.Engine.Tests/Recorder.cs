/*
 * Appends a "name:Callback" entry to a log list that several instances can share, so one list
 * shows the order of callbacks within a component and between components.
 */
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tests;

/// <summary>Writes every callback it gets to a shared log as "name:Callback".</summary>
internal sealed class Recorder(string name, List<string> log) : Component
{
    public string Label { get; } = name;

    public Action<Recorder>? OnUpdate { get; set; }

    protected internal override void Awake() => log.Add($"{Label}:Awake");

    protected internal override void OnEnable() => log.Add($"{Label}:OnEnable");

    protected internal override void Start() => log.Add($"{Label}:Start");

    protected internal override void Update()
    {
        // The entry is added before the hook runs, so whatever OnUpdate logs or triggers lands
        // after "Update" in the shared list. A null hook is skipped.
        log.Add($"{Label}:Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => log.Add($"{Label}:LateUpdate");

    protected internal override void OnDisable() => log.Add($"{Label}:OnDisable");

    protected internal override void OnDestroy() => log.Add($"{Label}:OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => log.Add($"{Label}:Pause({paused})");

    protected internal override void OnApplicationQuit() => log.Add($"{Label}:Quit");
}
