using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarnel.Game.Net.Json;

/// <summary>Reads a JSON null text as "" so that a record's texts are never null, as their defaults promise.</summary>
public sealed class NullAsEmptyStringConverter : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? "" : reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value ?? "");
}
