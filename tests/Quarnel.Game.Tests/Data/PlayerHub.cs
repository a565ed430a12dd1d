using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.State;

namespace Quarnel.Game.Tests.Data;

/// <summary>
/// A new player on a headless host, over the authored data, for driving the game's own grant paths. No frame
/// runs after the load, so nothing is ever sent to a server.
/// </summary>
internal sealed class PlayerHub : IDisposable
{
    /// <summary>2026-01-01 10:00:00 UTC.</summary>
    public const double Now = 1767261600000;

    private static readonly string[] CeilingMarks =
    [
        "massive_gold_acquisition", "massive_jewel_acquisition", "massive_energy_acquisition",
        "massive_normal_scroll_acquisition", "massive_rare_scroll_acquisition", "massive_epic_scroll_acquisition",
    ];

    public PlayerHub()
    {
        // A new host resets every game static, so the data is loaded after it.
        var host = new HeadlessHost(7);
        Data = SpecData.Load();
        var holder = host.Scenes.Persistent.CreateObject("TM");
        var routines = holder.AddComponent(new Holder());
        host.Step();
        ServerClock.Create(() => host.Time.RealTime);
        ServerClock.SetNow(Now);
        Hub = new UserDataManager(routines);
        UserDataManager.Instance = Hub;
        Hub.Load(null);
    }

    public SpecData Data { get; }

    public UserDataManager Hub { get; }

    public CurrencyData Wallet => Hub.GetCurrencyData();

    /// <summary>The ceiling marks a refused grant has set, and clears them for the next grant.</summary>
    public string TakeCeilingMarks()
    {
        var counters = Hub.GetGamePlayData();
        var set = CeilingMarks.Where(m => counters.GetValueOrDefault(m, 0) != 0).ToList();
        foreach (var mark in set)
        {
            counters.SetValue(mark, 0);
        }

        return string.Join(", ", set);
    }

    public void Dispose() => GameStatics.ResetAll();

    private sealed class Holder : Component;
}
