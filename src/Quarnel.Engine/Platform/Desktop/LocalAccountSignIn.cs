namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// A local account for the desktop: an id and a secret made once from the cryptographic generator and kept
/// in the data directory, in a file only its owner can read and in a verified second copy beside it. The
/// account is the one key to the player's record on the server, so it is never replaced silently: a
/// damaged copy is restored from the other, and when neither reads the player decides.
/// </summary>
public sealed class LocalAccountSignIn : ISignInService
{
    public const string FileName = "account.json";
    public const string BackupFileName = "account.backup.json";

    private readonly AccountFile primary;
    private readonly AccountFile backup;
    private readonly Action<Action> post;
    private readonly Action<string>? report;

    /// <param name="dataDirectory">Where the account files live.</param>
    /// <param name="post">Runs an action on the main thread inside a frame (the host's queue).</param>
    /// <param name="report">Receives problems with the account files.</param>
    public LocalAccountSignIn(string dataDirectory, Action<Action> post, Action<string>? report = null)
    {
        primary = new AccountFile(Path.Combine(dataDirectory, FileName));
        backup = new AccountFile(Path.Combine(dataDirectory, BackupFileName));
        this.post = post;
        this.report = report;
    }

    public bool IsAuthenticated { get; private set; }

    public string UserId { get; private set; } = "";

    public string Secret { get; private set; } = "";

    public bool AccountUnreadable { get; private set; }

    public void Authenticate(Action<bool> onDone)
    {
        var ok = IsAuthenticated || Load();
        post(() => onDone(ok));
    }

    public void StartNewAccount() => AccountUnreadable = false;

    public override string ToString() => IsAuthenticated ? "local account " + UserId : "local account (signed out)";

    private bool Load()
    {
        // Until the player chooses, no new account takes the unreadable one's place.
        if (AccountUnreadable)
        {
            return false;
        }

        var first = primary.Read();
        var second = backup.Read();
        if (first.IsValid)
        {
            KeepCopy(second, first.Account);
            return Use(first.Account);
        }

        if (second.IsValid)
        {
            Restore(first, second.Account);
            return Use(second.Account);
        }

        if (first.State == AccountCopyState.Unreachable || second.State == AccountCopyState.Unreachable)
        {
            Report($"the account on this machine cannot be read now ({Describe(primary, first)}; {Describe(backup, second)}); both are left as they are");
            return false;
        }

        if (first.State == AccountCopyState.Missing && second.State == AccountCopyState.Missing)
        {
            return Create();
        }

        // Something is there and none of it is an account: keep it all and let the player decide.
        var kept = new List<string>();
        foreach (var (file, copy) in new[] { (primary, first), (backup, second) })
        {
            if (copy.State != AccountCopyState.Damaged)
            {
                continue;
            }

            if (!TrySetAside(file, out var where))
            {
                return false;
            }

            kept.Add($"{file.Path} ({copy.Problem}) kept as {where}");
        }

        AccountUnreadable = true;
        Report("the account on this machine could not be read: " + string.Join("; ", kept));
        return false;
    }

    /// <summary>A new install (or the player's choice): the account is stored before it is used.</summary>
    private bool Create()
    {
        var account = LocalAccount.New();
        try
        {
            primary.Write(account);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An account whose secret is not on disk would be lost at the next start.
            Report($"cannot store the new account in {primary.Path}: {e.Message}");
            return false;
        }

        WriteCopy(account);
        return Use(account);
    }

    /// <summary>The first copy did not read but the second did: put the account back in place.</summary>
    private void Restore(AccountCopy first, LocalAccount account)
    {
        string what;
        switch (first.State)
        {
            case AccountCopyState.Unreachable:
                Report($"the account file {primary.Path} cannot be read ({first.Problem}); signed in with its copy {backup.Path}");
                return;
            case AccountCopyState.Damaged:
                if (!TrySetAside(primary, out var where))
                {
                    return;
                }

                what = $"could not be read ({first.Problem}; kept as {where})";
                break;
            default:
                what = "was missing";
                break;
        }

        try
        {
            primary.Write(account);
            Report($"the account file {primary.Path} {what}; restored from its copy {backup.Path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"the account file {primary.Path} {what}; signed in with its copy {backup.Path}, which could not be copied back: {e.Message}");
        }
    }

    /// <summary>Makes the second copy hold <paramref name="account"/>, keeping anything else found there.</summary>
    private void KeepCopy(AccountCopy second, LocalAccount account)
    {
        switch (second.State)
        {
            case AccountCopyState.Valid when second.Account == account:
            case AccountCopyState.Unreachable:
                return;
            case AccountCopyState.Missing:
                break;
            default:
                if (!TrySetAside(backup, out var where))
                {
                    return;
                }

                Report(second.IsValid
                    ? $"the account copy {backup.Path} held another account ({second.Account}); kept as {where}"
                    : $"the account copy {backup.Path} could not be read ({second.Problem}); kept as {where}");
                break;
        }

        WriteCopy(account);
    }

    private void WriteCopy(LocalAccount account)
    {
        try
        {
            backup.Write(account);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"cannot write the account copy {backup.Path}: {e.Message}");
        }
    }

    private bool TrySetAside(AccountFile file, out string where)
    {
        try
        {
            where = file.SetAside();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            where = "";
            Report($"the account file {file.Path} could not be read and cannot be moved aside ({e.Message}); it is left as it is");
            return false;
        }
    }

    private bool Use(LocalAccount account)
    {
        UserId = account.Id;
        Secret = account.Secret;
        IsAuthenticated = true;
        return true;
    }

    private static string Describe(AccountFile file, AccountCopy copy) => copy.State switch
    {
        AccountCopyState.Missing => file.Path + " is missing",
        _ => $"{file.Path}: {copy.Problem}",
    };

    private void Report(string message) => report?.Invoke(message);
}
