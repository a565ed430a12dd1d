/*
 * Launches the game headless in this process and measures on one stopwatch where the time until
 * the final scene goes. Launch hooks the transport, the scene event and an update marker, then
 * runs the host until the loop quits. OnStepped and OnDrawn charge the time of steps and drawings
 * to the open phase; BeginPhase closes that phase into the record and opens the next. Once the
 * final scene is drawn, AfterFinish ends the loop, with --prepare only after a save, and Run
 * prints the record.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quarnel.Engine.Core;
using Quarnel.Engine.Scenes;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net;
using Quarnel.Game.State;

namespace Quarnel.Bench.Startup;

/// <summary>
/// One launch of the game in this process, as the executable launches it (<see cref="AppLaunch"/>, the paced
/// headless host), timed from the launch until the sequence's final scene is active; prints its
/// <see cref="StartupRecord"/> as one line. With <c>--prepare</c> it plays on until the record holds a played
/// battle, so the next launch on the same folder is a returning player's.
/// </summary>
internal sealed class StartupProbe
{
    public const string Command = "startup-probe";
    public const string ResultPrefix = "startup-result ";

    private readonly Stopwatch clock = new();
    private readonly StartupRecord record = new();
    private readonly TimedTransport transport;
    private readonly bool prepare;
    private AppLaunch launch = null!;
    private GameEntry? entry;
    /// <summary>
    /// Empty means no phase is open, and BeginPhase then has nothing to record.
    /// </summary>
    private string phase = "";
    private double phaseStart;
    private double phaseBusy;
    private int phaseSteps;
    private double phaseLongest;
    private int stepsSinceDraw;
    private double updateAt;
    private bool finished;
    private bool saveRequested;

    private StartupProbe(bool prepare)
    {
        this.prepare = prepare;
        transport = new TimedTransport(new HttpRequestTransport(), () => clock.Elapsed.TotalMilliseconds);
    }

    private double Now => clock.Elapsed.TotalMilliseconds;

    /// <summary><c>startup-probe --data-dir DIR --launched-at TIMESTAMP [--prepare]</c></summary>
    public static int Run(string[] args)
    {
        // Read first, so that argument handling isn't counted. Subtracting the launcher's
        // timestamp works across the two processes because both read the same machine-wide
        // counter.
        var entered = Stopwatch.GetTimestamp();
        var dataDir = Value(args, "--data-dir") ?? throw new ArgumentException("--data-dir is needed");
        var probe = new StartupProbe(args.Contains("--prepare"));
        if (Value(args, "--launched-at") is { } launchedAt)
        {
            probe.record.RuntimeStartMs = Stopwatch.GetElapsedTime(long.Parse(launchedAt, CultureInfo.InvariantCulture), entered).TotalMilliseconds;
        }

        probe.Launch(new AppOptions { Headless = true, DataDir = dataDir });
        if (probe.record.FinalScene.Length == 0)
        {
            Console.Error.WriteLine("startup-probe: the game quit before the start-up sequence ended");
            return 1;
        }

        Console.WriteLine(ResultPrefix + JsonSerializer.Serialize(probe.record));
        return 0;
    }

    private void Launch(AppOptions options)
    {
        clock.Start();
        using (launch = new AppLaunch(options, null, message => Console.Error.WriteLine($"startup-probe: {message}")))
        {
            _ = launch.Server.BaseAddress.ContinueWith(_ => record.ServerListeningMs = Now, TaskScheduler.Default);
            // Installed before the first request goes out, as tests do.
            NetworkManager.Transport = transport;
            launch.Loop.Scenes.SceneActivated += OnSceneActivated;
            launch.Loop.Scenes.Persistent.CreateObject(nameof(UpdateMark)).AddComponent(new UpdateMark(() => updateAt = Now));
            var building = Now;
            launch.Start();
            var started = Now;
            record.SceneBuildFrameMs["Splash"] = started - building;
            // Added directly because no phase is open yet; the whole stretch from the clock's
            // start counts as busy.
            record.Phases.Add(new PhaseTiming("launch: server started, loop, services, scenes registered, splash built", 0, started, started, 0, 0));
            BeginPhase("first frame", started);
            new PacedHeadlessHost(launch.Loop, null) { Stepped = OnStepped, Drawn = OnDrawn }.Run();
        }

        record.Requests = [.. transport.Requests.OrderBy(r => r.SentMs)];
    }

    /// <summary>
    /// Any scene other than "Splash" and "Entry" counts as the final one.
    /// </summary>
    private void OnSceneActivated(Scene scene)
    {
        switch (scene.Name)
        {
            case "Splash":
                break;
            case "Entry":
                record.EntryMs = Now;
                entry = null;
                break;
            default:
                record.FinalMs = Now;
                record.FinalScene = scene.Name;
                break;
        }
    }

    private void OnStepped(double seconds)
    {
        var end = Now;
        var begin = end - (seconds * 1000);
        // A 20 ms step ending at 1000 began at 980; if the marker ran at 985, a change of phase
        // gives 5 ms to the old phase and 15 ms to the new one. Without a mark inside the step the
        // split is its end, so the old phase gets it all.
        var split = updateAt >= begin && updateAt <= end ? updateAt : end;
        stepsSinceDraw++;
        if (finished)
        {
            AfterFinish();
            return;
        }

        record.Steps++;
        var current = CurrentPhase(launch.Loop);
        // Until the first drawing the phase "first frame" stays open, whatever CurrentPhase
        // returns.
        if (current != phase && record.FirstFrameMs > 0)
        {
            // Replies and wakes (before Update) end the wait of the step that was; routine work and scene loads begin the next.
            AddBusy(split - begin);
            BeginPhase(current, split);
            AddBusy(end - split);
        }
        else
        {
            AddBusy(end - begin);
        }

        if (current.StartsWith("entry scene", StringComparison.Ordinal))
        {
            // TryAdd keeps the value of the first such step, so later steps of the phase don't
            // replace the build time.
            record.SceneBuildFrameMs.TryAdd("Entry", end - split);
        }

        if (record.FinalScene.Length > 0)
        {
            record.SceneBuildFrameMs.TryAdd(record.FinalScene, end - split);
        }

        // BeginPhase has just reset the counter if the phase changed, so a split step counts for
        // the new phase only.
        phaseSteps++;
    }

    private void OnDrawn(double seconds)
    {
        if (stepsSinceDraw > 1)
        {
            record.CatchUpFrames++;
        }

        stepsSinceDraw = 0;
        if (finished)
        {
            return;
        }

        // Charged before BeginPhase is called below, so the drawing belongs to the phase it
        // closes.
        AddBusy(seconds * 1000);
        if (record.FirstFrameMs == 0)
        {
            record.FirstFrameMs = Now;
            BeginPhase("splash: fixed 1.82 s wait, then the entry scene loads", Now);
        }
        else if (record.FinalScene.Length > 0)
        {
            record.FinalDrawnMs = Now;
            // The empty name closes the last phase without opening another.
            BeginPhase("", Now);
            finished = true;
            AfterFinish();
        }
    }

    /// <summary>
    /// StartupRun matches phases between runs by these names and leaves out those starting with
    /// "splash" or "step 9", and OnStepped tests for "entry scene", so a renamed phase must keep
    /// its prefix.
    /// </summary>
    private string CurrentPhase(GameLoop loop)
    {
        if (record.EntryMs == 0)
        {
            return phase;
        }

        // Looked up once and kept until "Entry" activates again; while none is found, the phase is
        // that of step 0.
        entry ??= loop.FindComponent<GameEntry>();
        var step = entry?.Step ?? 0;
        return step switch
        {
            0 => "entry scene built; as it wakes, steps 1 and 2 start (prologue flag, entry music)",
            1 => "step 1: the prologue shows",
            2 => "step 2: server address known, reachability verified",
            3 => "step 3: specification service up",
            4 => "step 4: specification: version check, download or key, decrypt, parse",
            5 => "step 5: sign-in: local account, login",
            6 => "step 6: typed options, table builders, player record request and load",
            7 => "step 7: event bus up",
            8 => "step 8: next frame",
            9 => "step 9: fixed 1 s real-time wait",
            10 => "step 10: reachability still verified",
            _ => "step 11: final scene load and build",
        };
    }

    /// <summary>
    /// With --prepare this runs again after later steps. The first call sets the play count to 1,
    /// without a battle being played, and requests a save; later calls quit only once nothing is
    /// dirty, so the process doesn't end with the save still pending.
    /// </summary>
    private void AfterFinish()
    {
        if (!prepare)
        {
            launch.Loop.RequestQuit();
            return;
        }

        var hub = UserDataManager.Instance;
        if (!saveRequested)
        {
            saveRequested = true;
            hub.GetGamePlayData().SetValue("game_play_count", 1);
            hub.RequestSave();
            return;
        }

        if (!hub.IsDirty)
        {
            launch.Loop.RequestQuit();
        }
    }

    private void BeginPhase(string name, double at)
    {
        if (phase.Length > 0)
        {
            record.Phases.Add(new PhaseTiming(phase, phaseStart, at, phaseBusy, phaseSteps, phaseLongest));
        }

        phase = name;
        phaseStart = at;
        phaseBusy = 0;
        phaseSteps = 0;
        phaseLongest = 0;
    }

    /// <summary>
    /// The two parts of a split step arrive separately, so each counts as its own stretch when the
    /// longest is taken.
    /// </summary>
    private void AddBusy(double ms)
    {
        phaseBusy += ms;
        phaseLongest = Math.Max(phaseLongest, ms);
    }

    /// <summary>
    /// Null when the name is absent or is the last argument.
    /// </summary>
    private static string? Value(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
