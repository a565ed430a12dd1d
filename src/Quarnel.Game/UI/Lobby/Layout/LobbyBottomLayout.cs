/*
 * Builds the lobby's bottom bar from one table that holds each tab's type, icon, names and badge
 * key. Build lays out the bar and calls BuildTab for each row, storing the result in LobbyBottom
 * under the tab's type. NameOf and IconOf read the same table by position, so its order has to
 * follow the numeric values of LobbyScreenType.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Lobby.Layout;

/// <summary>Builds the bar of five tabs along the bottom of the lobby.</summary>
public static class LobbyBottomLayout
{
    /// <summary>
    /// LobbyLayout ends the screens at Height - 10, so they reach 10 units behind the bar and leave
    /// no gap.
    /// </summary>
    public const float Height = 230f;

    /// <summary>
    /// The row order is also the order on screen. A row out of step with the enum would still build
    /// a working tab, but NameOf and IconOf would answer for the wrong one.
    /// </summary>
    private static readonly (LobbyScreenType Type, string Icon, string English, string Korean, string Badge)[] Tabs =
    [
        (LobbyScreenType.Shop, IconArt.TabShop, "Shop", "상점", "shop/"),
        (LobbyScreenType.Equipment, IconArt.TabEquipment, "Equipment", "장비", "equipment/"),
        (LobbyScreenType.Battle, IconArt.TabBattle, "Battle", "전투", "lobby/"),
        (LobbyScreenType.OfflineReward, IconArt.TabOffline, "Offline", "방치 보상", "offline_reward/"),
        (LobbyScreenType.Stat, IconArt.TabStat, "Stats", "능력치", "stats/"),
    ];

    /// <summary>The English and Korean names of a tab.</summary>
    public static (string English, string Korean) NameOf(LobbyScreenType type)
    {
        // A type with no row in the table throws here.
        var tab = Tabs[(int)type];
        return (tab.English, tab.Korean);
    }

    /// <summary>The icon of a tab.</summary>
    public static string IconOf(LobbyScreenType type) => Tabs[(int)type].Icon;

    public static LobbyBottom Build(RectTransform parent)
    {
        var root = Ui.Node(parent, "LobbyBottom").Anchors(new(0, 0), new(1, 0)).Pivot(0.5f, 0f).At(0, 0).Size(0, Height);
        // The frame stops 26 below the top, 204 of 230, while the tabs reach the full height and
        // stand out above it.
        var background = InterfaceStyle.Frame(root, "Bar", FrameArt.BottomBar).Stretch(0, 0, 0, 26);
        // Catches taps that fall between the tabs, so they do not reach the screen behind the bar.
        background.RaycastTarget = true;
        var bottom = root.GameObject.AddComponent<LobbyBottom>();
        var row = Ui.Node(root, "Tabs").Stretch(6, 4, 6, 0);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4;
        // The group must control widths for each tab's LayoutElement to count.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = true;
        foreach (var spec in Tabs)
        {
            bottom._bottomTabs[(int)spec.Type] = BuildTab(row, spec.Type, spec.Icon, spec.English, spec.Korean, spec.Badge);
        }
        return bottom;
    }

    private static BottomTab BuildTab(RectTransform row, LobbyScreenType type, string icon, string english, string korean, string badgeKey)
    {
        var button = Ui.Button(row, "Tab" + type, InterfaceStyle.Art(FrameArt.TabReleased));
        var background = button.GetComponent<Image>()!;
        background.Type = ImageType.Sliced;
        var rect = button.Rect();
        var tab = button.GameObject.AddComponent<BottomTab>();
        tab._tabType = type;
        tab.button = button;
        tab.layoutElement = button.GameObject.AddComponent<LayoutElement>();
        tab.layoutElement.FlexibleWidth = 1f;
        // Five tabs need at least 5 × 150 + 4 × 4 + 12 = 778 units; equal flexible shares divide
        // what is left.
        tab.layoutElement.MinWidth = 150f;
        tab._buttonBackground = background;
        tab._buttonBackgroundSprites = [InterfaceStyle.Art(FrameArt.TabPressed), InterfaceStyle.Art(FrameArt.TabReleased)];
        tab._buttonIcon = InterfaceStyle.Icon(rect, "Icon", icon, 100).Anchor(0.5f, 1f).At(0, -142);
        // Centred so that the selected icon grows evenly, from 100 to 150, as BottomTab scales it.
        // The -142 above equals BottomTab's ReleasedHeight and has to change with it.
        tab._buttonIcon.RectTransform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        tab._buttonIconSprites = [InterfaceStyle.Art(IconArt.Lock), InterfaceStyle.Art(icon)];
        tab._tabNameText = InterfaceStyle.Label(rect, "Name", english, korean, 36, InterfaceStyle.Cream).Anchor(0.5f, 0f).At(0, 24).Size(260, 50);
        var locker = Ui.Image(rect, "Locker", color: new Color(0.02f, 0.02f, 0.08f, 0.45f)).Stretch(4, 0, 4, 6);
        // The shade lies over the whole tab, so it lets taps through and a locked tab's button
        // still gets them.
        locker.RaycastTarget = false;
        tab.locker = locker.GameObject;
        tab.dotRoot = InterfaceStyle.Badge(rect, badgeKey, -30, -30).GameObject;
        return tab;
    }
}
