/*
 * Checks the order in which the language is chosen: the explicit option, then the locale
 * variables, then the system's language id. Detect takes its environment as a delegate, so the
 * tests feed it a dictionary and do not depend on the machine's settings.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;

namespace Quarnel.Engine.Tests.Platform;

public class SystemLanguageTests
{
    /// <summary>
    /// The option ignores case and surrounding spaces, and an unsupported one such as "fr" falls
    /// through to the locale. A locale that is set decides even when it is "C", so the Korean
    /// system id is not consulted there.
    /// </summary>
    [Theory]
    [InlineData("ko", "en_US.UTF-8", 0, GameLanguage.Korean)]
    [InlineData("en", "ko_KR.UTF-8", 0, GameLanguage.English)]
    [InlineData(" KO ", null, 0, GameLanguage.Korean)]
    [InlineData("fr", "ko_KR.UTF-8", 0, GameLanguage.Korean)]
    [InlineData(null, "ko_KR.UTF-8", 0, GameLanguage.Korean)]
    [InlineData(null, "de_DE.UTF-8", 0, GameLanguage.English)]
    [InlineData(null, null, 0x0412, GameLanguage.Korean)]
    [InlineData(null, null, 0x0409, GameLanguage.English)]
    [InlineData(null, "C", 0x0412, GameLanguage.English)]
    public void The_option_wins_then_the_locale_then_the_system(string? option, string? lang, int windowsId, GameLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LANG"] = lang };
        // An id of 0 in a row means that no system query is supplied.
        Assert.Equal(expected, SystemLanguage.Detect(option, k => env.GetValueOrDefault(k), windowsId == 0 ? null : () => windowsId));
    }

    [Theory]
    [InlineData("ko:en", "en_US.UTF-8", GameLanguage.Korean)]
    [InlineData("en:ko", "ko_KR.UTF-8", GameLanguage.English)]
    public void The_first_of_the_preferred_languages_comes_before_the_locale(string languages, string lcAll, GameLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = languages, ["LC_ALL"] = lcAll };
        Assert.Equal(expected, SystemLanguage.Detect(null, k => env.GetValueOrDefault(k), null));
    }

    [Fact]
    public void The_codes_are_those_the_game_stores()
    {
        // Pins the numbers, since renumbering the enum would change the meaning of stored values.
        Assert.Equal(23, (int)GameLanguage.Korean);
        Assert.Equal(10, (int)GameLanguage.English);
    }
}
