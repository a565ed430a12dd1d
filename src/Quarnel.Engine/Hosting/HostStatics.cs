namespace Quarnel.Engine.Hosting;

/// <summary>
/// Resets of process-wide statics. A type with statics registers its reset once (from its static
/// constructor); every new host runs all of them, so each run and each test starts clean.
/// </summary>
public static class HostStatics
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> Resets = [];

    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
