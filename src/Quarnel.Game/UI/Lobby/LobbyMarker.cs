using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Lobby;

/// <summary>Marks the lobby as present from its creation until it is destroyed.</summary>
public sealed class LobbyMarker : Component
{
    protected override void Awake() => LobbyPresence.IsOpen = true;

    protected override void OnDestroy() => LobbyPresence.IsOpen = false;
}
