namespace Quarnel.Engine.Core;

/// <summary>Draws the current state. Called inside the render lock, so it may only read.</summary>
public interface IRenderer
{
    void Render(GameLoop loop);
}
