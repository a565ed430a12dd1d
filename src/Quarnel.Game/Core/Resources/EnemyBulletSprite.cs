using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one enemy shot.</summary>
public sealed record EnemyBulletSprite(int id, Sprite sprite);
