using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Resources;

namespace Quarnel.Game.UI.Progression;

/// <summary>Gives a button the sprite of one of the button looks.</summary>
public static class ButtonLookExtensions
{
    public static void SetLook(this Button? button, ButtonLook look)
    {
        if (button?.GetComponent<Image>() is { } image && ResourceManager.Instance.GetButtonSprite(look) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }
}
