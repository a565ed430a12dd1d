namespace Quarnel.Game.UI.Shop;

/// <summary>The shop tab. Until its screen is built it only carries the refresh hook that grants raise.</summary>
public static class ShopScreen
{
    /// <summary>Redraws the shop; the screen sets it while it exists.</summary>
    public static Action? OnUpdateShop { get; set; }

    public static void RaiseUpdateShop() => OnUpdateShop?.Invoke();

    internal static void ResetStatics() => OnUpdateShop = null;
}
