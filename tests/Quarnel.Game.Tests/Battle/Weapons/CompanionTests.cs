using System.Numerics;
using global::Quarnel.Game.Battle.Weapons;
using global::Quarnel.Game.Battle.World;
using Quarnel.Engine.Objects;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle.Weapons;

/// <summary>The hero's companions: the satellite ring's on and off cycle and the cannon's cycle.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CompanionTests
{
    private static List<T> Active<T>(WeaponHarness h) where T : class
    {
        var scene = h.Battle.Host.Loop.Scenes.Active!;
        var found = new List<T>();
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i) is { ActiveSelf: true } root && root.GetComponent<T>() is Component { IsActiveAndEnabled: true } and T t)
            {
                found.Add(t);
            }
        }
        return found;
    }

    private static int Shown(WeaponHarness h) => h.Battle.Hero._satelliteBullets.Count(s => s.GameObject.ActiveSelf);

    [Fact]
    public void The_ring_shows_its_count_for_its_on_time_hides_for_its_off_time_and_a_locked_entry_shows_none()
    {
        using var h = new WeaponHarness();
        // Four satellites, five seconds on, one off.
        var entry = h.Grant(WeaponKind.Satellite);
        h.Frames(1);
        Assert.Equal(4, Shown(h));
        h.Seconds(4.9);
        Assert.Equal(4, Shown(h));
        h.Seconds(0.2);
        Assert.Equal(0, Shown(h));
        h.Seconds(1);
        Assert.Equal(4, Shown(h));

        entry.Lock();
        h.Shooter.UpdateShot();
        h.Frames(1);
        Assert.Equal(0, Shown(h));
        h.Seconds(6);
        Assert.Equal(0, Shown(h));
    }

    [Fact]
    public void Cannons_stand_around_the_hero_each_cycle_and_a_restart_first_waits_out_the_cycle_under_way()
    {
        using var h = new WeaponHarness();
        h.Battle.PlaceHero(new Vector3(3f, 1f, 0f));
        // Two cannons 1.5 from the hero; three seconds of fire and one of rest.
        h.Grant(WeaponKind.Cannon);
        h.Frames(1);
        var cannons = Active<Cannon>(h);
        Assert.Equal(2, cannons.Count);
        Assert.Equal([new Vector2(1.5f, 1f), new Vector2(4.5f, 1f)],
            cannons.Select(c => BattleVector.Planar(c.Transform.Position)).Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).OrderBy(p => p.X));

        h.Seconds(1);
        h.Grant(WeaponKind.Cannon, 2);
        var restartedAt = h.Now;
        // The old cycle's cannons stand until they have shrunk away; the next ones are the restart's.
        var firstAt = 0.0;
        var gone = false;
        Assert.True(h.Battle.RunUntil(() =>
        {
            var standing = Active<Cannon>(h).Count;
            gone |= standing == 0;
            if (gone && standing > 0)
            {
                firstAt = h.Now;
            }
            return firstAt > 0.0;
        }, 6));
        Assert.Equal(2, Active<Cannon>(h).Count);
        // The cycle began one second before the restart and lasts four.
        Assert.InRange(firstAt - restartedAt, 2.9, 3.1);
    }
}
