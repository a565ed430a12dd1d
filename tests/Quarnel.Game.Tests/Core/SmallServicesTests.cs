/*
 * Checks several small helpers that share one stage: the screen transition, the safe-area fit, the
 * timed return of pooled objects and the JSON array wrapper. The constructor builds a minimal
 * transition overlay in a scene and registers a template with a despawn component, then loads the
 * scene and runs a frame. Tests move time by stepping frames through the host, so delays are
 * measured in frames and not by waiting.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Effects;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.Core.Transitions;
using Quarnel.Game.Net.Json;
using Quarnel.Game.Net.Packets;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class SmallServicesTests
{
    private readonly TestHost host = new();

    public SmallServicesTests()
    {
        host.Host.Scenes.Register("Stage", scene =>
        {
            var root = Ui.Canvas(scene, "Canvas");
            var overlay = Ui.Node(root, "Transition");
            var transition = overlay.GameObject.AddComponent<Transition>();
            transition._bg = Ui.Image(overlay, "Bg", color: new Quarnel.Engine.Rendering.Color(0, 0, 0, 0));
            transition._circle = Ui.Image(overlay, "Circle").Transform;
        });
        host.Host.Loop.Templates.Register("Spark", () =>
        {
            var go = new GameObject("Spark");
            go.AddComponent<AutoDespawn>();
            return go;
        });
        host.Host.LoadScene("Stage");
        host.Frame();
    }

    [Fact]
    public void Show_calls_back_one_second_later_on_real_time_even_with_time_frozen()
    {
        // With the time scale at zero, a callback that counted scaled time would never come and
        // the 90-frame limit below would run out.
        TimeScale.Set(0f);
        host.Frame();
        var start = host.Host.Time.RealTime;
        double? covered = null;
        Transition.Instance!.Show(() => covered = host.Host.Time.RealTime);
        Assert.True(Transition.Hided);

        Assert.True(host.RunUntil(() => covered is not null, 90));
        Assert.InRange(covered!.Value - start, 0.99, 1.04);
    }

    [Fact]
    public void Hide_calls_back_at_once_and_the_overlay_is_gone_after_the_iris_opens()
    {
        Transition.Instance!.Show(null);
        // The condition never holds, so RunUntil steps the full 70 frames, enough for the
        // one-second cover to finish.
        host.RunUntil(() => false, 70);
        var called = false;
        Transition.Instance.Hide(() => called = true);
        // No frame has run since Hide, so the callback must have come from inside the call, while
        // the overlay is still active and opening.
        Assert.True(called);
        Assert.False(Transition.Hided);
        Assert.True(Transition.Instance.GameObject.ActiveSelf);
        host.RunUntil(() => false, 40);
        Assert.False(Transition.Instance.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_safe_area_sets_the_vertical_anchors_only()
    {
        // The safe area starts at 80 and is 2,240 high, so it ends at 2,320. Divided by the height
        // of 2,400 these give the two vertical anchors, while the horizontal 0.1 and 0.9 must
        // stay.
        var screen = new ScriptedScreen { Width = 1080, Height = 2400, SafeAreaOverride = new ScreenRect(0, 80, 1080, 2240) };
        var go = new GameObject("Fitted");
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.1f, 0f);
        rect.AnchorMax = new Vector2(0.9f, 1f);
        SafeAreaUtil.FitVertical(rect, screen);
        Assert.Equal(new Vector2(0.1f, 80f / 2400f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 2320f / 2400f), rect.AnchorMax);
    }

    [Theory]
    [InlineData(2f, "fx", false, false, true, false)]
    [InlineData(2f, "fx", true, true, false, true)]
    [InlineData(0f, "fx", false, false, false, false)]
    [InlineData(2f, "", false, false, false, false)]
    public void A_pooled_object_goes_back_or_away_after_its_delay(float delay, string pool, bool onlyDeactive, bool autoLocked, bool returned, bool deactivated)
    {
        var spark = host.Host.Loop.Pools["fx"].Spawn("Spark");
        var despawn = spark.GetComponent<AutoDespawn>()!;
        despawn.delay = delay;
        despawn.poolKey = pool;
        despawn.onlyDeactive = onlyDeactive;
        despawn.autoLocked = autoLocked;
        // The first spawn only serves to configure the component. Sending the object back and
        // spawning again makes it start with those settings, which relies on the pool handing out
        // the same object.
        host.Host.Loop.Pools["fx"].Despawn(spark);
        spark = host.Host.Loop.Pools["fx"].Spawn("Spark");

        // 125 frames, five more than two seconds at 60 frames a second, so a two-second delay has
        // surely run out.
        host.RunUntil(() => false, 60 * 2 + 5);

        Assert.Equal(returned || deactivated, !spark.ActiveSelf);
        Assert.Equal(returned ? 0 : (deactivated ? 0 : 1), host.Host.Loop.Pools["fx"].CountActive);
    }

    [Fact]
    public void Json_arrays_travel_in_a_data_wrapper_and_bare_arrays_are_wrapped_first()
    {
        var json = JsonArrayHelper.ToJson(new[] { new PostReward { reward_type = "gold", reward_value = 5 } });
        Assert.Equal("{\"data\":[{\"reward_type\":\"gold\",\"reward_value\":5}]}", json);
        Assert.Equal(5, JsonArrayHelper.FromJson<PostReward>(json)[0].reward_value);
        Assert.Equal("jewel", JsonArrayHelper.FromBareArray<PostReward>("[{\"reward_type\":\"jewel\",\"reward_value\":1}]")[0].reward_type);
        Assert.Empty(JsonArrayHelper.FromBareArray<PostReward>(""));
        // A cut-off array throws instead of passing as an empty result.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonArrayHelper.FromBareArray<PostReward>("[{"));
    }
}
