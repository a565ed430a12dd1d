using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarnel.Server.Spec;

/// <summary>Builds the specification record from one JSON file per table.</summary>
internal static class SpecAssembler
{
    /// <summary>
    /// The record as UTF-8 JSON, tables in field order. A table without a file is served empty, so a partial
    /// data folder still starts; a file that is not an array of row objects is refused.
    /// </summary>
    public static AssembledSpec Assemble(string dataDir)
    {
        var missing = new List<string>();
        var productKeys = new HashSet<string>(StringComparer.Ordinal);
        using var output = new MemoryStream();
        // Texts stay as UTF-8 rather than \u escapes: the localised Korean texts are most of the record.
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var table in SpecTableNames.All)
            {
                writer.WritePropertyName(table);
                var path = Path.Combine(dataDir, table + ".json");
                if (!File.Exists(path))
                {
                    missing.Add(table);
                    writer.WriteStartArray();
                    writer.WriteEndArray();
                    continue;
                }

                var rows = ReadTable(path);
                if (table == "shop")
                {
                    CollectProductKeys(rows, productKeys);
                }

                rows.WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        return new AssembledSpec(output.ToArray(), missing, productKeys);
    }

    private static JsonArray ReadTable(string path)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(File.ReadAllBytes(path));
        }
        catch (JsonException e)
        {
            throw new SpecDataException($"The specification file {path} is not valid JSON: {e.Message}", e);
        }

        if (node is not JsonArray rows)
        {
            throw new SpecDataException($"The specification file {path} must hold a JSON array of rows.");
        }

        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JsonObject)
            {
                throw new SpecDataException($"The specification file {path} has a row {i} that is not a JSON object.");
            }
        }

        return rows;
    }

    private static void CollectProductKeys(JsonArray rows, HashSet<string> keys)
    {
        foreach (var row in rows)
        {
            if (row!["key"] is JsonValue key && key.TryGetValue<string>(out var text))
            {
                keys.Add(text);
            }
        }
    }
}
