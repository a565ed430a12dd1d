using System.Net;
using Quarnel.Server.Accounts;
using Quarnel.Server.Endpoints;
using Quarnel.Server.Http;
using Quarnel.Server.Players;
using Quarnel.Server.Posts;
using Quarnel.Server.Spec;
using Quarnel.Server.Storage;

namespace Quarnel.Server.Hosting;

/// <summary>Builds the server's web application from its options and settings.</summary>
internal static class ServerHost
{
    public const string DatabaseFileName = "quarnel.db";

    public static WebApplication Build(GameServerOptions options)
    {
        if (string.IsNullOrWhiteSpace(options.DataDir))
        {
            throw new ArgumentException("The server needs a data folder (GameServerOptions.DataDir).", nameof(options));
        }

        // Settings, posts and Data/ are copied beside the server assembly, wherever it is loaded from.
        var serverDir = Path.GetDirectoryName(typeof(ServerHost).Assembly.Location) is { Length: > 0 } dir ? dir : AppContext.BaseDirectory;
        // Only the server run alone follows edits of appsettings.json; in-process it takes its overrides and
        // keeps no file watcher.
        string[] args = options.OwnsProcess ? [.. options.CommandLine] : [.. options.CommandLine, "--hostBuilder:reloadConfigOnChange=false"];
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args, ContentRootPath = serverDir });
        builder.Configuration.AddInMemoryCollection(options.Settings);
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.UseKestrelHttpsConfiguration();

        var settings = builder.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
        if (settings.MaxBodyBytes <= 0)
        {
            throw new InvalidOperationException("Server:MaxBodyBytes must be above 0.");
        }

        if (settings.TokenLifetime <= TimeSpan.Zero)
        {
            throw new InvalidOperationException("Server:TokenLifetime must be above 0.");
        }

        CheckListenAddresses(options.Urls, settings.AllowPlainHttp);

        var dataDir = Path.GetFullPath(options.DataDir);
        Directory.CreateDirectory(dataDir);
        var serverKey = ServerKey.Load(settings.ServerKey, dataDir);
        var spec = SpecAssembler.Assemble(options.SpecDataDir ?? Path.Combine(serverDir, "Data"));
        var postsPath = Path.IsPathRooted(settings.PostsFile) ? settings.PostsFile : Path.Combine(serverDir, settings.PostsFile);
        var posts = PostConfigurationLoader.Load(postsPath, spec.ProductKeys);

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Above our own limit, so a body a little over it is drained and its sender reads the 413
            // instead of a reset connection; far larger bodies are still cut off by the transport.
            kestrel.Limits.MaxRequestBodySize = settings.MaxBodyBytes * 2 + (64 * 1024);
        });

        var services = builder.Services;
        if (!options.OwnsProcess)
        {
            services.AddSingleton<IHostLifetime, InProcessLifetime>();
        }

        services.Configure<ServerSettings>(builder.Configuration.GetSection(ServerSettings.Section));
        services.AddSingleton(options.Clock);
        services.AddSingleton(serverKey);
        var databasePath = Path.Combine(dataDir, DatabaseFileName);
        services.AddSingleton(_ => new Database(databasePath));
        services.AddSingleton(new SpecCatalog(spec, serverKey));
        services.AddSingleton(posts);
        services.AddSingleton(new RequestBodyReader(settings.MaxBodyBytes));
        services.AddSingleton<CredentialHasher>();
        services.AddSingleton<UserAuthenticator>();
        services.AddSingleton<AccountService>();
        services.AddSingleton<PostService>();
        services.AddSingleton<UserRecordService>();
        services.AddSingleton<BlackUserReports>();

        var app = builder.Build();
        try
        {
            // Opened now, so that a database the server cannot use stops the start rather than the first request.
            app.Services.GetRequiredService<Database>();
        }
        catch
        {
            ((IDisposable)app).Dispose();
            throw;
        }

        var startupLog = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Quarnel.Server");
        if (spec.MissingTables.Count > 0)
        {
            LogMissingTables(startupLog, string.Join(", ", spec.MissingTables));
        }

        app.UseMiddleware<JsonErrorMiddleware>();
        ProtocolEndpoints.Map(app);
        return app;
    }

    /// <summary>Tokens and install secrets must not cross a network in the clear: plain HTTP stays on loopback unless allowed.</summary>
    private static void CheckListenAddresses(string urls, bool allowPlainHttp)
    {
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!BindingAddress.Parse(url).Scheme.Equals("http", StringComparison.OrdinalIgnoreCase) || allowPlainHttp)
            {
                continue;
            }

            var host = BindingAddress.Parse(url).Host;
            var loopback = host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                || (IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));
            if (!loopback)
            {
                throw new InvalidOperationException(
                    $"Refusing to listen on {url} with plain HTTP beyond loopback; use an https URL with a certificate, or set Server:AllowPlainHttp.");
            }
        }
    }

    private static void LogMissingTables(ILogger logger, string tables) =>
        logger.LogWarning("Specification tables without a data file are served empty: {Tables}", tables);
}
