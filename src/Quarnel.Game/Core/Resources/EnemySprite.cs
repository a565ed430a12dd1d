using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one enemy's frames.</summary>
public sealed record EnemySprite(int id, EnemySpriteState state, Sprite[] sprites);
