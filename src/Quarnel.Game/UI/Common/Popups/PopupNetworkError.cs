using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>
/// The network-error popup: reconnect sends "resume" and closes on a 200, with a spinner for at most five
/// seconds of real time; quit leaves the game. Whoever opened it may listen for the reconnection.
/// </summary>
public sealed class PopupNetworkError : Popup
{
    public Button? buttonReconnect;
    public Button? buttonQuit;

    /// <summary>Shown while a reconnection is under way.</summary>
    public GameObject? loading;

    /// <summary>Runs after a reconnection succeeded and the popup closed.</summary>
    public event Action? Reconnected;

    public bool IsReconnecting => loading?.ActiveSelf == true;

    public override void Open()
    {
        loading?.SetActive(false);
        base.Open();
    }

    /// <summary>Asks the server again; ignored while an attempt is still under way.</summary>
    public void Reconnect()
    {
        if (IsReconnecting)
        {
            return;
        }
        loading?.SetActive(true);
        StartRoutine(HideLoadingLater());
        SessionResumeApi.Send(OnReply);
    }

    protected override void Start()
    {
        base.Start();
        buttonReconnect?.OnClick.AddListener(Reconnect);
        buttonQuit?.OnClick.AddListener(Application.Quit);
    }

    private IEnumerator<Wait> HideLoadingLater()
    {
        yield return Wait.RealSeconds(5);
        loading?.SetActive(false);
    }

    private void OnReply(ServerTimeResponse? reply)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy || reply?.status_code != 200)
        {
            return;
        }
        loading?.SetActive(false);
        StopAllRoutines();
        OnClickClose();
        Reconnected?.Invoke();
    }
}
