/*
 * Checks the sound synthesizer by the samples it returns, with no audio device. Music and Effects
 * list the names to try, and the tests run them through ClipSynthesizer to compare loudness,
 * length, loop seams and repeatability. Synthesize builds a clip from its name, while
 * SynthesizedClips keeps the clips it made, so the last test holds the two against each other.
 */
using Quarnel.Engine.Audio;

namespace Quarnel.Engine.Tests.Audio;

public class ClipSynthesizerTests
{
    private static readonly string[] Music = ["bgm_prologue", "bgm_entry", "bgm_lobby", "bgm_game", "bgm_defeat"];

    private static readonly string[] Effects =
    [
        "sfx_iris_out", "sfx_iris_in", "sfx_enemy_hit", "sfx_get_exp", "sfx_shot", "sfx_LightningBullet", "sfx_whoosh_common",
        "sfx_RocketBullet", "sfx_BoundBullet", "sfx_explosion_common", "sfx_explosion_common2", "sfx_explosion_common3",
        "sfx_skill_common", "sfx_skill_common2", "sfx_FXThunder", "sfx_Laser", "sfx_FXParabolicBulletHit", "sfx_FXRocketBulletHit",
        "sfx_SnowBulletHit", "sfx_ToxicGas", "sfx_popup", "sfx_popup_upgrade", "sfx_click", "sfx_coin", "sfx_gacha_progress",
        "sfx_gacha_reward", "sfx_stage_clear", "sfx_altar_slot_roll", "sfx_altar_slot_end", "sfx_reward", "sfx_reward_item",
        "sfx_item_equip", "sfx_levelup", "a name nobody planned",
    ];

    [Fact]
    public void Every_name_gets_its_own_audible_clip_the_same_each_time()
    {
        var clips = Music.Concat(Effects).Select(ClipSynthesizer.Synthesize).ToList();

        foreach (var clip in clips)
        {
            // The cast to int matters: Math.Abs on a short throws for -32768.
            Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 4, clip.Name + " is too quiet");
            Assert.Equal(clip.Samples, ClipSynthesizer.Synthesize(clip.Name).Samples);
        }

        // Arrays compare by reference, so Distinct on them would miss equal sounds. Hashing the
        // bytes compares contents, and two names sharing a sound lower the count.
        Assert.Equal(clips.Count, clips.Select(c => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Samples.AsSpan())))).Distinct().Count());
    }

    [Fact]
    public void Music_and_looping_effects_repeat_without_a_click()
    {
        foreach (var clip in Music.Concat(["sfx_gacha_progress", "sfx_altar_slot_roll"]).Select(ClipSynthesizer.Synthesize))
        {
            Assert.True(clip.Loops, clip.Name);
            // No step at the seam beyond what the clip does anyway, and no fade to silence at either end.
            var samples = clip.Samples;
            // The seam is the jump from the last sample back to the first, as heard when the clip
            // repeats.
            var jump = Math.Abs(samples[^1] - samples[0]);
            var largestStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            Assert.True(jump <= largestStep, $"{clip.Name}: seam step {jump}, largest step inside {largestStep}");
            // A fiftieth of a second, 20 ms. Each end must have over a fifth of the whole clip's
            // level.
            var edge = clip.SampleRate / 50;
            Assert.True(Rms(samples[..edge]) > 0.2 * Rms(samples), clip.Name + " fades in");
            Assert.True(Rms(samples[^edge..]) > 0.2 * Rms(samples), clip.Name + " fades out");
        }

        Assert.All(Music.Select(ClipSynthesizer.Synthesize), m => Assert.InRange(m.Duration, 8, 40));
        // The two names filtered out are the looping effects checked above; the rest must be short
        // one-shots.
        Assert.All(Effects.Where(e => !e.Contains("progress") && !e.Contains("roll")).Select(ClipSynthesizer.Synthesize), e =>
        {
            Assert.False(e.Loops, e.Name);
            Assert.InRange(e.Duration, 0.05, 1.5);
        });
    }

    [Fact]
    public void A_clip_made_ahead_on_a_worker_is_the_one_a_play_would_make_and_is_kept()
    {
        var clips = new SynthesizedClips();
        clips.Preload(["bgm_entry", "sfx_click", "bgm_entry"]);

        var music = clips.GetClip("bgm_entry");
        Assert.Equal(ClipSynthesizer.Synthesize("bgm_entry").Samples, music.Samples);
        Assert.Equal(ClipSynthesizer.Synthesize("sfx_click").Samples, clips.GetClip("sfx_click").Samples);
        // Preloading a name already held must keep its instance rather than replace it.
        clips.Preload(["bgm_entry"]);
        Assert.Same(music, clips.GetClip("bgm_entry"));
        Assert.Throws<ArgumentException>(() => clips.Preload([""]));
    }

    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
