using System.Globalization;

namespace Quarnel.Game.State;

/// <summary>
/// A countdown the one-second tick keeps as time and formats only when read, once per second it shows; the
/// "mm:ss" ones come from a table of the hour's 3,600 texts made once, so a screen showing one allocates nothing.
/// </summary>
internal sealed class CountdownText(Func<TimeSpan, string> format)
{
    private static readonly Lazy<string[]> MinutesAndSeconds = new(() =>
        [.. Enumerable.Range(0, 3600).Select(s => TimeSpan.FromSeconds(s).ToString(@"mm\:ss", CultureInfo.InvariantCulture))]);

    private TimeSpan left;
    private bool shown;
    private long formattedSecond = -1;
    private string text = "";

    /// <summary>Minutes (within the hour) and seconds, "mm:ss".</summary>
    public static string MinutesSeconds(TimeSpan span) => MinutesAndSeconds.Value[(span.Minutes * 60) + span.Seconds];

    public string Text
    {
        get
        {
            if (!shown)
            {
                return "";
            }
            var second = (long)Math.Floor(left.TotalSeconds);
            if (second != formattedSecond)
            {
                formattedSecond = second;
                text = format(left);
            }
            return text;
        }
    }

    public void Set(TimeSpan value)
    {
        left = value;
        shown = true;
    }

    /// <summary>Nothing to count down: the text is empty.</summary>
    public void Clear() => shown = false;
}
