using Quarnel.Engine.Content;
using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>The battle screens' pictures by name, from the content registry.</summary>
public static class BattleArt
{
    private static GlyphSet? glyphs;
    private static ContentRegistry? glyphsOf;

    public static Sprite Sprite(string name) => Content.GetSprite(name);

    /// <summary>The counters' characters of the running loop's content.</summary>
    public static GlyphSet Glyphs
    {
        get
        {
            var content = Content;
            if (glyphs is null || !ReferenceEquals(glyphsOf, content))
            {
                glyphs = new GlyphSet(Core.Resources.ResourceManager.Instance, content);
                glyphsOf = content;
            }
            return glyphs;
        }
    }

    /// <summary>The grey-scale picture of a sprite, for what is locked or not owned.</summary>
    public static Sprite Gray(Sprite sprite) => Content.GrayScale(sprite);

    private static ContentRegistry Content =>
        RenderWorld.Of(GameLoop.Current ?? throw new InvalidOperationException("no game loop")).Content;
}
