/*
 * Checks notification badges whose keys form a path, with directories ending in a slash. View puts
 * a badge on a shared canvas and runs a frame, after which RedDot.SetValue lights or clears it
 * along with the directories above. Values are static and kept by key, so they exist without a
 * badge and outlive the screen that showed them.
 */
using Quarnel.Engine.UI;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class RedDotTests
{
    private readonly TestHost host = new();
    private readonly RectTransform canvas;

    public RedDotTests()
    {
        host.Host.Scenes.Register("Badges", scene => Ui.Canvas(scene, "Canvas"));
        canvas = host.Host.LoadScene("Badges").GetRoot(0).GetComponent<RectTransform>()!;
    }

    private RedDot View(string key)
    {
        var holder = Ui.Node(canvas, key);
        var dot = holder.GameObject.AddComponent<RedDot>();
        dot.key = key;
        dot.badge = Ui.Image(holder, "Dot").GameObject;
        host.Frame();
        return dot;
    }

    private static bool Shown(RedDot dot) => dot.badge!.ActiveSelf;

    [Fact]
    public void A_leaf_lights_its_directories_and_a_directory_goes_out_only_when_no_key_below_is_lit()
    {
        var leaf = View("lobby/quest/daily");
        var quest = View("lobby/quest/");
        var lobby = View("lobby/");
        var other = View("shop/");
        Assert.False(Shown(lobby));
        RedDot.SetValue("lobby/quest/daily", true);
        Assert.Equal([true, true, true, false], new[] { leaf, quest, lobby, other }.Select(Shown));
        // This key has no badge, yet it keeps lobby/ lit after the quest branch goes out.
        RedDot.SetValue("lobby/attendance/claim", true);
        RedDot.SetValue("lobby/quest/daily", false);
        Assert.Equal([false, false, true], new[] { leaf, quest, lobby }.Select(Shown));
        RedDot.SetValue("lobby/attendance/claim", false);
        Assert.False(Shown(lobby));
    }

    [Fact]
    public void An_unchanged_value_refreshes_nothing_a_directory_key_cannot_be_set_and_the_last_view_of_a_key_is_the_one_refreshed()
    {
        var first = View("stats/claim");
        var second = View("stats/claim");
        RedDot.SetValue("stats/claim", true);
        Assert.False(Shown(first));
        Assert.True(Shown(second));
        // Hidden by hand, so that setting the same value again would show the badge if it caused a
        // refresh.
        second.badge!.SetActive(false);
        RedDot.SetValue("stats/claim", true);
        Assert.False(Shown(second));

        // Has no lasting effect: the directory reads true only because of stats/claim, and false
        // once that is cleared.
        RedDot.SetValue("stats/", true);
        Assert.False(RedDot.GetValue("never/set"));
        Assert.True(RedDot.GetValue("stats/"));
        RedDot.SetValue("stats/claim", false);
        Assert.False(RedDot.GetValue("stats/"));
    }

    /// <summary>
    /// The last segment is dropped, and a directory's closing slash belongs to its segment, so
    /// lobby/quest/ leads to lobby/ and not to itself.
    /// </summary>
    [Theory]
    [InlineData("lobby/quest/daily", "lobby/quest/")]
    [InlineData("lobby/quest/", "lobby/")]
    [InlineData("lobby/", "")]
    [InlineData("single", "")]
    public void The_parent_of_a_key_is_the_directory_above_it(string key, string parent) =>
        Assert.Equal(parent, RedDot.Parent(key));

    [Fact]
    public void A_badge_of_a_destroyed_screen_is_forgotten_and_a_new_one_takes_its_key()
    {
        var gone = View("offline_reward/claim");
        gone.GameObject.Destroy();
        host.Frame();
        RedDot.SetValue("offline_reward/claim", true);
        // The value was set while no live badge held the key; the new one picks up the stored
        // value by itself.
        var fresh = View("offline_reward/claim");
        Assert.True(Shown(fresh));
    }
}
