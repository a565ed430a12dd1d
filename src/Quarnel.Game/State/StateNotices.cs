using System.Globalization;
using Quarnel.Game.Core;

namespace Quarnel.Game.State;

/// <summary>
/// Where the player state sends its toasts and analytics events. The interface and the analytics log point
/// these at themselves when they start; until then both only reach the diagnostic log.
/// </summary>
public static class StateNotices
{
    private static readonly Action<string> DefaultToast = static key => GameLog.Info("toast " + key);

    private static readonly Action<string, string, int> DefaultAnalytics = static (name, where, amount) =>
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"analytics {name} WHERE={where} AMOUNT={amount}"));

    /// <summary>Shows a localised toast for one second; the argument is its text key.</summary>
    public static Action<string> Toast { get; set; } = DefaultToast;

    /// <summary>Logs an analytics event with its WHERE and AMOUNT parameters.</summary>
    public static Action<string, string, int> Analytics { get; set; } = DefaultAnalytics;

    internal static void ResetStatics()
    {
        Toast = DefaultToast;
        Analytics = DefaultAnalytics;
    }
}
