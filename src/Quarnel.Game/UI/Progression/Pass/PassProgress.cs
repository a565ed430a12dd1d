using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;

namespace Quarnel.Game.UI.Progression.Pass;

/// <summary>The level marker of one pass level and the gauge piece down to the next one.</summary>
public sealed class PassProgress : Component
{
    public Text? label;
    public Image? labelBackground;
    public Image? gaugeBackground;

    /// <summary>Label reached, label not reached, gauge to a reached level, gauge to one not reached.</summary>
    public readonly Sprite?[] sprites = new Sprite?[4];

    public int Id;

    public void UpdateView(int level, bool reached, bool nextReached, bool isLast)
    {
        label?.Value = level.ToString(CultureInfo.InvariantCulture);
        labelBackground?.Sprite = sprites[reached ? 0 : 1];
        if (gaugeBackground is not null)
        {
            gaugeBackground.Sprite = sprites[nextReached ? 2 : 3];
            gaugeBackground.GameObject.SetActive(!isLast);
        }
    }
}
