namespace Quarnel.Game.UI.Progression;

/// <summary>The season pass popup. Until its screen is built it only carries the refresh hook.</summary>
public static class PopupJewelPass
{
    /// <summary>Redraws the pass; the popup sets it while it exists.</summary>
    public static Action? OnUpdatePass { get; set; }

    public static void RaiseUpdatePass() => OnUpdatePass?.Invoke();

    internal static void ResetStatics() => OnUpdatePass = null;
}
