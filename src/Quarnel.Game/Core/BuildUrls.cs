namespace Quarnel.Game.Core;

/// <summary>The addresses the build talks to.</summary>
public static class BuildUrls
{
    /// <summary>The game server's base address (path "/quar-nel/", ending in "/"), set by the executable.</summary>
    public static string BaseUrl { get; set; } = "http://127.0.0.1/quar-nel/";

    /// <summary>The page the ratings popup opens.</summary>
    public static string StorePageUrl { get; set; } = "https://quarnel.example/store";

    /// <summary>The address the support mail goes to.</summary>
    public static string SupportAddress { get; set; } = "support@quarnel.example";

    /// <summary>The subject of the support mail.</summary>
    public static string SupportSubject { get; set; } = "Gloamveil Contact";

    internal static void ResetStatics() => BaseUrl = "http://127.0.0.1/quar-nel/";
}
