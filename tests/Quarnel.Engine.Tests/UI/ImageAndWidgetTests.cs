/*
 * Checks what interface widgets and sprites put into the frame's draw lists, and how toggles,
 * sliders and UiEvent listeners react. The drawing tests set properties, step the fixture, then
 * read position, size, source region and colour from the overlay list, or from the world list for
 * a SpriteRenderer. Commands come in sibling order, so indexes into the list depend on the order
 * in which elements were created. Changes to a property show up in the lists only after another
 * step.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;

namespace Quarnel.Engine.Tests.UI;

public class ImageAndWidgetTests
{
    [Fact]
    public void A_sliced_image_keeps_its_corners_and_a_filled_one_shows_its_share()
    {
        var f = new UiFixture(1080, 1920);   // one window pixel per canvas unit
        var root = f.Canvas();
        var tex = new Texture("frame", 30, 30);
        var sliced = new Sprite("frame", tex, border: new Vector4(10, 10, 10, 10));
        // The 10-unit borders cut the image into nine quads, so it takes commands 0 to 8 and the
        // bar takes command 9. The centre, command 4, is 300 - 20 by 100 - 20 units and samples
        // the middle 10 by 10 of the 30 by 30 texture.
        Ui.Image(root, "Sliced", sliced, type: ImageType.Sliced).Anchor(0f, 1f).Size(300, 100);
        var bar = Ui.Image(root, "Bar", new Sprite("bar", new Texture("bar", 200, 20)), type: ImageType.Filled).Anchor(0f, 0f).Size(400, 40);
        bar.FillAmount = 0.25f;
        f.Step();

        var cmds = f.Frame.Overlay.Commands.ToArray();
        Assert.Equal(10, cmds.Length);
        Assert.Equal(new Vector2(10, 10), cmds[0].Size);            // a corner stays 10 units
        Assert.Equal(new Vector2(280, 80), cmds[4].Size);           // the centre stretches
        Assert.Equal(new Rect(10, 10, 10, 10), cmds[4].Source);
        Assert.Equal(new Vector2(100, 40), cmds[9].Size);           // a quarter of the bar
        Assert.Equal(new Rect(0, 0, 50, 20), cmds[9].Source);
        // Window y runs downwards while canvas y runs upwards, so a 40-unit bar on the canvas
        // floor has its top at 1920 - 40.
        Assert.Equal(new Vector2(0, 1920 - 40), cmds[9].Position);

        bar.FillFromEnd = true;
        bar.FillAmount = float.NaN;
        f.Step();
        // The nine quads of the sliced image are what remains.
        Assert.Equal(9, f.Frame.Overlay.Count);                     // NaN shows nothing rather than garbage
    }

    /// <summary>
    /// A quarter of the 40-unit bar is 10 units on screen and a quarter of the 20 texture rows is
    /// 5. Filled from the bottom, the quad starts at 1920 - 10 = 1910 and samples from row 20 - 5 =
    /// 15; from the top it starts at 1920 - 40 = 1880 and row 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1910f, 15f)]   // from the bottom: the texture's last rows
    [InlineData(true, 1880f, 0f)]     // from the top: its first rows
    public void A_vertical_fill_shows_the_matching_rows_of_its_texture(bool fromEnd, float screenY, float sourceY)
    {
        var f = new UiFixture(1080, 1920);
        var bar = Ui.Image(f.Canvas(), "Bar", new Sprite("bar", new Texture("bar", 200, 20)), type: ImageType.Filled).Anchor(0f, 0f).Size(400, 40);
        bar.FillMethod = FillMethod.Vertical;
        bar.FillFromEnd = fromEnd;
        bar.FillAmount = 0.25f;
        f.Step();

        var quad = Assert.Single(f.Frame.Overlay.Commands.ToArray());
        Assert.Equal(new Vector2(400, 10), quad.Size);
        Assert.Equal(new Vector2(0, screenY), quad.Position);
        Assert.Equal(new Rect(0, sourceY, 200, 5), quad.Source);
    }

    [Theory]
    [InlineData(700f)]
    [InlineData(1500f)]
    public void A_glyph_beyond_the_largest_bitmap_still_draws_at_its_size(float fontSize)
    {
        // Uses a fresh fixture per size and expects a single draw command, so the height returned
        // is that of the one glyph.
        static float GlyphHeight(float size)
        {
            var f = new UiFixture(1080, 1920);
            Ui.Text(f.Canvas(), "Big", "H", size).Anchor(0.5f, 0.5f).Size(1080, 1920);
            f.Step();
            return Assert.Single(f.Frame.Overlay.Commands.ToArray()).Size.Y;
        }

        float reference = GlyphHeight(200f);
        // Height must grow in step with font size: 700 / 200 gives 3.5 and 1500 / 200 gives 7.5,
        // compared to one decimal.
        Assert.Equal(fontSize / 200f, GlyphHeight(fontSize) / reference, 1);
    }

    [Fact]
    public void Canvas_group_alpha_fades_everything_below_it()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        var panel = Ui.Image(root, "Panel", color: new Color(1, 1, 1, 0.8f)).Stretch();
        Ui.Image(panel.Rect(), "Child", color: Color.Red).Anchor(0.5f, 0.5f).Size(100, 100);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        f.Step();
        // The group's alpha multiplies the element's own: 0.8 * 0.5 = 0.4 for the panel, which
        // carries the group itself, and 1 * 0.5 = 0.5 for the child.
        Assert.Equal([0.4f, 0.5f], f.Frame.Overlay.Commands.ToArray().Select(c => c.Color.A));
        panel.GetComponent<CanvasGroup>()!.Alpha = 0f;
        f.Step();
        // At zero alpha the elements are left out of the list instead of being drawn transparent.
        Assert.Equal(0, f.Frame.Overlay.Count);
    }

    [Fact]
    public void Toggles_and_sliders_follow_the_pointer_only_while_interactable()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        var toggle = Ui.Toggle(root, "Music").Anchor(0.5f, 0.8f).Size(120, 120);
        var slider = Ui.Slider(root, "Volume").Anchor(0.5f, 0.5f).Size(800, 60);
        var flips = new List<bool>();
        var values = new List<float>();
        toggle.OnValueChanged.AddListener(flips.Add);
        slider.OnValueChanged.AddListener(values.Add);
        f.Step();

        f.Tap(f.Screen(540, 1920 * 0.8f));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.ActiveSelf);
        // The slider spans x 140 to 940, so a tap at 740 is 600 / 800 = 0.75 of the way.
        f.Tap(f.Screen(540 + 200, 960));   // three quarters along the slider
        Assert.Equal(0.75f, slider.Value, 3);

        toggle.Interactable = false;
        slider.Interactable = false;
        f.Tap(f.Screen(540, 1920 * 0.8f));
        f.Tap(f.Screen(540 - 300, 960));
        // The lists still hold one entry from the first taps. Had the disabled slider reacted, x =
        // 240 would have added 0.125.
        Assert.Equal([true], flips);
        Assert.Equal([0.75f], values.Select(v => MathF.Round(v, 3)));

        // Setting the state from code works although the toggle is not interactable; it updates
        // the checkmark but raises no event.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Single(flips);
        Assert.False(toggle.Checkmark.ActiveSelf);
    }

    [Fact]
    public void Listeners_changed_during_a_call_apply_from_the_next_call()
    {
        var e = new UiEvent();
        int a = 0, b = 0;
        void B() => b++;
        void A()
        {
            a++;
            // Both changes happen while Invoke is running. The first call therefore reaches A
            // alone, and the second reaches B alone.
            e.AddListener(B);
            e.RemoveListener(A);
        }

        e.AddListener(A);
        e.Invoke();
        Assert.Equal((1, 0), (a, b));
        e.Invoke();
        Assert.Equal((1, 1), (a, b));
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void Grey_scale_images_and_sprites_draw_a_grey_copy_from_the_same_page()
    {
        var f = new UiFixture();
        var content = RenderWorld.Of(f.Loop).Content;
        var card = content.GetSprite("card_fire");
        var image = Ui.Image(f.Canvas(), "Card", card).Anchor(0.5f, 0.5f).Size(100, 100);
        image.GrayScale = true;
        var go = new GameObject("Node");
        // The camera sits on the same object as the sprite, so the scene needs no other object to
        // get the sprite into the world list.
        go.AddComponent<Camera2D>();
        var node = go.AddComponent<SpriteRenderer>();
        node.Sprite = card;
        node.GrayScale = true;
        f.Scene.Add(go);
        f.Step();

        var gray = content.GrayScale(card);
        Assert.True(gray.IsGrayScale);
        // Looking the copy up again after the frame must give the region that was drawn. The image
        // and the sprite renderer share that one region, and it lies on the card's own texture, so
        // only the source rectangle differs from the coloured version.
        Assert.Equal(gray.Region, Assert.Single(f.Frame.Overlay.ToArray()).Source);
        Assert.Equal(gray.Region, Assert.Single(f.Frame.World.ToArray()).Source);
        Assert.Same(card.Texture, gray.Texture);

        image.GrayScale = false;
        node.GrayScale = false;
        f.Step();
        Assert.Equal(card.Region, f.Frame.Overlay[0].Source);
        Assert.Equal(card.Region, f.Frame.World[0].Source);
    }

    [Fact]
    public void A_filled_sprite_draws_its_white_shape_in_the_fill_times_its_colour()
    {
        var f = new UiFixture();
        var content = RenderWorld.Of(f.Loop).Content;
        var unit = content.GetSprite("slime");
        var go = new GameObject("Flash");
        go.AddComponent<Camera2D>();
        var flash = go.AddComponent<SpriteRenderer>();
        flash.Sprite = unit;
        flash.Fill = new Color(0.5f, 0.8f, 1f);
        flash.Color = Color.White.WithAlpha(0.7f);
        f.Scene.Add(go);
        f.Step();

        var shape = content.Silhouette(unit);
        Assert.True(shape.IsSilhouette);
        var drawn = Assert.Single(f.Frame.World.ToArray());
        Assert.Equal(shape.Region, drawn.Source);
        Assert.Same(unit.Texture, shape.Texture);
        // Fill (0.5, 0.8, 1) times white at alpha 0.7 gives this: the colour comes from the fill
        // and the fade from Color.
        Assert.Equal(new Color(0.5f, 0.8f, 1f, 0.7f), drawn.Color);

        // A null fill returns to the sprite's own region, tinted by Color alone.
        flash.Fill = null;
        f.Step();
        Assert.Equal(unit.Region, f.Frame.World[0].Source);
        Assert.Equal(Color.White.WithAlpha(0.7f), f.Frame.World[0].Color);
    }
}
