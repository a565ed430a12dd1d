namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>Pixels owed to a region of an atlas page, painted when the page's pixels are first needed.</summary>
internal abstract class AtlasJob
{
    /// <summary>Paints into <paramref name="page"/>'s pixels at the region; no change mark needed.</summary>
    public abstract void Paint(Texture page, int x, int y, int width, int height);
}
