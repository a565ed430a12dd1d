using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>
/// The network-error popup: reconnect sends "resume" and closes on a 200, with a spinner for at most five
/// seconds of real time; quit leaves the game. Whoever opened it may listen for the reconnection, and may
/// say what went wrong for this one opening.
/// </summary>
public sealed class PopupNetworkError : Popup
{
    public Button? buttonReconnect;
    public Button? buttonQuit;

    /// <summary>Shown while a reconnection is under way.</summary>
    public GameObject? loading;

    /// <summary>The general text, shown unless the opener said what went wrong.</summary>
    public Text? desc;

    /// <summary>What went wrong, in place of the general text; hidden unless the opener said.</summary>
    public Text? reason;

    private Vector2? quitHome;

    /// <summary>Runs after a reconnection succeeded and the popup closed.</summary>
    public event Action? Reconnected;

    public bool IsReconnecting => loading?.ActiveSelf == true;

    /// <summary>
    /// Says what went wrong until the popup closes; <paramref name="canRetry"/> false hides reconnect, for a
    /// failure a retry cannot mend.
    /// </summary>
    public void Explain(string? text, bool canRetry = true)
    {
        if (reason is not null)
        {
            reason.Value = text ?? "";
            reason.GameObject.SetActive(text is not null);
        }
        desc?.GameObject.SetActive(text is null);
        buttonReconnect?.GameObject.SetActive(canRetry);
        if (buttonQuit?.GetComponent<RectTransform>() is { } quit)
        {
            // Alone, quit takes the middle of the row.
            quitHome ??= quit.AnchoredPosition;
            quit.AnchoredPosition = canRetry ? quitHome.Value : new Vector2(0, quitHome.Value.Y);
        }
    }

    public override void Close()
    {
        base.Close();
        Explain(null);
    }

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
