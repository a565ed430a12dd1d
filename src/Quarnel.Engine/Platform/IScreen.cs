namespace Quarnel.Engine.Platform;

/// <summary>The screen (the window on a desktop) in pixels, and the part of it free of notches and bars.</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }

    ScreenRect SafeArea { get; }
}
