using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>
/// The toast: one short message on a strip that scales in and fades out. It lives on its own canvas above
/// every scene and runs on real time, so it works while the game is frozen.
/// </summary>
public sealed class AlertUI : SingletonComponent<AlertUI>
{
    private const int CanvasOrder = 900;
    private static readonly Color StripColor = new(0.05f, 0.06f, 0.1f, 0.88f);

    public Image? alertBg;
    public Text? alertText;

    /// <summary>Shows <paramref name="text"/> (a localisation key unless <paramref name="raw"/>) for <paramref name="delay"/> seconds.</summary>
    public static void Show(string text, float delay = 1f, bool raw = false) => Instance.ShowToast(text, delay, raw);

    /// <summary>Hides the toast at once.</summary>
    public static void Hide() => Instance.HideToast();

    private void ShowToast(string text, float delay, bool raw)
    {
        if (alertBg is null || alertText is null)
        {
            return;
        }
        alertText.Value = raw ? text : Localization.Get(text);
        Kill();
        alertBg.Color = alertBg.Color.WithAlpha(1f);
        alertText.Color = alertText.Color.WithAlpha(1f);
        var strip = alertBg.Transform;
        strip.LocalScale = new Vector3(0f, 0f, 1f);
        strip.ScaleTo(1f, 0.1f).SetEase(Ease.OutBack).SetUnscaled();
        Fade(alertBg, delay);
        Fade(alertText, delay);
    }

    private void HideToast()
    {
        if (alertBg is null || alertText is null)
        {
            return;
        }
        Kill();
        alertBg.Color = alertBg.Color.WithAlpha(0f);
        alertText.Color = alertText.Color.WithAlpha(0f);
        alertBg.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary>The text on the strip now, for tests and diagnostics.</summary>
    public string CurrentText => alertText?.Value ?? "";

    public bool IsVisible => alertBg is { } bg && bg.Color.A > 0f && bg.Transform.LocalScale.X > 0f;

    protected override void OnInitialize()
    {
        // Built here rather than in a scene, so the toast exists in every scene from its first use.
        var rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        GameObject.AddComponent<Canvas>().SortOrder = CanvasOrder;
        alertBg = Ui.Image(rect, "AlertBg", color: StripColor.WithAlpha(0f)).Anchor(0.5f, 0.32f).Size(980, 140);
        alertBg.RaycastTarget = false;
        alertText = Ui.Text(alertBg.RectTransform, "AlertText", "", 44, Color.White.WithAlpha(0f)).Stretch(30, 10, 30, 10);
        alertText.Wrap = true;
        alertBg.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    private void Kill()
    {
        var tweens = GameObject.Loop?.Tweens;
        tweens?.KillTarget(alertBg!);
        tweens?.KillTarget(alertText!);
        alertBg!.Transform.KillTweens();
    }

    private void Fade(Graphic graphic, float delay) =>
        GameObject.Loop!.Tweens.To(GameObject, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), 0f, 0.3f)
            .SetEase(Ease.Linear).SetDelay(delay).SetUnscaled().SetTarget(graphic);
}
