using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Atlases;

namespace Quarnel.Engine.Content;

/// <summary>The atlas pages of one sprite kind: new images go on the newest page, a new page when it is full.</summary>
internal sealed class SpriteAtlas
{
    private readonly List<AtlasPage> pages = [];

    public SpriteAtlas(SpriteKind kind)
    {
        Kind = kind;
    }

    public SpriteKind Kind { get; }

    public IReadOnlyList<AtlasPage> Pages => pages;

    /// <summary>Places an image of the given size and owes its painting to the page.</summary>
    public (Texture Texture, Rect Region) Add(int width, int height, AtlasJob job)
    {
        AtlasPage? page = pages.Count > 0 ? pages[^1] : null;
        int x = 0, y = 0;
        if (page == null || !page.TryPlace(width, height, out x, out y))
        {
            int side = Kind.PageSize;
            bool alone = width + 2 * AtlasPage.Padding + 4 > side || height + 2 * AtlasPage.Padding + 4 > side;
            // An image too big for a page gets its own, sized to it (with room for the white block).
            page = alone
                ? new AtlasPage($"{Kind.Name}{pages.Count}", width + 3 * AtlasPage.Padding + 4, height + 2 * AtlasPage.Padding, Kind.Smooth)
                : new AtlasPage($"{Kind.Name}{pages.Count}", side, side, Kind.Smooth);
            if (!page.TryPlace(width, height, out x, out y))
            {
                throw new InvalidOperationException($"a {width} x {height} image does not fit an atlas page of kind '{Kind.Name}'");
            }

            if (!alone || pages.Count == 0)
            {
                pages.Add(page);
            }
            else
            {
                // Keep the shared newest page last, so later small images still go on it.
                pages.Insert(pages.Count - 1, page);
            }
        }

        page.Paint(job, x, y, width, height);
        return (page.Texture, new Rect(x, y, width, height));
    }
}
