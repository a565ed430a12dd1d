using Quarnel.Engine.Content;

namespace Quarnel.Game.Content.Interface;

/// <summary>Defines the interface's drawings on a content registry, once; they are rasterised when first drawn.</summary>
public static class InterfaceArt
{
    public static void Define(ContentRegistry content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content.HasSprite(FrameArt.Panel))
        {
            return;
        }
        content.AddKind(new SpriteKind(FrameArt.Kind));
        FrameArt.Define(content);
        IconArt.Define(content);
        ChapterArt.Define(content);
        ShopArt.Define(content);
        ShopPictureArt.Define(content);
        EquipmentArt.Define(content);
        StatArt.Define(content);
        ProgressionArt.Define(content);
    }
}
