namespace Quarnel.Engine.Rendering.Atlases;

/// <summary>
/// One texture shared by many images, packed on shelves. A small white block in its corner lets
/// solid quads draw from the page without a texture switch. What is placed on the page is painted
/// when the page's pixels are first needed (never, headless), then each later placement paints its
/// own region and marks only that region changed.
/// </summary>
public sealed class AtlasPage : ITexturePainter
{
    /// <summary>Space around each image, so filtering never picks up a neighbour.</summary>
    public const int Padding = 2;

    private const int WhiteBlock = 4;

    private readonly ShelfPacker packer;
    private readonly List<(AtlasJob Job, int X, int Y, int W, int H)> owed = [];

    public AtlasPage(string name, int width, int height, bool smooth = true)
    {
        Texture = new Texture(name, width, height) { Smooth = smooth };
        packer = new ShelfPacker(width, height, Padding);
        ReserveWhite();
    }

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Reserves a region; false when the page is full.</summary>
    internal bool TryPlace(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

    /// <summary>Paints <paramref name="job"/> into its region now if the page has pixels, else when they are first asked for.</summary>
    internal void Paint(AtlasJob job, int x, int y, int width, int height)
    {
        if (Texture.HasPixels && !Texture.HasPendingPaint)
        {
            job.Paint(Texture, x, y, width, height);
            Texture.MarkChanged(x, y, width, height);
            return;
        }

        owed.Add((job, x, y, width, height));
        Texture.OwePaint(this);
    }

    /// <summary>Forgets everything placed and clears the pixels, keeping the same texture for the backend.</summary>
    internal void Clear()
    {
        owed.Clear();
        packer.Reset();
        if (Texture.HasPixels)
        {
            Array.Clear(Texture.GetPixels());
            Texture.MarkChanged();
        }

        ReserveWhite();
    }

    void ITexturePainter.Paint(Texture texture)
    {
        // Jobs placed while painting (a grey copy of a sprite on this page) land on the list and are painted too.
        for (int i = 0; i < owed.Count; i++)
        {
            var (job, x, y, w, h) = owed[i];
            job.Paint(texture, x, y, w, h);
        }

        owed.Clear();
        texture.MarkChanged();
    }

    private void ReserveWhite()
    {
        packer.TryPlace(WhiteBlock, WhiteBlock, out int x, out int y);
        // The inner texels only: bilinear sampling at their edges still reads white.
        Texture.WhiteTexel = new Rect(x + 1, y + 1, WhiteBlock - 2, WhiteBlock - 2);
        Paint(WhiteJob.Instance, x, y, WhiteBlock, WhiteBlock);
    }

    private sealed class WhiteJob : AtlasJob
    {
        public static readonly WhiteJob Instance = new();

        public override void Paint(Texture page, int x, int y, int width, int height)
        {
            var px = page.GetPixels();
            for (int row = y; row < y + height; row++)
            {
                px.AsSpan((row * page.Width + x) * 4, width * 4).Fill(255);
            }
        }
    }
}
