/*
 * Checks that the desktop haptics record each call in order, while the log gets one line per kind
 * of request.
 */
using Quarnel.Engine.Platform.Desktop;

namespace Quarnel.Engine.Tests.Platform;

public class HapticsTests
{
    [Fact]
    public void The_desktop_stand_in_keeps_every_request_but_logs_only_the_first_of_each_kind()
    {
        var log = new List<string>();
        var haptics = new LoggedHaptics(log.Add);

        haptics.Vibrate(50);
        haptics.Vibrate(50);
        haptics.Vibrate(30, 120);
        haptics.Feedback();
        haptics.Feedback();

        // A call without a second argument is recorded with -1, and Feedback as a pair of zeros.
        Assert.Equal([(50, -1), (50, -1), (30, 120), (0, 0), (0, 0)], haptics.Requests);
        Assert.Equal(["vibrate 50 ms (later vibrations are not logged)", "haptic feedback (later feedback is not logged)"], log);
    }
}
