/*
 * Lets the player page through the chapters and pick one. shownChapter is the popup's own
 * position: Open takes it from Battle.LastSelected, the arrows move it, and UpdateView redraws the
 * screen from it. Paging stores nothing; OnClickEnter accepts an unlocked chapter, saves it with
 * SetLastSelected and closes the popup.
 */
using System.Globalization;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.UI.Progression;

/// <summary>
/// Browses the chapters and makes an open one the chapter the next battle plays. The shown chapter sits in the
/// middle between two neighbours on each side; locked chapters show as silhouettes.
/// </summary>
public sealed partial class PopupSelectChapter : Popup
{
    /// <summary>Chapters per colour pair of the background.</summary>
    public const int ChaptersPerColour = 12;

    public GradientImage? bgImage;
    public Color[] startColors = [];
    public Color[] endColors = [];
    public Text? chapterTitleText;
    public Text? chapterDescText;
    public Text? chapterStatText;
    /// <summary>
    /// Index 2 is the shown chapter, 0 and 1 are the two before it, 3 and 4 the two after.
    /// </summary>
    public readonly Image?[] chapterImages = new Image?[5];
    public Button? prevButton;
    public Button? nextButton;
    public Button? enterButton;
    public RectTransform? top;
    public RectTransform? bottom;
    public int shownChapter = 1;

    /// <summary>
    /// At least 1, because Math.Clamp in Open throws when its upper bound is below its lower one.
    /// </summary>
    private static int ChapterMax => Math.Max(1, SpecDataManager.GetOptionInt("CHAPTER_MAX"));

    private static State.Models.BattleData Battle => UserDataManager.Instance.GetBattleData();

    /// <summary>The colour of a chapter's block of twelve, the last one for chapters past the list.</summary>
    public static Color PairColor(Color[] colors, int chapter) =>
        colors.Length == 0 ? Color.Black : colors[Math.Clamp((chapter - 1) / ChaptersPerColour, 0, colors.Length - 1)];

    /// <summary>The chapter's special rule as a text; some rules name the upgrades they weaken.</summary>
    public static string GetChapterStat(int chapter)
    {
        // Rules repeat every twelve chapters: chapter 19 gives 7 and chapter 24 gives 0.
        var n = chapter % 12;
        // Ids of the upgrades named in the rule's text. Their order matters, as the names are
        // passed to the text in this order.
        int[]? ids = n switch
        {
            0 => [5, 12, 1008, 1013, 1014, 1016],
            7 => [16, 1006, 1012, 1019],
            9 => [2, 1006, 1017, 1011],
            10 => [4, 13, 1018, 1007],
            _ => null,
        };
        if (ids is null)
        {
            return Localization.Get("battle_chapter_stat_" + n.ToString(CultureInfo.InvariantCulture));
        }
        // The text for remainder 0 is keyed by 12, so chapter 24 uses battle_chapter_stat_12.
        var k = n == 0 ? 12 : n;
        var names = ids.Select(id => (object?)Localization.Get("upgrade_data_name_" + id.ToString(CultureInfo.InvariantCulture))).ToArray();
        return Localization.Format("battle_chapter_stat_" + k.ToString(CultureInfo.InvariantCulture), names);
    }

    public override void Open()
    {
        // A first clear of the last chapter moves the choice one past it; the browser starts on a real chapter.
        shownChapter = Math.Clamp(Battle.LastSelected, 1, ChapterMax);
        base.Open();
        // The halves come from opposite sides, and the lower one arrives 0.05 seconds earlier.
        Slide(top, 1000f, 0.35f);
        Slide(bottom, -1000f, 0.3f);
        UpdateView();
    }

    /// <summary>
    /// Drops a slide still running on the half, puts it at the start position and eases Y to 0
    /// while X is kept. OutBack overshoots slightly before settling, and the unscaled tween does
    /// not depend on the game's time scale.
    /// </summary>
    private void Slide(RectTransform? half, float from, float seconds)
    {
        if (half is null)
        {
            return;
        }
        Loop.Tweens.KillTarget(half);
        half.AnchoredPosition = half.AnchoredPosition with { Y = from };
        Loop.Tweens.To(GameObject, half, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, 0f, seconds)
            .SetEase(Ease.OutBack).SetUnscaled().SetTarget(half);
    }

    protected override void Start()
    {
        base.Start();
        prevButton?.OnClick.AddListener(OnClickPrev);
        nextButton?.OnClick.AddListener(OnClickNext);
        enterButton?.OnClick.AddListener(OnClickEnter);
    }

    public void UpdateView()
    {
        var max = ChapterMax;
        prevButton?.GameObject.SetActive(shownChapter > 1);
        // Depends on the range alone, so the arrow also shows before a locked chapter; OnClickNext
        // then explains the refusal.
        nextButton?.GameObject.SetActive(shownChapter < max);
        chapterTitleText?.Value = Localization.Get("battle_chapter_title_" + shownChapter.ToString(CultureInfo.InvariantCulture));
        chapterStatText?.Value = GetChapterStat(shownChapter);
        chapterDescText?.Value = Localization.Format("battle_chapter_desc", shownChapter);
        var unlocked = Battle.IsChapterUnlocked(shownChapter);
        if (enterButton?.GetComponent<Image>() is { } enter)
        {
            // The button keeps accepting clicks whatever its sprite; OnClickEnter refuses a locked
            // chapter.
            enter.Sprite = ResourceManager.Instance.GetButtonSprite(unlocked ? ButtonLook.Positive : ButtonLook.Disabled);
        }
        for (var k = 0; k < chapterImages.Length; k++)
        {
            if (chapterImages[k] is not { } image)
            {
                continue;
            }
            // With chapter 1 shown, c runs over -1, 0, 1, 2 and 3; the first two are out of range,
            // so their pictures are hidden.
            var c = shownChapter + k - 2;
            var inRange = c >= 1 && c <= max;
            image.GameObject.SetActive(inRange);
            if (inRange)
            {
                image.Color = Battle.IsChapterUnlocked(c) ? Color.White : new Color(0f, 0f, 0f, 1f);
                image.Sprite = ResourceManager.Instance.GetChapterSprite(c);
            }
        }
        bgImage?.SetColors(PairColor(startColors, shownChapter), PairColor(endColors, shownChapter));
    }

    public void OnClickPrev()
    {
        shownChapter = Math.Max(shownChapter - 1, 1);
        UpdateView();
    }

    public void OnClickNext()
    {
        // Checked before moving, so paging forward stops at the first locked chapter.
        if (!Battle.IsChapterUnlocked(shownChapter + 1))
        {
            AlertUI.Show("need_clear_chapter_current");
            return;
        }
        shownChapter = Math.Min(shownChapter + 1, ChapterMax);
        UpdateView();
    }

    /// <summary>
    /// Checks the lock itself, because Open limits shownChapter by range and not by unlock state.
    /// </summary>
    public void OnClickEnter()
    {
        if (!Battle.IsChapterUnlocked(shownChapter))
        {
            AlertUI.Show("cannot_enter_chapter_locked");
            return;
        }
        Battle.SetLastSelected(shownChapter);
        OnClickClose();
    }
}
