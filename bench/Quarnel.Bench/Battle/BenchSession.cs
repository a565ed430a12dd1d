using System.Text;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Server.Spec;

namespace Quarnel.Bench.Battle;

/// <summary>What every scene bench starts from: the authored specification and a new player on a server that keeps nothing.</summary>
internal static class BenchSession
{
    // 2026-01-01 10:00:00 UTC: the player's clock.
    public const double Now = 1767261600000;

    private static readonly Lazy<string> Record = new(() =>
        Encoding.UTF8.GetString(SpecAssembler.Assemble(Path.Combine(AppContext.BaseDirectory, "Data")).RecordJson));

    /// <summary>Applies the specification as the server serves it and builds every start-up table from it.</summary>
    public static void ApplySpec()
    {
        var spec = SpecTables.Parse(Record.Value);
        SpecDataManager.ApplySpec(spec);
        SpecDataManager.InitializeOptionValues(spec);
        foreach (var (_, build) in StartupTableBuilders.Builders)
        {
            build();
        }
    }

    /// <summary>A new player on <paramref name="host"/>, its clock at <see cref="Now"/>; steps the host once.</summary>
    public static UserDataManager LoadNewPlayer(HeadlessHost host)
    {
        NetworkManager.Transport = new BenchTransport();
        NetworkManager.URL = "http://127.0.0.1:9/quar-nel/";
        var holder = host.Scenes.Persistent.CreateObject("TM");
        var routines = holder.AddComponent(new Holder());
        host.Step();
        ServerClock.Create(() => host.Time.RealTime);
        ServerClock.SetNow(Now);
        var hub = new UserDataManager(routines);
        UserDataManager.Instance = hub;
        hub.Load(null);
        return hub;
    }

    private sealed class Holder : Component;
}
