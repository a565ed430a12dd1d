/*
 * Runs the bonus pot of a battle. Open picks how many levels the pot holds and resets the visuals;
 * OnClickStart starts the Shake routine, which advances progress until the time is up or
 * OnClickSkip sets its flag, then calls Reveal. Reveal draws, applies and lists the upgrades, so
 * Claim has nothing left to grant and just closes. The loop handle marks a shaking sound the popup
 * still owns: OnClickStart takes it, and Reveal or Close gives it back and resumes the music.
 */
using System.Numerics;
using Quarnel.Engine.Audio;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Battle.Layout;
using Quarnel.Game.UI.Battle.LevelUp;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The bonus pot: Start shakes the pot for up to four seconds of real time while it cracks, then one, three or five
/// free upgrade levels are applied and shown on cards that only show them. The music pauses while it shakes.
/// </summary>
public sealed class PopupUpgradeBonus : Popup
{
    public const float Maximum = 4f;
    /// <summary>
    /// Seconds between two ticks of the shake, and also the lead added to progress on each tick.
    /// </summary>
    public const float Step = 0.03f;
    public const float ShortHeight = 1300f;
    public const float TallHeight = 1820f;
    /// <summary>
    /// Order matters: the position picks the weight and is the offset into crackSprites. The value
    /// itself is the suffix of the option name.
    /// </summary>
    public static readonly int[] Counts = [1, 3, 5];

    public GameObject? animation;
    public GameObject? animation2;
    public Image? flashImage;
    public RectTransform[] resultRects = [];
    public UpgradeUIElement[] upgradeUIElements = [];
    public RectTransform? pot;
    public GameObject? desc;
    public Image[] crackImages = [];
    /// <summary>
    /// Three sprites in a row for each crack image, one per entry of Counts.
    /// </summary>
    public Sprite?[] crackSprites = [];
    public Button? buttonStartGacha;
    public Button? buttonSkip;
    public Button? buttonClaimReward;
    public RectTransform? bg;
    public RectTransform? bar;
    public GameObject? title;
    public GameObject? titleResult;

    private int rewardCount;
    private int opens;
    private float progress;
    private bool skipped;
    private LoopHandle loop;

    /// <summary>The upgrades this opening applied, in order.</summary>
    public List<UpgradeData> Granted { get; } = [];

    public int RewardCount => rewardCount;

    /// <summary>How often a pot opened in this battle; the tutorial's pot step also ends once one has.</summary>
    public static int Opened { get; private set; }

    public float Progress => progress;

    /// <summary>
    /// Open picks a count of its own, so a value set here holds only if it is set after Open and
    /// before Reveal reads it.
    /// </summary>
    public void SetRewardCount(int n) => rewardCount = n;

    public override void Open()
    {
        opens++;
        Opened = opens;
        if (LobbyPresence.IsOpen || StaticIntHolder.GameState != GameState.IN_FIGHT)
        {
            PopupManager.Instance.Close(this);
            return;
        }
        Granted.Clear();
        // The first opening in the tutorial gives five levels; later tutorial pots are drawn with
        // their own set of options.
        if (InGameTutorial.tutorialMode && opens == 1)
        {
            rewardCount = 5;
        }
        else
        {
            var prefix = InGameTutorial.tutorialMode ? "TUTORIAL_UPGRADE_BONUS_CHANCE_" : "UPGRADE_BONUS_CHANCE_";
            // Negative options count as 0. With weights 70, 25 and 5, a picked index of 1 means
            // three levels; a negative index falls back to the first entry, one level.
            float[] weights = [.. Counts.Select(n => Math.Max(0f, SpecDataManager.GetOptionFloat(prefix + n)))];
            rewardCount = Counts[Math.Max(0, SpecCipher.PickWeightedIndex(weights))];
        }

        title?.SetActive(true);
        titleResult?.SetActive(false);
        desc?.SetActive(false);
        Restart(animation);
        Restart(animation2);
        base.Open();
        var tier = Array.IndexOf(Counts, rewardCount);
        for (var k = 0; k < crackImages.Length; k++)
        {
            crackImages[k].GameObject.SetActive(false);
            // For three levels the tier is 1, so crack image 2 takes sprite 3 * 2 + 1 = 7. An
            // index past the end leaves the image without a sprite.
            var index = (3 * k) + tier;
            crackImages[k].Sprite = index < crackSprites.Length ? crackSprites[index] : null;
        }
        bar?.GameObject.SetActive(false);
        bg?.GameObject.SetActive(false);
        buttonStartGacha?.GameObject.SetActive(true);
        buttonSkip?.GameObject.SetActive(false);
        buttonClaimReward?.GameObject.SetActive(false);
        foreach (var rect in resultRects)
        {
            rect.GameObject.SetActive(false);
        }
        if (flashImage is not null)
        {
            flashImage.Color = flashImage.Color.WithAlpha(0f);
        }
        if (pot is not null)
        {
            pot.GameObject.SetActive(true);
            pot.AnchoredPosition = Vector2.Zero;
        }
        SetHeight(ShortHeight);
    }

