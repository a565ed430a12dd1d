namespace Quarnel.Server.Hosting;

/// <summary>The "Server" section of the configuration (appsettings.json, command line, environment).</summary>
internal sealed class ServerSettings
{
    public const string Section = "Server";

    /// <summary>Clients whose envelope version is below this are told to update.</summary>
    public int MinClientVersion { get; set; }

    /// <summary>While on, every login is answered 504.</summary>
    public bool Maintenance { get; set; }

    public int[] BannedUids { get; set; } = [];

    public int[] DelayedUids { get; set; } = [];

    /// <summary>Keys the secret hashes and the specification keys; generated into the data folder when empty.</summary>
    public string? ServerKey { get; set; }

    public long MaxBodyBytes { get; set; } = 1024 * 1024;

    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>The post configuration, relative to the server's folder unless rooted.</summary>
    public string PostsFile { get; set; } = "posts.json";

    /// <summary>Lets the server listen with plain HTTP beyond loopback, where tokens would travel in the clear.</summary>
    public bool AllowPlainHttp { get; set; }
}
