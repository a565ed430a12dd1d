namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>
/// Places rectangles on horizontal shelves of a fixed area, left to right, a new shelf below when a
/// row is full. Simple and good enough for sprites and glyphs of similar heights.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly int width;
    private readonly int height;
    private readonly int padding;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public ShelfPacker(int width, int height, int padding)
    {
        this.width = width;
        this.height = height;
        this.padding = padding;
        Reset();
    }

    public void Reset()
    {
        shelfX = padding;
        shelfY = padding;
        shelfHeight = 0;
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * padding > width || h + 2 * padding > height)
        {
            return false;
        }

        if (shelfX + w + padding > width)
        {
            shelfY += shelfHeight + padding;
            shelfX = padding;
            shelfHeight = 0;
        }

        if (shelfY + h + padding > height)
        {
            return false;
        }

        x = shelfX;
        y = shelfY;
        shelfX += w + padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }
}
