using Quarnel.Engine.UI;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Shop.Popups;

/// <summary>The parts the package popups share: a picture under the title and a row of reward cells.</summary>
internal static class PackageLayout
{
    public const float CellSize = 170f;

    /// <summary>A row of item cells centred at height <paramref name="y"/> of the panel.</summary>
    public static CellItem[] RewardRow(RectTransform view, int count, float y)
    {
        var row = Ui.Node(view, "Rewards").Anchor(0.5f, 0.5f).At(0, y).Size(count * 190f, CellSize);
        var cells = new CellItem[count];
        for (var i = 0; i < count; i++)
        {
            var cell = CellItem.Create(row, "Reward" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), CellSize);
            cell.Rect().At((i - ((count - 1) * 0.5f)) * 190f, 0);
            cell._buttonCell!.Interactable = false;
            cells[i] = cell;
        }
        return cells;
    }

    /// <summary>A large picture on a glow, for the cell or the popup to fill.</summary>
    public static Image Picture(RectTransform view, float y)
    {
        var glow = Ui.Image(view, "Glow", InterfaceStyle.Art(Content.Interface.FrameArt.Glow), new Engine.Rendering.Color(1f, 0.9f, 0.6f, 0.35f))
            .Anchor(0.5f, 1f).At(0, y).Size(420, 420);
        glow.RaycastTarget = false;
        var picture = Ui.Image(glow.RectTransform, "Picture").Anchor(0.5f, 0.5f).Size(240, 240);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // A cell that shows its product here sets the picture's native size; the scale draws it large.
        picture.Transform.LocalScale = new System.Numerics.Vector3(1.8f, 1.8f, 1f);
        return picture;
    }

    /// <summary>A wrapped line of text across the panel.</summary>
    public static Text Line(RectTransform view, string name, string english, string korean, float y, float size = 36f)
    {
        var text = InterfaceStyle.Label(view, name, english, korean, size, InterfaceStyle.Soft, bold: false).Anchor(0.5f, 0.5f).At(0, y).Size(820, 100);
        text.Wrap = true;
        return text;
    }
}
