using BenchmarkDotNet.Attributes;
using Quarnel.Bench.Battle;
using Quarnel.Bench.Rendering;
using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Game.Core;
using Quarnel.Game.Scenes;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Bench.Lobby;

/// <summary>
/// The lobby on a headless host with the authored specification and a returning player whose tabs are all open:
/// a steady frame's logic step and its draw submission into a recording backend, and a switch between two tabs
/// already visited (with the frame that shows it).
/// </summary>
[MemoryDiagnoser]
public class LobbyFrameBench
{
    private HeadlessHost host = null!;
    private LobbyBottom bottom = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1);
        BenchSession.ApplySpec();
        var hub = BenchSession.LoadNewPlayer(host);
        var counters = hub.GetGamePlayData();
        counters.SetValue("game_play_count", 1);
        counters.SetValue("equipment_acquisition", 1);
        foreach (var tab in new[] { 1, 3, 4 })
        {
            counters.SetValue("lobby_tab_tutorial_" + tab, 1);
        }
        hub.GetProfileData().Level = 5;
        for (var chapter = 1; chapter <= 3; chapter++)
        {
            hub.GetBattleData().RecordResult(chapter, 600, 1, 1);
        }
        hub.GetCurrencyData().energy.Spend(3);

        RecordingLoop.Attach(host.Loop);
        host.Scenes.Register(LobbyScene.Name, LobbyScene.Build);
        host.LoadScene(LobbyScene.Name);
        bottom = host.Loop.FindComponent<LobbyBottom>()!;
        Frame();
        // Every tab visited once, then a few seconds for the badges' pulses and the refill countdown to settle.
        for (var tab = 0; tab < 5; tab++)
        {
            bottom.OnClick(tab);
            Frame();
        }
        bottom.OnClick((int)LobbyScreenType.Battle);
        for (var i = 0; i < 300; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => GameStatics.ResetAll();

    [Benchmark]
    public void Step() => host.Loop.Step(GameTime.DefaultFrameStep);

    [Benchmark]
    public void Render() => host.Loop.Render();

    /// <summary>To the equipment tab and back, each with the frame that shows it.</summary>
    [Benchmark]
    public void SwitchTabs()
    {
        bottom.OnClick((int)LobbyScreenType.Equipment);
        Frame();
        bottom.OnClick((int)LobbyScreenType.Battle);
        Frame();
    }

    private void Frame()
    {
        host.Loop.Step(GameTime.DefaultFrameStep);
        host.Loop.Render();
    }
}
