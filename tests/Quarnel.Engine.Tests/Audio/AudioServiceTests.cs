/*
 * Checks AudioService against a silent device whose voices can be inspected. A test starts sounds
 * through the service, moves time on with Step, then reads the voices the device still holds. No
 * wall clock is used, so fades and clip ends fall at known times. FixedClips supplies the clip
 * lengths those times depend on.
 */
using Quarnel.Engine.Audio;

namespace Quarnel.Engine.Tests.Audio;

public class AudioServiceTests
{
    private readonly NullAudioDevice device = new();
    private readonly AudioService audio;

    public AudioServiceTests() => audio = new AudioService(device, new FixedClips());

    [Fact]
    public void Music_replaces_music_and_loops()
    {
        audio.PlayMusic("bgm_entry");
        audio.PlayMusic("bgm_lobby");
        Step(10f);

        var voice = Assert.Single(device.Voices);
        Assert.Equal(("bgm_lobby", true), (voice.Clip, voice.Loop));
        Assert.Equal("bgm_lobby", audio.CurrentMusic);

        audio.StopMusic();
        Assert.Empty(device.Voices);
        Assert.Null(audio.CurrentMusic);
    }

    [Fact]
    public void A_playlist_plays_its_tracks_in_turn_and_starts_over()
    {
        audio.PlayPlaylist(["a", "b"], loop: true);
        var seen = new List<string?>();
        // 390 frames are 6.5 s, so the seventh one-second track is still playing when the loop
        // ends.
        for (var frame = 0; frame < 390; frame++)
        {
            Step(1f / 60);
            if (seen.Count == 0 || seen[^1] != audio.CurrentMusic)
            {
                seen.Add(audio.CurrentMusic);
            }
        }

        // Tracks last one second each (see FixedClips).
        Assert.Equal(["a", "b", "a", "b", "a", "b", "a"], seen);

        // A single one-second track is over after 1.5 s, which also shows that the new list
        // displaced the looping one.
        audio.PlayPlaylist(["a"], loop: false);
        Step(1.5f);
        Assert.Null(audio.CurrentMusic);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Pause_fades_out_on_real_time_then_holds_the_voice_and_resume_fades_it_back()
    {
        audio.MusicVolume = 0.8f;
        audio.PlayMusic("bgm_game");
        var voice = device.Voices.Single().Voice;

        audio.PauseMusic(0.5f);
        // Half of the 0.5 s fade leaves half the gain: 0.8 * 0.5 = 0.4. The voice pauses only once
        // the fade is complete.
        Step(0.25f);
        Assert.Equal(0.4f, device.VolumeOf(voice), 3);
        Assert.False(device.Voices.Single().Paused);
        Step(0.25f);
        Assert.True(device.Voices.Single().Paused);
        Assert.True(audio.IsMusicPaused);

        audio.ResumeMusic(0.5f);
        Assert.Equal(voice, device.Voices.Single().Voice);
        Assert.False(device.Voices.Single().Paused);
        Step(0.5f);
        Assert.Equal(0.8f, device.VolumeOf(voice), 3);
        Assert.False(audio.IsMusicPaused);
    }

    [Fact]
    public void Resuming_halfway_through_a_fade_out_turns_it_around()
    {
        audio.PlayMusic("bgm_game");
        var voice = device.Voices.Single().Voice;
        audio.PauseMusic(1f);
        // At 0.75 s into a 1 s fade the gain is 0.25. Resuming climbs from there to 0.5; a fade
        // restarted from silence would only reach 0.25.
        Step(0.75f);
        audio.ResumeMusic(1f);
        Step(0.25f);
        Assert.Equal(0.5f, device.VolumeOf(voice), 3);
        Assert.False(device.Voices.Single().Paused);
    }

    [Fact]
    public void Effects_overlap_end_by_themselves_and_stop_by_name_or_handle()
    {
        audio.PlayEffect("sfx_coin");
        audio.PlayEffect("sfx_coin");
        var loop = audio.StartLoop("sfx_coin");
        var other = audio.StartLoop("sfx_gacha_progress");
        Assert.Equal(4, device.Voices.Count());

        Step(0.5f);
        Assert.Equal(2, device.Voices.Count());

        audio.StopEffect("sfx_coin");
        Assert.Equal(other.Voice, device.Voices.Single().Voice);
        // StopEffect already ended this loop. Stopping it again, a default handle or an unknown
        // name must do no harm.
        audio.StopLoop(loop);
        audio.StopLoop(other);
        audio.StopLoop(default);
        audio.StopEffect("never played");
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void A_voice_started_after_others_ended_starts_fresh()
    {
        // The silent device reuses the state of ended voices: nothing of the old voice may carry over.
        var old = audio.StartLoop("sfx_coin", 0.5f);
        Step(0.2f);
        device.Pause(old.Voice);
        audio.StopLoop(old);

        audio.PlayEffect("sfx_coin");
        var voice = Assert.Single(device.Voices);
        Assert.Equal((1f, false, false), (voice.Volume, voice.Loop, voice.Paused));
        // The old voice was 0.2 s in when stopped. Had its position carried over, this 0.25 s clip
        // would end during this step.
        Step(0.2f);
        Assert.Single(device.Voices);
        Step(0.1f);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Channel_volumes_apply_to_what_already_plays()
    {
        audio.PlayEffect("sfx_coin", 0.5f);
        audio.PlayMusic("bgm_lobby", 0.5f);
        audio.EffectsVolume = 0.5f;
        // NaN counts as silence. For the effect, its own 0.5 times the channel's 0.5 gives 0.25.
        audio.MusicVolume = float.NaN;

        var volumes = device.Voices.ToDictionary(v => v.Clip, v => v.Volume);
        Assert.Equal(0.25f, volumes["sfx_coin"]);
        Assert.Equal(0f, volumes["bgm_lobby"]);
    }

    /// <summary>
    /// The 0.0001 s margin keeps float rounding from adding a sliver of an extra frame.
    /// </summary>
    private void Step(float seconds)
    {
        // In frames, as the host would call it.
        for (var t = 0f; t < seconds - 1e-4f; t += 1f / 60)
        {
            audio.Update(MathF.Min(1f / 60, seconds - t));
        }
    }

    /// <summary>Clips of known length: effects 0.25 s, everything else 1 s.</summary>
    private sealed class FixedClips : IClipSource
    {
        /// <summary>
        /// Only names starting with sfx_coin get 250 samples, 0.25 s at 1000 per second;
        /// sfx_gacha_progress lasts 1 s like the music. The clips are marked as not looping, so
        /// looping here comes from the service's calls.
        /// </summary>
        public AudioClip GetClip(string name) =>
            new(name, 1000, new short[name.StartsWith("sfx_coin", StringComparison.Ordinal) ? 250 : 1000], loops: false);
    }
}
