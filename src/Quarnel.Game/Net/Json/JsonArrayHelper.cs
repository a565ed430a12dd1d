using System.Text.Json;

namespace Quarnel.Game.Net.Json;

/// <summary>Reads and writes arrays as the envelope <c>{"data": [...]}</c> that the stored texts use.</summary>
public static class JsonArrayHelper
{
    public static string ToJson<T>(T[] array) =>
        JsonSerializer.Serialize(new Wrapper<T> { data = array }, WireJson.Options);

    /// <summary>The <c>data</c> array of a wrapper text; throws <see cref="JsonException"/> on a text that is not one.</summary>
    public static T[] FromJson<T>(string json) =>
        JsonSerializer.Deserialize<Wrapper<T>>(json, WireJson.Options)?.data ?? [];

    /// <summary>Reads a bare JSON array text by wrapping it first; an empty text has no entries.</summary>
    public static T[] FromBareArray<T>(string arrayJson) =>
        string.IsNullOrWhiteSpace(arrayJson) ? [] : FromJson<T>("{\"data\":" + arrayJson + "}");

    public sealed class Wrapper<T>
    {
        public T[]? data;
    }
}
