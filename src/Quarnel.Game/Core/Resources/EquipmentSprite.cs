using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one equipment piece's picture.</summary>
public sealed record EquipmentSprite(int id, Sprite sprite);
