using Quarnel.Engine.Audio;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Engine.Storage;

namespace Quarnel.Engine.Platform;

/// <summary>
/// The facilities the game takes from the device: local storage, sound, sign-in, adverts, analytics,
/// reachability, haptics, device facts, links, the application and the screen. One set per loop,
/// found with <see cref="For"/>: the executable installs the desktop's, and a loop without any (a test)
/// gets in-memory, silent and scripted ones on first use.
/// </summary>
public sealed class SystemServices
{
    private readonly List<Action<float>> perFrame = [];

    private SystemServices(LocalStorage storage, AudioService audio, IDeviceInfo device, IScreen screen, IApplication application)
    {
        Storage = storage;
        AudioService = audio;
        Device = device;
        Screen = screen;
        Application = application;
        perFrame.Add(audio.Update);
    }

    public LocalStorage Storage { get; }

    /// <summary>The one-time flags ("prologue").</summary>
    public IKeyValueStore KeyValues => Storage.KeyValues;

    /// <summary>The keyed save file ("localSpecData", "localSpecId").</summary>
    public ISaveFile SaveFile => Storage.SaveFile;

    public IAudioService Audio => AudioService;

    public IDeviceInfo Device { get; }

    public IScreen Screen { get; }

    public IApplication Application { get; }

    public ISignInService SignIn { get; private init; } = null!;

    public IRewardedAds Ads { get; private init; } = null!;

    public IAnalytics Analytics { get; private init; } = null!;

    public IReachability Reachability { get; private init; } = null!;

    public IHaptics Haptics { get; private init; } = null!;

    public IUrlOpener Links { get; private init; } = null!;

    /// <summary>The system clipboard once a window gives one; until then a clipboard in memory.</summary>
    public IClipboard Clipboard { get; private set; } = new MemoryClipboard();

    internal AudioService AudioService { get; }

    /// <summary>The loop's services; in-memory, silent and scripted ones when none were installed.</summary>
    public static SystemServices For(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return loop.Services.TryGet<SystemServices>(out var services) ? services : InstallInMemory(loop);
    }

    /// <summary>Services for tests and headless runs: nothing touches the disk, the network or a speaker.</summary>
    public static SystemServices InstallInMemory(GameLoop loop, GameLanguage language = GameLanguage.English)
    {
        var services = new SystemServices(
            LocalStorage.InMemory(),
            AudioService.Silent(),
            new ScriptedDeviceInfo { Language = language },
            new ScriptedScreen(),
            new LoopApplication(loop))
        {
            SignIn = new ScriptedSignIn(),
            Ads = new ScriptedRewardedAds(),
            Analytics = new RecordingAnalytics(),
            Reachability = new ScriptedReachability(),
            Haptics = new LoggedHaptics(),
            Links = new RecordingUrlOpener(),
        };
        return services.Install(loop);
    }

    /// <summary>The desktop's services, with every local file in the data directory.</summary>
    public static SystemServices InstallDesktop(GameLoop loop, DesktopSystemsOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var report = options.Report;
        var dataDirectory = options.DataDirectory;
        Directory.CreateDirectory(dataDirectory);

        var ads = new OverlayRewardedAds();
        var reachability = new HttpReachability(options.ServerAddress, loop.MainThread.Post, counter: loop.MainThread);
        var services = new SystemServices(
            LocalStorage.Open(dataDirectory, report),
            new AudioService(options.AudioDevice ?? new NullAudioDevice(), new SynthesizedClips()),
            DesktopDeviceInfo.Open(dataDirectory, SystemLanguage.Detect(options.Language), report),
            new WindowScreen(options.ScreenWidth, options.ScreenHeight),
            new LoopApplication(loop))
        {
            SignIn = new LocalAccountSignIn(dataDirectory, loop.MainThread.Post, report),
            Ads = ads,
            Analytics = new JsonLinesAnalytics(dataDirectory, report),
            Reachability = reachability,
            Haptics = new LoggedHaptics(report),
            Links = new DesktopUrlOpener(report),
        };
        services.perFrame.Add(ads.Update);
        services.perFrame.Add(reachability.Update);
        services.Install(loop);
        AdOverlayView.Create(loop, ads, services.Device.Language);
        return services;
    }

    /// <summary>The window's own clipboard, installed by the window host when it opens.</summary>
    public void UseClipboard(IClipboard clipboard)
    {
        ArgumentNullException.ThrowIfNull(clipboard);
        Clipboard = clipboard;
    }

    internal void Tick(float realDeltaSeconds)
    {
        for (var i = 0; i < perFrame.Count; i++)
        {
            perFrame[i](realDeltaSeconds);
        }
    }

    private SystemServices Install(GameLoop loop)
    {
        loop.Services.Set(this);
        loop.Services.Set<IAudioService>(AudioService);
        var driver = new GameObject(nameof(SystemServices));
        driver.AddComponent(new SystemServicesDriver(this));
        loop.Scenes.Persistent.Add(driver);
        return this;
    }
}
