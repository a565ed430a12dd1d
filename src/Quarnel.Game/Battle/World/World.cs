/*
 * Owns a battle from creation to exit. Awake makes the run state and the hero statistics, then
 * StartSequence publishes Instance, lays out the first items and calls StartBattle, which starts
 * the wave loop. Update refreshes the enemy modifiers and drives the clock that the waves wait on.
 * ExitGame stops the battle, returns its pooled objects and loads the lobby. Instance is set later
 * than Data and the statistics, so the hero lookups give null or the origin until StartSequence
 * has set it.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Analytics;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Transitions;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// The battle scene's root: creates the battle's run state and hero statistics, runs the chapter's timeline
/// (start, waves, two boss fights, clear) and leaves for the lobby. Battle objects reach the battle through its
/// statics.
/// </summary>
public sealed partial class World : Component
{
    public const float ZONE_FIGURE = 10f;
    public const float NormalPhysicsStep = 0.035f;
    public const float BossPhysicsStep = 0.02f;

    /// <summary>
    /// Replaced by each Awake; Stat reads it for the whole class.
    /// </summary>
    private static HeroBattleStats? heroStats;

    public Hero? _hero;

    /// <summary>The template name of the batched magnet mover.</summary>
    public string magneticMove = "MagneticMove";

    public int bossCount;
    public int enemyPassCounter;

    /// <summary>Where the end-of-battle line goes; standard output in the game.</summary>
    public static Action<string> EndLine { get; set; } = Console.WriteLine;

    public static World? Instance { get; private set; }

    public static BattleRunState? Data { get; private set; }

    public static bool IsBossFight { get; private set; }

    /// <summary>The arena centre of the current boss fight.</summary>
    public static Vector3 BossZone { get; private set; }

    /// <summary>The name the enemies know <see cref="BossZone"/> by.</summary>
    public static Vector3 BossArenaCenter => BossZone;

    /// <summary>Boss fights started in this battle, as the bosses read it.</summary>
    public static int bossFightCount => Instance?.bossCount ?? 0;

    /// <summary>
    /// Fractions, not percent, refreshed in each Update: a statistic of 20 becomes 0.2.
    /// </summary>
    public static float enemy_move_speed_reduce_per;
    public static float enemy_slow_energy_shield;

    public static HeroBattleStats? GetHeroData() => heroStats;

    public static Hero? GetHero() => Instance?._hero;

    /// <summary>
    /// Falls back to the origin when there is no world, no hero or a destroyed hero, so callers
    /// cannot tell that case from a hero standing at the origin.
    /// </summary>
    public static Vector3 GetHeroPosition() => Instance?._hero is { IsDestroyed: false } hero ? hero.Transform.Position : Vector3.Zero;

    /// <summary>
    /// The division is not rounded: a hero at (25, -5) gives (2.5, -0.5), and ZonePosition scales
    /// that back to (25, -5) with z set to 0.
    /// </summary>
    public static Vector2 Zone => BattleVector.Planar(GetHeroPosition()) / ZONE_FIGURE;

    public static Vector3 ZonePosition => new(Zone * ZONE_FIGURE, 0f);

    protected override void Awake()
    {
        Enemy.InitializeEnemies();
        IsBossFight = false;
        bossCount = 0;
        var chapter = UserDataManager.Instance?.GetBattleData().LastSelected ?? 1;
        // Chapters start at 1: missing user data gives 1, and a stored 0 or less is raised to 1.
        // Data has to exist first, since the statistics on the next line are built for its
        // chapter.
        Data = new BattleRunState(Math.Max(1, chapter));
        heroStats = new HeroBattleStats(Data.GetChapter());
        StaticIntHolder.GameState = GameState.IN_FIGHT;
        Enemy.ClearAccumulatedDamages();
    }

    protected override void Start() => StartRoutine(StartSequence());

    protected override void Update()
    {
        enemy_move_speed_reduce_per = Stat("enemy_move_speed_reduce_per") * 0.01f;
        enemy_slow_energy_shield = Stat("enemy_slow_energy_shield") * 0.01f;
        if (Enemy._target != null)
        {
            // The old value is compared, so counts 0 to 4 pass by and 5 triggers: the enemies
            // update on each sixth Update that has a target.
            if (enemyPassCounter++ >= 5)
            {
                enemyPassCounter = 0;
                Enemy.UpdateEnemies();
            }
        }
        // The clock rests during a boss fight, so the fight does not use up the time of the waves
        // after it.
        if (!IsBossFight)
        {
            Data?.AddTime(Time.DeltaTime);
        }
        TimerUI.OnUpdateTime?.Invoke();
        // Back opens the pause only during play and with no other popup open, so it cannot stack a
        // pause over an upgrade choice or a result.
        if (Loop.Input.BackPressed && !LobbyPresence.IsOpen && StaticIntHolder.GameState == GameState.IN_FIGHT && !PopupManager.IsAnyPopupOpened())
        {
            PopupManager.Open(PopupType.Pause);
        }
    }

    protected override void OnDestroy()
    {
        // Another world may have taken over Instance by now; only the present owner clears it.
        if (Instance == this)
        {
            Instance = null;
        }
        heroStats?._worldStatSystem.Unlink();
    }

    /// <summary>Places the altar.</summary>
    public void SpawnAltar(Vector3 position)
    {
        var altar = Loop.Pools[BattlePools.WorldPool].Spawn("Altar", position);
        altar.Transform.LocalScale = Vector3.One;
        if (InGameTutorial.tutorialMode && InGameTutorial.firstAltarSpawned == 0)
        {
            InGameTutorial.firstAltarPosition = position;
            InGameTutorial.firstAltarSpawned = 1;
        }
    }

    /// <summary>Starts the boss-death routine; the boss's death calls it.</summary>
    public static void OnBossDead(Vector3 bossPosition)
    {
        if (Instance is { } world)
        {
            world.StartRoutine(world.BossDead(bossPosition));
        }
    }

    /// <summary>Leaves the battle for the lobby: stop, freeze, cover the screen, return every battle object, load "Lobby".</summary>
    public static void ExitGame()
    {
        // The state is read before it is overwritten below, since it decides the word: CLEAR gives
        // "clear", STOP_FIGHT "dead", anything else "quit". A second call finds EXIT_FIGHT and
        // prints nothing.
        if (StaticIntHolder.GameState != GameState.EXIT_FIGHT && Data is { } run)
        {
            WriteEndLine(run, StaticIntHolder.GameState == GameState.CLEAR ? "clear" : StaticIntHolder.GameState == GameState.STOP_FIGHT ? "dead" : "quit");
        }
        StaticIntHolder.GameState = GameState.EXIT_FIGHT;
        var world = Instance;
        var loop = GameLoop.Current;
        if (world == null || loop == null)
        {
            return;
        }
        // Routines and tweens stop before the pooled objects go back, so none of them keeps
        // driving an object that has been returned.
        world.StopAllRoutines();
        world._hero?.StopAllRoutines();
        world._hero?._shooter?.StopAllRoutines();
        // Holds the battle still while the screen is being covered; Leave sets the scale back to
        // 1, or the lobby would stay frozen.
        TimeScale.Set(0f);
        loop.Tweens.KillAll();
        if (AlertUI.Exists)
        {
            AlertUI.Hide();
        }
        void Leave()
        {
            foreach (var pool in BattlePools.All)
            {
                loop.Pools.DespawnAll(pool);
            }
            PopupManager.ClearQueue();
            loop.Scenes.LoadAsync(Scenes.Lobby);
            TimeScale.Set(1f);
        }
        // With a transition, Leave is handed over as its callback; without one it runs at once, so
        // the exit does not depend on the transition being there.
        if (Transition.Instance is { IsDestroyed: false } transition)
        {
            transition.Show(Leave);
        }
        else
        {
            Leave();
        }
    }

    /// <summary>Starts the chapter: the wave loop, the hero's battle data, rerolls and start levels.</summary>
    public void StartBattle()
    {
        StartRoutine(WaveLoop());
        if (_hero != null && heroStats != null)
        {
            _hero.InitializeData(heroStats);
        }
        var run = Data!;
        // Truncated to whole rerolls: 2.9 gives 2.
        run.AddRerolls(FloatToInt.Truncate(Stat("reroll_count")));
        var levels = FloatToInt.Truncate(Stat("start_level"));
        // A start_level of 2 adds the experience needed for level 1 and then for level 2; 0 adds
        // none. This follows InitializeData, so the hero has its battle data before the experience
        // arrives.
        for (var level = 1; level <= levels; level++)
        {
            run.AddExp(run.NeedExpOf(level));
        }
        AnalyticsLog.LogEnterChapter(run.GetChapter(), run.GetStartHp(), run.GetStartAttack());
    }

    /// <summary>The batched magnet mover, instantiated at the origin.</summary>
    public MagneticMove SpawnMagneticMove()
    {
        var go = Loop.Templates.Instantiate(magneticMove);
        go.Transform.Position = Vector3.Zero;
        // The template must carry a MagneticMove component, as the result is handed out without a
        // null check.
        return go.GetComponent<MagneticMove>()!;
    }

    /// <summary>Opens the chapter result, marked as a clear or a defeat.</summary>
    public static void OpenResult(bool cleared)
    {
        if (!PopupManager.Exists)
        {
            return;
        }
        // The outcome is set before the popup opens, with 1 for a clear and 0 for a defeat.
        if (PopupManager.Instance.GetPopup(PopupType.ChapterResult) is PopupChapterResult result)
        {
            result.SetResult(cleared ? 1 : 0);
        }
        PopupManager.Open(PopupType.ChapterResult);
    }

    /// <summary>Logs the chapter exit with the battle's numbers.</summary>
    public static void LogExit(BattleRunState run, string result) =>
        AnalyticsLog.LogExitChapter(run.GetChapter(), result, run.GetKillCount(), run.GetGold(), run.GetDeathCount(),
            run.GetTakenUpgradeIds(), run.GetLevel(), (int)run.GetElapsedTime(), run.GetStartHp(), run.GetStartAttack());

    /// <summary>The one line each ended battle prints.</summary>
    public static string EndLineOf(BattleRunState run, string result) =>
        string.Create(CultureInfo.InvariantCulture,
            $"battle chapter {run.GetChapter()} result {result} time {run.GetElapsedTime():0.0} kills {run.GetKillCount()} level {run.GetLevel()}");

    private static void WriteEndLine(BattleRunState run, string result) => EndLine(EndLineOf(run, result));

    private IEnumerator<Wait> StartSequence()
    {
        if (PopupManager.Exists)
        {
            foreach (var kind in (ReadOnlySpan<PopupType>)[PopupType.Upgrade, PopupType.UpgradeBonus, PopupType.Altar, PopupType.Revive, PopupType.Pause])
            {
                PopupManager.Instance.GetPopup(kind);
            }
        }
        Item.ClearField();
        Enemy.InitializeEnemies();
        // A battle that ended in a boss fight leaves the shorter boss step behind, so it is set
        // back here.
        Loop.Time.FixedStep = NormalPhysicsStep;
        PopupAltar.ResetAltar();
        // Must come before the hero's position is read below, because GetHeroPosition goes through
        // Instance and would give the origin.
        Instance = this;
        UserDataManager.Instance?.GetGamePlayData().AddValue("game_play_count", 1);

        var min = SpecDataManager.GetOptionInt("FIRST_SPAWN_POINT_MIN_1");
        var max = SpecDataManager.GetOptionInt("FIRST_SPAWN_POINT_MAX_1");
        var hero = GetHeroPosition();
        for (var i = 0; i < 12; i++)
        {
            var direction = BattleVector.Normalized(BattleRandom.InsideUnitCircle());
            var spread = BattleRandom.InsideUnitCircle();
            // A direction of length 2.2 plus a spread of up to 2 puts the twelve points about 0.2
            // to 4.2 units from the hero, in a loose ring.
            var at = hero + new Vector3((direction * 2.2f) + (spread * 2f), 0f);
            ItemSpawner.Spawn(new FieldItemData(FieldItemType.Point, BattleRandom.Range(min, max)), at);
        }

        SoundManager.Instance.PlayBGM("bgm_game");
        var chapter = Data!.GetChapter();
        if (chapter > 1)
        {
            SpawnAltar(hero + new Vector3(0f, 2f, 0f));
        }
        if (Transition.Instance is { IsDestroyed: false } transition && Transition.Hided)
        {
            transition.Hide(null);
        }
        StartBattle();

        // The waves are already running by now; only the opening line waits.
        yield return Wait.Seconds(2.5);
        GameEventManager.Instance.SendEvent(GameEvent.SPEECH, Localization.Get(OpeningSpeechKey(chapter)));
    }

    /// <summary>The opening line's key for a chapter.</summary>
    public static string OpeningSpeechKey(int chapter)
    {
        var c = chapter;
        // Lines repeat in cycles of 12: chapter 14 uses those of 2, and 24 has remainder 0 and
        // uses those of 12.
        if (c > 12)
        {
            c = chapter % 12;
            if (c == 0)
            {
                c = 12;
            }
        }
        if (chapter % 12 == 1)
        {
            return string.Create(CultureInfo.InvariantCulture, $"speech_game_start_{c}_{BattleRandom.Range(1, 5)}");
        }
        // About three draws in ten borrow a line of chapter 1; the rest use the chapter's own.
        // Chapters 1, 13 and 25 have returned above, as their own lines are those of chapter 1.
        return BattleRandom.Range(0f, 1f) > 0.7f
            ? string.Create(CultureInfo.InvariantCulture, $"speech_game_start_1_{BattleRandom.Range(1, 5)}")
            : string.Create(CultureInfo.InvariantCulture, $"speech_game_start_{c}_{BattleRandom.Range(1, 3)}");
    }

    /// <summary>
    /// Gives 0 while no statistics exist, so callers need no check of their own.
    /// </summary>
    private static float Stat(string key) => heroStats?.GetStat(key) ?? 0f;

    internal static void ResetStatics()
    {
        Instance = null;
        Data = null;
        heroStats = null;
        IsBossFight = false;
        BossZone = default;
        enemy_move_speed_reduce_per = 0f;
        enemy_slow_energy_shield = 0f;
        EndLine = Console.WriteLine;
    }

    private static class Scenes
    {
        public const string Lobby = "Lobby";
    }
}
