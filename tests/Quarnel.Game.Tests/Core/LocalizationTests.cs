/*
 * Covers the text lookup in Localization, the tolerant formatting in SafeFormat and text elements
 * that carry built-in wording for use before any texts are loaded. The constructor clears the
 * statics and adds a small table of rows, which the lookup tests read in different system
 * languages. The text element test builds its own host and scene, and has to add its row again
 * because creating a host resets the table.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class LocalizationTests : IDisposable
{
    public LocalizationTests()
    {
        // Must come before the rows: the first row of a key wins, so one left over from elsewhere
        // would hide those added here.
        GameStatics.ResetAll();
        Localization.AddRow("greet", Row("greet", "Hello", "안녕하세요"));
        // A duplicate key, added to show that a later row does not replace the earlier one.
        Localization.AddRow("greet", Row("greet", "Second", "두번째"));
        Localization.AddRow("only_en", Row("only_en", "English only", ""));
        Localization.AddRow("", Row("", "empty key", "빈 키"));
    }

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The language and the key decide the text, and a key without a row comes back as itself,
    /// which keeps the gap visible on screen.
    /// </summary>
    [Theory]
    [InlineData(Localization.Korean, "greet", "안녕하세요")]
    [InlineData(Localization.English, "greet", "Hello")]
    [InlineData(22, "greet", "Hello")] // any other language reads English
    [InlineData(Localization.Korean, "only_en", "")] // no fall-back to the other language
    [InlineData(Localization.Korean, "missing_key", "missing_key")]
    [InlineData(Localization.English, "", "")]
    public void Get_reads_the_first_row_of_a_key_in_the_system_language(int language, string key, string expected)
    {
        Localization.SystemLanguage = language;
        Assert.Equal(expected, Localization.Get(key));
    }

    /// <summary>
    /// Every format receives the single argument 1234. One that string.Format would reject is
    /// returned whole, so "{0} and {1}" keeps even its valid {0}, while doubled braces still turn
    /// into single ones.
    /// </summary>
    [Theory]
    [InlineData("UID : {0}", "UID : 1234")]
    [InlineData("{0} and {1}", "{0} and {1}")] // asks for more than given
    [InlineData("stray { brace", "stray { brace")]
    [InlineData("closing } only", "closing } only")]
    [InlineData("{{literal}} {0}", "{literal} 1234")]
    public void SafeFormat_fills_valid_formats_and_shows_broken_ones_raw(string format, string expected) =>
        Assert.Equal(expected, SafeFormat.Format(format, 1234));

    /// <summary>
    /// N1 means digit grouping and one decimal; with the machine's culture the two separators could
    /// differ.
    /// </summary>
    [Fact]
    public void SafeFormat_uses_invariant_numbers() =>
        Assert.Equal("1,234.5", SafeFormat.Format("{0:N1}", 1234.5));

    [Theory]
    [InlineData(Localization.English, "greet", "Hello")]        // the loaded text wins
    [InlineData(Localization.English, "not_loaded", "Offline")]  // no texts yet: the built-in wording
    [InlineData(Localization.Korean, "not_loaded", "오프라인")]
    public void A_text_element_with_a_fallback_shows_it_only_while_its_key_has_no_row(int language, string key, string expected)
    {
        // Has to precede the language and the row below, or the reset would wipe them.
        var host = new TestHost();   // a new host starts with every static reset
        Localization.SystemLanguage = language;
        Localization.AddRow("greet", Row("greet", "Hello", "안녕하세요"));
        // Assigned inside the scene builder, so it is filled in only once LoadScene has run.
        Text? text = null;
        host.Host.Scenes.Register("T", scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas");
            text = Ui.Text(canvas, "Label", "", 40, Color.White).SaysKey(key, "Offline", "오프라인");
        });
        host.Host.LoadScene("T");
        // The value is read after a frame has passed with the scene loaded.
        host.Frame();
        Assert.Equal(expected, text!.Value);
    }

    /// <summary>
    /// Sets only the key and the two languages that these tests read.
    /// </summary>
    private static LocalizingSpec Row(string key, string en, string kr) => new() { key = key, en = en, kr = kr };
}