    public void OnClickStart()
    {
        var sound = SoundManager.Instance;
        sound.PauseBGM();
        // A loop from an earlier start is stopped before its handle is overwritten, since the
        // popup could not stop it afterwards.
        sound.StopLoop(loop);
        loop = sound.PlayLoop("sfx_gacha_progress");
        desc?.SetActive(true);
        bar?.GameObject.SetActive(true);
        bg?.GameObject.SetActive(true);
        buttonStartGacha?.GameObject.SetActive(false);
        buttonClaimReward?.GameObject.SetActive(false);
        progress = 0f;
        skipped = false;
        // Two Shake routines would each call Reveal and grant the levels twice, so older ones are
        // stopped. Progress and the skip flag are reset beforehand because the routine's loop
        // tests them.
        StopAllRoutines();
        StartRoutine(Shake());
    }

    /// <summary>
    /// Shake reads the flag at its next tick, so a skip still goes through Reveal and grants as
    /// many levels as a full shake.
    /// </summary>
    public void OnClickSkip() => skipped = true;

    public void OnClickClaim() => PopupManager.Instance.Close(this);

    internal static void ResetStatics() => Opened = 0;

    protected override void Awake() => Opened = 0;

    /// <summary>
    /// Once Reveal has released the loop the handle is none, and closing does not resume the music
    /// a second time.
    /// </summary>
    public override void Close()
    {
        base.Close();
        // A pot closed while shaking gives its sound and music back.
        if (!loop.IsNone)
        {
            SoundManager.Instance.StopLoop(loop);
            loop = default;
            SoundManager.Instance.ResumeBGM();
        }
    }

    /// <summary>One bonus level: every further level of a taken upgrade is a ticket; bonus choices only when nothing else is left.</summary>
    public static UpgradeData? DrawBonusUpgrade(HeroBattleStats stats)
    {
        var tickets = new List<UpgradeData>();
        foreach (var candidate in stats.BuildUpgradeChoices(true))
        {
            // A candidate at level 3 of 5 gets 5 - 3 + 1 = 3 tickets, and one at level 1 gets 5,
            // so upgrades with more levels left come up more often. Each candidate has at least
            // one.
            var count = Math.Max(1, candidate.MAX_LEVEL - candidate.Level + 1);
            for (var i = 0; i < count; i++)
            {
                tickets.Add(candidate);
            }
        }
        Shuffle.InPlace(tickets);
        // False sorts before true, so IsLast choices go to the back. The sort is stable and keeps
        // the shuffled order, which makes the first ticket a random one of the front group.
        Engine.Core.StableSort.Sort(tickets, static (a, b) => a.IsLast.CompareTo(b.IsLast));
        return tickets.Count > 0 ? tickets[0] : null;
    }

    protected override void Start()
    {
        base.Start();
        buttonStartGacha?.OnClick.AddListener(OnClickStart);
        buttonSkip?.OnClick.AddListener(OnClickSkip);
        buttonClaimReward?.OnClick.AddListener(OnClickClaim);
    }

