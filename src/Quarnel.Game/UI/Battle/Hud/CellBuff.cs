using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>One running buff in the buff bar: its statistic's text, and a statistic or equipment icon.</summary>
public sealed class CellBuff : Component
{
    public Text? buffText;
    public Image? buffStatIcon;
    public Image? buffStatIconBg;
    public Image? buffEquipmentIcon;

    /// <summary>How much of a timed buff is left, drawn by the bar each frame.</summary>
    public Image? buffGauge;

    private string shownKey = "";
    private float shownValue = float.NaN;

    /// <summary>Draws the buff; a statistic that is not above 0 hides the cell. Returns whether it shows.</summary>
    public bool UpdateView(BuffKind buff)
    {
        var value = World.GetHeroData()?.GetStat(buff.StatKey) ?? 0f;
        if (!(value > 0f))
        {
            GameObject.SetActive(false);
            return false;
        }
        GameObject.SetActive(true);
        if (buff.StatKey != shownKey || value != shownValue)
        {
            shownKey = buff.StatKey;
            shownValue = value;
            if (buffText is not null)
            {
                buffText.Value = Localization.Format(buff.StatKey, value);
            }
        }

        var resources = ResourceManager.Instance;
        var statIcon = buff.Icon > 1000;
        SetShown(buffStatIcon, statIcon);
        SetShown(buffStatIconBg, statIcon);
        SetShown(buffEquipmentIcon, !statIcon);
        if (statIcon)
        {
            var node = StatNode.FindById(buff.Icon - 1000);
            if (buffStatIconBg is not null)
            {
                buffStatIconBg.Sprite = node is null ? null : resources.GetStatBgSprite(node.GetGroup() - 1);
            }
            if (buffStatIcon is not null)
            {
                buffStatIcon.Sprite = resources.GetStatSprite(buff.Icon - 1000);
            }
        }
        else if (buffEquipmentIcon is not null)
        {
            buffEquipmentIcon.Sprite = resources.GetEquipmentSprite(buff.Icon)?.sprite;
        }
        return true;
    }

    private static void SetShown(Image? image, bool shown) => image?.GameObject.SetActive(shown);
}
