using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Api;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State;

/// <summary>
/// Sends the whole record with "data/setUserData" and reads the reply. Requests in one frame coalesce into one
/// save; a save that fails (transport, time-out, any status but 200) keeps the record dirty and is sent again
/// with a growing delay, and a failure that lasts is shown to the player.
/// </summary>
internal sealed class RecordSaver
{
    /// <summary>How long a save may wait for its reply before it counts as failed.</summary>
    public const float ReplyTimeoutSeconds = 20f;

    public const float FirstRetrySeconds = 2f;
    public const float MaxRetrySeconds = 60f;

    /// <summary>Consecutive failures after which the player is told that saving is failing.</summary>
    public const int FailuresShown = 3;

    private readonly UserDataManager hub;
    private readonly Component host;
    private RoutineHandle pending;
    private RoutineHandle watchdog;
    private RoutineHandle retry;
    private int inFlightId;
    private int nextId;
    private bool sendAgain;
    private int failures;
    private readonly List<Action> settledCallbacks = [];

    public RecordSaver(UserDataManager hub, Component host)
    {
        this.hub = hub;
        this.host = host;
    }

    /// <summary>Changes the server has not accepted yet.</summary>
    public bool Dirty { get; private set; }

    public bool InFlight => inFlightId != 0;

    public bool Failing => failures > 0;

    public int ConsecutiveFailures => failures;

    /// <summary>Number of "data/setUserData" posts made, for diagnostics and tests.</summary>
    public int PostCount { get; private set; }

    public void Request(bool waitForHold)
    {
        Dirty = true;
        pending.Stop();
        pending = host.StartRoutine(SaveRoutine(waitForHold));
    }

    private IEnumerator<Wait> SaveRoutine(bool waitForHold)
    {
        if (waitForHold)
        {
            yield return Wait.Until(() => !hub.saveHold);
        }
        pending = default;
        Post();
    }

    public void SaveThen(Action onSettled)
    {
        if (!Dirty && !InFlight)
        {
            onSettled();
            return;
        }
        settledCallbacks.Add(onSettled);
        if (!InFlight)
        {
            Request(waitForHold: false);
        }
    }

    private void Post()
    {
        if (InFlight)
        {
            // The newest state goes out as soon as the save on its way has been answered.
            sendAgain = true;
            return;
        }
        var record = hub.record;
        if (record == null)
        {
            return;
        }
        retry.Stop();
        retry = default;
        record.Pack();
        string json;
        try
        {
            json = record.ToJson();
        }
        finally
        {
            record.Unpack();
        }
        Dirty = false;
        var id = inFlightId = ++nextId;
        PostCount++;
        UserDataSetApi.Send(reply => OnReply(id, reply?.status_code ?? 0), json);
        watchdog = host.StartRoutine(Watch(id));
    }

    private IEnumerator<Wait> Watch(int id)
    {
        yield return Wait.RealSeconds(ReplyTimeoutSeconds);
        OnReply(id, 0);
    }

    private void OnReply(int id, int status)
    {
        if (id != inFlightId)
        {
            return;
        }
        inFlightId = 0;
        watchdog.Stop();
        watchdog = default;
        if (status == 200)
        {
            failures = 0;
            if (sendAgain || Dirty)
            {
                sendAgain = false;
                Post();
                return;
            }
            Settle();
            return;
        }
        Dirty = true;
        sendAgain = false;
        failures++;
        GameLog.Warn($"saving the player record failed (status {status}), attempt {failures}");
        if (failures >= FailuresShown)
        {
            StateNotifier.Current.Toast("alert_save_failed");
        }
        var delay = Math.Min(MaxRetrySeconds, FirstRetrySeconds * MathF.Pow(2, failures - 1));
        retry = host.StartRoutine(RetryAfter(delay));
        Settle();
    }

    private IEnumerator<Wait> RetryAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        retry = default;
        if (Dirty && !InFlight)
        {
            Post();
        }
    }

    private void Settle()
    {
        if (settledCallbacks.Count == 0)
        {
            return;
        }
        var callbacks = settledCallbacks.ToArray();
        settledCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }
}
