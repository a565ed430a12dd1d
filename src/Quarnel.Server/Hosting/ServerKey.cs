using System.Security.Cryptography;
using System.Text;

namespace Quarnel.Server.Hosting;

/// <summary>The secret key of this server: configured, or generated once into the data folder.</summary>
internal sealed class ServerKey
{
    public const string FileName = "server.key";
    private const int MinimumLength = 16;

    private ServerKey(byte[] bytes) => Bytes = bytes;

    public byte[] Bytes { get; }

    public static ServerKey Load(string? configured, string dataDir)
    {
        if (!string.IsNullOrEmpty(configured))
        {
            return FromText(configured, "the configured Server:ServerKey");
        }

        var path = Path.Combine(dataDir, FileName);
        if (File.Exists(path))
        {
            return FromText(File.ReadAllText(path).Trim(), path);
        }

        var generated = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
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
            return FromText(File.ReadAllText(path).Trim(), path);
        }

        return FromText(generated, path);
    }

    private static ServerKey FromText(string text, string source)
    {
        if (text.Length < MinimumLength)
        {
            throw new InvalidOperationException($"The server key in {source} must be at least {MinimumLength} characters.");
        }

        return new ServerKey(Encoding.UTF8.GetBytes(text));
    }
}
