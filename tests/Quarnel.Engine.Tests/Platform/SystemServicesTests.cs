/*
 * Checks the set of platform services attached to a game loop, in its two forms. Without an
 * installation, For creates in-memory services on first use and returns the same set afterwards.
 * InstallDesktop uses files instead, and the loop's pause and quit notices make those stores write
 * themselves out.
 */
using Quarnel.Engine.Audio;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Engine.Storage;
using Quarnel.Engine.Tests.Storage;

namespace Quarnel.Engine.Tests.Platform;

public class SystemServicesTests
{
    [Fact]
    public void A_loop_without_installed_services_gets_quiet_in_memory_ones()
    {
        var test = new TestLoop();
        var services = SystemServices.For(test.Loop);
        Assert.Same(services, SystemServices.For(test.Loop));
        Assert.Same(services.Audio, test.Loop.Services.Get<IAudioService>());
        Assert.IsType<ScriptedSignIn>(services.SignIn);
        Assert.IsType<NullAudioDevice>(((AudioService)services.Audio).Device);

        // Sound advances with the frames: a one-shot ends by itself.
        services.Audio.PlayEffect("sfx_click");
        // Voices are counted on the silent device, so the test needs no sound hardware.
        var device = (NullAudioDevice)((AudioService)services.Audio).Device;
        Assert.Single(device.Voices);
        // 60 frames are enough for the effect to finish; without the loop driving the audio, its
        // voice would remain.
        test.Step(60);
        Assert.Empty(device.Voices);

        services.Application.Quit();
        Assert.True(test.Loop.QuitRequested);
    }

    [Fact]
    public void Desktop_stores_are_saved_when_the_application_pauses_and_when_it_quits()
    {
        using var dir = new TempDirectory();
        var test = new TestLoop();
        // The address task does not complete, so the reachability probe has no server to ask
        // during the test.
        var services = SystemServices.InstallDesktop(test.Loop, new DesktopSystemsOptions
        {
            DataDirectory = dir.Path,
            ServerAddress = new TaskCompletionSource<Uri>().Task,
        });
        test.Step();

        services.KeyValues.SetInt("prologue", 1);
        test.Loop.SetPaused(true);
        // A new store over the same file reads what is on disk; asking the running store would
        // prove nothing about saving.
        Assert.Equal(1, new KeyValueStore(new FileStorageMedium(dir.File(LocalStorage.KeyValueFileName))).GetInt("prologue"));

        services.SaveFile.SetString("localSpecId", "7");
        test.Loop.NotifyQuit();
        Assert.Equal("7", new SaveFile(new FileStorageMedium(dir.File(LocalStorage.SaveFileName))).GetString("localSpecId"));
    }
}
