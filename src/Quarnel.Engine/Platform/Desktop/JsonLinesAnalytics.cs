/*
 * Builds each event as a complete line in memory and only then opens the log, appends the line and
 * closes it again. No file handle or unwritten event is held between calls, so there is nothing to
 * flush at shutdown.
 */
using System.Text.Json;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// Analytics as a local log: one JSON object per line, <c>{"event": name, "params": {...}}</c>, with the
/// parameters in the order they were given. A failed write is reported and the event dropped.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private readonly Action<string>? report;

    public JsonLinesAnalytics(string dataDirectory, Action<string>? report = null)
    {
        path = Path.Combine(dataDirectory, FileName);
        this.report = report;
    }

    public string FilePath => path;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var parameter in parameters)
            {
                // Text wins whenever it is not null, so an empty string is still written as a
                // string; Number is used only when Text is null.
                if (parameter.Text is { } text)
                {
                    json.WriteString(parameter.Name, text);
                }
                else
                {
                    json.WriteNumber(parameter.Name, parameter.Number);
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        // Disposing the writer has flushed the closing braces into the buffer, so the newline
        // lands after them. Line breaks inside values are escaped, which keeps one event on one
        // line.
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            // GetBuffer returns the whole backing array, which can be longer than the content, so
            // it is cut to Length.
            file.Write(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report?.Invoke($"analytics event {name} not written to {path}: {e.Message}");
        }
    }

    public override string ToString() => "analytics log " + path;
}
