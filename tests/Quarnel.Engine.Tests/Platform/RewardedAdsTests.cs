/*
 * Checks that the advert overlay gives one answer per Show: failed, closed or rewarded. Ready
 * brings it through Initialize, one Update and Load, in that order, and Frames then moves time on
 * in steps of 1/60 second. The callbacks append to the shared answers list, whose order and length
 * the tests compare.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;

namespace Quarnel.Engine.Tests.Platform;

public class RewardedAdsTests
{
    private readonly OverlayRewardedAds ads = new(showSeconds: 1f);
    private readonly List<(string Who, AdResult Result)> answers = [];

    [Fact]
    public void Nothing_shows_before_the_service_is_up_and_an_advert_loaded()
    {
        ads.Show("revive", r => answers.Add(("early", r)));
        var initialised = false;
        ads.Initialize(() => initialised = true);
        // The callback comes with the next Update, not from inside Initialize.
        Assert.False(initialised);
        Frames(1);
        Assert.True(initialised);

        ads.Show("revive", r => answers.Add(("unloaded", r)));
        Assert.Equal([("early", AdResult.Failed), ("unloaded", AdResult.Failed)], answers);
    }

    /// <summary>
    /// The overlay runs one second, or 60 frames. After 59 it is still showing, so closing it gives
    /// no reward; at 60 it has ended by itself.
    /// </summary>
    [Theory]
    [InlineData(59, false, AdResult.Closed)]
    [InlineData(60, false, AdResult.Rewarded)]
    [InlineData(30, true, AdResult.Closed)]
    public void The_overlay_ends_in_exactly_one_answer(int frames, bool closeAfter, AdResult expected)
    {
        Ready();
        ads.Show("shop_gold_ad", r => answers.Add(("show", r)));
        Assert.True(ads.IsShowing);
        Assert.Equal("shop_gold_ad", ads.Placement);

        Frames(frames);
        if (closeAfter || ads.IsShowing)
        {
            ads.Close();
        }

        // Extra frames and a second Close would expose a late or repeated answer.
        Frames(120);
        ads.Close();
        Assert.Equal([("show", expected)], answers);
        Assert.False(ads.IsShowing);
        Assert.False(ads.IsReady);
    }

    [Fact]
    public void A_second_show_while_one_runs_fails_and_leaves_the_first_alone()
    {
        Ready();
        ads.Show("first", r => answers.Add(("first", r)));
        ads.Show("second", r => answers.Add(("second", r)));
        Frames(60);
        // The refusal is answered at once and so comes first, although its Show was second.
        Assert.Equal([("second", AdResult.Failed), ("first", AdResult.Rewarded)], answers);
    }

    private void Ready()
    {
        ads.Initialize(null);
        Frames(1);
        ads.Load();
        Assert.True(ads.IsReady);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            ads.Update(1f / 60);
        }
    }
}
