namespace Quarnel.Engine.Rendering;

/// <summary>Something drawn in the world pass (sprites, lines, particles); it adds its commands for one camera.</summary>
public interface IWorldDrawable
{
    void Submit(in WorldView view, DrawList list);
}
