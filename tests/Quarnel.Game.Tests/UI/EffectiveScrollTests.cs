/*
 * Drives a scrolling list that shows many records through a small pool of reused cells. Build
 * makes a scene with one list and fills it with numbered records; the tests then read which cells
 * are active, where they sit and how often they were bound. Scrolling is caused either by moving
 * the content and raising the list's event by hand, or by pointer and wheel input through the
 * host.
 */
using System.Numerics;
using Quarnel.Engine.UI;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class EffectiveScrollTests
{
    private readonly TestHost host = new();
    private EffectiveScroll list = null!;

    private sealed class Cell : EffectiveScrollItem
    {
        public object? Shown { get; private set; }

        public int Binds { get; private set; }

        public override void UpdateView(object? data)
        {
            Shown = data;
            Binds++;
        }
    }

    /// <summary>A list 600 × 800 in the middle of the canvas, cells 100 high.</summary>
    private EffectiveScroll Build(EffectiveScrollType type, int records, int columns = 1, Vector2? cell = null)
    {
        host.Host.Scenes.Register("List", scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas");
            var scroll = Ui.ScrollView(canvas, "List").Anchor(0.5f, 0.5f).Size(600, 800);
            var cells = Ui.Node(scroll.Rect(), "Cells");
            list = scroll.GameObject.AddComponent<EffectiveScroll>();
            list.scrollType = type;
            list.scroll = scroll;
            list.cellRoot = cells;
            list.columns = columns;
            list.cellSize = cell ?? new Vector2(100, 100);
            list.itemPrefab = parent => Ui.Node(parent, "Cell").GameObject.AddComponent<Cell>();
            // Each record is its own index, so a cell's Shown value tells which record it holds.
            // The data comes last because the layout depends on the type, columns and cell size.
            list.SetCellDatas([.. Enumerable.Range(0, records).Select(i => (object?)i)]);
        });
        host.Host.LoadScene("List");
        host.Frame();
        return list;
    }

    /// <summary>
    /// Unused cells stay in the pool but inactive, and the query runs anew at each read, so it
    /// reflects the latest scroll.
    /// </summary>
    private IEnumerable<Cell> Alive => list.ManagedItems.Cast<Cell>().Where(c => c.GameObject.ActiveSelf);

    [Fact]
    public void Three_records_show_three_of_the_thirty_one_cells_in_a_content_of_four_lines()
    {
        Build(EffectiveScrollType.Vertical, 3);
        Assert.Equal(31, list.ManagedItems.Count);
        Assert.Equal([0, 1, 2], Alive.Select(c => (int)c.Shown!).Order());
        // The content is one line longer than the records need: 3 + 1 lines of 100.
        Assert.Equal(400f, list.scroll!.Content!.SizeDelta.Y);
    }

    [Fact]
    public void A_vertical_grid_puts_the_seventh_record_in_the_first_column_of_the_third_row()
    {
        Build(EffectiveScrollType.VerticalGrid, 7, columns: 3);
        Assert.Equal(33, list.ManagedItems.Count);
        Assert.Equal(400f, list.scroll!.Content!.SizeDelta.Y);
        // Index 6 in three columns is column 0 of row 2; rows count downwards as negative, so the
        // cell sits at 2 × -100.
        var seventh = Alive.Single(c => (int)c.Shown! == 6);
        Assert.Equal(new Vector2(0, -2), seventh.VectorAddress);
        Assert.Equal(new Vector2(0, -200), seventh.RectT.AnchoredPosition);
    }

    [Fact]
    public void Scrolling_less_than_a_line_rebinds_nothing_and_crossing_a_line_rebinds_once()
    {
        Build(EffectiveScrollType.Vertical, 50);
        var content = list.scroll!.Content!;
        content.AnchoredPosition = new Vector2(0, 10);
        list.scroll.OnValueChanged.Invoke(Vector2.Zero);
        // Counted only after the move to 10, so binding caused by that move is left out; 10 and 90
        // lie in the same line of 100, and 140 in the next.
        var binds = list.ManagedItems.Cast<Cell>().Sum(c => c.Binds);
        content.AnchoredPosition = new Vector2(0, 90);
        list.scroll.OnValueChanged.Invoke(Vector2.Zero);
        Assert.Equal(binds, list.ManagedItems.Cast<Cell>().Sum(c => c.Binds));
        content.AnchoredPosition = new Vector2(0, 140);
        list.scroll.OnValueChanged.Invoke(Vector2.Zero);
        Assert.Equal(new Vector2(0, -2), list.rectPosition);
        Assert.Equal(binds + Alive.Count(), list.ManagedItems.Cast<Cell>().Sum(c => c.Binds));
    }

    [Fact]
    public void A_thousand_rows_keep_only_the_pool_alive_and_scroll_by_drag_and_wheel()
    {
        Build(EffectiveScrollType.Vertical, 1000);
        Assert.True(Alive.Count() <= 31);
        Assert.Equal(0, Alive.Min(c => (int)c.Shown!));

        // The viewport's middle on the 540 × 960 headless screen is (270, 480); a drag of 300 screen pixels upward
        // moves the content 600 canvas units up.
        var input = host.Host.Input;
        input.SetPointer(new Vector2(270, 600), held: true);
        host.Frame();
        for (var y = 590; y >= 300; y -= 10)
        {
            input.SetPointer(new Vector2(270, y), held: true);
            host.Frame();
        }
        input.SetPointer(new Vector2(270, 300), held: false);
        host.Frame();
        var first = Alive.Min(c => (int)c.Shown!);
        // The 600 units are six rows of 100; the range leaves room for two either way.
        Assert.InRange(first, 4, 8);

        input.ScrollWheel(-20);
        host.Frame();
        input.ReleaseAll();
        host.Frame();
        Assert.True(Alive.Min(c => (int)c.Shown!) > first + 10);
        Assert.True(Alive.Count() <= 31);
        Assert.Equal(100_100f, list.scroll!.Content!.SizeDelta.Y);
    }

    /// <summary>
    /// Lines are found by rounding down, not towards zero as C# integer division does: slot -1 with
    /// 4 rows is column -1, row 3, hence y = -3. Zero rows count as one, so slot 3 is column 3.
    /// </summary>
    [Theory]
    [InlineData(4, -1, -1, -3)]
    [InlineData(4, -4, -1, 0)]
    [InlineData(4, 5, 1, -1)]
    [InlineData(0, 3, 3, 0)]
    public void Horizontal_grid_slots_before_the_first_line_fall_in_the_column_before_it(int rows, int slot, int x, int y)
    {
        Build(EffectiveScrollType.HorizontalGrid, 30);
        list.rows = rows;
        Assert.Equal(new Vector2(x, y), list.Address(slot));
    }
}
