namespace Quarnel.Bench.Startup;

/// <summary>One request of a start-up run: milliseconds from the launch until it went out and until its reply was in.</summary>
internal sealed record RequestTiming(string Path, double SentMs, double AnsweredMs, int ReplyChars);
