using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.State;

/// <summary>
/// A headless host with the player-data hub on a persistent object, the small specification, a server clock
/// set to a fixed time and a scripted server. Frames wait for replies in flight before they run, so a reply
/// always lands in the frame after its request.
/// </summary>
internal sealed class HubHarness : IDisposable
{
    public HubHarness(int seed = 7, Action<StateSpec>? tweak = null, double now = StateSpec.Now, IRequestTransport? transport = null)
    {
        Host = new HeadlessHost((ulong)seed);
        Spec = StateSpec.Fresh(seed, tweak);
        NetworkManager.Transport = transport ?? Server;
        NetworkManager.URL = "http://127.0.0.1:9/quar-nel/";
        var holder = Host.Scenes.Persistent.CreateObject("TM");
        RoutineHost = holder.AddComponent(new HubHost());
        Host.Step();
        ServerClock.Create(() => Host.Time.RealTime);
        ServerClock.SetNow(now);
        // The state's notices reach the interface as they do in every scene with a popup layer.
        InterfaceNotifier.Wire();
        Hub = new UserDataManager(RoutineHost);
        UserDataManager.Instance = Hub;
    }

    public HeadlessHost Host { get; }

    /// <summary>False for a server that never answers: frames then run without waiting for it.</summary>
    public bool WaitsForReplies { get; set; } = true;

    public StateSpec Spec { get; }

    public ScriptedServer Server { get; } = new();

    public Component RoutineHost { get; }

    public UserDataManager Hub { get; }

    /// <summary>The toast on show now, empty when none has been shown.</summary>
    public string Toast => AlertUI.Exists ? AlertUI.Instance.CurrentText : "";

    /// <summary>The analytics events sent, as "NAME WHERE AMOUNT".</summary>
    public List<string> Analytics =>
        [.. ((RecordingAnalytics)SystemServices.For(Host.Loop).Analytics).Events
            .Where(e => e.Parameters.Any(p => p.Name == "WHERE"))
            .Select(e => $"{e.Name} {e.Parameters.First(p => p.Name == "WHERE").Text} {e.Parameters.First(p => p.Name == "AMOUNT").Number}")];

    public UserDataManager Load(UserData? record = null)
    {
        Hub.Load(record);
        return Hub;
    }

    /// <summary>Runs frames, each after the replies of earlier requests have been handed to the main thread.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (WaitsForReplies)
            {
                WaitForRequests();
            }
            Host.Step();
        }
    }

    /// <summary>Waits, without running a frame, until every request sent has reached the server.</summary>
    public void WaitForRequests() => SpinWait.SpinUntil(() => NetworkManager.InFlight == 0, TimeSpan.FromSeconds(10));

    /// <summary>Runs frames until no request is in flight and every reply has been handled.</summary>
    public void Settle()
    {
        for (var i = 0; i < 10 && (NetworkManager.InFlight > 0 || Host.Loop.MainThread.Count > 0 || i == 0); i++)
        {
            Frames();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    public void Dispose() => GameStatics.ResetAll();

    private sealed class HubHost : Component;
}
