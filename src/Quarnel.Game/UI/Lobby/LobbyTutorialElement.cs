using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// A screen's guided sequence: each step dims the lobby, lights one object, says something in a bubble with an
/// arrow, may ping a spot, and waits for a tap (anywhere, or on the lit button).
/// </summary>
public sealed class LobbyTutorialElement : Component
{
    private const float CatchAllSize = 3000f;

    /// <summary>Room kept between the speech bubble and the canvas's side edges.</summary>
    private const float BubbleMargin = 16f;

    /// <summary>The look over a lit button: a light tint, so its own icon and label show through.</summary>
    private static readonly Color ReplaceTint = new(1f, 0.95f, 0.7f, 0.25f);

    public readonly List<GameObject> arrows = [];
    public Sprite? defaultSprite;
    public readonly List<LobbyTutorialStep> datas = [];
    public Image? show;
    public Image? replaceButton;
    public Button? buttonNext;
    public RectTransform? speechRoot;
    public RectTransform? speechBubble;
    public Text? speechBubbleText;
    public RectTransform? pingRoot;
    public RectTransform? ping;
    public int stepIndex;
    public Action? endAction;

    /// <summary>The dim around the lit object (above, below, left, right), so the object itself shows through.</summary>
    public readonly Image?[] dims = new Image?[4];

    private bool wired;

    public void OnStartSequence(Action? end)
    {
        Wire();
        stepIndex = 0;
        endAction = end;
        GameObject.SetActive(true);
        UpdateView();
    }

    public void OnEndSequence()
    {
        GameObject.SetActive(false);
        endAction?.Invoke();
    }

    protected override void Start() => Wire();

    private void Wire()
    {
        if (!wired)
        {
            wired = true;
            buttonNext?.OnClick.AddListener(OnClickNext);
        }
    }

    public void OnClickNext()
    {
        if (stepIndex >= datas.Count)
        {
            return;
        }
        var step = datas[stepIndex];
        step.eventLinkedButton?.OnClick.Invoke();
        if (stepIndex == datas.Count - 1)
        {
            step.hide?.SetActive(true);
            OnEndSequence();
            return;
        }
        stepIndex++;
        UpdateView();
    }

    public void UpdateView()
    {
        if (stepIndex >= datas.Count)
        {
            return;
        }
        var step = datas[stepIndex];
        Highlight(step);
        PlaceNext(step);
        if (step.speech is not null && speechRoot is not null)
        {
            PlaceOn(speechRoot, step.speech, step.speechModify);
            var shift = KeepBubbleOnCanvas();
            if (speechBubble is not null)
            {
                Pop(speechBubble, 0f, 5f);
            }
            for (var i = 0; i < arrows.Count; i++)
            {
                arrows[i].SetActive(i == step.bubbleType);
                // The arrow still points at the anchor when the bubble had to move in from an edge.
                if (arrows[i].GetComponent<RectTransform>() is { } arrow)
                {
                    arrow.AnchoredPosition = arrow.AnchoredPosition with { X = ArrowOffset(shift) };
                }
            }
        }
        if (pingRoot is not null)
        {
            if (step.ping is null)
            {
                pingRoot.GameObject.SetActive(false);
            }
            else
            {
                if (ping is not null)
                {
                    Pop(ping, -5f, 11f);
                }
                pingRoot.GameObject.SetActive(true);
                PlaceOn(pingRoot, step.ping, step.pingModify);
            }
        }
        step.hide?.SetActive(false);
        speechBubbleText?.Value = Localization.Get(step.key);
    }

    private void Highlight(LobbyTutorialStep step)
    {
        if (show is null)
        {
            return;
        }
        if (step.show is null)
        {
            show.Enabled = false;
            Dim(Vector2.Zero, Vector2.Zero);
            return;
        }
        show.Sprite = step.show.GetComponent<Image>()?.Sprite ?? defaultSprite;
        show.Enabled = true;
        PlaceOn(show.RectTransform, step.show, step.showModify);
        var size = SizeOf(step.show) + step.showModifySize;
        show.RectTransform.SizeDelta = size;
        Dim(show.RectTransform.CanvasPosition - (size * 0.5f), show.RectTransform.CanvasPosition + (size * 0.5f));
    }

