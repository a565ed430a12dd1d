using Quarnel.Engine.Rendering;
using Quarnel.Game.State;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one currency's icon.</summary>
public sealed record CurrencySprite(CurrencyType type, Sprite sprite);
