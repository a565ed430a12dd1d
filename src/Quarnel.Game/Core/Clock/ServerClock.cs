using Quarnel.Game.Battle.World;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Core.Clock;

/// <summary>
/// The current time in milliseconds since 1970 UTC, in step with the server: set from the sign-in and
/// "resume" stamps and advanced by the real time that passed since. It is counted from the stamp rather
/// than ticked once a second, so it never drifts behind the frames.
/// </summary>
public sealed class ServerClock
{
    private const double LongPauseMillis = 60000;

    private static ServerClock? instance;
    private static double stamp;
    private static double stampRealSeconds;
    private static bool isSet;

    private readonly Func<double> realTimeSeconds;

    private ServerClock(Func<double> realTimeSeconds) => this.realTimeSeconds = realTimeSeconds;

    public static ServerClock? Instance => instance;

    /// <summary>Whether the clock has been set from the server.</summary>
    public static bool IsSet => isSet;

    /// <summary>Called when a resume finds the game away from the lobby screen for more than a minute.</summary>
    public static List<Action> OnResumedAfterLongPause { get; private set; } = [];

    /// <summary>Creates the process clock on the host's real-time clock (seconds, unscaled, monotonic).</summary>
    public static ServerClock Create(Func<double> realTimeSeconds)
    {
        instance = new ServerClock(realTimeSeconds);
        stampRealSeconds = realTimeSeconds();
        return instance;
    }

    public static double Now()
    {
        if (instance is null || !isSet)
        {
            return stamp;
        }
        var elapsed = instance.realTimeSeconds() - stampRealSeconds;
        return stamp + Math.Floor(elapsed * 1000.0);
    }

    public static void SetNow(double millis)
    {
        stamp = millis;
        stampRealSeconds = instance?.realTimeSeconds() ?? 0;
        isSet = true;
    }

    /// <summary>
    /// Applies a "resume" reply's stamp: only a real one (status 200, positive stamp) moves the clock, and a
    /// jump of more than a minute while the lobby is open runs the long-pause callbacks.
    /// </summary>
    public static void ApplyResumeStamp(int status, double timeStamp, bool lobbyOpen)
    {
        if (status != 200 || !(timeStamp > 0))
        {
            return;
        }
        var previous = Now();
        SetNow(timeStamp);
        if (timeStamp - previous > LongPauseMillis && lobbyOpen)
        {
            foreach (var callback in OnResumedAfterLongPause.ToArray())
            {
                callback();
            }
        }
    }

    /// <summary>
    /// The application went to the background or came back. Only once the clock is set and the player signed
    /// in: leaving a battle in play opens the pause popup; coming back asks the server for the time again.
    /// </summary>
    public static void OnPauseChanged(bool paused)
    {
        if (!isSet || !NetworkManager.Initialized)
        {
            return;
        }
        if (paused)
        {
            if (!LobbyPresence.IsOpen && StaticIntHolder.GameState == GameState.IN_FIGHT && !PopupManager.IsAnyPopupOpened())
            {
                PopupManager.Open(PopupType.Pause);
            }
            return;
        }
        SessionResumeApi.Send(reply =>
        {
            if (reply is not null)
            {
                ApplyResumeStamp(reply.status_code, reply.timeStamp, LobbyPresence.IsOpen);
            }
        });
    }

    internal static void ResetStatics()
    {
        instance = null;
        stamp = 0;
        stampRealSeconds = 0;
        isSet = false;
        OnResumedAfterLongPause = [];
    }
}
