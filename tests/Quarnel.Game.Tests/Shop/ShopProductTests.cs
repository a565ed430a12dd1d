/*
 * Loads a small shop table through StateSpec.Fresh and checks the registry that ShopProduct builds
 * from it: its order, its lookup, its rewards and the tables it rejects. Each test loads its own
 * table, since the registry is static and would otherwise carry over.
 */
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;

namespace Quarnel.Game.Tests.Shop;

[Collection(GameStaticsCollection.Name)]
public sealed class ShopProductTests : IDisposable
{
    /// <summary>
    /// xunit creates and disposes an instance for each test, so the static registry is cleared
    /// after every one.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void The_registry_keeps_table_order_and_skips_rows_without_a_key()
    {
        StateSpec.Fresh();
        Assert.Equal(["gold_1", "jewel_1", "equipment_normal_1", "scroll_1", "pass_1", "energy_ad"], ShopProduct.products.Select(p => p.key));
        Assert.False(ShopProduct.productsByKey.ContainsKey(""));
        Assert.Null(ShopProduct.Find("nothing"));
        // The filter keeps table order, and products without an advert price (scroll_1, pass_1)
        // drop out.
        Assert.Equal(["gold_1", "jewel_1", "equipment_normal_1", "energy_ad"], ShopProduct.GetAdProducts().Select(p => p.key));
    }

    [Fact]
    public void Rewards_follow_their_places_skipping_empty_types_and_are_new_records_on_every_call()
    {
        StateSpec.Fresh();
        var product = ShopProduct.Find("scroll_1")!;
        var first = product.GetRewards();
        var second = product.GetRewards();
        Assert.Equal([(Game.State.CurrencyType.NormalScroll, 5), (Game.State.CurrencyType.RareScroll, 1)],
            first.Cast<CurrencyReward>().Select(r => (r.Type, r.Amount)));
        Assert.NotSame(first[0], second[0]);
        // The raw types keep all five places; GetRewards skips the blank second one, so the rare
        // scroll in place three becomes the second reward.
        Assert.Equal(["normal_scroll", "", "rare_scroll", "", ""], product.GetRewardTypes());
        Assert.Empty(new ShopProduct { reward_types = ["", "", "", "", ""] }.GetRewards());
    }

    [Fact]
    public void A_duplicate_key_or_an_unknown_reward_type_stops_the_registry()
    {
        // The id is new, so only the repeated key can cause the exception.
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Shop.Add(new SpecShopRow { id = 90, key = "gold_1" })));
        Assert.Throws<InvalidDataException>(() => StateSpec.Fresh(tweak: spec => spec.Shop[0].reward_type_2 = "ruby"));
    }

    [Fact]
    public void A_table_without_advert_products_has_none()
    {
        StateSpec.Fresh(tweak: spec => spec.Shop.RemoveAll(r => r.price_type == ShopProduct.AdRewarded));
        // The result is an empty list, not null or an exception.
        Assert.Empty(ShopProduct.GetAdProducts());
    }
}
