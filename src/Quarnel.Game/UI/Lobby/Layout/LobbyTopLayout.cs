/*
 * Creates the lobby's top strip in code and hands its parts to the Lobby component, which later
 * shows, hides and aims at them. Build makes the strip, then BuildProfile and BuildBars fill it
 * and write straight into the lobby's fields, so the lobby must exist before the call and finds
 * these fields filled only after it. BuildBar makes one currency bar with its CurrencyUI, and
 * BuildBars files the result under the slot number by which the lobby switches it.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Progression;

namespace Quarnel.Game.UI.Lobby.Layout;

/// <summary>Builds the lobby's top bar: the profile with the account level and its gauge, and the currency bars.</summary>
public static class LobbyTopLayout
{
    public const float Height = 190f;

    private const float BarWidth = 246f;
    private const float BarHeight = 84f;

    /// <summary>The bars in the order they stand, with their index among the lobby's seven.</summary>
    private static readonly (CurrencyType Type, int Index)[] Bars =
    [
        (CurrencyType.Energy, 0), (CurrencyType.Gold, 2), (CurrencyType.Jewel, 1), (CurrencyType.StatPoint, 3),
        (CurrencyType.NormalScroll, 4), (CurrencyType.RareScroll, 5), (CurrencyType.EpicScroll, 6),
    ];

    /// <summary>
    /// Fills the lobby's profile, gauge and bar fields as a side effect. The strip's own component
    /// is only returned: lobby.lobbyTop is not set here, so storing it is up to the caller.
    /// </summary>
    public static LobbyTop Build(RectTransform parent, Lobby lobby)
    {
        // The anchors span the parent's top edge, so the width of 0 adds nothing to the stretched
        // width, and the top pivot lets Height reach downward from that edge.
        var top = Ui.Node(parent, "LobbyTop").Anchors(new(0, 1), new(1, 1)).Pivot(0.5f, 1f).At(0, 0).Size(0, Height);
        var marker = top.GameObject.AddComponent<LobbyTop>();
        BuildProfile(top, lobby);
        BuildBars(top, lobby);
        return marker;
    }

    private static void BuildProfile(RectTransform top, Lobby lobby)
    {
        var profile = Ui.Node(top, "Profile").Anchor(0f, 1f).At(22, -22).Size(270, 140);
        // ShowSelectedScreen scales this root to zero on the equipment tab, so the avatar, badge,
        // name and gauge must stay below it to vanish together.
        lobby._profileRoot = profile.Transform;
        InterfaceStyle.Icon(profile, "Avatar", IconArt.Avatar, 128).Anchor(0f, 0.5f).At(0, 0);
        var badge = Ui.Image(profile, "LevelBadge", InterfaceStyle.Art(FrameArt.RoundButton)).Anchor(0f, 0f).At(84, -6).Size(64, 64);
        badge.RaycastTarget = false;
        var level = InterfaceStyle.Label(badge.RectTransform, "Level", "1", null, 34, InterfaceStyle.Gold);
        level.Stretch();
        InterfaceStyle.Label(profile, "Name", "Warden", "수호자", 34, InterfaceStyle.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).At(140, 28).Size(150, 48).Pivot(0f, 0.5f);
        var gaugeBack = InterfaceStyle.Frame(profile, "Gauge", FrameArt.GaugeBack).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(140, -20).Size(126, 28);
        // The left pivot keeps the fill's left end in place, so it grows to the right from its
        // starting width of 0.
        var fill = InterfaceStyle.Frame(gaugeBack.RectTransform, "Fill", FrameArt.GaugeFill).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(0, 0).Size(0, 28);
        var gauge = profile.GameObject.AddComponent<ExpProgressUI>();
        gauge._levelText = level;
        gauge._gaugeBg = gaugeBack.RectTransform;
        gauge._gauge = fill.RectTransform;
        // Experience coins fly to the gauge: FlyInTarget returns this field for CurrencyType.Exp.
        lobby._expRoot = gaugeBack.RectTransform;
    }

    private static void BuildBars(RectTransform top, Lobby lobby)
    {
        // Seven bars would need 7 * 246 + 6 * 10 = 1782, but ShowSelectedScreen shows at most four
        // at once, on the equipment tab: 4 * 246 + 3 * 10 = 1014, which fits into 1040. Check this
        // sum when a tab shows more bars.
        var row = Ui.Node(top, "Currencies").Anchor(1f, 1f).At(-20, -26).Size(1040, BarHeight);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = TextAnchor.UpperRight;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        foreach (var (type, index) in Bars)
        {
            var bar = BuildBar(row, type);
            // The index is the lobby's slot, not the place in the row: gold stands second but goes
            // into slot 2, because SetBar switches bars by these numbers.
            lobby._currencyRoots[index] = bar.GameObject;
            var target = bar.Target;
            // The normal and epic scrolls have no case on purpose of the shared target:
            // FlyInTarget sends all three scroll types to _scrollRoot, which is the rare scroll's
            // bar.
            switch (type)
            {
                case CurrencyType.Energy:
                    lobby._energyRoot = target;
                    break;
                case CurrencyType.Gold:
                    lobby._goldRoot = target;
                    break;
                case CurrencyType.Jewel:
                    lobby._jewelRoot = target;
                    break;
                case CurrencyType.StatPoint:
                    lobby._statPointRoot = target;
                    break;
                case CurrencyType.RareScroll:
                    lobby._scrollRoot = target;
                    break;
            }
        }
    }

    private static CurrencyUI BuildBar(RectTransform row, CurrencyType type)
    {
        var pill = InterfaceStyle.Frame(row, type + "Bar", FrameArt.Pill).Anchor(0f, 1f).Size(BarWidth, BarHeight);
        var rect = pill.RectTransform;
        var bar = pill.GameObject.AddComponent<CurrencyUI>();
        bar._currencyType = type;
        // The art key is built from the enum name, for example "currency_Gold", so renaming a
        // CurrencyType member also changes the icon that is looked up.
        bar._image = InterfaceStyle.Icon(rect, "Icon", "currency_" + type, 84).Anchor(0f, 0.5f).At(8, 2);
        bar._target = bar._image.RectTransform;
        bar._text = InterfaceStyle.Label(rect, "Amount", "0", null, 36, Color.White);
        bar._text.Stretch(64, 6, 48, 6);
        var plus = Ui.Button(rect, "Shop", InterfaceStyle.Art(FrameArt.Plus)).Anchor(1f, 0.5f).At(-8, 0).Size(48, 48);
        bar._buttonShop = plus;
        // Only the energy bar gets a countdown, hung at its lower edge and hidden at first. On the
        // other bars _remainedRoot and _remained stay unset here.
        if (type == CurrencyType.Energy)
        {
            var remained = InterfaceStyle.Frame(rect, "Countdown", FrameArt.Pill, new Color(1f, 1f, 1f, 0.9f)).Anchor(0.5f, 0f).At(14, -30).Size(130, 44);
            bar._remainedRoot = remained.GameObject;
            bar._remained = InterfaceStyle.Label(remained.RectTransform, "Time", "", null, 28, InterfaceStyle.Soft);
            bar._remained.Stretch();
            bar._remainedRoot.SetActive(false);
        }
        return bar;
    }
}
