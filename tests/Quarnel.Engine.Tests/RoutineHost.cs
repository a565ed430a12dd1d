using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tests;

/// <summary>An empty component to own routines in tests.</summary>
internal sealed class RoutineHost : Component
{
}
