using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of the frames of one background.</summary>
public sealed record BackgroundSprite(int id, Sprite[] sprites);
