/*
 * Runs the altar's reel from opening to reward. Open resets the state and starts Roll, a routine
 * that moves the reel one row per step. OnClickStop only draws a target number and sets stopped;
 * Roll sees the flag, slows down and ends when the target's entry reaches the selection row. It
 * then grants the entry, plays the settling movement, closes the popup and adds any levels. The
 * record of grants and the last drawn number are static, so they outlive a popup until ResetAltar
 * clears them.
 */
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Events;
using Quarnel.Game.UI.Battle.Altar;
using Quarnel.Game.UI.Battle.Layout;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The altar's slot machine: a reel over the 26 altar entries scrolls until Stop, slows down, and grants the entry
/// that comes to rest on the selection row (a statistic, extra revives or levels for the battle). Runs on real time.
/// </summary>
public sealed class PopupAltar : Popup
{
    /// <summary>
    /// How far the reel slides in one step; it has to equal the spacing of the text rows for the
    /// scroll to look unbroken.
    /// </summary>
    public const float RowHeight = 125f;
    public const float OrnamentAngle = 9.66f;

    /// <summary>The step lengths, in seconds: the first while rolling, one more after each step once stopped.</summary>
    public static readonly float[] Steps = [0.02f, 0.03f, 0.04f, 0.05f, 0.06f, 0.07f, 0.08f];

    /// <summary>The first step whose length lets the reel stop.</summary>
    public const int FirstStoppingStep = 5;

    /// <summary>The entries granted in this battle, in order.</summary>
    public static readonly List<int> rewarded = [];

    /// <summary>
    /// The number drawn last, kept so that the next draw differs from it. It is -1 before the first
    /// draw, which no draw can equal.
    /// </summary>
    private static int lastTarget = -1;

    /// <summary>
    /// Marks for gold entries, matched to the text rows by index; there may be fewer marks than
    /// rows.
    /// </summary>
    public Image[] g = [];
    public Image? blur;
    public RectTransform? l;
    public RectTransform? r;
    public RectTransform? root;
    public Button? stopButton;
    public Text[] statTexts = [];

    /// <summary>
    /// Falls by one each step, from 0 to -25, and then starts again at 0.
    /// </summary>
    private int offset;
    private int target;
    private bool stopped;

    public static int LastTarget => lastTarget;

    /// <summary>The entry granted last by a finished roll, 0 before any.</summary>
    public int Granted { get; private set; }

    /// <summary>Clears the battle's record of altar grants; the world calls it when a battle starts.</summary>
    public static void ResetAltar()
    {
        rewarded.Clear();
        lastTarget = -1;
    }

    public override void Open()
    {
        // The altar makes sense only during a fight, so otherwise it closes before any state is
        // reset or the roll starts.
        if (LobbyPresence.IsOpen || StaticIntHolder.GameState != GameState.IN_FIGHT)
        {
            PopupManager.Instance.Close(this);
            return;
        }
        offset = 0;
        stopped = false;
        target = 0;
        Granted = 0;
        base.Open();
        StartRoutine(Roll());
        stopButton?.GameObject.SetActive(true);
    }

    public void OnClickStop()
    {
        if (stopped)
        {
            return;
        }
        // Starting from the last number makes the loop draw at least once, and it repeats until
        // the number is new.
        var drawn = lastTarget;
        while (drawn == lastTarget)
        {
            drawn = BattleRandom.Range(1, AltarEntry.Count + 1);
        }
        target = drawn;
        lastTarget = drawn;
        stopped = true;
        stopButton?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        stopButton?.OnClick.AddListener(OnClickStop);
    }

