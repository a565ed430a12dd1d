using Quarnel.Engine.Objects;

namespace Quarnel.Game.Core.Effects;

/// <summary>A marker on particle effects; it carries a lifetime and no behaviour.</summary>
public sealed class AutoDestroyPS : Component
{
    public float duration;
}