    // Darkens everything but the canvas box from min to max (nothing left out for an empty box).
    private void Dim(Vector2 min, Vector2 max)
    {
        var w = Letterbox.ReferenceWidth;
        var h = Letterbox.ReferenceHeight;
        Place(dims[0], new Vector2(0, max.Y), new Vector2(w, h));
        Place(dims[1], Vector2.Zero, new Vector2(w, min.Y));
        Place(dims[2], new Vector2(0, min.Y), new Vector2(min.X, max.Y));
        Place(dims[3], new Vector2(max.X, min.Y), new Vector2(w, max.Y));

        static void Place(Image? dim, Vector2 from, Vector2 to)
        {
            if (dim is null)
            {
                return;
            }
            var rect = dim.RectTransform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = Vector2.Max(Vector2.Zero, to - from);
            rect.CanvasPosition = from;
        }
    }

    private void PlaceNext(LobbyTutorialStep step)
    {
        if (step.button is null)
        {
            replaceButton?.Enabled = false;
            if (buttonNext?.GetComponent<RectTransform>() is { } next)
            {
                next.AnchoredPosition = Vector2.Zero;
                next.SizeDelta = new Vector2(CatchAllSize, CatchAllSize);
                next.CanvasPosition = new Vector2(Letterbox.ReferenceWidth * 0.5f, Letterbox.ReferenceHeight * 0.5f);
            }
            return;
        }
        var size = SizeOf(step.button);
        if (replaceButton is not null)
        {
            replaceButton.Enabled = true;
            replaceButton.Sprite = step.button.GetComponent<Image>()?.Sprite;
            replaceButton.Type = step.button.GetComponent<Image>()?.Type ?? ImageType.Simple;
            replaceButton.Color = ReplaceTint;
            PlaceOn(replaceButton.RectTransform, step.button, Vector2.Zero);
            replaceButton.RectTransform.SizeDelta = size;
        }
        if (buttonNext?.GetComponent<RectTransform>() is { } covering)
        {
            PlaceOn(covering, step.button, Vector2.Zero);
            covering.SizeDelta = size;
        }
    }

    /// <summary>Moves the speech root sideways so the whole bubble is on the canvas; returns how far it moved.</summary>
    private float KeepBubbleOnCanvas()
    {
        if (speechRoot is null || speechBubble is null)
        {
            return 0f;
        }
        var half = speechBubble.Size.X * 0.5f;
        var at = speechRoot.CanvasPosition;
        var low = half + BubbleMargin;
        var high = Letterbox.ReferenceWidth - half - BubbleMargin;
        var x = low > high ? Letterbox.ReferenceWidth * 0.5f : Math.Clamp(at.X, low, high);
        speechRoot.CanvasPosition = at with { X = x };
        return x - at.X;
    }

    // Back towards the anchor, but never past the bubble's rounded ends.
    private float ArrowOffset(float shift)
    {
        var reach = speechBubble is null ? 0f : Math.Max(0f, (speechBubble.Size.X * 0.5f) - 60f);
        return Math.Clamp(-shift, -reach, reach);
    }

    /// <summary>Puts the centre of <paramref name="rect"/> on the centre of <paramref name="target"/>, then offsets it.</summary>
    private static void PlaceOn(RectTransform rect, GameObject target, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.CanvasPosition = CentreOf(target);
        rect.AnchoredPosition += offset;
    }

    private static Vector2 CentreOf(GameObject target)
    {
        if (target.GetComponent<RectTransform>() is not { } rect)
        {
            return Vector2.Zero;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    private static Vector2 SizeOf(GameObject target) => target.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    /// <summary>Pops a marker in after a short delay and bobs it between two heights, on real time.</summary>
    private void Pop(RectTransform marker, float low, float high)
    {
        var t = marker.Transform;
        t.KillTweens();
        Loop.Tweens.KillTarget(marker);
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetDelay(0.15f).SetUnscaled();
        marker.AnchoredPosition = marker.AnchoredPosition with { Y = low };
        Loop.Tweens.To(GameObject, marker, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, high, 0.45f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(marker);
    }
}
