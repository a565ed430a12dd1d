using Quarnel.Engine.Objects;

namespace Quarnel.Bench.Startup;

/// <summary>
/// Notes the moment the loop reaches Update in each step: what came before it is the main-thread queue (replies
/// from the server) and waking objects, what comes after is the routines' own work and scene loads.
/// </summary>
internal sealed class UpdateMark(Action mark) : Component
{
    protected internal override void Update() => mark();
}
