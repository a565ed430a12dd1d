using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one hero look's frames.</summary>
public sealed record HeroSprite(int id, Sprite[] sprites);
