using System.Numerics;
using Quarnel.Engine.Tests.Hosting;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;

namespace Quarnel.Engine.Tests.UI;

/// <summary>Layout changes are counted process-wide, so these run alone: another test's changes would cost a pass here.</summary>
[Collection(StaticsCollection.Name)]
public class LayoutPassTests
{
    [Fact]
    public void A_canvas_lays_out_again_only_after_something_a_layout_reads_has_changed()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        var list = Ui.Node(root, "List").Anchor(0f, 1f).Size(400, 0);
        list.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var first = Ui.Text(list, "First", "one line", 40f);
        var second = Ui.Text(list, "Second", "two", 40f);
        var number = Ui.Text(root, "Damage", "12", 40f).Anchor(0.5f, 0.5f).Size(200, 60);
        var canvas = root.GetComponent<Canvas>()!;
        f.Step();
        int passes = canvas.LayoutPasses;
        float height = list.Rect.Height;

        // A steady screen, and an element no layout reads moving and changing its text, cost no pass.
        for (int i = 0; i < 5; i++)
        {
            number.RectTransform.AnchoredPosition = new Vector2(0, i * 10);
            number.Value = (i * 37).ToString(System.Globalization.CultureInfo.InvariantCulture);
            f.Step();
        }

        Assert.Equal(passes, canvas.LayoutPasses);

        // A text in the group grows: so does the list.
        first.FontSize = 80f;
        f.Step();
        Assert.Equal(passes + 1, canvas.LayoutPasses);
        Assert.True(list.Rect.Height > height, $"{height} -> {list.Rect.Height}");

        // A child switched off and on, or moved among its siblings, is arranged again.
        second.GameObject.SetActive(false);
        f.Step();
        float without = list.Rect.Height;
        second.GameObject.SetActive(true);
        second.Transform.SetAsFirstSibling();
        f.Step();
        Assert.True(list.Rect.Height > without);
        Assert.True(LayoutGroupTests.CanvasRect(second.RectTransform).Y > LayoutGroupTests.CanvasRect(first.RectTransform).Y);
    }
}
