using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one upgrade's icon.</summary>
public sealed record UpgradeSprite(int id, Sprite sprite);
