using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one shop product's picture.</summary>
public sealed record ShopItemSprite(string id, Sprite sprite);