    private IEnumerator<Wait> Roll()
    {
        // A shuffled table from reel position to draw number, made anew for each roll. The target
        // is looked up through it and is not itself the entry's id: if order[2] is 7 and 7 is
        // drawn, entry 3 is granted.
        var order = new int[AltarEntry.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i + 1;
        }
        Shuffle.InPlace(order);
        var entries = new AltarEntry[AltarEntry.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = AltarEntry.Of(i + 1);
        }

        var step = 0;
        var levels = 0;
        // The third row from the end, such as index 3 of 6. At least three texts are needed, or no
        // row could match and the reel would not end.
        var selectionRow = statTexts.Length - 3;
        while (true)
        {
            // Offsets 0 and -26 stand for the same reel position, so the jump is not seen. It also
            // keeps the index below in range, as Count is added only once.
            if (offset <= -AltarEntry.Count)
            {
                offset = 0;
            }
            var seconds = Steps[step];
            Turn(l, -OrnamentAngle, seconds);
            Turn(r, OrnamentAngle, seconds);
            if (root is not null)
            {
                root.KillUiTweens();
                // The root snaps back and slides down one row again while the texts move on by one
                // row. The entry in row 2 at offset 0 is in row 3 at offset -1, so the scroll
                // looks continuous.
                root.AnchoredPosition = root.AnchoredPosition with { Y = 0f };
                root.AnchoredYTo(-RowHeight, seconds).SetEase(Ease.Linear).SetUnscaled();
            }

            var matched = 0;
            for (var i = 0; i < statTexts.Length; i++)
            {
                SoundManager.Instance.PlaySFX("sfx_altar_slot_roll");
                var a = i + offset;
                if (a < 1)
                {
                    a += AltarEntry.Count;
                }
                var entry = entries[a - 1];
                statTexts[i].Value = entry.Text;
                if (i < g.Length)
                {
                    g[i].GameObject.SetActive(entry.IsGold);
                }
                // Besides the right entry on the right row, the reel must have slowed to step 5, a
                // length of 0.07 seconds. Each number occurs once in order, so from then on the
                // target arrives within one lap of 26 steps.
                if (stopped && step >= FirstStoppingStep && order[a - 1] == target && i == selectionRow)
                {
                    matched = a;
                    break;
                }
            }

            if (matched > 0)
            {
                var entry = entries[matched - 1];
                if (entry.Key == AltarEntry.InstantLevelUp)
                {
                    // Levels are only noted here and added after the popup has closed; revives are
                    // added at once.
                    levels = (int)entry.Value;
                }
                else if (entry.Key == AltarEntry.ReviveCount)
                {
                    World.Data?.AddExtraRevives((int)entry.Value);
                }
                rewarded.Add(matched);
                World.GetHeroData()?.AddAltarChoice(matched);
                Granted = matched;
                break;
            }

            yield return Wait.RealSeconds(seconds);
            // The reel slows only after Stop, one length per step, and then stays at the longest,
            // 0.08 seconds.
            if (stopped && step < Steps.Length - 1)
            {
                step++;
            }
            offset--;
        }

        if (root is not null)
        {
            root.KillUiTweens();
            // Three half-second moves overshoot, drop back and settle at 0, taking 1.5 seconds.
            // The wait of 2.25 leaves the result at rest for 0.75 more.
            Loop.Tweens.Sequence(root.GameObject)
                .Insert(0, root.AnchoredYTo(65f, 0.5f).SetEase(Ease.OutBack))
                .Insert(0.5, root.AnchoredYTo(-RowHeight, 0.5f).SetEase(Ease.OutCirc))
                .Insert(1.0, root.AnchoredYTo(0f, 0.5f).SetEase(Ease.OutBack))
                .SetUnscaled();
        }
        yield return Wait.RealSeconds(2.25);
        SoundManager.Instance.PlaySFX("sfx_altar_slot_end");
        GameEventManager.Instance.SendEvent(GameEvent.UPDATE_ALTAR);
        PopupManager.Instance.Close(this);
        // There is no yield after Close, so this still runs in the same pass of the routine.
        if (levels > 0)
        {
            World.Data?.AddLevels(levels);
        }
    }

    private static void Turn(RectTransform? ornament, float from, float seconds)
    {
        if (ornament is null)
        {
            return;
        }
        // The previous swing is ended first so that two tweens do not pull on one ornament. It
        // then jumps to the start angle and turns back to 0 within the step.
        ornament.Transform.KillTweens();
        ornament.Transform.LocalRotation = from;
        ornament.Transform.RotateTo(0f, seconds).SetEase(Ease.Linear).SetUnscaled();
    }
}
