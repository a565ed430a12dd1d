/*
 * Exercises the on-disk sign-in and the device id against real files in a temporary directory. The
 * sign-in hands its answers to the posted list, so a test calls Authenticate, then Drain, and only
 * then looks at the answer. SignIn does this in one go to make a valid account; Damage then spoils
 * one of its two stored copies in a chosen way before the next sign-in reads them. The device
 * tests need no draining, because Open returns its result directly.
 */
using System.Text;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Tests.Storage;

namespace Quarnel.Engine.Tests.Platform;

public class AccountTests
{
    /// <summary>
    /// Plays the main-thread queue: posted.Add is given to each sign-in as its way to post, and
    /// nothing in here runs until Drain. xUnit builds a new instance for each test, so tests do not
    /// see each other's actions.
    /// </summary>
    private readonly List<Action> posted = [];

    [Fact]
    public void The_first_sign_in_makes_an_account_that_later_starts_keep()
    {
        using var dir = new TempDirectory();
        var first = new LocalAccountSignIn(dir.Path, posted.Add);
        // Null means not answered yet, which keeps a missing answer apart from a refusal.
        bool? answer = null;
        first.Authenticate(ok => answer = ok);

        // The answer comes through the main-thread queue, not from inside the call.
        Assert.Null(answer);
        Drain();
        Assert.True(answer);
        Assert.StartsWith("local-", first.UserId, StringComparison.Ordinal);
        // The secret is unpadded URL-style base64, so it is converted before decoding; 32 bytes
        // are 256 bits.
        Assert.True(Convert.FromBase64String(Base64(first.Secret)).Length >= 32);
        // An object's text easily ends up in logs and messages, so the secret must not appear in
        // it.
        Assert.DoesNotContain(first.Secret, first.ToString(), StringComparison.Ordinal);

        var path = dir.File(LocalAccountSignIn.FileName);
        if (!OperatingSystem.IsWindows())
        {
            // Equality, not a flag test: a single extra group or other bit would fail. The call is
            // not supported on Windows, hence the guard.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        var again = new LocalAccountSignIn(dir.Path, posted.Add);
        again.Authenticate(_ => { });
        Drain();
        Assert.Equal((first.UserId, first.Secret), (again.UserId, again.Secret));

        // A second data directory gets an id and a secret of its own, so neither may be derived
        // from the machine or the user.
        var elsewhere = new LocalAccountSignIn(dir.File("other"), posted.Add);
        elsewhere.Authenticate(_ => { });
        Drain();
        Assert.NotEqual(first.UserId, elsewhere.UserId);
        Assert.NotEqual(first.Secret, elsewhere.Secret);
    }

    /// <summary>
    /// The first column is the main file, the second the backup. A readable main file wins whatever
    /// the backup holds, even another well-formed account; a readable backup replaces an unusable
    /// main file; with neither readable, the player is asked.
    /// </summary>
    public static TheoryData<string, string, string> DamagedCopies => new()
    {
        // first copy, second copy, what the sign-in does
        { "wrong shape", "intact", "restores" },
        { "cut short", "intact", "restores" },
        { "random bytes", "intact", "restores" },
        { "empty", "intact", "restores" },
        { "missing", "intact", "restores" },
        { "intact", "wrong shape", "keeps" },
        { "intact", "another account", "keeps" },
        { "intact", "missing", "keeps" },
        { "wrong shape", "cut short", "asks" },
        { "empty", "random bytes", "asks" },
        { "cut short", "missing", "asks" },
        { "missing", "wrong shape", "asks" },
    };

    /// <summary>
    /// Runs one row: make an account, damage its copies, sign in again, then check the answer, the
    /// files set aside and the reports. Both branches end with a usable account, which the checks
    /// after them rely on.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_damaged_account_is_restored_from_its_copy_or_left_to_the_player(string first, string second, string outcome)
    {
        using var dir = new TempDirectory();
        // Has to come before the damage, since this sign-in writes both copies.
        var original = SignIn(dir.Path);
        var paths = new[] { dir.File(LocalAccountSignIn.FileName), dir.File(LocalAccountSignIn.BackupFileName) };
        var damaged = new[] { Damage(paths[0], first), Damage(paths[1], second) };

        var reports = new List<string>();
        var signIn = new LocalAccountSignIn(dir.Path, posted.Add, reports.Add);
        bool? answer = null;
        signIn.Authenticate(ok => answer = ok);
        Drain();

        // Whatever was damaged is kept aside, whole.
        for (var i = 0; i < 2; i++)
        {
            // Null stands for an intact or deleted copy, where there are no damaged bytes to
            // compare.
            if (damaged[i] is { } bytes)
            {
                Assert.Equal(bytes, File.ReadAllBytes(paths[i] + ".corrupt"));
            }
        }

        if (outcome == "asks")
        {
            Assert.False(answer);
            Assert.True(signIn.AccountUnreadable);
            Assert.Contains(reports, r => r.StartsWith("the account on this machine could not be read", StringComparison.Ordinal));
            // Both files are gone from their usual places now, just as on a first start. The
            // repeated call below must still answer false, or the old account would be silently
            // replaced by a new one.
            Assert.All(paths, path => Assert.False(File.Exists(path)));

            // Asking again changes nothing until the player chooses a new account.
            signIn.Authenticate(ok => answer = ok);
            Drain();
            Assert.False(answer);
            signIn.StartNewAccount();
            signIn.Authenticate(ok => answer = ok);
            Drain();
            Assert.True(answer);
            Assert.NotEqual(original.UserId, signIn.UserId);
        }
        else
        {
            Assert.True(answer);
            Assert.Equal((original.UserId, original.Secret), (signIn.UserId, signIn.Secret));
            // Compares two booleans, so the restore message must appear in the restoring rows and
            // be absent from the keeping ones.
            Assert.Equal(outcome == "restores", reports.Any(r => r.Contains("restored from its copy", StringComparison.Ordinal)));
            // A spoiled or foreign backup is reported once; an intact or missing one gives no such
            // report. For example, "intact" with "another account" expects 1, and "intact" with
            // "missing" expects 0.
            Assert.Equal(second is "intact" or "missing" ? 0 : 1, reports.Count(r => r.Contains("account copy", StringComparison.Ordinal)));
        }

        // Both copies hold the account in use, and the next start reads it without a word.
        Assert.Equal(File.ReadAllBytes(paths[0]), File.ReadAllBytes(paths[1]));
        // Drops the messages of the damaged start, so that the final check sees just those of the
        // next one.
        reports.Clear();
        var next = SignIn(dir.Path, reports.Add);
        Assert.Equal((signIn.UserId, signIn.Secret), (next.UserId, next.Secret));
        Assert.Empty(reports);
    }

    [Fact]
    public void A_written_copy_that_reads_back_as_an_account_is_the_only_kind_kept()
    {
        using var dir = new TempDirectory();
        var account = SignIn(dir.Path);
        foreach (var name in new[] { LocalAccountSignIn.FileName, LocalAccountSignIn.BackupFileName })
        {
            var text = File.ReadAllText(dir.File(name));
            Assert.Contains(account.UserId, text, StringComparison.Ordinal);
            Assert.Contains(account.Secret, text, StringComparison.Ordinal);
            // A leftover temporary file would be one more place holding the secret.
            Assert.False(File.Exists(dir.File(name) + ".tmp"));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(dir.File(name)));
            }
        }
    }

    /// <summary>
    /// Signs in and returns the ready service. The assertion sits in the callback, so a refused
    /// sign-in fails the test during Drain.
    /// </summary>
    private LocalAccountSignIn SignIn(string directory, Action<string>? report = null)
    {
        var signIn = new LocalAccountSignIn(directory, posted.Add, report);
        signIn.Authenticate(ok => Assert.True(ok));
        Drain();
        return signIn;
    }

    /// <summary>Damages one copy; returns the bytes left in it, or null when it is intact or gone.</summary>
    private static byte[]? Damage(string path, string damage)
    {
        byte[] bytes;
        switch (damage)
        {
            case "intact":
                return null;
            case "missing":
                File.Delete(path);
                return null;
            case "wrong shape":
                // Keeps the JSON valid but turns the secret into an array: "secret": "abc" becomes
                // "secret": ["abc"]. Both replacements rely on the file's spacing and on the
                // secret being its last property.
                bytes = Encoding.UTF8.GetBytes(File.ReadAllText(path).Replace("\"secret\": \"", "\"secret\": [\"", StringComparison.Ordinal).Replace("\"\n}", "\"]\n}", StringComparison.Ordinal));
                break;
            case "cut short":
                bytes = File.ReadAllBytes(path)[..20];
                break;
            case "random bytes":
                // A fixed formula instead of a random source, so every run sees the same bytes.
                // The cast keeps the low eight bits: 7, 158, then 309 - 256 = 53.
                bytes = [.. Enumerable.Range(0, 90).Select(i => (byte)((i * 151) + 7))];
                break;
            case "another account":
                bytes = Encoding.UTF8.GetBytes("{\"auth_id\": \"local-someone-else\", \"secret\": \"theirs\"}");
                break;
            // Reached by "empty", and by any name not listed above; the file stays but has no
            // content.
            default:
                bytes = [];
                break;
        }

        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    [Fact]
    public void An_account_that_cannot_be_stored_is_not_used()
    {
        using var dir = new TempDirectory();
        // A plain file where the directory should be makes storing fail without depending on the
        // user's access rights.
        var notADirectory = dir.File("file");
        File.WriteAllText(notADirectory, "");
        var signIn = new LocalAccountSignIn(notADirectory, posted.Add);
        bool? answer = null;
        signIn.Authenticate(ok => answer = ok);
        Drain();

        Assert.False(answer);
        Assert.False(signIn.IsAuthenticated);
        Assert.Equal("", signIn.Secret);
    }

    [Fact]
    public void The_device_id_stays_with_the_data_directory()
    {
        using var dir = new TempDirectory();
        var first = DesktopDeviceInfo.Open(dir.Path, GameLanguage.Korean);
        // Passes another language on purpose: the id must depend on the directory alone.
        var again = DesktopDeviceInfo.Open(dir.Path, GameLanguage.English);
        Assert.Equal(32, first.DeviceId.Length);
        Assert.Equal(first.DeviceId, again.DeviceId);
        Assert.NotEqual(first.DeviceId, DesktopDeviceInfo.Open(dir.File("b"), GameLanguage.English).DeviceId);
        Assert.Equal(GameLanguage.Korean, first.Language);
    }

    /// <summary>
    /// The rows cover a number, an array, an empty string, a missing property, a wrong root type
    /// and JSON cut off midway. Each must lead to a new id and one message, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"device_id\": 5}")]
    [InlineData("{\"device_id\": [\"0123456789abcdef0123456789abcdef\"]}")]
    [InlineData("{\"device_id\": \"\"}")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("{\"device_id\": \"01234")]
    public void A_wrong_install_file_is_set_aside_with_a_message(string contents)
    {
        using var dir = new TempDirectory();
        var path = dir.File(DesktopDeviceInfo.FileName);
        File.WriteAllText(path, contents);
        var reports = new List<string>();

        var device = DesktopDeviceInfo.Open(dir.Path, GameLanguage.English, reports.Add);

        Assert.Equal(contents, File.ReadAllText(path + ".corrupt"));
        var report = Assert.Single(reports);
        Assert.Contains(path, report, StringComparison.Ordinal);
        Assert.Equal(32, device.DeviceId.Length);
        // A second open gives the same id, so the replacement was stored and not just held in
        // memory.
        Assert.Equal(device.DeviceId, DesktopDeviceInfo.Open(dir.Path, GameLanguage.English).DeviceId);
    }

    /// <summary>
    /// Turns URL-style base64 into the standard form that Convert accepts, padding it to a multiple
    /// of four. 43 characters (32 bytes) leave 3, so one '=' is added; at 44 the outer remainder
    /// turns 4 into 0.
    /// </summary>
    private static string Base64(string url) => url.Replace('-', '+').Replace('_', '/') + new string('=', (4 - (url.Length % 4)) % 4);

    /// <summary>
    /// Walks a snapshot, because removing from the list while enumerating it would throw. An action
    /// posted by a running action waits for the next Drain.
    /// </summary>
    private void Drain()
    {
        foreach (var action in posted.ToList())
        {
            posted.Remove(action);
            action();
        }
    }
}
