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
