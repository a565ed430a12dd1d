using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Core.Events;

namespace Quarnel.Game.UI.Common;

/// <summary>
/// A speech bubble that pops in with a text and hides after 4.5 seconds of game time. One that listens shows every
/// SPEECH line; one that does not is shown by its screen and bobs while it shows.
/// </summary>
public sealed class SpeechBubble : Component
{
    public const float HideSeconds = 4.5f;

    public RectTransform? root;
    public RectTransform? layoutRoot;
    public Text? speechText;
    public bool registerEvent;

    private GameEventManager.EventHandler? handler;
    private float baseY = float.NaN;

    /// <summary>The text shown last, for tests and diagnostics.</summary>
    public string Shown => speechText?.Value ?? "";

    public bool IsShowing => root is { GameObject.ActiveSelf: true } && GameObject.ActiveInHierarchy;

    public void Show(string text)
    {
        GameObject.SetActive(true);
        if (root is null)
        {
            return;
        }
        var rootObject = root.GameObject;
        rootObject.SetActive(true);
        root.Transform.KillTweens();
        root.KillUiTweens();
        root.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        root.Transform.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetUnscaled();
        if (!registerEvent)
        {
            // The bob always starts from where the bubble was placed, so showing it again does not drift.
            if (float.IsNaN(baseY))
            {
                baseY = root.AnchoredPosition.Y;
            }
            root.AnchoredPosition = root.AnchoredPosition with { Y = baseY };
            root.AnchoredYTo(baseY + 15f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
        if (speechText is not null)
        {
            speechText.Value = text;
        }
        if (layoutRoot is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoot);
        }
        StopAllRoutines();
        StartRoutine(HideLater());
    }

    /// <summary>Moves the bubble's resting place (the tutorial points it at things).</summary>
    public void PlaceAt(Vector2 anchored)
    {
        if (root is not null)
        {
            baseY = anchored.Y;
            root.AnchoredPosition = anchored;
        }
    }

    public void Hide()
    {
        StopAllRoutines();
        if (root is not null)
        {
            root.KillUiTweens();
            root.GameObject.SetActive(false);
        }
    }

    protected override void Awake() => root?.GameObject.SetActive(false);

    protected override void Start()
    {
        if (registerEvent)
        {
            handler = (_, args) =>
            {
                if (args is [string text, ..])
                {
                    Show(text);
                }
            };
            GameEventManager.Register(GameEvent.SPEECH, handler, this);
        }
    }

    protected override void OnDestroy()
    {
        if (handler is not null && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(GameEvent.SPEECH, handler);
        }
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(HideSeconds);
        root?.KillUiTweens();
        root?.GameObject.SetActive(false);
    }
}
