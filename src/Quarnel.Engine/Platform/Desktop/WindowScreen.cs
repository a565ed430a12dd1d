namespace Quarnel.Engine.Platform.Desktop;

/// <summary>A desktop window: the backend reports its size; all of it is safe.</summary>
public sealed class WindowScreen(int width, int height) : IScreen
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public ScreenRect SafeArea => new(0, 0, Width, Height);

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
