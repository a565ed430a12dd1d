using System.Runtime;

namespace Quarnel;

/// <summary>
/// Records which methods a launch compiles into a file in the data folder; the next launch on that folder
/// compiles them ahead on background threads while the splash shows, so the start-up's own frames wait on
/// the compiler less. Once per process: a second launch in the same process keeps the first one's profile.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    private static int started;

    public static void Start(string dataDir)
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
    }
}
