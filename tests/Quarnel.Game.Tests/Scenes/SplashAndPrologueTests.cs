/*
 * Covers the two scenes around the entry screen: the splash that moves on after its delay, and the
 * prologue with its pages, timed items and shaking picture. The constructor only registers the
 * scenes; a test loads the one it needs and advances the host frame by frame, so times are game
 * time and do not depend on the machine.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Scenes;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Scenes;

[Collection(GameStaticsCollection.Name)]
public sealed class SplashAndPrologueTests
{
    private readonly TestHost host = new();
    private PrologueUI prologue = null!;

    public SplashAndPrologueTests()
    {
        host.Host.Scenes.Register(SplashScene.Name, SplashScene.Build);
        // An empty scene under the name the splash loads, so the switch can be observed without
        // running the start-up.
        host.Host.Scenes.Register("Entry", _ => { });
        host.Host.Scenes.Register("Stage", scene =>
        {
            var root = Quarnel.Engine.UI.Ui.Canvas(scene, "Canvas");
            // The field is filled while the scene is built, so it may be used only after "Stage"
            // has been loaded.
            prologue = PrologueBuilder.Build(RenderWorld.Of(scene.Loop).Content);
            prologue.Transform.SetParent(root.Transform, worldPositionStays: false);
        });
    }

    [Fact]
    public void The_splash_loads_the_entry_scene_after_its_delay()
    {
        var activated = new List<(string, double)>();
        host.Host.Scenes.SceneActivated += s => activated.Add((s.Name, host.Host.Time.Time));
        host.Host.LoadScene(SplashScene.Name);
        Assert.True(host.RunUntil(() => activated.Count == 2, 200));
        Assert.Equal("Entry", activated[1].Item1);
        // The first entry is the splash itself. The 0.05 seconds of slack allow for a few frames
        // at 60 a second.
        Assert.InRange(activated[1].Item2, Splash.Delay, Splash.Delay + 0.05);
    }

    [Fact]
    public void Pages_reveal_their_items_one_by_one_and_the_last_next_hides_the_prologue()
    {
        host.Host.LoadScene("Stage");
        host.Frame();
        Assert.Equal(7, prologue.pages.Count);
        Assert.True(prologue.pages[0].items[0].ActiveSelf);
        Assert.False(prologue.pages[0].items[1].ActiveSelf);
        host.RunUntil(() => prologue.pages[0].items[1].ActiveSelf, 100);
        // The second item follows 1.5 seconds after the first, give or take those frames.
        Assert.InRange(host.Host.Time.Time, 1.5, 1.55);

        // Seven pages have indexes 0 to 6, so six steps reach the last page and the seventh hides
        // the prologue.
        for (var page = 0; page < 6; page++)
        {
            prologue.NextPage();
            Assert.True(prologue.GameObject.ActiveSelf);
            Assert.All(prologue.pages[page].items, i => Assert.False(i.ActiveSelf));
        }
        Assert.Equal(6, prologue.pageIndex);
        prologue.NextPage();
        Assert.False(prologue.GameObject.ActiveSelf);
    }

    [Fact]
    public void Skipping_on_page_five_stops_the_endless_shake()
    {
        host.Host.LoadScene("Stage");
        host.Frame();
        for (var page = 0; page < 5; page++)
        {
            prologue.NextPage();
        }
        Assert.True(host.RunUntil(() => prologue.pages[5].items[1].ActiveSelf, 100));
        // The condition is never true, so this simply runs 20 more frames to let the shake get
        // going.
        host.RunUntil(() => false, 20);
        var shaking = prologue.pages[5].items[1].GetComponent<Quarnel.Engine.UI.RectTransform>()!;
        // The shake moves the item to 3 on either side, hence the absolute value.
        Assert.Equal(3f, Math.Abs(shaking.AnchoredPosition.X));

        prologue.NextPage();
        prologue.SkipPrologue();
        Assert.False(prologue.GameObject.ActiveSelf);
        // Kill returns how many tweens it ended, so 0 means that none with this id was still
        // running.
        Assert.Equal(0, host.Host.Loop.Tweens.Kill(PrologueUI.ShakeId));
    }
}
