using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Lobby;

/// <summary>Marks the lobby's top bar.</summary>
public sealed class LobbyTop : Component;
