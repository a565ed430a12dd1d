namespace Quarnel.Game.Core;

/// <summary>The build's constants, set when the program starts.</summary>
public static class BuildConstants
{
    /// <summary>The request envelope's <c>platform</c>.</summary>
    public const string StorePlatform = "google";

    /// <summary>The client version code, shown on the entry screen and sent in every envelope.</summary>
    public const int VersionCode = 30;

    /// <summary>The store page link; here, the game's own page.</summary>
    public static string StorePageUrl => BuildUrls.StorePageUrl;
}
