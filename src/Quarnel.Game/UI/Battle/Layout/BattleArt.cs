using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>The battle screens' pictures by name, from the content registry.</summary>
public static class BattleArt
{
    public static Sprite Sprite(string name) =>
        RenderWorld.Of(GameLoop.Current ?? throw new InvalidOperationException("no game loop")).Content.GetSprite(name);
}
