using Quarnel.Engine.Platform;
using Quarnel.Game.Core.Singletons;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Core.Reachability;

/// <summary>
/// Whether the game server can be reached, from the platform's checker (it probes the server's own base
/// address). Losing the connection while a lobby exists opens the network-error popup.
/// </summary>
public sealed class IRVManager : SingletonComponent<IRVManager>
{
    /// <summary>The checker; the platform's unless one is set before the component starts.</summary>
    public IReachability? internetReachabilityVerifier;

    private bool subscribed;

    public NetStatus CurrentNetStatus => Verifier.Status;

    /// <summary>Callers treat only <see cref="NetStatus.NetVerified"/> as online.</summary>
    public bool IsVerified => CurrentNetStatus == NetStatus.NetVerified;

    private IReachability Verifier =>
        internetReachabilityVerifier ??= SystemServices.For(GameObject.Loop ?? throw new InvalidOperationException("IRVManager is in no loop")).Reachability;

    /// <summary>Opens the network-error popup when the connection is lost and a lobby exists.</summary>
    public void CheckCurrentNetStatus()
    {
        if (CurrentNetStatus == NetStatus.Offline && LobbyPresence.IsOpen)
        {
            PopupManager.Open(PopupType.NetworkError);
        }
    }

    /// <summary>Asks the checker to probe again as soon as it can.</summary>
    public void CheckNow() => Verifier.CheckNow();

    protected override void Start()
    {
        if (!subscribed)
        {
            subscribed = true;
            Verifier.StatusChanged += OnStatusChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            Verifier.StatusChanged -= OnStatusChanged;
        }
    }

    private void OnStatusChanged(NetStatus status) => CheckCurrentNetStatus();
}
