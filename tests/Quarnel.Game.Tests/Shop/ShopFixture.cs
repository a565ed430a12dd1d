using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Adverts;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Data;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.Tests.Shop;

/// <summary>
/// The lobby with the authored shop table and its limits, a returning player for whom the shop tab is open, and
/// the rewarded adverts scripted; the authored chances of boxes and daily offers; texts enough to read counts and countdowns.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    private static readonly Lazy<SpecTables> Authored = new(() => new SpecData().Rows);

    private static readonly string[] AuthoredOptions =
        ["SHOP_SCROLL_MAX", "SHOP_ENERGY_MAX", "DAILY_PACK_1_MAX", "DAILY_PACK_2_MAX", "DAILY_JEWEL_AMOUNT", "EQ_CAP_MAX"];

    public static readonly LocalizingSpec[] Texts =
    [
        new() { key = "purchasable_count", en = "{0}/{1} left today" },
        new() { key = "shop_daily_remained", en = "Resets in {0}" },
        new() { key = "sale_amount_daily_shop", en = "-{0}%" },
        new() { key = "popup_jewel_pack_enabled", en = "Active: {0} days left" },
        new() { key = "epic_box_bonus_desc", en = "{0} more" },
    ];

    public ShopFixture(Action<UserDataManager>? prepare = null, Action<StateSpec>? tweak = null, IRequestTransport? transport = null,
        Func<HubHarness, UserData?>? signIn = null)
    {
        Lobby = new LobbyHarness(tweak: spec =>
        {
            UseAuthoredShop(spec);
            tweak?.Invoke(spec);
        }, prepare: hub =>
        {
            OpenShop(hub);
            prepare?.Invoke(hub);
        }, transport: transport, signIn: signIn);
        GameEntry.Initialized = true;
        _ = AdNetworkManager.Instance;
        Ads = (ScriptedRewardedAds)SystemServices.For(Lobby.Host.Loop).Ads;
        Lobby.Select(LobbyScreenType.Shop);
        Lobby.Frames(2);
    }

    public LobbyHarness Lobby { get; }

    public ScriptedRewardedAds Ads { get; }

    public UserDataManager Hub => Lobby.Hub;

    public ShopScreen Screen => (ShopScreen)Lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Shop]!;

    public string Toast => Lobby.Toast;

    /// <summary>The cell of the shop screen that sells <paramref name="key"/>.</summary>
    public CellShopItem Cell(string key) =>
        Screen.jewels.Concat(Screen.golds).Concat(Screen.scrolls).Concat(Screen.equipmentBoxes).Concat(Screen.dailyShopItems!).First(c => c!.id == key)!;

    /// <summary>Presses a cell's buy button and lets the frame that follows run.</summary>
    public void Buy(CellShopItem cell)
    {
        cell.buttonPurchase!.OnClick.Invoke();
        Lobby.Frames();
    }

    public int Balance(CurrencyType type) => Hub.GetCurrencyData().GetBalance(type);

    /// <summary>The authored products replace the small table's, with the authored daily limits.</summary>
    public static void UseAuthoredShop(StateSpec spec)
    {
        spec.Shop.Clear();
        spec.Shop.AddRange(Authored.Value.shop!);
        foreach (var row in Authored.Value.option!.Where(o => AuthoredOptions.Contains(o.key) || o.key.StartsWith("CHANCE_", StringComparison.Ordinal)))
        {
            spec.Options[row.key] = (row.type, row.val);
        }
        var earlier = spec.MoreTables;
        spec.MoreTables = tables =>
        {
            earlier?.Invoke(tables);
            tables.localizing = [.. tables.localizing ?? [], .. Texts];
        };
    }

    /// <summary>A player who cleared the first chapter and has seen the shop tab's guide.</summary>
    public static void OpenShop(UserDataManager hub)
    {
        hub.GetBattleData().RecordResult(1, 600, 3, 1);
        hub.GetGamePlayData().SetValue(BottomTab.TutorialCounter(LobbyScreenType.Shop), 1);
        // The first-clear package would open itself after the first reward popup.
        hub.GetGamePlayData().SetValue("first_clear_pack_auto_open", 1);
    }

    public void Dispose() => Lobby.Dispose();
}
