namespace Quarnel.Engine.Storage;

/// <summary>
/// A file written atomically: the bytes go to a temporary file beside it, are flushed to disk and
/// then moved over the old file, so an interrupted write leaves the previous contents in place.
/// </summary>
public sealed class FileStorageMedium : IStorageMedium
{
    private readonly UnixFileMode? createMode;

    /// <param name="path">The file.</param>
    /// <param name="ownerOnly">Create the file readable and writable by its owner only (for secrets).</param>
    public FileStorageMedium(string path, bool ownerOnly = false)
    {
        Path = System.IO.Path.GetFullPath(path);
        createMode = ownerOnly && !OperatingSystem.IsWindows() ? UnixFileMode.UserRead | UnixFileMode.UserWrite : null;
    }

    public string Path { get; }

    public string Description => Path;

    private string TempPath => Path + ".tmp";

    /// <summary>Test seam: wraps the stream the new contents are written to.</summary>
    internal Func<Stream, Stream>? InterceptWrite { get; set; }

    public byte[]? Read()
    {
        // A leftover temp file is a write that never finished; the real file still holds the last good contents.
        if (File.Exists(TempPath))
        {
            File.Delete(TempPath);
        }

        return File.Exists(Path) ? File.ReadAllBytes(Path) : null;
    }

    public void Write(ReadOnlySpan<byte> data)
    {
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (createMode is { } mode && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = mode;
        }

        try
        {
            using (var file = new FileStream(TempPath, options))
            {
                var target = InterceptWrite?.Invoke(file) ?? file;
                target.Write(data);
                target.Flush();
                file.Flush(flushToDisk: true);
            }

            File.Move(TempPath, Path, overwrite: true);
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
    }

    public string SetAside()
    {
        var target = Path + ".corrupt";
        for (var n = 1; File.Exists(target); n++)
        {
            target = $"{Path}.corrupt{n}";
        }

        File.Move(Path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
