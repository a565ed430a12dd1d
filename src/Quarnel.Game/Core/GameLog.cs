namespace Quarnel.Game.Core;

/// <summary>
/// The game's diagnostic log. The host points <see cref="Sink"/> at its own log; tests can capture it.
/// Never log tokens, secrets or request bodies.
/// </summary>
public static class GameLog
{
    private static readonly Action<string, string> DefaultSink = static (level, message) =>
        Console.Error.WriteLine($"[{level}] {message}");

    public static Action<string, string> Sink { get; set; } = DefaultSink;

    public static void Info(string message) => Sink("info", message);

    public static void Warn(string message) => Sink("warn", message);

    public static void Error(string message) => Sink("error", message);

    internal static void ResetStatics() => Sink = DefaultSink;
}
