using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The shield's aura effect; the shield restarts its particles each time it is raised.</summary>
public sealed class FXShield : Component
{
    public ParticleEmitter? fx;
}
