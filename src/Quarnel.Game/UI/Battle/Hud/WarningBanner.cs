/*
 * Shows a warning when the game event named by a subclass arrives, then sends a speech line. Awake
 * hides the root and Start registers a handler that leads to Play. Play ends what is still
 * running, lets Begin reset the parts and starts Run, which holds the timing. Subclasses supply
 * the event and speech key, and can override Begin and Kill.
 */
using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>
/// A warning banner shown for three seconds of game time on its event: a blinking backdrop, an icon and a text,
/// then a speech line. A second event while it shows starts it over.
/// </summary>
public abstract class WarningBanner : Component
{
    public const float ShowSeconds = 3f;
    public const float BlinkSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;

    public GameObject? root;
    public Image? blinkImage;
    public Image? iconImage;
    public Image? textBg;
    public Text? alertText;

    /// <summary>
    /// Kept so that OnDestroy unregisters the same delegate that Start registered; a fresh lambda
    /// there would not match it.
    /// </summary>
    private GameEventManager.EventHandler? handler;

    protected abstract GameEvent Event { get; }

    /// <summary>The speech key, "{0}" filled with 1 to 4.</summary>
    protected abstract string SpeechKey { get; }

    public void Play()
    {
        // The earlier routine has to end before the new one starts, or it would hide the root
        // partway through the new showing and send its own speech line as well.
        StopAllRoutines();
        Kill();
        root?.SetActive(true);
        Begin();
        StartRoutine(Run());
    }

    /// <summary>Sets the banner's parts up for its entrance.</summary>
    protected virtual void Begin()
    {
        // A blink can be stopped at any alpha, so each showing starts from full opacity.
        Opaque(blinkImage);
        Opaque(iconImage);
        Opaque(textBg);
        Opaque(alertText);
    }

    protected virtual void Kill()
    {
        Stop(blinkImage);
        Stop(iconImage);
        Stop(textBg);
        Stop(alertText);
    }

    protected static void Opaque(Graphic? graphic)
    {
        if (graphic is not null)
        {
            graphic.Color = graphic.Color.WithAlpha(1f);
        }
    }

    protected static void Stop(Graphic? graphic)
    {
        if (graphic is not null)
        {
            graphic.KillUiTweens();
            graphic.Transform.KillTweens();
        }
    }

    protected static void FadeOut(Graphic? graphic, float delay)
    {
        graphic?.AlphaTo(0f, FadeSeconds).SetDelay(delay);
    }

    protected override void Awake() => root?.SetActive(false);

    protected override void Start()
    {
        handler = (_, _) => Play();
        GameEventManager.Register(Event, handler, this);
    }

    protected override void OnDestroy()
    {
        // The handler is null if Start never ran, and the manager may already be gone at shutdown.
        if (handler is not null && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(Event, handler);
        }
    }

    private IEnumerator<Wait> Run()
    {
        // Loops without end, half a second down and half a second up, until Stop kills it.
        blinkImage?.AlphaTo(0f, BlinkSeconds).SetLoops(-1, LoopType.Yoyo);
        FadeOut(textBg, ShowSeconds);
        FadeOut(iconImage, ShowSeconds);
        FadeOut(alertText, ShowSeconds);
        yield return Wait.Seconds(ShowSeconds);
        Stop(blinkImage);
        root?.SetActive(false);
        // A draw of 3 turns "speech_on_warning_{0}" into "speech_on_warning_3", which is then
        // looked up as a localisation key.
        var line = SafeFormat.Format(SpeechKey, BattleRandom.Range(1, 5).ToString(CultureInfo.InvariantCulture));
        GameEventManager.Instance.SendEvent(GameEvent.SPEECH, Localization.Get(line));
    }
}
