/*
 * Feeds keys and pointer positions into the host's input, steps frames and checks how far and
 * which way the hero walks. Keyboard, touch joystick and the Escape key are covered, each in a
 * fresh quiet battle. Input set by a test stays held until the test releases it and takes effect
 * when frames run, so every check comes after a few frames.
 */
using System.Numerics;
using Quarnel.Engine.Input;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class InputTests
{
    private static BattleHarness Battle()
    {
        var battle = ItemTests.Field();
        battle.Frames(1);
        return battle;
    }

    private static InputController Joystick(BattleHarness battle) =>
        battle.Host.Loop.FindComponent<InputController>()!;

    /// <summary>
    /// The D and W case expects a unit direction of about (0.707, 0.707) and the same distance as
    /// one key, so a diagonal walk is not faster.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, 1, 0)]
    [InlineData(new[] { Key.D }, 1, 0)]
    [InlineData(new[] { Key.Left }, -1, 0)]
    [InlineData(new[] { Key.A }, -1, 0)]
    [InlineData(new[] { Key.Up }, 0, 1)]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.Down }, 0, -1)]
    [InlineData(new[] { Key.S }, 0, -1)]
    [InlineData(new[] { Key.D, Key.W }, 1, 1)]
    public void Arrows_and_wasd_walk_the_hero_at_its_own_speed(Key[] keys, int x, int y)
    {
        using var battle = Battle();
        var start = battle.Hero.Transform.Position;
        foreach (var key in keys)
        {
            battle.Host.Input.SetKey(key, held: true);
        }
        battle.Seconds(0.5);
        foreach (var key in keys)
        {
            battle.Host.Input.SetKey(key, held: false);
        }
        var moved = BattleVector.Planar(battle.Hero.Transform.Position - start);
        var expected = Vector2.Normalize(new Vector2(x, y));
        Assert.Equal(expected.X, BattleVector.Normalized(moved).X, 3);
        Assert.Equal(expected.Y, BattleVector.Normalized(moved).Y, 3);
        // Half a second at the hero's speed, give or take the frame the key is first read in.
        Assert.InRange(moved.Length(), battle.Hero.GetMoveSpeed() * (0.5f - (2f / 60f)), battle.Hero.GetMoveSpeed() * 0.5f + 0.001f);
        var stopped = battle.Hero.Transform.Position;
        battle.Frames(10);
        Assert.Equal(stopped, battle.Hero.Transform.Position);
    }

    [Fact]
    public void A_drag_places_the_base_under_the_finger_clamps_the_knob_at_256_and_walks_the_hero_its_way()
    {
        using var battle = Battle();
        var input = battle.Host.Input;
        var joystick = Joystick(battle);
        var down = new Vector2(200f, 500f);
        // The first touch fixes the base of the joystick, and later offsets are measured from it.
        // The two frames have to run before the pointer moves, or there would be no base to drag
        // away from.
        input.SetPointer(down, held: true);
        battle.Frames(2);
        Assert.True(joystick.pressed);
        Assert.True(joystick.outCircle!.GameObject.ActiveSelf);
        // A touch that does not move moves nothing.
        var start = battle.Hero.Transform.Position;
        battle.Frames(10);
        Assert.Equal(start, battle.Hero.Transform.Position);

        // The drag is long enough to pass the knob's limit, so the offset length must equal the
        // radius and not grow with the 400 pixels.
        input.MovePointer(down + new Vector2(0f, -400f));
        battle.Frames(2);
        Assert.Equal(InputController.Radius, joystick.KnobOffset.Length(), 2);
        // Screen y grows downward: the drag goes up the screen, and so do the knob and the hero.
        Assert.Equal(1f, BattleVector.Normalized(joystick.KnobOffset).Y, 3);
        var before = battle.Hero.Transform.Position;
        battle.Seconds(0.5);
        var moved = BattleVector.Planar(battle.Hero.Transform.Position - before);
        Assert.Equal(1f, BattleVector.Normalized(moved).Y, 3);
        Assert.Equal(battle.Hero.GetMoveSpeed() * 0.5f, moved.Length(), 1);

        input.SetPointer(down + new Vector2(0f, -400f), held: false);
        battle.Frames(2);
        Assert.False(joystick.pressed);
        Assert.False(joystick.outCircle.GameObject.ActiveSelf);
        var lifted = battle.Hero.Transform.Position;
        battle.Frames(10);
        Assert.Equal(lifted, battle.Hero.Transform.Position);
    }

    [Fact]
    public void Offsets_inside_the_dead_zone_move_nothing()
    {
        using var battle = Battle();
        var input = battle.Host.Input;
        var joystick = Joystick(battle);
        var down = new Vector2(300f, 600f);
        input.SetPointer(down, held: true);
        battle.Frames(2);
        // Measure how many base units one screen pixel is, then drag to 15 and to 17 units.
        input.MovePointer(down + new Vector2(40f, 0f));
        battle.Frames(2);
        var unitsPerPixel = joystick.KnobOffset.Length() / 40f;
        Assert.True(unitsPerPixel > 0f);

        input.MovePointer(down + new Vector2(15f / unitsPerPixel, 0f));
        battle.Frames(2);
        // The measuring drag has already walked the hero, so the reference position is taken after
        // two frames at 15 units. From there 15 units must not move the hero and 17 must, which
        // puts the edge of the dead zone between them.
        var start = battle.Hero.Transform.Position;
        battle.Frames(10);
        Assert.Equal(start, battle.Hero.Transform.Position);

        input.MovePointer(down + new Vector2(17f / unitsPerPixel, 0f));
        battle.Frames(10);
        Assert.True(battle.Hero.Transform.Position.X > start.X);
    }

    [Fact]
    public void Escape_opens_the_pause_only_while_playing_with_no_popup_open()
    {
        using var battle = Battle();
        void Escape()
        {
            // Press and release each get a frame of their own, so that the next call counts as a
            // new press.
            battle.Host.Input.SetKey(Key.Escape, held: true);
            battle.Frames(1);
            battle.Host.Input.SetKey(Key.Escape, held: false);
            battle.Frames(1);
        }

        PopupManager.Open(PopupType.Altar);
        battle.Frames(1);
        Escape();
        Assert.False(PopupManager.Instance.IsPopupOpened(PopupType.Pause));
        PopupManager.Instance.CloseAll();
        // Closing takes some frames; without this wait the Altar popup could still count as open
        // and hide the reason for the next result.
        battle.Frames(30);
        Assert.False(PopupManager.IsAnyPopupOpened());

        // With no popup left, the game state is the one thing that can hold back the pause here.
        StaticIntHolder.GameState = GameState.STOP_FIGHT;
        Escape();
        Assert.False(PopupManager.IsAnyPopupOpened());

        StaticIntHolder.GameState = GameState.IN_FIGHT;
        Escape();
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.Pause));
    }
}
