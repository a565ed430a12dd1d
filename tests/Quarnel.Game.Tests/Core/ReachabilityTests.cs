/*
 * Checks which network states open the error popup, by changing the status of a scripted
 * reachability service under a running host. The constructor first registers and loads a scene
 * that holds the popup templates, then brings the manager to life, so that a later status change
 * has both a listener and a canvas to act on.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class ReachabilityTests
{
    private readonly TestHost host = new();
    private readonly ScriptedReachability reachability;

    public ReachabilityTests()
    {
        reachability = (ScriptedReachability)SystemServices.For(host.Host.Loop).Reachability;
        host.Host.Scenes.Register("Popups", scene => PopupCanvas.Build(scene, SystemPopups.Templates()));
        host.Host.LoadScene("Popups");
        // The value is dropped; reading Instance matters because the manager must exist before the
        // status changes.
        _ = IRVManager.Instance;
        host.Frame();
    }

    [Theory]
    [InlineData(NetStatus.Offline, true, true)]
    [InlineData(NetStatus.Offline, false, false)]
    [InlineData(NetStatus.PendingVerification, true, false)]
    [InlineData(NetStatus.Error, true, false)]
    [InlineData(NetStatus.Mismatch, true, false)]
    public void Only_going_offline_with_a_lobby_opens_the_network_error_popup(NetStatus status, bool lobby, bool opens)
    {
        LobbyPresence.IsOpen = lobby;
        reachability.Status = status;
        Assert.Equal(opens, PopupManager.IsAnyPopupOpened() && PopupManager.Instance.IsPopupOpened(PopupType.NetworkError));
        Assert.Equal(status == NetStatus.NetVerified, IRVManager.Instance.IsVerified);
    }
}
