namespace Quarnel.Server.Tests.Support;

/// <summary>A data folder shared by several servers in one test, removed at its end.</summary>
internal sealed class TempDir : IDisposable
{
    public string Path { get; } = TestServer.NewTempDir();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
