/*
 * Builds the prologue's object tree and hands its parts to PrologueUI, which does the playing.
 * Each entry of Lines becomes one page with a picture and a text, and the page's items list holds
 * them in the order they are to appear. Everything in those lists starts hidden, while the Next
 * and Skip buttons are created once and shared by all pages.
 */
using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Scenes;

/// <summary>Builds the prologue: seven pages of pictures and lines that appear one after another.</summary>
public static class PrologueBuilder
{
    /// <summary>
    /// The index of a line is its page number, and Build picks pictures and the special page by
    /// that number, so inserting or moving a line also shifts those choices.
    /// </summary>
    private static readonly (string English, string Korean)[] Lines =
    [
        ("Long ago, the crystal of Quarnel kept the land at peace.", "오래전, 쿼넬의 수정이 대지의 평화를 지켰습니다."),
        ("One night the crystal cracked, and shadows poured out.", "어느 날 밤, 수정에 금이 가고 그림자가 쏟아져 나왔습니다."),
        ("Village after village fell silent as the swarm spread.", "무리가 퍼지자 마을들이 하나둘 침묵에 잠겼습니다."),
        ("Only one warden was left standing.", "단 한 명의 수호자만이 남았습니다."),
        ("With every battle, the warden grows stronger.", "전투를 거듭할수록 수호자는 강해집니다."),
        ("The ground shakes... something huge is coming!", "땅이 흔들린다... 거대한 무언가가 다가온다!"),
        ("Stand your ground, warden. The land is counting on you.", "버텨라, 수호자여. 대지가 그대를 기다린다."),
    ];

    /// <summary>
    /// The returned object is not yet in a scene; the caller has to place it. The EntryArt sprites
    /// should be registered in the given content beforehand, as SplashScene.Build does.
    /// </summary>
    public static PrologueUI Build(ContentRegistry content)
    {
        var go = new GameObject("PrologueUI");
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var prologue = go.AddComponent<PrologueUI>();
        Ui.Image(rect, "Backdrop", color: new Color(0.03f, 0.03f, 0.07f)).Stretch();

        for (var p = 0; p < Lines.Length; p++)
        {
            var page = Ui.Node(rect, $"Page{p}");
            var entry = new PrologueUI.Page();
            // Pages count from zero: 0 and 1 show the crystal, 2 and 5 the shadow, and 3, 4 and 6
            // the hero.
            var picture = p switch
            {
                0 or 1 => EntryArt.Crystal,
                2 or 5 => EntryArt.Shadow,
                _ => EntryArt.Hero,
            };
            var art = Ui.Image(page, "Picture", content.GetSprite(picture)).Anchor(0.5f, 0.6f).Size(520, 520);
            art.RaycastTarget = false;
            var line = Ui.Text(page, "Line", Lines[p].English, 52, Color.White).Anchor(0.5f, 0.3f).Size(940, 300);
            line.Wrap = true;
            line.Says(Lines[p].English, Lines[p].Korean);
            if (p == 5)
            {
                // The line first, then the shaking shadow, then the warning sliding in from the side.
                entry.items.Add(line.GameObject);
                entry.items.Add(art.GameObject);
                // Starts 700 to the side of its anchor, leaving the slide itself to the code that
                // reveals it.
                var warning = Ui.Text(page, "Warning", "Get ready!", 72, new Color(1f, 0.35f, 0.3f)).Anchor(0.5f, 0.18f).At(700, 0).Size(800, 120);
                warning.Bold = true;
                warning.Says("Get ready!", "준비하라!");
                entry.items.Add(warning.GameObject);
            }
            else
            {
                entry.items.Add(art.GameObject);
                entry.items.Add(line.GameObject);
            }
            // Only the items are hidden, not the page node, so activating an item is enough to
            // show it.
            foreach (var item in entry.items)
            {
                item.SetActive(false);
            }
            prologue.pages.Add(entry);
        }

        prologue.buttonNext = PopupLayout.ActionButton(rect, "Next", "", 300, PopupLayout.Accent, 340);
        // The label is kept in nextText so that PrologueUI can reach it later; the Skip label is
        // not handed over.
        prologue.nextText = PopupLayout.Label(prologue.buttonNext).Says("Next", "다음");
        prologue.buttonSkip = Ui.Button(rect, "Skip", label: "Skip", labelSize: 40).Anchor(1f, 1f).At(-40, -60).Size(240, 100);
        PopupLayout.Label(prologue.buttonSkip).Says("Skip", "건너뛰기");
        prologue.buttonSkip.GetComponent<Image>()!.Color = PopupLayout.Negative;
        return prologue;
    }
}
