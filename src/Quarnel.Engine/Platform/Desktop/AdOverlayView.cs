using System.Globalization;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// Draws the desktop advert: a dark panel over everything (it takes every touch while it shows), a
/// countdown, and a close button that ends the advert without the reward.
/// </summary>
internal sealed class AdOverlayView : Component
{
    private const int SortOrder = 30000;

    private OverlayRewardedAds ads = null!;
    private GameObject panel = null!;
    private Text countdown = null!;
    private string countdownFormat = "";
    private int shownSeconds = -1;

    public static AdOverlayView Create(GameLoop loop, OverlayRewardedAds ads, GameLanguage language)
    {
        var korean = language == GameLanguage.Korean;
        var root = Ui.Canvas(loop.Scenes.Persistent, "AdvertOverlay", SortOrder);
        var view = root.GameObject.AddComponent<AdOverlayView>();
        view.ads = ads;
        view.countdownFormat = korean ? "{0}초 후 보상" : "Reward in {0} s";

        var panel = Ui.Image(root, "Panel", color: new Color(0.05f, 0.05f, 0.1f, 0.94f));
        view.panel = panel.GameObject;
        Ui.Text(panel.RectTransform, "Title", korean ? "광고" : "Advert", 96).Anchor(0.5f, 0.5f).At(0, 260).Size(900, 140).Bold = true;
        view.countdown = Ui.Text(panel.RectTransform, "Countdown", "", 64).Anchor(0.5f, 0.5f).At(0, 60).Size(900, 100);
        Ui.Button(panel.RectTransform, "Close", label: korean ? "닫기" : "Close", onClick: ads.Close).Anchor(0.5f, 0.5f).At(0, -200).Size(420, 130);
        view.panel.SetActive(false);
        return view;
    }

    protected internal override void Update()
    {
        if (panel.ActiveSelf != ads.IsShowing)
        {
            panel.SetActive(ads.IsShowing);
            shownSeconds = -1;
        }

        // The text changes once a second, not every frame.
        var seconds = (int)MathF.Ceiling(ads.Remaining);
        if (ads.IsShowing && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdown.Value = string.Format(CultureInfo.InvariantCulture, countdownFormat, seconds);
        }
    }
}
