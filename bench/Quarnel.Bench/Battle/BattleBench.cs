using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Scenes;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Bench.Battle;

/// <summary>
/// A real battle on a headless host: the authored specification, a new player, the "Game" scene built as the game
/// builds it and started. The chapter's own waves are stopped and the hero cannot die, so the parts of a scenario
/// decide the load; the level curve is out of reach, so no level-up choice stops the battle.
/// </summary>
public sealed class BattleBench : IDisposable
{
    public BattleBench(ulong seed)
    {
        Host = new HeadlessHost(seed);
        BenchSession.ApplySpec();
        foreach (var record in ChapterLevelTable.GetForChapter(1).records)
        {
            record.need_exp = int.MaxValue / 4;
        }
        Waves = [.. EnemyWave.GetForChapter(1).Where(w => w.spawn_id is > 0 and < 101)];

        Hub = BenchSession.LoadNewPlayer(Host);
        // A returning player's battle: the first battle's tutorial would stop the game to teach it.
        Hub.GetGamePlayData().SetValue(InGameTutorial.Counter, 1);

        Host.Scenes.Register(GameScene.Name, GameScene.Build);
        Host.Scenes.Register(LobbyScene.Name, LobbyScene.Build);
        Host.LoadScene(GameScene.Name);
        if (!Host.RunUntil(() => World.Instance != null && Enemy._target != null, 120))
        {
            throw new InvalidOperationException("the battle did not start");
        }
        World = World.Instance!;
        Hero = World._hero!;
        World.StopAllRoutines();
        Enemy.RemoveAllEnemies();
        Hero.isInvincible = true;
    }

    public HeadlessHost Host { get; }

    public GameLoop Loop => Host.Loop;

    public UserDataManager Hub { get; }

    public World World { get; }

    public Hero Hero { get; }

    /// <summary>The ordinary (non-boss, non-goblin) waves of chapter 1, the kinds a crowd is made of.</summary>
    public IReadOnlyList<EnemyWave> Waves { get; }

    /// <summary>Frames stepped since the battle started.</summary>
    public long Frame { get; private set; }

    public void Step()
    {
        Host.Step();
        Frame++;
    }

    public void Dispose() => GameStatics.ResetAll();
}
