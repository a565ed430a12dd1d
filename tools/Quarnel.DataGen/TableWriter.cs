/*
 * Turns a list of rows into JSON text and saves it as the table's file. Write lays out the
 * brackets, commas and line breaks itself and calls Serialize for each row's object. The whole
 * text is built before the file is touched, so a row that fails leaves an existing file as it was.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quarnel.DataGen;

/// <summary>Writes a table as a JSON array with one row per line, so diffs stay readable.</summary>
internal static class TableWriter
{
    // Hangul stays readable in the files instead of \uXXXX escapes.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(string dir, string table, IReadOnlyList<Row> rows)
    {
        var text = new StringBuilder("[\n");
        for (var i = 0; i < rows.Count; i++)
        {
            text.Append("  ").Append(Serialize(rows[i]));
            // JSON allows no comma after the last element. An empty list still gives a valid empty
            // array.
            if (i < rows.Count - 1)
            {
                text.Append(',');
            }

            text.Append('\n');
        }

        text.Append("]\n");
        // Passing false leaves out the byte order mark.
        File.WriteAllText(Path.Combine(dir, table + ".json"), text.ToString(), new UTF8Encoding(false));
    }

    private static string Serialize(Row row)
    {
        using var stream = new MemoryStream();
        // This inner block must end before the stream is read, because disposing the writer
        // flushes its buffered bytes.
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in row.Fields)
            {
                writer.WritePropertyName(name);
                switch (value)
                {
                    case string s:
                        writer.WriteStringValue(s);
                        break;
                    case int i:
                        writer.WriteNumberValue(i);
                        break;
                    case double d:
                        // Rounding drops floating-point noise, so 0.1 + 0.2 is written as 0.3.
                        writer.WriteNumberValue(Math.Round(d, 4));
                        break;
                    default:
                        // Null, long and bool values also end here.
                        throw new InvalidOperationException($"unsupported value {value} in field {name}");
                }
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
