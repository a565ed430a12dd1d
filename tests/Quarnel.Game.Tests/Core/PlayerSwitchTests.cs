/*
 * Checks that the sound manager and the advert manager follow values held in the player record.
 * The constructor puts a recording double in place of the loop's audio service, so each sound
 * request that gets past the switches lands in one ordered list of strings. Loading the record is
 * a separate step, which lets a test compare behaviour before and after it. The switches are then
 * set directly on the loaded data and take effect on the next call.
 */
using Quarnel.Engine.Audio;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Adverts;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Tests.State;

namespace Quarnel.Game.Tests.Core;

/// <summary>The services that follow the player's own switches in the record.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayerSwitchTests : IDisposable
{
    private readonly HubHarness harness = new();
    private readonly RecordingAudio audio = new();

    public PlayerSwitchTests() => harness.Host.Loop.Services.Set<IAudioService>(audio);

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Before_the_record_loads_everything_plays_and_afterwards_only_value_one_silences()
    {
        // No record is loaded yet, so there is no switch to read and both requests must pass
        // through.
        SoundManager.Instance.PlayBGM("bgm_entry");
        SoundManager.Instance.PlaySFX("sfx_click");
        Assert.Equal(["music bgm_entry", "effect sfx_click"], audio.Calls);

        var hub = harness.Load();
        hub.GetOptionData().BGM = 1;
        hub.GetOptionData().SFX = 1;
        SoundManager.Instance.PlayBGM("bgm_lobby");
        SoundManager.Instance.PlaySFX("sfx_click");
        Assert.Equal(2, audio.Calls.Count);
        Assert.Equal("bgm_entry", audio.CurrentMusic); // the music that plays goes on

        // Both 0 and 2 let the effect play, so the switch is not a plain on/off flag: 1 is the
        // silent value.
        foreach (var on in new[] { 0, 2 })
        {
            hub.GetOptionData().SFX = on;
            SoundManager.Instance.PlaySFX("sfx_coin");
        }
        SoundManager.Instance.StopSFX("sfx_never_played");
        Assert.Equal(["effect sfx_coin", "effect sfx_coin", "stop effect sfx_never_played"], audio.Calls[2..]);
    }

    [Fact]
    public void Music_pauses_and_resumes_with_a_half_second_fade_and_a_loop_follows_the_effects_switch()
    {
        var hub = harness.Load();
        SoundManager.Instance.PauseBGM();
        var loop = SoundManager.Instance.PlayLoop("sfx_gacha_progress");
        SoundManager.Instance.StopLoop(loop);
        SoundManager.Instance.ResumeBGM();
        Assert.Equal(["pause music 0.5", "loop sfx_gacha_progress", "stop loop", "resume music 0.5"], audio.Calls);

        hub.GetOptionData().SFX = 1;
        var silent = SoundManager.Instance.PlayLoop("sfx_gacha_progress");
        SoundManager.Instance.StopLoop(silent);
        // A silenced loop answers a handle with IsNone set, and stopping that handle must not
        // reach the audio service: the count stays at the four earlier calls.
        Assert.True(silent.IsNone);
        Assert.Equal(4, audio.Calls.Count);
    }

    [Fact]
    public void A_running_daily_jewel_pass_is_rewarded_at_once_without_an_advert()
    {
        var hub = harness.Load();
        // The pass ends 86,400,000 ms, one day, after the server clock's present time, so it is
        // still running.
        hub.GetGamePlayData().SetValue("daily_jewel_end", ServerClock.Now() + 86_400_000);
        var ads = (ScriptedRewardedAds)SystemServices.For(harness.Host.Loop).Ads;
        var answers = new List<(bool, bool)>();

        AdNetworkManager.Instance.ShowRewardAd("shop_gold", (s, r) => answers.Add((s, r)));

        Assert.Equal([(true, true)], answers);
        Assert.Empty(ads.Shown);
        Assert.Empty(((RecordingAnalytics)SystemServices.For(harness.Host.Loop).Analytics).Events);
    }
}
