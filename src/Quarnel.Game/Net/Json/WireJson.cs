using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quarnel.Game.Net.Json;

/// <summary>
/// The one JSON setting the game speaks with its server and cache: records are plain public fields whose
/// names are the wire names, texts never read as null, and unknown members are ignored.
/// </summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>Builds the serializer's contract of a record type on a worker thread, so its first read does not pay for it.</summary>
    public static void PrepareInBackground(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        _ = Task.Run(() => Options.GetTypeInfo(type));
    }

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            // Texts go to our own server and cache, never into a web page; keep Hangul readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new NullAsEmptyStringConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
