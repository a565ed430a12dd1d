/*
 * Shows that a battle depends only on its seed and its input. Trace plays 900 frames with fixed
 * steering and writes the state after each as one line of text, so comparing two strings compares
 * two whole battles, and the first differing line names the frame where they part.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Quarnel.Engine.Input;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class DeterminismTests
{
    [Fact]
    public void Two_runs_with_one_seed_and_the_same_steering_give_the_same_battle_frame_by_frame()
    {
        var first = Trace(11);
        Assert.Equal(first, Trace(11));
        // The trace sees the battle: a different seed gives another one.
        Assert.NotEqual(first, Trace(12));
    }

    // Keys first, then a drag of the joystick around a circle; level-ups take their first card.
    private static string Trace(int seed)
    {
        using var battle = new BattleHarness(seed) { PickUpgrades = true };
        var input = battle.Host.Input;
        var trace = new StringBuilder();
        var down = new Vector2(270f, 700f);
        var last = Vector3.Zero;
        var dragged = 0f;
        battle.Frames(1);
        for (var frame = 0; frame < 900; frame++)
        {
            // D is held for frames 0 to 149 and Up for 100 to 299, so both are down from 100 to
            // 149.
            input.SetKey(Key.D, held: frame < 150);
            input.SetKey(Key.Up, held: frame is >= 100 and < 300);
            if (frame == 300)
            {
                // The press comes one frame before the first move, so the drag starts from a known
                // point.
                input.SetPointer(down, held: true);
            }
            if (frame > 300)
            {
                // At 0.02 radians a frame, the 599 dragged frames make nearly two turns.
                var angle = frame * 0.02f;
                input.MovePointer(down + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120f));
            }
            battle.Frames(1);
            var p = battle.Hero.Transform.Position;
            if (frame > 300)
            {
                // Without this sum, a drag that moved nothing would still give equal traces.
                dragged += Vector3.Distance(last, p);
            }
            last = p;
            var enemies = 0f;
            foreach (var enemy in Enemy.GetAllEnemies())
            {
                // Y counts three times so that a shift from one axis to the other changes the sum.
                enemies += enemy.Transform.Position.X + (enemy.Transform.Position.Y * 3f);
            }
            // R writes floats so that they read back exactly, which lets even a last-digit
            // difference show.
            trace.Append(CultureInfo.InvariantCulture,
                $"{frame} {p.X:R} {p.Y:R} {battle.Run.GetElapsedTime():R} {Enemy.GetAllEnemies().Count} {enemies:R} {Item.FieldCount} {battle.Run.GetExp():R} {battle.Hero.hp} {battle.Run.GetLevel()}\n");
        }
        // The drag walked the hero about ten seconds at its speed.
        Assert.True(dragged > 10f);
        return trace.ToString();
    }
}
