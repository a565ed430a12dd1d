namespace Quarnel.DataGen;

/// <summary>The difficulty curves every generated table shares: chapter length, enemy strength and numbers.</summary>
internal static class Curves
{
    public const int ChapterMax = 24;

    /// <summary>Battle-clock seconds until the second boss: ten minutes in chapter 1, fifteen in chapter 24.</summary>
    public static int Length(int chapter) => 600 + (int)Math.Round(300.0 * (chapter - 1) / (ChapterMax - 1) / 10) * 10;

    public static int FirstBossTime(int chapter) => (int)Math.Round(Length(chapter) / 20.0) * 10;

    /// <summary>Wave hit points before the per-kind gain: +20 % per chapter, rising fourfold over a chapter.</summary>
    public static int Hp(int chapter, double t) =>
        (int)Math.Round(24 * Math.Pow(1.2, chapter - 1) * (1 + 3 * Math.Pow(Math.Clamp(t / Length(chapter), 0, 1), 1.3)));

    /// <summary>Contact and shot damage: +14 % per chapter, up to 1.8 times by the chapter's end.</summary>
    public static int Damage(int chapter, double t) =>
        (int)Math.Round(10 * Math.Pow(1.14, chapter - 1) * (1 + 0.8 * Math.Clamp(t / Length(chapter), 0, 1)));

    /// <summary>Ordinary enemies spawned per second: 1.2 at the start of chapter 1, about 29 at the end of chapter 24.</summary>
    public static double SpawnRate(int chapter, double t) =>
        (1.2 + 0.45 * (chapter - 1)) * (1 + 1.5 * Math.Clamp(t / Length(chapter), 0, 1));

    /// <summary>Offline gold per hour for the offline rate index n (chapter reached minus one).</summary>
    public static int GoldPerUnit(int n) => Options.OfflineGoldBase + n * Options.OfflineGoldInc;

    public static int ExpPerUnit(int n) => Options.OfflineExpBase + (n - 1) * Options.OfflineExpInc;
}
