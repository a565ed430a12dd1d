using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Core.Events;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>
/// A speech bubble that pops in with a text and hides itself 4.5 seconds of game time later; one that listens
/// shows whatever text the SPEECH event carries.
/// </summary>
public sealed class SpeechBubble : Component
{
    private const double ShownSeconds = 4.5;

    public GameObject? root;

    /// <summary>Rebuilt at once after the text changes, so the bubble fits it.</summary>
    public RectTransform? layoutRoot;

    public Text? speechText;

    /// <summary>Listen to the SPEECH event.</summary>
    public bool registerEvent;

    private RoutineHandle hiding;
    private float restY;
    private bool shown;

    protected override void Awake()
    {
        // A bubble woken by its first Show stays up.
        if (root is not null && !shown)
        {
            restY = root.Transform.LocalPosition.Y;
            root.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (registerEvent)
        {
            GameEventManager.Register(GameEvent.SPEECH, OnSpeech, this);
        }
    }

    protected override void OnDestroy()
    {
        if (registerEvent && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(GameEvent.SPEECH, OnSpeech);
        }
    }

    private void OnSpeech(string id, object?[]? args) => Show(args is { Length: > 0 } ? args[0] as string ?? "" : "");

    public void Show(string text)
    {
        shown = true;
        GameObject.SetActive(true);
        if (root is null)
        {
            return;
        }
        root.SetActive(true);
        var t = root.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetUnscaled();
        if (!registerEvent)
        {
            // From the rest height each time, so a bubble shown again does not drift.
            t.LocalPosition = t.LocalPosition with { Y = restY };
            t.LocalMoveYTo(restY + 15f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
        if (speechText is not null)
        {
            speechText.Value = text;
        }
        if (layoutRoot is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoot);
        }
        hiding.Stop();
        hiding = StartRoutine(HideLater());
    }

    /// <summary>Hides the bubble at once.</summary>
    public void Hide()
    {
        hiding.Stop();
        root?.SetActive(false);
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        root?.SetActive(false);
    }
}
