using Quarnel.Engine.Storage;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// A local account for the desktop: an id and a secret made once from the cryptographic generator
/// and kept in the data directory in a file only its owner can read.
/// </summary>
public sealed class LocalAccountSignIn : ISignInService
{
    public const string FileName = "account.json";
    private const string IdKey = "auth_id";
    private const string SecretKey = "secret";

    private readonly string path;
    private readonly Action<Action> post;
    private readonly Action<string>? report;

    /// <param name="dataDirectory">Where the account file lives.</param>
    /// <param name="post">Runs an action on the main thread inside a frame (the host's queue).</param>
    /// <param name="report">Receives problems with the account file.</param>
    public LocalAccountSignIn(string dataDirectory, Action<Action> post, Action<string>? report = null)
    {
        path = Path.Combine(dataDirectory, FileName);
        this.post = post;
        this.report = report;
    }

    public bool IsAuthenticated { get; private set; }

    public string UserId { get; private set; } = "";

    public string Secret { get; private set; } = "";

    public void Authenticate(Action<bool> onDone)
    {
        var ok = IsAuthenticated || Load();
        post(() => onDone(ok));
    }

    public override string ToString() => IsAuthenticated ? "local account " + UserId : "local account (signed out)";

    private bool Load()
    {
        var file = new SaveFile(new FileStorageMedium(path, ownerOnly: true), report);
        var id = file.GetString(IdKey);
        var secret = file.GetString(SecretKey);
        if (id.Length == 0 || secret.Length == 0)
        {
            id = "local-" + InstallRandom.Hex(16);
            secret = InstallRandom.Secret();
            file.SetString(IdKey, id);
            file.SetString(SecretKey, secret);

            // An account whose secret is not on disk would be lost at the next start.
            if (!file.Save())
            {
                return false;
            }
        }

        UserId = id;
        Secret = secret;
        IsAuthenticated = true;
        return true;
    }
}
