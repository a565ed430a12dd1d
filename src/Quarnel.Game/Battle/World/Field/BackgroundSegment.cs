using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Core.Resources;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>One 12 × 12 square of ground: the chapter's tile and a scattering of props rolled once per battle.</summary>
public sealed class BackgroundSegment : Component
{
    public SpriteRenderer? tile;
    public SpriteRenderer[] props1 = [];
    public SpriteRenderer[] props2 = [];
    public GameObject[] props = [];

    public void UpdateSprite()
    {
        foreach (var prop in props)
        {
            prop.SetActive(BattleRandom.Range(0f, 1f) < 0.2f);
        }
        var chapter = World.Data?.GetChapter() ?? 1;
        var sprites = ResourceManager.Instance.GetBackgroundSprite(chapter) ?? ResourceManager.Instance.GetBackgroundSprite(1);
        if (sprites == null || sprites.Length < 3)
        {
            return;
        }
        if (tile != null)
        {
            tile.Sprite = sprites[0];
        }
        foreach (var renderer in props1)
        {
            renderer.Sprite = sprites[1];
        }
        foreach (var renderer in props2)
        {
            renderer.Sprite = sprites[2];
        }
    }
}
