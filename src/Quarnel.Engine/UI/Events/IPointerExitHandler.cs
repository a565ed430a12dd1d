/*
 * Called when the hovered element changes, before the new one's enter.
 */
namespace Quarnel.Engine.UI.Events;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}
