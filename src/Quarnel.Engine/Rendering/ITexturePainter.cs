namespace Quarnel.Engine.Rendering;

/// <summary>Paints work owed to a texture when its pixels are first asked for.</summary>
internal interface ITexturePainter
{
    void Paint(Texture texture);
}
