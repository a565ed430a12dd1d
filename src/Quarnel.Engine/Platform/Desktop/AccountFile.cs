using System.Text.Json;
using Quarnel.Engine.Storage;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// One copy of the local account on disk, readable by its owner only: judged when read, written atomically
/// and read back before the write counts.
/// </summary>
internal sealed class AccountFile(string path)
{
    private const string IdKey = "auth_id";
    private const string SecretKey = "secret";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 8 };
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    private readonly FileStorageMedium medium = new(path, ownerOnly: true);

    public string Path => medium.Path;

    public AccountCopy Read()
    {
        byte[]? bytes;
        try
        {
            bytes = medium.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new AccountCopy(AccountCopyState.Unreachable, Problem: e.Message);
        }

        if (bytes is null)
        {
            return new AccountCopy(AccountCopyState.Missing);
        }

        var problem = Parse(bytes, out var account);
        return problem is null ? new AccountCopy(AccountCopyState.Valid, account) : new AccountCopy(AccountCopyState.Damaged, Problem: problem);
    }

    /// <summary>Stores <paramref name="account"/>; throws <see cref="IOException"/> unless the file then reads back as written.</summary>
    public void Write(LocalAccount account)
    {
        var bytes = Serialize(account);
        medium.Write(bytes);
        if (medium.Read() is not { } back || !back.AsSpan().SequenceEqual(bytes))
        {
            throw new IOException($"{Path} does not read back as written");
        }
    }

    /// <summary>Moves the file out of the way, never over another; returns where it went.</summary>
    public string SetAside() => medium.SetAside();

    private static string? Parse(byte[] bytes, out LocalAccount account)
    {
        account = default;
        try
        {
            using var document = JsonDocument.Parse(bytes, Strict);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "not a JSON object";
            }

            var id = Text(root, IdKey);
            var secret = Text(root, SecretKey);
            if (id is null || secret is null)
            {
                return $"\"{(id is null ? IdKey : SecretKey)}\" is missing, empty or not a text";
            }

            account = new LocalAccount(id, secret);
            return null;
        }
        catch (JsonException e)
        {
            // Where, not what: the text may be part of a secret.
            return $"not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {e.BytePositionInLine ?? 0}";
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text ? text : null;

    private static byte[] Serialize(LocalAccount account)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            writer.WriteString(IdKey, account.Id);
            writer.WriteString(SecretKey, account.Secret);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
