using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>
/// A long list or grid of records in a scroll view, drawn by a fixed pool of cells that are moved and given new
/// records as the view scrolls, so the number of live cells does not grow with the data. The content is only
/// as big as the data; the cells sit in <see cref="cellRoot"/>, a sibling of the content that follows it a whole
/// line at a time.
/// </summary>
public sealed class EffectiveScroll : Component
{
    public const int HEAD = 1;
    public const int TAIL = 1;

    /// <summary>Cells beyond one line of the grid's width.</summary>
    private const int SpareCells = 30;

    public EffectiveScrollType scrollType = EffectiveScrollType.Vertical;
    public Vector2 cellSize = new(100f, 100f);

    /// <summary>The scroll offset in whole lines (x columns, y rows), negated.</summary>
    public Vector2 rectPosition;

    public Vector2 spacing;
    public Vector2 shifting;
    public int columns = 1;
    public int rows = 1;
    public bool initialized;
    public ScrollRect? scroll;
    public RectTransform? cellRoot;

    /// <summary>Builds one cell under the given parent.</summary>
    public Func<RectTransform, EffectiveScrollItem>? itemPrefab;

    private readonly List<EffectiveScrollItem> managedItems = [];
    private IReadOnlyList<object?>? datas;
    private bool pooled;

    public IReadOnlyList<object?>? CellDatas => datas;

    public IReadOnlyList<EffectiveScrollItem> ManagedItems => managedItems;

    public int Columns => Math.Max(1, columns);

    public int Rows => Math.Max(1, rows);

    /// <summary>A cell's size plus the spacing.</summary>
    public Vector2 TotalCellSize => CellSize + spacing;

    private int Count => datas?.Count ?? 0;

