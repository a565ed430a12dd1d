/*
 * Checks the player's wallet one account at a time: opening balances, the two running totals,
 * saturation, refusal of bad amounts and the round trip through the stored form. The tests build a
 * bare CurrencyData without hub or host, so static state is what ties them to other tests. The
 * constructor resets it and Dispose resets it again.
 */
using Quarnel.Game.Core;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public sealed class CurrencyTests : IDisposable
{
    public CurrencyTests()
    {
        // xUnit builds a new instance for each test, so a sink that one test installs is replaced
        // here before the next one runs.
        GameStatics.ResetAll();
        GameLog.Sink = static (_, _) => { };
    }

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void A_new_wallet_holds_only_the_starting_energy()
    {
        var wallet = new CurrencyData();
        foreach (var account in wallet._currencies)
        {
            // The opening energy also counts as acquired, so acquired minus spent equals the
            // balance from the start.
            var expected = account == wallet.energy ? CurrencyData.StartingEnergy : 0;
            Assert.Equal(expected, account.Value);
            Assert.Equal(expected, account.AccAcqValue);
            Assert.Equal(0, account.AccValue);
        }
        Assert.Equal(CurrencyType.Energy, wallet.energy.Type);
    }

    [Fact]
    public void Adds_and_spends_keep_the_running_totals_and_raise_one_event_each()
    {
        var account = new CurrencyData().gold;
        var events = 0;
        account.OnUpdateCurrency += () => events++;
        account.Add(5);
        account.Spend(3);
        Assert.Equal((2, 5L, 3L, 2), (account.Value, account.AccAcqValue, account.AccValue, events));
    }

    [Fact]
    public void A_balance_saturates_at_the_top_instead_of_wrapping()
    {
        var account = new CurrencyData().jewel;
        account.Add(int.MaxValue - 5);
        account.Add(10);
        Assert.Equal(int.MaxValue, account.Value);
        // The acquired total is a long and does not saturate, so here it runs 5 past the balance
        // and the two no longer match.
        Assert.Equal((long)int.MaxValue + 5, account.AccAcqValue);
    }

    [Fact]
    public void A_negative_grant_is_ignored_and_logged()
    {
        var logged = new List<string>();
        GameLog.Sink = (_, message) => logged.Add(message);
        var wallet = new CurrencyData();
        wallet.Add(CurrencyType.Gold, -50);
        Assert.Equal(0, wallet.GetGold());
        Assert.Contains(logged, m => m.Contains("-50", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CurrencyType.None)]
    [InlineData(CurrencyType.LegendaryScroll)]
    public void Currencies_without_an_account_are_refused_unless_the_amount_is_zero(CurrencyType type)
    {
        var wallet = new CurrencyData();
        Assert.Equal("not defined type", Assert.Throws<ArgumentException>(() => wallet.GetAccount(type)).Message);
        Assert.Throws<ArgumentException>(() => wallet.Add(type, 1));
        Assert.Throws<ArgumentException>(() => wallet.Spend(type, 1));
        // A zero amount has to return without the account lookup that throws above.
        wallet.Add(type, 0);
        wallet.Spend(type, 0);
    }

    [Fact]
    public void Packing_and_unpacking_keeps_balances_and_clears_the_stored_form()
    {
        var wallet = new CurrencyData();
        wallet.AddGold(120);
        wallet.SpendGold(20);
        wallet.Pack();
        // In the stored form _acc holds the amount spent and _acq the amount acquired, so 120 - 20
        // gives the 100 in _saved.
        Assert.Equal((100, 20L, 120L), (wallet.gold._saved, wallet.gold._acc, wallet.gold._acq));
        wallet.Unpack();
        Assert.Equal((100, 20L, 120L), (wallet.gold.Value, wallet.gold.AccValue, wallet.gold.AccAcqValue));
        Assert.Equal((0, 0L, 0L), (wallet.gold._saved, wallet.gold._acc, wallet.gold._acq));
    }
}
