using System.Runtime.InteropServices;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// Finds the player's language: Korean when the desktop says so, English otherwise. An explicit
/// "en" or "ko" (the --lang option) wins over the environment.
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>"en" or "ko" as a language; anything else is not a language code this game speaks.</summary>
    public static bool TryParse(string? code, out GameLanguage language)
    {
        switch (code?.Trim().ToLowerInvariant())
        {
            case "en":
                language = GameLanguage.English;
                return true;
            case "ko":
                language = GameLanguage.Korean;
                return true;
            default:
                language = GameLanguage.English;
                return false;
        }
    }

    public static GameLanguage Detect(string? overrideCode = null) =>
        Detect(overrideCode, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() ? WindowsUiLanguage : null);

    /// <param name="overrideCode">The --lang value, if given.</param>
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="windowsLanguageId">The Windows UI language id, where there is one.</param>
    public static GameLanguage Detect(string? overrideCode, Func<string, string?> environment, Func<int>? windowsLanguageId)
    {
        if (TryParse(overrideCode, out var chosen))
        {
            return chosen;
        }

        // LANGUAGE may list several ("ko:en"); the first is the user's choice. The locale variables
        // follow in the order the C library gives them precedence.
        var languages = environment("LANGUAGE");
        if (!string.IsNullOrEmpty(languages))
        {
            return FromLocale(languages.Split(':')[0]);
        }

        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        // The primary language of a Windows language id is its low ten bits; 0x12 is Korean.
        return windowsLanguageId is not null && (windowsLanguageId() & 0x3FF) == 0x12 ? GameLanguage.Korean : GameLanguage.English;
    }

    private static GameLanguage FromLocale(string locale) =>
        locale.StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? GameLanguage.Korean : GameLanguage.English;

    private static int WindowsUiLanguage() => OperatingSystem.IsWindows() ? GetUserDefaultUILanguage() : 0;

#pragma warning disable SYSLIB1054 // a plain import keeps the engine free of unsafe code
    [DllImport("kernel32.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern ushort GetUserDefaultUILanguage();
#pragma warning restore SYSLIB1054
}
