using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.UI.Progression.Stats;

/// <summary>
/// The connector from a prerequisite node's cell down to the cell of the node that needs it: a vertical piece
/// from each end, a horizontal piece between the columns and a corner at each turn, in the learned look once
/// the dependent node has a level.
/// </summary>
public sealed class CellLink : Component
{
    private const float Thickness = 60f;

    public Image? v1;
    public Image? v2;
    public Image? h1;
    public Image? lc;
    public Image? rc;
    public Image? lcup;
    public Image? rcup;

    /// <summary>Sprite pairs: entry 0 the learned look, entry 1 the one not learned.</summary>
    public readonly Sprite?[] vertical = new Sprite?[2];
    public readonly Sprite?[] horizontal = new Sprite?[2];
    public readonly Sprite?[] corner = new Sprite?[2];

    public void UpdateView(int fromId, int toId)
    {
        if (!CellStat.cells.TryGetValue(fromId, out var from) || !CellStat.cells.TryGetValue(toId, out var to)
            || v1 is null || v2 is null || h1 is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        var learned = StatNode.FindById(toId)?.GetLevel() >= 1;
        var look = learned ? 0 : 1;
        v1.Sprite = v2.Sprite = vertical[look];
        h1.Sprite = horizontal[look];
        foreach (var piece in (ReadOnlySpan<Image?>)[lc, rc, lcup, rcup])
        {
            piece?.Sprite = corner[look];
        }

        var source = Centre(from);
        var target = Centre(to);
        var rect = GetComponent<RectTransform>()!;
        rect.CanvasPosition = source;
        v1.RectTransform.CanvasPosition = source;
        v2.RectTransform.CanvasPosition = target;
        h1.RectTransform.CanvasPosition = (source + target) * 0.5f;

        var (o, r) = (v1.RectTransform.AnchoredPosition.Y, v2.RectTransform.AnchoredPosition.Y);
        var (p3, p4) = (v1.RectTransform.AnchoredPosition.X, v2.RectTransform.AnchoredPosition.X);
        var sameColumn = MathF.Abs(p3 - p4) < 0.5f;
        var length = ((sameColumn ? 40f : -20f) + MathF.Abs(o - r) + 60f) / 2f;
        v1.RectTransform.SizeDelta = new Vector2(Thickness, length);
        v2.RectTransform.SizeDelta = new Vector2(Thickness, length);
        h1.RectTransform.SizeDelta = new Vector2((sameColumn ? 0f : -60f) + MathF.Abs(p3 - p4), Thickness);

        var leftward = source.X > target.X + 0.5f;
        var rightward = source.X < target.X - 0.5f;
        lc?.GameObject.SetActive(leftward);
        rcup?.GameObject.SetActive(leftward);
        rc?.GameObject.SetActive(rightward);
        lcup?.GameObject.SetActive(rightward);
    }

    private static Vector2 Centre(Component cell)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        cell.GetComponent<RectTransform>()!.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
