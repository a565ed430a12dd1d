using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Tests.Storage;

namespace Quarnel.Engine.Tests.Platform;

public class AccountTests
{
    private readonly List<Action> posted = [];

    [Fact]
    public void The_first_sign_in_makes_an_account_that_later_starts_keep()
    {
        using var dir = new TempDirectory();
        var first = new LocalAccountSignIn(dir.Path, posted.Add);
        bool? answer = null;
        first.Authenticate(ok => answer = ok);

        // The answer comes through the main-thread queue, not from inside the call.
        Assert.Null(answer);
        Drain();
        Assert.True(answer);
        Assert.StartsWith("local-", first.UserId, StringComparison.Ordinal);
        Assert.True(Convert.FromBase64String(Base64(first.Secret)).Length >= 32);
        Assert.DoesNotContain(first.Secret, first.ToString(), StringComparison.Ordinal);

        var path = dir.File(LocalAccountSignIn.FileName);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        var again = new LocalAccountSignIn(dir.Path, posted.Add);
        again.Authenticate(_ => { });
        Drain();
        Assert.Equal((first.UserId, first.Secret), (again.UserId, again.Secret));

        var elsewhere = new LocalAccountSignIn(dir.File("other"), posted.Add);
        elsewhere.Authenticate(_ => { });
        Drain();
        Assert.NotEqual(first.UserId, elsewhere.UserId);
        Assert.NotEqual(first.Secret, elsewhere.Secret);
    }

    [Fact]
    public void A_corrupt_account_file_is_kept_aside_and_reported()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(LocalAccountSignIn.FileName), "{\"auth_id\": ");
        var reports = new List<string>();
        var signIn = new LocalAccountSignIn(dir.Path, posted.Add, reports.Add);
        signIn.Authenticate(_ => { });
        Drain();

        Assert.True(signIn.IsAuthenticated);
        Assert.Contains(reports, r => r.Contains("corrupt", StringComparison.Ordinal));
        Assert.Equal("{\"auth_id\": ", File.ReadAllText(dir.File(LocalAccountSignIn.FileName) + ".corrupt"));
    }

    [Fact]
    public void An_account_that_cannot_be_stored_is_not_used()
    {
        using var dir = new TempDirectory();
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
        var again = DesktopDeviceInfo.Open(dir.Path, GameLanguage.English);
        Assert.Equal(32, first.DeviceId.Length);
        Assert.Equal(first.DeviceId, again.DeviceId);
        Assert.NotEqual(first.DeviceId, DesktopDeviceInfo.Open(dir.File("b"), GameLanguage.English).DeviceId);
        Assert.Equal(GameLanguage.Korean, first.Language);
    }

    private static string Base64(string url) => url.Replace('-', '+').Replace('_', '/') + new string('=', (4 - (url.Length % 4)) % 4);

    private void Drain()
    {
        foreach (var action in posted.ToList())
        {
            posted.Remove(action);
            action();
        }
    }
}
