using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Core.Resources;

/// <summary>The artwork of one button look.</summary>
public sealed record ButtonSprite(ButtonLook type, Sprite sprite);
