using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Resources;

namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>
/// The hero standing on the equipment screen: one of the hero's looks played as a looping frame animation on
/// real time. An animation is named by the look's two-digit number ("01" to "05").
/// </summary>
public sealed class HeroPreview : Component
{
    public const string DefaultAnimation = "01";

    private const float FrameSeconds = 0.14f;

    public Image? image;

    private Sprite[] frames = [];
    private int frame;
    private float clock;

    /// <summary>The animation playing now.</summary>
    public string Animation { get; private set; } = "";

    /// <summary>Plays an animation from its first frame, looping; a name without frames plays "01".</summary>
    public void SetAnimation(string name)
    {
        var sprites = FramesOf(name);
        if (sprites.Length == 0 && name != DefaultAnimation)
        {
            name = DefaultAnimation;
            sprites = FramesOf(name);
        }
        Animation = name;
        frames = sprites;
        frame = 0;
        clock = 0f;
        Show();
    }

    private static Sprite[] FramesOf(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var look)
            ? ResourceManager.Instance.GetHeroSprites(look)?.sprites ?? []
            : [];

    protected override void Update()
    {
        if (frames.Length < 2)
        {
            return;
        }
        clock += Loop.Time.UnscaledDeltaTime;
        if (clock < FrameSeconds)
        {
            return;
        }
        clock -= FrameSeconds;
        frame = (frame + 1) % frames.Length;
        Show();
    }

    private void Show()
    {
        if (image is null)
        {
            return;
        }
        image.Sprite = frames.Length > 0 ? frames[frame] : null;
        image.Enabled = frames.Length > 0;
    }
}
