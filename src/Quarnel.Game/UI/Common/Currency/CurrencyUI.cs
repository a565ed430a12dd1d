using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.UI.Common.Currency;

/// <summary>
/// The live balance bar of one currency: icon, amount, a shortcut to where more can be had and, for energy, the
/// cap and the countdown to the next unit. The last bar made of a currency is where its fly-in icons land.
/// </summary>
public sealed class CurrencyUI : Component
{
    private static readonly Dictionary<CurrencyType, CurrencyUI> currencyTargets = [];

    public Button? _buttonShop;
    public Image? _image;
    public GameObject? _remainedRoot;
    public Text? _text;
    public Text? _remained;

    /// <summary>Where fly-in icons of this currency aim; this bar when unset.</summary>
    public RectTransform? _target;

    public CurrencyType _currencyType;

    private CurrencyAccount? account;
    private int shownBalance = int.MinValue;

    static CurrencyUI() => Engine.Hosting.HostStatics.Register(static () => currencyTargets.Clear());

    public RectTransform Target => _target ?? GetComponent<RectTransform>()!;

    /// <summary>The bar a currency's fly-in aims at, or none.</summary>
    public static CurrencyUI? GetCurrenyFXTarget(CurrencyType type) =>
        currencyTargets.TryGetValue(type, out var bar) && !bar.IsDestroyed ? bar : null;

    protected override void Awake()
    {
        currencyTargets[_currencyType] = this;
        _buttonShop?.OnClick.AddListener(OnClickShop);
    }

    private void OnClickShop()
    {
        if (_currencyType == CurrencyType.Energy)
        {
            // The energy popup opens once its screen is part of the scene.
            if (PopupManager.Exists && PopupManager.Instance.HasTemplate(PopupType.Energy))
            {
                PopupManager.Open(PopupType.Energy);
            }
            return;
        }
        LobbyBottom.OnNavigateShop?.Invoke();
    }

    protected override void Start()
    {
        if (UserDataManager.Instance is { loaded: true } hub)
        {
            account = hub.GetCurrencyData().GetAccount(_currencyType);
            account.OnUpdateCurrency += Refresh;
        }
        Refresh();
    }

    protected override void OnEnable()
    {
        if (account is not null)
        {
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        account?.OnUpdateCurrency -= Refresh;
        if (currencyTargets.TryGetValue(_currencyType, out var bar) && ReferenceEquals(bar, this))
        {
            currencyTargets.Remove(_currencyType);
        }
    }

    public void Refresh()
    {
        _image?.Sprite = ResourceManager.Instance.GetCurrencySprite(_currencyType);
        var balance = account?.Value ?? 0;
        if (_text is not null && balance != shownBalance)
        {
            shownBalance = balance;
            _text.Value = _currencyType switch
            {
                CurrencyType.Energy => SpecCipher.FormatAbbrevInt(balance) + "/" + SpecDataManager.GetOptionInt("ENERGY_PER_HOUR_MAX").ToString(CultureInfo.InvariantCulture),
                CurrencyType.Jewel => balance.ToString("N0", CultureInfo.InvariantCulture),
                _ => SpecCipher.FormatAbbrevInt(balance),
            };
        }
        if (_currencyType == CurrencyType.Energy)
        {
            StopAllRoutines();
            StartRoutine(Countdown());
        }
    }

    private IEnumerator<Wait> Countdown()
    {
        while (true)
        {
            // Shown from the refresh on, not only after the first second.
            var left = UserDataManager.Instance is { loaded: true } hub ? hub.EnergyRefillCountdown : "";
            _remainedRoot?.SetActive(left.Length > 0);
            if (left.Length > 0 && _remained is not null)
            {
                _remained.Value = left;
            }
            yield return Wait.RealSeconds(1);
        }
    }
}
