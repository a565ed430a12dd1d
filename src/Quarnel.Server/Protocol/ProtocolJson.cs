using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quarnel.Server.Protocol;

/// <summary>The serializer of the protocol records.</summary>
internal static class ProtocolJson
{
    /// <summary>
    /// Escapes only what JSON requires: the player record travels as a JSON text inside a field, and
    /// HTML-safe escaping would turn each of its quotes into six bytes.
    /// </summary>
    public static readonly ProtocolJsonContext Context = new(new JsonSerializerOptions(ProtocolJsonContext.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
