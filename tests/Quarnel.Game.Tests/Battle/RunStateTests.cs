/*
 * Runs a harness battle for a set number of logic frames or seconds and compares the run's
 * counters, a sprite's frame order and the camera's view with exact values. The harness has to
 * exist first, since the hand-made BattleRunState objects take their bonuses and level needs from
 * the battle's world and tables. Hero data, game events and the published view size are reached
 * through statics, so the class joins a shared xUnit collection, whose tests do not run in
 * parallel with one another. A logic frame is a sixtieth of a second, which the frame counts below
 * rely on.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

/// <summary>The battle's run record, the frame animation and the hero camera.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RunStateTests
{
    [Fact]
    public void A_run_starts_at_level_one_and_gains_pass_through_the_acquisition_bonuses()
    {
        using var battle = ItemTests.Field();
        var stats = World.GetHeroData()!._worldStatSystem;
        stats.Add("exp_acquisition_increase_per", 50f);
        stats.Add("gold_acquisition_increase_per", 25f);
        var run = new BattleRunState(1);
        Assert.Equal((1, 0f, 1, 0, 0, true), (run.GetLevel(), run.GetExp(), run.GetReviveCount(), run.GetExtraRevives(), run.GetRerollCount(), run.firstChoice));

        // Ten points with 50 per cent more give 15. Three gold with 25 per cent more give 3.75,
        // and the whole-number balance shows 3: the fraction is cut off, not rounded.
        run.AddExp(10);
        run.AddGold(3);
        Assert.Equal((15f, 3), (run.GetExp(), run.GetGold()));
        run.AppendUpgradeId(5);
        run.AppendUpgradeId(1003);
        run.AppendUpgradeId(5);
        Assert.Equal("5,1003,5", run.GetTakenUpgradeIds());
    }

    [Fact]
    public void Levels_take_their_need_from_the_chapters_curve_and_past_its_end_keep_the_last_need()
    {
        using var battle = new BattleHarness();
        battle.Frames(1);
        // The fixture's curve: level n needs 5 n, up to level 30.
        var run = new BattleRunState(1);
        // The three points are cleared by LevelUp instead of carried over, and the need becomes 5
        // × 2 = 10.
        run.AddExp(3);
        run.LevelUp();
        Assert.Equal((2, 0f, 10), (run.GetLevel(), run.GetExp(), run.GetNeedExp()));
        run.LevelUp();
        // From level 3, granting two levels adds the needs of levels 3 and 4 as experience, and
        // the 35 points stay in the counter.
        run.GrantLevels(2);
        Assert.Equal(15f + 20f, run.GetExp());
        Assert.Equal(150, run.NeedExpOf(30));
        Assert.Equal(150, run.NeedExpOf(31));
    }

    [Theory]
    [InlineData(false, false, new int[0], "1 2 3 3 3 3")]
    [InlineData(true, false, new int[0], "1 2 3 0 1 2")]
    [InlineData(true, true, new int[0], "0 0 0 0 0 0")]
    [InlineData(true, false, new[] { 2, 3 }, "3 2 3 2 3 2")]
    public void Frames_step_on_their_pace_looping_holding_locked_or_through_the_stop_frames(bool loop, bool locked, int[] stopFrames, string shown)
    {
        using var battle = ItemTests.Field();
        var texture = new Texture("frames", 4, 4);
        var sprites = Enumerable.Range(0, 4).Select(i => new Sprite(i.ToString(System.Globalization.CultureInfo.InvariantCulture), texture)).ToArray();
        var go = battle.Host.Loop.Scenes.Active!.CreateObject("Animated");
        var renderer = go.AddComponent<SpriteRenderer>();
        var sequence = go.AddComponent<SpriteSequence>();
        // A frame lasts 0.05 s, three logic frames.
        sequence.speed = 5f / 3f;
        sequence.stopFrames = stopFrames;
        sequence.SetStop(stopFrames.Length > 0);
        sequence.SetLocked(locked);
        sequence.SetSprites(sprites, loop);
        // One logic frame already takes the first step, so an unlocked sequence is first seen on
        // sprite 1, not 0.
        battle.Frames(1);
        var seen = new List<string> { renderer.Sprite!.Name };
        for (var i = 0; i < 5; i++)
        {
            battle.Frames(3);
            seen.Add(renderer.Sprite!.Name);
        }
        Assert.Equal(shown, string.Join(" ", seen));

        // A pace of zero holds the frame until it is positive again.
        sequence.speed = 0f;
        // These nine frames let a step already under way finish. At the old pace the next nine
        // would make three steps, which land on another sprite in both looping cases, so an equal
        // sprite there proves the hold.
        battle.Frames(9);
        var held = renderer.Sprite;
        battle.Frames(9);
        Assert.Same(held, renderer.Sprite);
    }

    [Fact]
    public void A_zoom_publishes_the_final_view_at_once_while_the_camera_eases_toward_it_and_it_follows_the_hero()
    {
        using var battle = ItemTests.Field();
        var camera = battle.Host.Loop.FindComponent<HeroCamera>()!;
        var changes = 0;
        void Changed() => changes++;
        HeroCamera.OnEventHeroCamChanged += Changed;
        try
        {
            var start = camera.cam!.OrthographicSize;
            GameEventManager.Instance.SendEvent(GameEvent.ZOOM_OUT);
            Assert.Equal((16f, 16f * Camera2D.Aspect, 1), (HeroCamera.Height, HeroCamera.Width, changes));
            battle.Seconds(0.5);
            // The orthographic size is half the view height, so the goal is 8 for a height of 16.
            // The margins exclude both ends, which proves the camera is still on its way.
            Assert.InRange(camera.cam.OrthographicSize, Math.Min(start, 8f) + 0.01f, Math.Max(start, 8f) - 0.01f);
            // A zoom in the middle of another takes over from where the camera is.
            GameEventManager.Instance.SendEvent(GameEvent.ZOOM_IN);
            Assert.Equal((14f, 2), (HeroCamera.Height, changes));
            battle.Seconds(1.1);
            Assert.Equal(7f, camera.cam.OrthographicSize, 4);
        }
        finally
        {
            // The event is static and outlives the battle, so the handler must come off even when
            // an assertion fails.
            HeroCamera.OnEventHeroCamChanged -= Changed;
        }
        battle.PlaceHero(new Vector3(30f, -7f, 0f));
        battle.Frames(1);
        Assert.Equal(new Vector2(30f, -7f), BattleVector.Planar(camera.Transform.Position));
    }
}
