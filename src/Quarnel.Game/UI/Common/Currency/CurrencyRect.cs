using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;

namespace Quarnel.Game.UI.Common.Currency;

/// <summary>A cost line: what the player owns of a currency against what an action needs, red when it is short.</summary>
public sealed class CurrencyRect : Component
{
    public Text? _text;
    public Image? _image;
    public CurrencyType _currencyType;

    /// <summary>Shows the line for <paramref name="needed"/> of its currency; a cost of 0 hides it.</summary>
    public void UpdateCompareView(int needed)
    {
        GameObject.SetActive(needed != 0);
        if (needed == 0)
        {
            return;
        }
        _image?.Sprite = ResourceManager.Instance.GetCurrencySprite(_currencyType);
        var owned = UserDataManager.Instance.GetCurrencyData().GetBalance(_currencyType);
        if (_text is not null)
        {
            _text.Value = SpecCipher.FormatAbbrevInt(owned) + "/" + SpecCipher.FormatAbbrevInt(needed);
            _text.Color = owned >= needed ? Color.White : new Color(1f, 0f, 0f, 1f);
        }
    }
}
