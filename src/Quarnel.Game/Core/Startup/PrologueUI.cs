/*
 * Reveals a page's items on a timer while the two buttons move the story on. One routine runs per
 * page: it reads pageIndex, activates that page's items in turn and waits between them, and
 * NextPage hides them and starts the routine for the following page. Both ways out deactivate the
 * GameObject, which the start-up sequence polls for. The list of pages must hold at least one page
 * before the first routine runs.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Core.Startup;

/// <summary>
/// The paged story shown once, the first time the game starts: each page reveals its items one by one;
/// the last page's next, or skip at any time, hides it, which lets the start-up sequence go on.
/// </summary>
public sealed class PrologueUI : Component
{
    public const string ShakeId = "prologue";
    private const double ItemSeconds = 1.5;

    public readonly List<Page> pages = [];
    public Button? buttonNext;
    public Button? buttonSkip;
    public Text? nextText;
    public int pageIndex;

    private RoutineHandle pageRoutine;

    public void NextPage()
    {
        foreach (var item in pages[pageIndex].items)
        {
            item.SetActive(false);
        }
        pageIndex++;
        // Past the last page no routine may start, as it would index beyond the list: with seven
        // pages, pageIndex goes from 6 to 7 and the display hides.
        if (pageIndex == pages.Count)
        {
            GameObject.SetActive(false);
            return;
        }
        // A routine still waiting between items holds the old page's list and would reactivate
        // items just hidden.
        StopAllRoutines();
        pageRoutine = StartRoutine(PageRoutine());
    }

    public void SkipPrologue()
    {
        GameObject.SetActive(false);
        Loop.Tweens.Kill(ShakeId);
    }

    protected override void Start()
    {
        pageRoutine = StartRoutine(PageRoutine());
        buttonNext?.OnClick.AddListener(NextPage);
        buttonSkip?.OnClick.AddListener(SkipPrologue);
        SoundManager.Instance.PlayBGM("bgm_prologue");
    }

    private IEnumerator<Wait> PageRoutine()
    {
        var items = pages[pageIndex].items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.SetActive(true);
            // Indices count from zero, so this is the sixth page's second item; the third follows
            // after 0.35 + 1.5 = 1.85 seconds.
            if (pageIndex == 5 && i == 1)
            {
                Shake(item);
                yield return Wait.Seconds(0.35);
            }
            if (pageIndex == 5 && i == 2)
            {
                var rect = item.GetComponent<RectTransform>()!;
                Loop.Tweens.To(item, () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, 0f, 0.5f)
                    .SetEase(Ease.OutBack);
            }
            // The shake loops without end, so the next page stops it by id.
            if (pageIndex == 6 && i == 0)
            {
                Loop.Tweens.Kill(ShakeId);
            }
            yield return Wait.Seconds(ItemSeconds);
        }
    }

    /// <summary>
    /// Jumps X between -3 and 3 every 0.05 seconds, replacing the item's own X but keeping its Y.
    /// </summary>
    private void Shake(GameObject item)
    {
        var rect = item.GetComponent<RectTransform>()!;
        void SetX(float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        Loop.Tweens.Sequence(item)
            .AppendCallback(() => SetX(-3f))
            .AppendInterval(0.05)
            .AppendCallback(() => SetX(3f))
            .AppendInterval(0.05)
            .SetLoops(-1)
            .SetEase(Ease.Linear)
            .SetId(ShakeId);
    }

    /// <summary>One page of the prologue: the objects it reveals, in order.</summary>
    public sealed class Page
    {
        public readonly List<GameObject> items = [];
    }
}
