/*
 * Exercises the entry screen by itself: progress text, title scaling, the sign-in button and the
 * state it rests in while start-up waits. The constructor prepares scripted services and registers
 * the scene, a test adjusts those services where it needs to, and Open then loads the scene and
 * returns its GameEntry. Results are read from the component's own fields.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Scenes;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Scenes;

/// <summary>The entry screen's own rules, on in-memory services with no server behind them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EntrySceneTests
{
    private readonly TestHost host = new();
    private readonly SystemServices services;

    public EntrySceneTests()
    {
        services = SystemServices.For(host.Host.Loop);
        services.KeyValues.SetInt("prologue", 1);
        // The task behind this address never completes, so start-up stays waiting and the tests
        // see a screen that does not move on.
        host.Host.Scenes.Register(EntryScene.Name, scene => EntryScene.Build(scene, new TaskCompletionSource<Uri>().Task));
    }

    /// <summary>
    /// The count is out of seven steps: 1 / 7 is 14.28...%, shown as 14.3%.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0%")]
    [InlineData(1, "14.3%")]
    [InlineData(3, "42.9%")]
    [InlineData(6, "85.7%")]
    [InlineData(7, "100.0%")]
    public void The_progress_reads_as_a_percentage_with_one_decimal(int count, string text) =>
        Assert.Equal(text, GameEntry.ProgressText(count));

    /// <summary>
    /// The limit itself is still full size: 600 / 1000 is exactly 0.6 and keeps scale 1, while 610
    /// / 1000 shrinks to 0.7.
    /// </summary>
    [Theory]
    [InlineData(600, 1000, 1f)]
    [InlineData(610, 1000, 0.7f)]
    [InlineData(540, 960, 1f)]
    [InlineData(1280, 720, 0.7f)]
    public void Only_a_screen_wider_than_six_tenths_shrinks_the_title_animation(int width, int height, float scale)
    {
        var screen = (ScriptedScreen)services.Screen;
        screen.Width = width;
        screen.Height = height;
        var entry = Open();
        Assert.Equal(scale, entry.titleAnimation!.LocalScale.X, 3);
        Assert.Equal(scale, entry.titleAnimation.LocalScale.Y, 3);
    }

    [Fact]
    public void The_title_follows_the_system_language_and_a_second_press_during_sign_in_does_nothing()
    {
        var signIn = (ScriptedSignIn)services.SignIn;
        // Holding the answer back keeps the first attempt pending, so that the second press falls
        // in the middle of it.
        signIn.AnswersAtOnce = false;
        var entry = Open();
        Assert.Same(entry.titleImages[1], entry.titleImage!.Sprite);

        entry.StartGoogleSignIn();
        entry.StartGoogleSignIn();
        Assert.Equal(1, signIn.Attempts);

        signIn.Succeeds = false;
        signIn.Answer();
        // A failed answer brings the button back and hides the progress, and the next press counts
        // as a new attempt.
        Assert.True(entry._googleLoginButton!.GameObject.ActiveSelf);
        Assert.False(entry._progressRoot!.GameObject.ActiveSelf);
        entry._googleLoginButton.OnClick.Invoke();
        Assert.Equal(2, signIn.Attempts);
    }

    [Fact]
    public void A_waiting_start_up_keeps_the_bar_empty_and_shows_the_version()
    {
        var entry = Open();
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
        }
        // Step 2 is under way but not finished, so the bar still counts zero steps.
        Assert.Equal(2, entry.Step);
        Assert.Equal("30", entry._versionText!.Value);
        Assert.Equal("0.0%", entry._progressText!.Value);
        Assert.Equal(0f, entry._progressBar!.SizeDelta.X);
    }

    private GameEntry Open()
    {
        host.Host.LoadScene(EntryScene.Name);
        // One frame has to pass before the component is looked up, as the scene is only requested
        // by the call above.
        host.Frame();
        return host.Host.Loop.FindComponent<GameEntry>()!;
    }
}
