/*
 * Checks hex colour parsing, the inset setters of a rectangle and the wording that localised texts
 * choose. The text tests share Start, which builds a scene with one text, adds the component under
 * test, then loads the scene and runs a frame before the value is read. They set the static
 * Localization.SystemLanguage first, because the text picks its wording as it starts.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.Tests.UI;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which matters here because
/// Localization holds static state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WidgetTests
{
    private readonly TestHost host = new();

    [Theory]
    [InlineData("FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 0.502f)]
    [InlineData("nothex", 0f, 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void Hex_colours_parse_or_give_transparent_black(string hex, float r, float g, float b, float a)
    {
        // The alpha of 00ff0080 is 0x80 / 255 = 128 / 255, about 0.502; six digits alone give an
        // alpha of 1.
        var c = RectTransformExtensions.ParseHexColor(hex);
        Assert.Equal(r, c.R, 2);
        Assert.Equal(g, c.G, 2);
        Assert.Equal(b, c.B, 2);
        Assert.Equal(a, c.A, 2);
    }

    [Fact]
    public void Insets_set_the_offsets_with_the_signs_of_each_side()
    {
        var rect = new GameObject("Rect").AddComponent<RectTransform>();
        rect.SetLeft(10);
        rect.SetRight(20);
        rect.SetTop(30);
        rect.SetBottom(40);
        // Left and bottom go into OffsetMin as given, right and top into OffsetMax negated.
        Assert.Equal(new Vector2(10, 40), rect.OffsetMin);
        Assert.Equal(new Vector2(-20, -30), rect.OffsetMax);
    }

    [Theory]
    [InlineData("greet", "ABC", Localization.Korean, "안녕")]
    [InlineData("", "ABC", Localization.English, "*ABC*")]
    [InlineData("missing", "ABC", Localization.English, "missing")]
    public void A_keyed_text_shows_its_localised_text_when_it_starts(string key, string initial, int language, string expected)
    {
        Localization.SystemLanguage = language;
        Localization.AddRow("greet", new LocalizingSpec { key = "greet", en = "Hi", kr = "안녕" });
        var text = Start(initial, t => t.GameObject.AddComponent<LocalizingText>().key = key);
        Assert.Equal(expected, text.Value);
    }

    [Theory]
    [InlineData(Localization.Korean, "한국어")]
    [InlineData(Localization.English, "English")]
    [InlineData(17, "English")]
    public void A_text_with_its_own_wordings_picks_the_system_language_or_english(int language, string expected)
    {
        Localization.SystemLanguage = language;
        var text = Start("", t => t.GameObject.AddComponent<ReservedLocalizingText>().With("English", "한국어"));
        Assert.Equal(expected, text.Value);
    }

    /// <summary>
    /// The Guid keeps scene names from clashing. The variable made is filled only when the scene
    /// builder runs, so it is read after the load and the frame.
    /// </summary>
    private Text Start(string initial, Action<Text> setUp)
    {
        Text? made = null;
        var name = "Texts" + Guid.NewGuid().ToString("N");
        host.Host.Scenes.Register(name, scene =>
        {
            made = Ui.Text(Ui.Canvas(scene, "Canvas"), "Text", initial);
            setUp(made);
        });
        host.Host.LoadScene(name);
        host.Frame();
        return made!;
    }
}
