/*
 * Draws one upgrade on a card and applies it when tapped. SetData stores the upgrade and calls
 * UpdateView, which redraws the slots, texts, sprites and stars and ends with DrawHint for the
 * combination pieces. OnClickUpgrade hands the stored upgrade to the hero and then tells the
 * OnEventUpgrade listeners. The widgets come from outside through public fields, and nearly all
 * are checked for null, so a card may lack some of them. Set ignoreTween before SetData, since it
 * is read only while drawing.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.UI.Battle.Layout;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Battle.LevelUp;

/// <summary>
/// One upgrade card: icon, title, description, the stars of its level (the new one blinking) and, for a piece of a
/// combination, the pieces it needs. A tap applies the upgrade unless the card only shows it (<see cref="showOnly"/>).
/// </summary>
public sealed class UpgradeUIElement : Component
{
    public const float BlinkAlpha = 0.17f;
    /// <summary>
    /// The length of one fade; the yoyo loop needs two, so a full blink takes 0.7 seconds.
    /// </summary>
    public const float BlinkSeconds = 0.35f;

    /// <summary>
    /// Turns off more than the blinking star: DrawHint also leaves out the combination hint when
    /// this is set.
    /// </summary>
    public bool ignoreTween;

    /// <summary>A card that only shows an upgrade already applied (the bonus pot's), which a tap must not apply again.</summary>
    public bool showOnly;

    public Transform? tweenTarget;
    public RectTransform? descRoot;
    public UpgradeData? upgrade;
    public Action<UpgradeData>? OnEventUpgrade;
    public Image? iconImage;
    public Image? bgImage;
    public Image? titleImage;
    public Sprite?[] titleSprites = new Sprite?[3];
    public Sprite?[] bgSprites = new Sprite?[2];
    public Sprite?[] starSprites = new Sprite?[3];
    public Sprite?[] emptyStarSprites = new Sprite?[2];
    public Image[] stars = [];
    public Image[] emptySlots = [];
    public GameObject? recommendedRoot;
    public GameObject[] recommendedSlot = [];
    public Image[] recommended = [];
    public Image[] recommendedBg = [];
    public Button? buttonUpgrade;
    public Text? upgradeTitle;
    public Text? upgradeDesc;
    public GameObject? emptySlotRoot;

    /// <summary>The upgrade's id, -1 when the card is empty.</summary>
    public int Id => upgrade?.Id ?? -1;

    /// <summary>The ids the combination hint shows, in order, for tests.</summary>
    public List<int> HintIds { get; } = [];

    public void SetData(UpgradeData? data)
    {
        upgrade = data;
        UpdateView();
    }

    public void UpdateView()
    {
        // Without an upgrade nothing is redrawn, so the card keeps its previous look while Id
        // gives -1 and taps do nothing.
        if (upgrade is not { } u)
        {
            return;
        }
        // Two separate tests steer the look: the id chooses ribbon and star sprites, while
        // IsPassive chooses the number of slots and their sprite.
        var weapon = u.Id < 101;
        var passive = u.IsPassive;
        for (var i = 0; i < emptySlots.Length; i++)
        {
            var slot = emptySlots[i];
            // Centres the visible slots 57 apart. A passive upgrade has three, at -57, 0 and 57,
            // and its fourth is hidden below; the others have four, at -85.5, -28.5, 28.5 and
            // 85.5.
            var x = passive ? (57f * i) - 57f : (57f * i) - 85.5f;
            slot.RectTransform.AnchoredPosition = new Vector2(x, 0f);
            slot.Sprite = emptyStarSprites[passive ? 0 : 1];
            slot.GameObject.SetActive(!(passive && i == 3));
            // Each star takes the x of its slot so that it covers it. A star beyond the last slot
            // keeps its own place.
            if (i < stars.Length)
            {
                stars[i].RectTransform.AnchoredPosition = new Vector2(x, 0f);
            }
        }

        if (upgradeTitle is not null)
        {
            upgradeTitle.Value = Localization.Get(Key("upgrade_data_name_{0}", u.Id));
        }
        if (upgradeDesc is not null)
        {
            upgradeDesc.Value = Localization.Get(Key("upgrade_data_desc_{0}_{1}", u.Id, u.Level));
        }

        if (u.IsUltra)
        {
            SetSprite(titleImage, titleSprites[2]);
            SetSprite(bgImage, bgSprites[1]);
            emptySlotRoot?.SetActive(false);
        }
        else
        {
            SetSprite(titleImage, titleSprites[weapon ? 1 : 0]);
            SetSprite(bgImage, bgSprites[0]);
            // The last upgrade shows neither slots nor stars; the star loop below makes the same
            // IsLast test.
            emptySlotRoot?.SetActive(!u.IsLast);
        }

        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            // A card can be redrawn with another upgrade, and the blink loops without end. Without
            // the kill and the colour reset, an old star would go on blinking or stay faded.
            star.KillUiTweens();
            star.Color = Color.White;
            if (u.IsUltra)
            {
                // An ultra upgrade shows only the star at index 4, whatever its level.
                star.GameObject.SetActive(i == 4);
                star.Sprite = starSprites[2];
                continue;
            }
            star.Sprite = starSprites[weapon ? 1 : 0];
            star.GameObject.SetActive(i < u.Level && !u.IsLast);
            // The newest star is the one at Level - 1. At level 3, stars 0 to 2 are shown and star
            // 2 blinks, in unscaled time so that a stopped game clock does not freeze it.
            if (i == u.Level - 1 && !ignoreTween)
            {
                star.AlphaTo(BlinkAlpha, BlinkSeconds).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
            }
        }

        if (iconImage is not null)
        {
            iconImage.Sprite = ResourceManager.Instance.GetUpgradeSprite(u.Id)?.sprite;
        }
        DrawHint(u);
    }

    /// <summary>Shows the card's description box (the tutorial hides it first).</summary>
    public void ShowDesc() => SetDesc(84f, true);

    /// <summary>
    /// Lowers the top edge of the box by 70 and disables only the text; the box itself stays
    /// active.
    /// </summary>
    public void HideDesc() => SetDesc(154f, false);

    public void OnClickUpgrade()
    {
        if (showOnly || upgrade is not { } picked)
        {
            return;
        }
        // The hero is changed before the listeners run, so they see the upgrade applied. The local
        // copy keeps the speech below on the tapped upgrade even if a listener gives the card new
        // data.
        World.GetHeroData()?.ApplyUpgrade(picked);
        OnEventUpgrade?.Invoke(picked);
        // Only a first level is announced, with a line picked at random from those numbered for
        // this upgrade.
        if (picked.Level == 1)
        {
            var line = Key("speech_upgrade_data_{0}_{1}", picked.Id, BattleRandom.Range(1, 4));
            GameEventManager.Instance.SendEvent(GameEvent.SPEECH, Localization.Get(line));
        }
    }

    protected override void Awake() => buttonUpgrade?.OnClick.AddListener(OnClickUpgrade);

    /// <summary>
    /// Collects the ids of the other pieces into HintIds, then draws them into the slots. The list
    /// is cleared first, so an upgrade without parents hides the whole hint.
    /// </summary>
    private void DrawHint(UpgradeData u)
    {
        HintIds.Clear();
        if (u._parent.Count > 0 && !ignoreTween)
        {
            // This upgrade hints at the hero's current weapon type instead of its parents'
            // conditions.
            if (u.Id == (int)WeaponKind.DamageIncrease)
            {
                HintIds.Add(HeroBattleStats.GetWeaponType());
            }
            else
            {
                foreach (var parent in u._parent)
                {
                    foreach (var id in parent.MaxUpgradeCondition)
                    {
                        // Leaves out the card's own upgrade and repeats. For id 5 with conditions
                        // {5, 12} and {5, 12, 20}, the hint is 12, 20.
                        if (id != u.Id && !HintIds.Contains(id))
                        {
                            HintIds.Add(id);
                        }
                    }
                }
            }
        }
        recommendedRoot?.SetActive(HintIds.Count > 0);
        var stats = World.GetHeroData();
        var resources = ResourceManager.Instance;
        // Runs over the slots, not the ids, so unused slots are switched off and ids beyond the
        // last slot stay in HintIds undrawn.
        for (var k = 0; k < recommendedSlot.Length; k++)
        {
            var shown = k < HintIds.Count;
            recommendedSlot[k].SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var owned = stats?.FindUpgrade(HintIds[k]);
            // An upgrade found at level 0 does not count as owned. Pieces not owned get a grey
            // picture and the empty cell colour.
            var have = owned is { Level: > 0 };
            var sprite = resources.GetUpgradeSprite(HintIds[k])?.sprite;
            if (k < recommended.Length)
            {
                recommended[k].Sprite = have || sprite is null ? sprite : BattleArt.Gray(sprite);
            }
            if (k < recommendedBg.Length)
            {
                recommendedBg[k].Color = resources.GetUpgradeCellColor(have ? CellColour.Of(owned!) : CellColour.Empty);
            }
        }
    }

    private void SetDesc(float top, bool shown)
    {
        if (descRoot is not null)
        {
            descRoot.SetTop(top);
        }
        if (upgradeDesc is not null)
        {
            upgradeDesc.Enabled = shown;
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// The invariant culture keeps the key the same under any system language; id 7 at level 2
    /// gives upgrade_data_desc_7_2.
    /// </summary>
    private static string Key(string format, int a) => string.Format(CultureInfo.InvariantCulture, format, a);

    private static string Key(string format, int a, int b) => string.Format(CultureInfo.InvariantCulture, format, a, b);
}
