using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Core.Resources;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>One 12 × 12 square of ground: the chapter's tile and a scattering of props rolled once per battle.</summary>
public sealed class BackgroundSegment : Component
{
    /// <summary>
    /// Holds the tile and the props. A segment out of view hides this child and stays active itself: a pooled object
    /// that is deactivated is free for the next spawn, which would take a remembered segment away from its cell.
    /// </summary>
    public GameObject? view;
    public SpriteRenderer? tile;
    public SpriteRenderer[] props1 = [];
    public SpriteRenderer[] props2 = [];
    public GameObject[] props = [];

    public bool Shown => view?.ActiveSelf ?? false;

    public void SetShown(bool shown) => view?.SetActive(shown);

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
            // The ground tile covers the whole segment, whatever the sprite's own size.
            var size = sprites[0].WorldSize;
            if (size.X > 0f && size.Y > 0f)
            {
                tile.Transform.LocalScale = new System.Numerics.Vector3(BackgroundSpawner.BACKGROUND_FIGURE / size.X, BackgroundSpawner.BACKGROUND_FIGURE / size.Y, 1f);
            }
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
