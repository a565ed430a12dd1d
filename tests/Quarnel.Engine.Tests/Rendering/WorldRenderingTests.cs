/*
 * Checks how world objects become draw commands: position, size, order, culling and the choice of
 * sprite. World creates a UiFixture with an orthographic camera, Sprite adds renderers to its
 * scene, and a call to Step produces the frame whose World list is then inspected. Commands are
 * recognised by their source region, which Region and Name look up from the sprite content. A
 * change to an object shows in the list after the next Step.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tests.UI;

namespace Quarnel.Engine.Tests.Rendering;

public class WorldRenderingTests
{
    private static (UiFixture F, Camera2D Cam) World()
    {
        var f = new UiFixture();
        var cam = new GameObject("Camera");
        var c = cam.AddComponent<Camera2D>();
        c.OrthographicSize = 8f;   // 16 units tall: 60 window pixels per unit at 960 pixels
        f.Scene.Add(cam);
        return (f, c);
    }

    private static SpriteRenderer Sprite(UiFixture f, string name, Vector2 at, int layer = 0, int order = 0)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = RenderWorld.Of(f.Loop).Content.GetSprite(name);   // 96 px at 96 px per unit: 1 unit
        r.SortingLayer = layer;
        r.SortingOrder = order;
        go.Transform.LocalPosition = new Vector3(at, 0);
        f.Scene.Add(go);
        return r;
    }

    private static Rect Region(UiFixture f, string name) => RenderWorld.Of(f.Loop).Content.GetSprite(name).Region;

    /// <summary>
    /// Maps a source region back to a sprite name. Single throws when no name or more than one
    /// matches, so the four sprites must have distinct regions.
    /// </summary>
    private static string Name(UiFixture f, Rect source) =>
        new[] { "early0", "early1", "late0", "late1" }.Single(n => Region(f, n) == source);

    /// <summary>
    /// B is added first but drawn last because of its higher layer. A and C tie on layer and order,
    /// so they keep the order in which they were added.
    /// </summary>
    [Fact]
    public void World_units_are_y_up_around_the_camera_and_sprites_sort_by_layer_and_order()
    {
        var (f, cam) = World();
        Sprite(f, "B", new Vector2(2, 3), layer: 1);
        Sprite(f, "A", new Vector2(0, 0), layer: 0, order: 5);
        Sprite(f, "C", new Vector2(-1, -2), layer: 0, order: 5);
        cam.Transform.LocalPosition = new Vector3(1, 1, 0);
        f.Step();

        var cmds = f.Frame.World.ToArray();
        Assert.Equal([Region(f, "A"), Region(f, "C"), Region(f, "B")], cmds.Select(c => c.Source));
        // (2, 3) is one unit right of and two above the camera at (1, 1): 60 px per unit from the centre (270, 480).
        Assert.Equal(new Vector2(270 + 60, 480 - 120), cmds[2].Position);
        Assert.Equal(new Vector2(60, 60), cmds[2].Size);
        // The origin is half the size, so the sprite is centred on its position and rotates about
        // its middle.
        Assert.Equal(new Vector2(30, 30), cmds[2].Origin);
    }

    /// <summary>
    /// Mirroring travels in the sign of the source rectangle, while the size stays positive: scales
    /// 2 and -1 at 60 pixels per unit give 120 by 60.
    /// </summary>
    [Fact]
    public void Flips_negative_scale_and_rotation_reach_the_draw_command()
    {
        var (f, _) = World();
        var r = Sprite(f, "Hero", Vector2.Zero);
        r.FlipX = true;
        r.Transform.LocalScale = new Vector3(2, -1, 1);
        r.Transform.LocalRotation = 90;
        f.Step();
        var c = f.Frame.World[0];
        Assert.True(c.Source.Width < 0);    // flip x
        Assert.True(c.Source.Height < 0);   // negative y scale mirrors vertically
        Assert.Equal(new Vector2(120, 60), c.Size);
        Assert.Equal(-90f, c.Rotation);     // counter-clockwise in the world is clockwise on screen
    }

    /// <summary>
    /// In the first step Off lies at the centre of the view, so being disabled is what hides it,
    /// while Far is enabled but 40 units away. Moving the target to x = 39 brings Far within one
    /// unit of the centre.
    /// </summary>
    [Fact]
    public void Off_screen_and_disabled_sprites_are_not_drawn_and_the_camera_follows()
    {
        var (f, cam) = World();
        var far = Sprite(f, "Far", new Vector2(40, 0));
        var off = Sprite(f, "Off", Vector2.Zero);
        off.Enabled = false;
        var hero = new GameObject("Hero");
        f.Scene.Add(hero);
        cam.Target = hero.Transform;
        f.Step();
        Assert.Equal(0, f.Frame.World.Count);

        hero.Transform.LocalPosition = new Vector3(39, 0.5f, 0);
        f.Step();
        // The camera reaches its target within the same step, with no easing.
        Assert.Equal(new Vector2(39, 0.5f), cam.ViewCenter);
        Assert.Equal(1, f.Frame.World.Count);
        Assert.Equal(Region(f, "Far"), f.Frame.World[0].Source);
        _ = far;
    }

    [Fact]
    public void Particles_and_lines_draw_in_the_world_pass()
    {
        var (f, _) = World();
        var go = new GameObject("Fx");
        var p = go.AddComponent<ParticleEmitter>();
        // With no steady emission, the particle count comes from Burst alone.
        p.Rate = 0;
        p.LifetimeMin = p.LifetimeMax = 0.5f;
        var line = go.AddComponent<LineRenderer>();
        line.SetPoints([new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1)]);
        f.Scene.Add(go);
        // Lets the new object enter the scene before the burst is requested.
        f.Step();
        p.Burst(10);
        f.Step();
        Assert.Equal(10, p.AliveCount);
        // Ten particles plus two segments between the three line points.
        Assert.Equal(12, f.Frame.World.Count);
        // Forty more frames outlast the half-second lifetime, which leaves the two line segments.
        f.Step(40);
        Assert.Equal(0, p.AliveCount);
        Assert.Equal(2, f.Frame.World.Count);
    }

    [Fact]
    public void Particles_without_a_sprite_draw_the_worlds_default_particle_and_their_own_over_it()
    {
        var (f, _) = World();
        var content = RenderWorld.Of(f.Loop).Content;
        var go = new GameObject("Fx");
        var p = go.AddComponent<ParticleEmitter>();
        p.Rate = 0;
        f.Scene.Add(go);
        f.Step();
        // One particle lives through the rest of the test. Its look changes between steps without
        // a new burst, so the sprite is chosen when drawing, not when emitting: first none, then
        // the world's default, then the emitter's own.
        p.Burst(1);
        f.Step();
        Assert.Null(f.Frame.World[0].Texture);
        var dot = content.GetSprite("dot");
        RenderWorld.Of(f.Loop).DefaultParticle = dot;
        f.Step();
        Assert.Same(dot.Texture, f.Frame.World[0].Texture);
        Assert.Equal(dot.Region, f.Frame.World[0].Source);
        var own = content.GetSprite("spark", "other");
        p.Sprite = own;
        f.Step();
        Assert.Same(own.Texture, f.Frame.World[0].Texture);
    }

    [Fact]
    public void A_sorting_group_sorts_its_renderers_as_one_unit()
    {
        var (f, _) = World();
        GameObject Number(string name, int order)
        {
            var root = new GameObject(name);
            root.AddComponent<SortingGroup>().SortingOrder = order;
            for (int i = 0; i < 2; i++)
            {
                var digit = new GameObject(name + i);
                var r = digit.AddComponent<SpriteRenderer>();
                r.Sprite = RenderWorld.Of(f.Loop).Content.GetSprite(name + i);
                // The orders are 100 and 99, so honouring them would draw digit 1 before digit 0,
                // the reverse of what is expected below.
                r.SortingOrder = 100 - i;   // ignored inside the group
                // Parenting puts the digit under the group, and adding the root to the scene
                // brings its children along.
                digit.Transform.SetParent(root.Transform, false);
            }

            f.Scene.Add(root);
            return root;
        }

        // Added in the opposite order to their sorting orders, so insertion order alone would fail
        // the test.
        Number("late", 2);
        Number("early", 1);
        f.Step();
        Assert.Equal(["early0", "early1", "late0", "late1"], f.Frame.World.ToArray().Select(c => Name(f, c.Source)));
    }
}
