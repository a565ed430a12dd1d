using System.Globalization;
using System.Numerics;
using System.Text;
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
        Assert.Equal(Trace(11), Trace(11));
    }

    private static string Trace(int seed)
    {
        using var battle = new BattleHarness(seed);
        var trace = new StringBuilder();
        battle.Frames(1);
        for (var frame = 0; frame < 900; frame++)
        {
            var angle = frame * 0.01f;
            battle.Hero.Move(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            battle.Frames(1);
            var p = battle.Hero.Transform.Position;
            trace.Append(CultureInfo.InvariantCulture, $"{frame} {p.X:R} {p.Y:R} {battle.Run.GetElapsedTime():R} {Enemy.GetAllEnemies().Count} {Item.FieldCount} {battle.Run.GetExp():R}\n");
        }
        return trace.ToString();
    }
}