    private IEnumerator<Wait> Shake()
    {
        // Progress is the real time since the start, so the shake lasts its four seconds whatever the frame rate.
        var started = Time.RealTime;
        while (progress < Maximum && !skipped)
        {
            // Uses the progress of the previous tick; skipping is offered only past two seconds.
            buttonSkip?.GameObject.SetActive(progress > 2f);
            // Capped at Maximum, so the ratios for the bar and the cracks do not exceed 1.
            progress = Math.Min(Maximum, (float)(Time.RealTime - started) + Step);
            if (bar is not null && bg is not null)
            {
                bar.SizeDelta = bar.SizeDelta with { X = Math.Min(1f, progress / Maximum) * bg.Size.X };
            }
            for (var i = 0; i < crackImages.Length; i++)
            {
                // With four images, image 0 shows from the first tick, image 1 after one second
                // and image 2 after two. The cast to float avoids an integer division that would
                // give 0 for each image.
                crackImages[i].GameObject.SetActive((float)i / crackImages.Length < progress / Maximum);
            }
            if (pot is not null)
            {
                // The shake grows in three stages. The position is set from the centre each time,
                // not added up, so the pot does not wander off.
                var reach = progress <= 2f ? 4f : progress <= 3f ? 8f : 24f;
                pot.AnchoredPosition = BattleRandom.InsideUnitCircle() * reach;
            }
            yield return Wait.RealSeconds(Step);
        }
        Reveal();
    }

    private void Reveal()
    {
        desc?.SetActive(false);
        bar?.GameObject.SetActive(false);
        bg?.GameObject.SetActive(false);
        buttonSkip?.GameObject.SetActive(false);
        buttonClaimReward?.GameObject.SetActive(true);
        if (flashImage is not null)
        {
            flashImage.KillUiTweens();
            flashImage.Color = flashImage.Color.WithAlpha(1f);
            flashImage.AlphaTo(0f, 1f).SetUnscaled();
        }
        // Five levels need the second row: the first moves up to 300, the second is shown and the
        // popup grows taller. One or three use the first row alone.
        var five = rewardCount == 5;
        if (resultRects.Length > 0)
        {
            resultRects[0].GameObject.SetActive(true);
            resultRects[0].AnchoredPosition = resultRects[0].AnchoredPosition with { Y = five ? 300f : 0f };
        }
        if (resultRects.Length > 1)
        {
            resultRects[1].GameObject.SetActive(five);
        }
        SetHeight(five ? TallHeight : ShortHeight);
        pot?.GameObject.SetActive(false);

        var sound = SoundManager.Instance;
        var stats = World.GetHeroData();
        // Each level is applied before the next is drawn, so later draws start from the hero's
        // updated state and may pick the same upgrade again.
        for (var i = 0; i < rewardCount && stats is not null; i++)
        {
            // Released before the draw, so the sound stops and the music returns even when no
            // upgrade is left and the loop breaks.
            sound.ResumeBGM();
            sound.StopLoop(loop);
            loop = default;
            sound.PlaySFX("sfx_gacha_reward");
            var upgrade = DrawBonusUpgrade(stats);
            if (upgrade is null)
            {
                break;
            }
            stats.ApplyUpgrade(upgrade);
            Granted.Add(upgrade);
        }
        // Cards follow Granted rather than rewardCount, because the draw can end early.
        for (var i = 0; i < upgradeUIElements.Length; i++)
        {
            var card = upgradeUIElements[i];
            var shown = i < Granted.Count;
            card.GameObject.SetActive(shown);
            if (shown)
            {
                card.SetData(Granted[i]);
            }
        }
        title?.SetActive(false);
        titleResult?.SetActive(true);
    }

    private void SetHeight(float height)
    {
        if (_popupView?.GameObject.GetComponent<RectTransform>() is { } view)
        {
            view.SizeDelta = view.SizeDelta with { Y = height };
        }
    }

    private static void Restart(GameObject? prepared)
    {
        if (prepared is null)
        {
            return;
        }
        // Switching the object off and on again makes it start anew even if it was still active
        // from the last opening.
        prepared.SetActive(false);
        prepared.SetActive(true);
    }
}
