namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>A screen for tests, with a safe area as the test sets it (a phone with a notch, say).</summary>
public sealed class ScriptedScreen : IScreen
{
    public int Width { get; set; } = 1080;

    public int Height { get; set; } = 1920;

    public ScreenRect? SafeAreaOverride { get; set; }

    public ScreenRect SafeArea => SafeAreaOverride ?? new ScreenRect(0, 0, Width, Height);
}
