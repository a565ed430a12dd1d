using System.Security.Cryptography;
using System.Text;

namespace Quarnel.Server.Hosting;

/// <summary>The secret key of this server: configured, or generated once into the data folder.</summary>
internal sealed class ServerKey
{
    public const string FileName = "server.key";
    private const int MinimumLength = 16;
    private const int GeneratedBytes = 32;

    private ServerKey(byte[] bytes) => Bytes = bytes;

    public byte[] Bytes { get; }

    public static ServerKey Load(string? configured, string dataDir)
    {
        if (!string.IsNullOrEmpty(configured))
        {
            if (configured.Length < MinimumLength)
            {
                throw new InvalidOperationException($"The configured Server:ServerKey must be at least {MinimumLength} characters.");
            }

            return new ServerKey(Encoding.UTF8.GetBytes(configured));
        }

        var path = Path.Combine(dataDir, FileName);
        if (File.Exists(path))
        {
            return FromFile(path);
        }

        var generated = Convert.ToBase64String(RandomNumberGenerator.GetBytes(GeneratedBytes));
        var temp = path + ".tmp";
        var fileOptions = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // Readable by the server's own user only.
            fileOptions.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temp, fileOptions))
        {
            stream.Write(Encoding.UTF8.GetBytes(generated));
            stream.Flush(flushToDisk: true);
        }

        // A second server starting on the same folder keeps whichever key landed first.
        try
        {
            File.Move(temp, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            File.Delete(temp);
            return FromFile(path);
        }

        return new ServerKey(Encoding.UTF8.GetBytes(generated));
    }

    /// <summary>
    /// Accepts only the form this server writes. Any other key would hash every secret differently, so each
    /// existing account's sign-in would be refused for good: a damaged file stops the start instead, and is
    /// left as it is for its owner to restore.
    /// </summary>
    private static ServerKey FromFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Spaces and line ends around the key never changed it, so they are allowed.
        var text = Ascii.IsValid(bytes) ? Encoding.ASCII.GetString(bytes).Trim() : null;
        Span<byte> decoded = stackalloc byte[GeneratedBytes + 3];
        if (text is not { Length: 44 }
            || !Convert.TryFromBase64String(text, decoded, out var written)
            || written != GeneratedBytes
            || Convert.ToBase64String(decoded[..written]) != text)
        {
            throw new InvalidOperationException(
                $"The server key file {path} is damaged ({bytes.Length} bytes; the server writes a 44-character key). "
                + "Without its key no existing account can sign in: put back a copy of the file, or move it away to start with a new key and new accounts.");
        }

        return new ServerKey(Encoding.UTF8.GetBytes(text));
    }
}
