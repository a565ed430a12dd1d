/*
 * Tests three small interface widgets on an empty canvas: a cost line, a button press animation
 * and a speech bubble. The constructor puts a recording audio service into the host, loads the
 * scene and then the harness; each test adds its widget under that canvas and steps frames or
 * seconds to see how it changes.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Events;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class LobbyWidgetTests : IDisposable
{
    private readonly HubHarness h = new();
    private readonly RectTransform canvas;
    private readonly RecordingAudio audio = new();

    public LobbyWidgetTests()
    {
        h.Host.Loop.Services.Set<Engine.Audio.IAudioService>(audio);
        h.Host.Scenes.Register("Widgets", scene => Ui.Canvas(scene, "Canvas"));
        canvas = h.Host.LoadScene("Widgets").GetRoot(0).GetComponent<RectTransform>()!;
        h.Load();
        h.Frames();
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The text is owned before needed, and thousands are shortened, so 15000 of 20000 reads
    /// 15k/20k in red. A need of zero hides the line, and then the text is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, "")]
    [InlineData(10, 5, true, "5/10")]
    [InlineData(10, 12, true, "12/10")]
    [InlineData(20000, 15000, true, "15k/20k")]
    public void A_cost_line_shows_owned_against_needed_red_when_short_and_hides_for_nothing(int needed, int owned, bool shown, string text)
    {
        h.Hub.GetCurrencyData().AddGold(owned);
        var line = Ui.Node(canvas, "Cost").GameObject.AddComponent<CurrencyRect>();
        line._currencyType = CurrencyType.Gold;
        line._text = Ui.Text(line.Rect(), "Text", "");
        line._image = Ui.Image(line.Rect(), "Icon");
        line.UpdateCompareView(needed);
        Assert.Equal(shown, line.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(text, line._text.Value);
            Assert.Equal(owned >= needed ? Color.White : new Color(1f, 0f, 0f, 1f), line._text.Color);
            Assert.Equal("currency_Gold", line._image.Sprite!.Name);
        }
    }

    [Fact]
    public void A_press_squashes_from_the_rest_scale_and_back_clicks_once_even_with_the_clock_frozen_and_a_locked_button_does_nothing()
    {
        var rect = Ui.Node(canvas, "Button");
        // Set before the component is added, so 0.8 and not 1 is the rest scale the press returns
        // to.
        rect.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var press = rect.GameObject.AddComponent<CommonButtonAnimation>();
        h.Frames();
        // With the time scale at zero the animation can move only on unscaled time.
        TimeScale.Set(0f);
        var e = new PointerEventData();
        press.OnPointerDown(e);
        h.Frames(3);
        Assert.True(rect.Transform.LocalScale.X > 0.8f);
        // Pressing again restarts from the scale it has now.
        press.OnPointerDown(e);
        h.Frames(30);
        // Had the second press taken the enlarged scale as its rest, the button would end above
        // 0.8.
        Assert.Equal(0.8f, rect.Transform.LocalScale.X, 3);
        Assert.Equal(2, audio.Calls.Count(c => c == "effect sfx_click"));

        press.IsLocked = true;
        press.OnPointerDown(e);
        h.Frames(3);
        Assert.Equal(0.8f, rect.Transform.LocalScale.X, 3);
        Assert.Equal(2, audio.Calls.Count(c => c == "effect sfx_click"));
    }

    [Fact]
    public void A_speech_bubble_shown_again_restarts_its_hide_timer_with_the_new_text()
    {
        var holder = Ui.Node(canvas, "Bubble");
        var bubble = holder.GameObject.AddComponent<SpeechBubble>();
        bubble.root = Ui.Node(holder, "Root").GameObject;
        bubble.speechText = Ui.Text(bubble.root.GetComponent<RectTransform>()!, "Text", "");
        h.Frames();
        Assert.False(bubble.root.ActiveSelf);
        bubble.Show("first");
        h.Seconds(3);
        bubble.Show("second");
        h.Seconds(3);
        // Six seconds after the first text but three after the second: the first timer would have
        // hidden it by now, since the second runs out within five.
        Assert.True(bubble.root.ActiveSelf);
        Assert.Equal("second", bubble.speechText.Value);
        h.Seconds(2);
        Assert.False(bubble.root.ActiveSelf);
    }
}
