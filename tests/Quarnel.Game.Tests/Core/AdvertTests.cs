/*
 * Drives AdNetworkManager through a scripted advert service and checks when, and how often, the
 * caller's callback runs. The constructor builds the popup scene, marks start-up as finished and
 * creates the manager; each test then shows an advert, ends it by hand and steps frames. Answers
 * are gathered as (shown, rewarded) pairs, so both the count and the outcome can be compared.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Adverts;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class AdvertTests
{
    private readonly TestHost host = new();
    private readonly ScriptedRewardedAds ads;
    private readonly RecordingAnalytics analytics;
    private readonly List<(bool Shown, bool Rewarded)> answers = [];

    public AdvertTests()
    {
        var services = SystemServices.For(host.Host.Loop);
        // The casts reach the test doubles registered for this host's loop, which the tests script
        // and inspect.
        ads = (ScriptedRewardedAds)services.Ads;
        analytics = (RecordingAnalytics)services.Analytics;
        host.Host.Scenes.Register("Popups", scene => PopupCanvas.Build(scene, SystemPopups.Templates()));
        host.Host.LoadScene("Popups");
        // Answers are held back while this is false, so it must be set before tests that expect
        // one.
        GameEntry.Initialized = true;
        // Read only so that the manager exists before the first frame runs.
        _ = AdNetworkManager.Instance;
        host.Frame();
    }

    private void Show() => AdNetworkManager.Instance.ShowRewardAd("popup_revive", (s, r) => answers.Add((s, r)));

    /// <summary>
    /// Closing early counts as shown but earns nothing, while a failure counts as neither.
    /// </summary>
    [Theory]
    [InlineData(AdResult.Rewarded, true, true)]
    [InlineData(AdResult.Closed, true, false)]
    [InlineData(AdResult.Failed, false, false)]
    public void A_shown_advert_answers_once_with_its_outcome_and_takes_the_veil_away(AdResult result, bool shown, bool rewarded)
    {
        Show();
        Assert.Equal(["popup_revive"], ads.Shown);
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.Loading));
        Assert.Equal("SHOW_REWARD_AD", Assert.Single(analytics.Events).Name);
        // A frame with the advert still open must not produce an answer.
        host.Frame();
        Assert.Empty(answers);

        ads.End(result);
        host.Frame();

        Assert.Equal([(shown, rewarded)], answers);
        Assert.False(PopupManager.Instance.IsPopupOpened(PopupType.Loading));
        // One more frame shows that the answer is not delivered again.
        host.Frame();
        Assert.Single(answers);
    }

    [Fact]
    public void An_advert_that_is_not_ready_answers_at_once_and_asks_for_a_load()
    {
        ads.Loaded = false;
        // Taken as a baseline because set-up may already have asked for loads.
        var loads = ads.Loads;
        Show();
        Assert.Equal([(false, false)], answers);
        Assert.Equal(loads + 1, ads.Loads);
        Assert.False(PopupManager.IsAnyPopupOpened());
    }

    [Fact]
    public void A_second_request_while_one_shows_is_refused_and_the_first_caller_keeps_its_answer()
    {
        var first = new List<(bool, bool)>();
        AdNetworkManager.Instance.ShowRewardAd("first", (s, r) => first.Add((s, r)));
        Show();
        // The refusal arrives inside the call itself, with no frame stepped.
        Assert.Equal([(false, false)], answers);

        ads.End(AdResult.Rewarded);
        host.Frame();
        Assert.Equal([(true, true)], first);
        Assert.Single(answers);
    }

    [Fact]
    public void Nothing_is_answered_before_start_up_has_finished()
    {
        GameEntry.Initialized = false;
        Show();
        // The advert ends while answers are held, so its result has to survive until a frame after
        // Initialized turns true.
        ads.End(AdResult.Rewarded);
        host.Frame();
        Assert.Empty(answers);
        GameEntry.Initialized = true;
        host.Frame();
        Assert.Equal([(true, true)], answers);
    }
}
