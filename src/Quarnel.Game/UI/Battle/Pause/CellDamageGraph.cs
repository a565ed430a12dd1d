/*
 * Draws one row of the damage graph from an upgrade, its damage and the highest damage of the
 * battle. DamageGraph.Fill calls SetData on each row, passing null for rows beyond the upgrades
 * taken. SetData picks the cell colour, lays out stars and slots by kind, then fills the texts,
 * icon and gauge. Each call sets visibility both ways, so rows can be reused.
 */
using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.UI.Battle.LevelUp;

namespace Quarnel.Game.UI.Battle.Pause;

/// <summary>One row of the damage graph: an upgrade's icon, name, stars and the damage it dealt in this battle.</summary>
public sealed class CellDamageGraph : Component
{
    public GameObject? emptySlotRoot;
    public GameObject? cellRoot;
    /// <summary>
    /// Index 0 is for weapons and skills, 1 for passives, the reverse of the order in
    /// UpgradeUIElement.emptyStarSprites. The star sprites below follow the same order.
    /// </summary>
    public Sprite?[] slotSprites = new Sprite?[2];
    public Sprite?[] starSprites = new Sprite?[2];
    public Image[] stars = [];
    public Image[] emptySlots = [];
    public RectTransform? gaugeBg;
    public RectTransform? gauge;
    public Image? iconImage;
    public Image? bgImage;
    /// <summary>
    /// Indexed by the CellColour codes, so the order must match them: weapon, passive, ultra,
    /// empty.
    /// </summary>
    public Color[] bgColors = [Color.White, Color.White, Color.White, Color.White];
    public Text? nameText;
    public Text? amountText;

    /// <summary>Shows an upgrade with its damage against the highest of the battle; none hides the row.</summary>
    public void SetData(UpgradeData? upgrade, long damage, long highest)
    {
        if (upgrade is null)
        {
            SetColour(CellColour.Empty);
            cellRoot?.SetActive(false);
            return;
        }
        cellRoot?.SetActive(true);
        var code = CellColour.Of(upgrade);
        SetColour(code);
        if (upgrade.IsUltra)
        {
            emptySlotRoot?.SetActive(false);
            SetGauge(true);
            for (var i = 0; i < stars.Length; i++)
            {
                // An ultra upgrade shows just the star at index 4, with the sprite it already has.
                stars[i].GameObject.SetActive(i == 4);
            }
        }
        else
        {
            var passive = upgrade.IsPassive;
            emptySlotRoot?.SetActive(true);
            // Passive upgrades have no gauge, though their damage text is still written.
            SetGauge(!passive);
            var set = passive ? 1 : 0;
            for (var i = 0; i < emptySlots.Length; i++)
            {
                emptySlots[i].Sprite = slotSprites[set];
                emptySlots[i].GameObject.SetActive(!(passive && i == 3));
            }
            for (var i = 0; i < stars.Length; i++)
            {
                stars[i].Sprite = starSprites[set];
                // The fifth star is kept for ultra upgrades, so another upgrade at level 5 lights
                // four.
                stars[i].GameObject.SetActive(i < upgrade.Level && i < 4);
            }
        }
        if (nameText is not null)
        {
            nameText.Value = Localization.Get(string.Format(CultureInfo.InvariantCulture, "upgrade_data_name_{0}", upgrade.Id));
        }
        if (amountText is not null)
        {
            amountText.Value = SpecCipher.FormatAbbrevNumber(damage);
        }
        if (iconImage is not null)
        {
            iconImage.Sprite = ResourceManager.Instance.GetUpgradeSprite(upgrade.Id)?.sprite;
        }
        if (gauge is not null && gaugeBg is not null)
        {
            // The cast avoids whole-number division: 250 of 1000 gives 0.25, or 50 on a background
            // 200 wide. A highest of 0 gives an empty gauge instead of a division by zero.
            var ratio = highest > 0 ? Math.Clamp((float)damage / highest, 0f, 1f) : 0f;
            gauge.SizeDelta = gauge.SizeDelta with { X = ratio * gaugeBg.Size.X };
        }
    }

    private void SetColour(int code)
    {
        // A code beyond the palette leaves the colour unchanged.
        if (bgImage is not null && code < bgColors.Length)
        {
            bgImage.Color = bgColors[code];
        }
    }

    private void SetGauge(bool shown) => gaugeBg?.GameObject.SetActive(shown);
}
