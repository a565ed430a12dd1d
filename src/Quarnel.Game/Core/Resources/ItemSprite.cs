using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one item kind (four sizes for experience).</summary>
public sealed record ItemSprite(FieldItemType type, Sprite[] sprites);
