using Quarnel.Engine.Routines;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>
/// The veil shown while a rewarded advert loads. It closes itself after ten seconds of real time, so it
/// cannot stay over a frozen game even when nobody closes it.
/// </summary>
public sealed class PopupLoading : Popup
{
    public const double TimeoutSeconds = 10;

    public override void Open()
    {
        base.Open();
        StartRoutine(CloseLater());
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.RealSeconds(TimeoutSeconds);
        OnClickClose();
    }
}
