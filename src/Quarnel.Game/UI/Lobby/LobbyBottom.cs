using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// The lobby's bar of five tabs. A new bar selects the battle tab; a tap selects an open tab (and the lobby shows
/// its screen) or says with a toast how a locked one opens.
/// </summary>
public sealed class LobbyBottom : Component
{
    private const float SelectedWidth = 1.5f;
    private const float OtherWidth = 1f;

    /// <summary>Runs after the selection changed; the lobby shows the selected screen.</summary>
    public Action? OnSelectChanged;

    public BottomTab? selectedTab;
    public readonly BottomTab[] _bottomTabs = new BottomTab[5];

    private readonly string[] widthTweenIds = new string[5];

    static LobbyBottom() => Engine.Hosting.HostStatics.Register(static () =>
    {
        OnNavigateShop = null;
        OnLockStateChanged = null;
    });

    /// <summary>Selects the shop tab; the currency bars' shortcut.</summary>
    public static Action? OnNavigateShop { get; set; }

    /// <summary>Refreshes every tab's lock; set while a bar exists.</summary>
    public static Action? OnLockStateChanged { get; set; }

    public LobbyScreenType SelectedScreenType => selectedTab?.TabType ?? LobbyScreenType.Battle;

    public void OnClick(int index) => SelectTab(_bottomTabs[index]);

    // The ids exist from the start, so a tab selected before the bar's first frame still tweens its width.
    protected override void Awake()
    {
        for (var i = 0; i < _bottomTabs.Length; i++)
        {
            widthTweenIds[i] = "bottom_tab_button_close_" + _bottomTabs[i].InstanceId.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        selectedTab = _bottomTabs[(int)LobbyScreenType.Battle];
        foreach (var tab in _bottomTabs)
        {
            tab.button?.OnClick.AddListener(() => SelectTab(tab));
        }
        OnLockStateChanged = RefreshTabs;
        OnNavigateShop = SelectShopTab;
        RefreshTabs();
    }

    protected override void OnDestroy()
    {
        OnLockStateChanged = null;
        // A dead bar's shortcut would select a tab nobody sees.
        OnNavigateShop = null;
    }

    public void SelectShopTab() => SelectTab(_bottomTabs[(int)LobbyScreenType.Shop]);

    public void RefreshTabs()
    {
        var tweens = Loop.Tweens;
        for (var i = 0; i < _bottomTabs.Length; i++)
        {
            var tab = _bottomTabs[i];
            var selected = ReferenceEquals(tab, selectedTab);
            tweens.Kill(widthTweenIds[i]);
            if (tab.layoutElement is { } element)
            {
                tweens.To(tab.GameObject, element, static e => e.FlexibleWidth, static (e, w) => e.FlexibleWidth = w, selected ? SelectedWidth : OtherWidth, 0.15f)
                    .SetEase(Ease.Linear).SetId(widthTweenIds[i]);
            }
            tab.SetPressed(selected);
            tab.UpdateView();
        }
    }

    public void SelectTab(BottomTab tab)
    {
        SoundManager.Instance.PlaySFX("sfx_click");
        if (!tab.IsLocked())
        {
            selectedTab = tab;
            RefreshTabs();
            OnSelectChanged?.Invoke();
            return;
        }
        var key = "bottom_tab_locked_" + ((int)tab.TabType).ToString(CultureInfo.InvariantCulture);
        switch (tab.TabType)
        {
            case LobbyScreenType.Shop:
                AlertUI.Show(Localization.Format(key, SpecDataManager.GetOptionInt("SHOP_UNLOCK_CHAPTER") - 1), 1f, raw: true);
                break;
            case LobbyScreenType.OfflineReward:
                AlertUI.Show(Localization.Format(key, SpecDataManager.GetOptionInt("OFFLINE_UNLOCK_CHAPTER") - 1), 1f, raw: true);
                break;
            case LobbyScreenType.Equipment:
                AlertUI.Show(key, 1f);
                break;
            case LobbyScreenType.Stat:
                AlertUI.Show(Localization.Format(key, 2), 1f, raw: true);
                break;
        }
    }
}
