using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quarnel.Server.Hosting;

namespace Quarnel.Server.Spec;

/// <summary>
/// The specification this server serves. Its id and version come from a hash of the record, so they change
/// exactly when the data does; its key is an HMAC of the id, so it stays the same for an id across restarts.
/// </summary>
internal sealed class SpecCatalog
{
    private readonly byte[] fullReply;
    private readonly byte[] fullReplyNeedingUpdate;

    public SpecCatalog(AssembledSpec spec, ServerKey serverKey)
    {
        Spec = spec;
        var hash = SHA256.HashData(spec.RecordJson);
        SpecId = Convert.ToHexStringLower(hash.AsSpan(0, 16));
        var version = BinaryPrimitives.ReadInt32BigEndian(hash) & int.MaxValue;
        Version = version == 0 ? 1 : version;

        // The client keys its cipher with the first 16 UTF-8 bytes of this text: 16 Base64 characters, 96 bits.
        var keyBytes = HMACSHA256.HashData(serverKey.Bytes, Encoding.UTF8.GetBytes("spec-key:" + SpecId));
        EncryptionKey = Convert.ToBase64String(keyBytes, 0, 12);

        fullReply = BuildFullReply(needUpdate: false);
        fullReplyNeedingUpdate = BuildFullReply(needUpdate: true);
    }

    public AssembledSpec Spec { get; }

    public string SpecId { get; }

    public int Version { get; }

    public string EncryptionKey { get; }

    /// <summary>The body of the "spec/getSpec" reply, prepared once because the record is large.</summary>
    public byte[] FullReply(bool needUpdate) => needUpdate ? fullReplyNeedingUpdate : fullReply;

    private byte[] BuildFullReply(bool needUpdate)
    {
        using var output = new MemoryStream(Spec.RecordJson.Length + 256);
        using (var writer = new Utf8JsonWriter(output))
        {
            writer.WriteStartObject();
            writer.WritePropertyName("data");
            writer.WriteRawValue(Spec.RecordJson, skipInputValidation: true);
            writer.WriteString("spec_id", SpecId);
            writer.WriteString("encryption_key", EncryptionKey);
            writer.WriteBoolean("need_update", needUpdate);
            writer.WriteEndObject();
        }

        return output.ToArray();
    }
}
