/*
 * Plays the boss warning as tweens that all start in Begin and are put in sequence only by their
 * delays. The streaks open at 0 and 0.2 seconds, the icon lands from 0.3 to 0.45, and the texts
 * fade in from 0.5 to 0.65. Each helper first sets its graphic's starting look, then adds the
 * tweens, and skips a graphic that is null.
 */
using System.Numerics;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Events;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>The warning of a boss: two sweeping streaks, then the icon drops in and the text fades in.</summary>
public sealed class BossWarningUI : WarningBanner
{
    public Image? fx1;
    public Image? fx2;

    protected override GameEvent Event => GameEvent.WARNING_ENEMY_BOSS;

    protected override string SpeechKey => "speech_on_boss_warning_{0}";

    protected override void Begin()
    {
        Sweep(fx1, 0f);
        Sweep(fx2, 0.2f);
        Opaque(blinkImage);
        if (iconImage is not null)
        {
            // Hidden and three times its size until the delay ends, so the icon seems to drop onto
            // the screen.
            iconImage.Color = iconImage.Color.WithAlpha(0f);
            iconImage.Transform.LocalScale = new Vector3(3f, 3f, 1f);
            iconImage.AlphaTo(1f, 0.15f).SetEase(Ease.OutCirc).SetDelay(0.3);
            iconImage.Transform.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetDelay(0.3);
        }
        FadeIn(textBg);
        FadeIn(alertText);
    }

    protected override void Kill()
    {
        // The streaks belong to this class, so they are stopped here besides what the base stops.
        base.Kill();
        Stop(fx1);
        Stop(fx2);
    }

    private static void Sweep(Image? fx, float delay)
    {
        if (fx is null)
        {
            return;
        }
        fx.Color = fx.Color.WithAlpha(1f);
        fx.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        fx.Transform.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(delay);
        // This delay ignores the sweep's own, so both streaks fade out together.
        fx.AlphaTo(0f, 1f).SetDelay(1.5);
    }

    private static void FadeIn(Graphic? graphic)
    {
        if (graphic is null)
        {
            return;
        }
        graphic.Color = graphic.Color.WithAlpha(0f);
        graphic.AlphaTo(1f, 0.15f).SetEase(Ease.OutCirc).SetDelay(0.5);
    }
}
