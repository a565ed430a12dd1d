using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one timed reward.</summary>
public sealed record TimeRewardSprite(int id, Sprite sprite);