    private RectTransform OwnRect => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"list '{GameObject.Name}' is not an interface element");

    private Vector2 CellSize => scrollType switch
    {
        EffectiveScrollType.Vertical => new Vector2(OwnRect.Size.X, cellSize.Y),
        EffectiveScrollType.Horizontal => new Vector2(cellSize.X, OwnRect.Size.Y),
        EffectiveScrollType.HorizontalGrid or EffectiveScrollType.VerticalGrid => cellSize,
        _ => throw new InvalidOperationException("undefined scroll type"),
    };

    // Cells kept for the lines before the first visible one.
    private int LeadingCells => scrollType switch
    {
        EffectiveScrollType.VerticalGrid => Columns,
        EffectiveScrollType.HorizontalGrid => Rows,
        _ => HEAD,
    };

    public IReadOnlyList<object?>? GetCellDatas() => datas;

    public void SetCellDatas(IReadOnlyList<object?>? records)
    {
        datas = records;
        OnDataChanged();
    }

    public void OnDataChanged()
    {
        if (!pooled)
        {
            Init();
            return;
        }
        Resize();
        Rebind();
    }

    /// <summary>Puts the content back at its start.</summary>
    public void ResetPosition()
    {
        if (scroll?.Content is { } content)
        {
            scroll.StopMovement();
            content.AnchoredPosition = Vector2.Zero;
            OnScrolled(Vector2.Zero);
        }
    }

    public void ForceUpdate()
    {
    }

    public void Init()
    {
        if (pooled)
        {
            return;
        }
        pooled = true;
        initialized = true;
        if (scroll is null || cellRoot is null || itemPrefab is null)
        {
            throw new InvalidOperationException($"list '{GameObject.Name}' needs its scroll view, cell root and cell template");
        }
        var vertical = scrollType is EffectiveScrollType.Vertical or EffectiveScrollType.VerticalGrid;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        RequireEnoughCells();
        var count = LeadingCells + SpareCells;
        for (var i = 0; i < count; i++)
        {
            var cell = itemPrefab(cellRoot);
            var rect = cell.RectT;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            cell.Transform.LocalScale = Vector3.One;
            managedItems.Add(cell);
        }
        Resize();
        Rebind();
        scroll.OnValueChanged.AddListener(OnScrolled);
    }

    protected override void Start() => Init();

    // A view with more lines than the pool covers would show empty lines at its end.
    private void RequireEnoughCells()
    {
        var pitch = TotalCellSize;
        var view = OwnRect.Size;
        var lines = scrollType is EffectiveScrollType.Vertical or EffectiveScrollType.VerticalGrid
            ? view.Y / Math.Max(1f, pitch.Y)
            : view.X / Math.Max(1f, pitch.X);
        var perLine = LeadingCells;
        if ((MathF.Ceiling(lines) + HEAD + TAIL) * perLine > perLine + SpareCells)
        {
            throw new InvalidOperationException($"list '{GameObject.Name}' shows {lines:0.#} lines, more than its {perLine + SpareCells} cells cover");
        }
    }

    private void Resize()
    {
        var pitch = TotalCellSize;
        var c = CellSize;
        var n = Count;
        var size = scrollType switch
        {
            EffectiveScrollType.Horizontal => new Vector2(pitch.X * (n + 1), c.Y),
            EffectiveScrollType.Vertical => new Vector2(c.X, pitch.Y * (n + 1)),
            EffectiveScrollType.HorizontalGrid => new Vector2(pitch.X * (CeilDiv(n, Rows) + 1), pitch.Y * Rows),
            EffectiveScrollType.VerticalGrid => new Vector2(pitch.X * Columns, pitch.Y * (CeilDiv(n, Columns) + 1)),
            _ => throw new InvalidOperationException("undefined scroll type"),
        };
        var content = scroll!.Content!;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = size;
        var root = cellRoot!;
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0f, 1f);
        root.SizeDelta = OwnRect.Size;
        root.AnchoredPosition = content.AnchoredPosition + (rectPosition * pitch);
    }

    private static int CeilDiv(int n, int d) => (n + d - 1) / d;

    private void OnScrolled(Vector2 normalized)
    {
        var p = scroll!.Content!.AnchoredPosition;
        var pitch = TotalCellSize;
        var a = MathF.Ceiling(p.X / pitch.X);
        var b = MathF.Ceiling(p.Y / pitch.Y);
        var line = new Vector2(-a, -b);
        if (Vector2.DistanceSquared(line, rectPosition) >= 1e-10f)
        {
            rectPosition = line;
            Rebind();
        }
        cellRoot!.AnchoredPosition = p + (rectPosition * pitch);
    }

    /// <summary>The line and column of the n-th cell slot counted from the first visible line.</summary>
    internal Vector2 Address(int n) => scrollType switch
    {
        EffectiveScrollType.Horizontal => new Vector2(n, 0),
        EffectiveScrollType.Vertical => new Vector2(0, -n),
        // Floor division, so the spare lines before the first one land on the line before it.
        EffectiveScrollType.HorizontalGrid => new Vector2(FloorDiv(n, Rows), -FloorMod(n, Rows)),
        EffectiveScrollType.VerticalGrid => new Vector2(FloorMod(n, Columns), -FloorDiv(n, Columns)),
        _ => throw new InvalidOperationException("undefined scroll type"),
    };

    private static int FloorDiv(int n, int d) => (int)Math.Floor(n / (double)d);

    private static int FloorMod(int n, int d) => ((n % d) + d) % d;

    /// <summary>The record index of an address, or -1 outside the data.</summary>
    internal int DataIndex(Vector2 address)
    {
        var n = Count;
        var x = (int)address.X;
        var y = (int)address.Y;
        switch (scrollType)
        {
            case EffectiveScrollType.Vertical when y > 0 || y < -n:
            case EffectiveScrollType.Horizontal when x < 0 || x > n:
                return -1;
        }
        var index = scrollType switch
        {
            EffectiveScrollType.Horizontal => x,
            EffectiveScrollType.Vertical => -y,
            EffectiveScrollType.HorizontalGrid => (x * Rows) - y,
            EffectiveScrollType.VerticalGrid => x - (Columns * y),
            _ => -1,
        };
        return index >= 0 && index < n ? index : -1;
    }

    private void Rebind()
    {
        if (!pooled)
        {
            Init();
            return;
        }
        if (datas is null)
        {
            // A list without data shows no cells rather than blank ones.
            foreach (var cell in managedItems)
            {
                cell.GameObject.SetActive(false);
            }
            return;
        }
        var pitch = TotalCellSize;
        var size = CellSize;
        var leading = LeadingCells;
        for (var i = 0; i < managedItems.Count; i++)
        {
            var cell = managedItems[i];
            var v = Address(i - leading);
            var address = v + rectPosition;
            cell.VectorAddress = address;
            var rect = cell.RectT;
            rect.AnchoredPosition = shifting + (v * pitch);
            rect.SizeDelta = size;
            var index = DataIndex(address);
            if (index >= 0)
            {
                cell.UpdateView(datas[index]);
                cell.GameObject.SetActive(true);
            }
            else
            {
                cell.GameObject.SetActive(false);
            }
        }
    }
}
