using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one keyed reward's picture.</summary>
public sealed record PackageRewardSprite(string id, Sprite sprite);
