/*
 * Checks how PostItem.BuildRewards turns a post's restore key and its JSON reward text into reward
 * objects, in order and without failing on bad input. Each test loads a fresh HubHarness first and
 * then calls BuildRewards directly, with no popup or server involved.
 */
using Quarnel.Game.Net.Packets;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Progression;

namespace Quarnel.Game.Tests.Progression;

[Collection(GameStaticsCollection.Name)]
public sealed class PostRewardTests
{
    [Fact]
    public void A_post_gives_the_restore_key_first_then_its_rewards_in_order()
    {
        using var h = new HubHarness();
        h.Load();
        var post = new PostItem
        {
            restore_key = "pass_1",
            rewards = """[{"reward_type":"jewel","reward_value":300},{"reward_type":"equipment","reward_value":162}]""",
        };
        var rewards = post.BuildRewards();
        // The restore key becomes a keyed reward of amount 1 at index 0, which moves the entries
        // of the list one place on.
        Assert.Equal((KeyedReward.Restore, 1), (((KeyedReward)rewards[0]).Key, ((KeyedReward)rewards[0]).Amount));
        Assert.True(rewards[0].IsSpecialKey());
        Assert.Equal((CurrencyType.Jewel, 300), (((CurrencyReward)rewards[1]).Type, ((CurrencyReward)rewards[1]).Amount));
        // For equipment the value is an id and not an amount: 162 gives a piece whose EID is 16.
        Assert.Equal(16, Assert.IsType<EquipmentItem>(rewards[2]).EID);
    }

    /// <summary>
    /// Text that is not a JSON array gives an empty list and no exception. Inside an array, a null,
    /// an unknown type or an unknown equipment id such as 9999 drops that entry alone, so the last
    /// two rows each keep one reward.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("[]", 0)]
    [InlineData("not json", 0)]
    [InlineData("""{"reward_type":"gold"}""", 0)]
    [InlineData("""[{"reward_type":"gems","reward_value":5},{"reward_type":"gold","reward_value":5}]""", 1)]
    [InlineData("""[null,{"reward_type":"equipment","reward_value":9999},{"reward_type":"exp","reward_value":1}]""", 1)]
    public void A_malformed_list_or_entry_is_skipped_and_the_rest_granted(string rewards, int count)
    {
        using var h = new HubHarness();
        h.Load();
        Assert.Equal(count, new PostItem { rewards = rewards }.BuildRewards().Count);
    }
}
