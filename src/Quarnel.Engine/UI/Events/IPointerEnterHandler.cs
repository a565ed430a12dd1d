/*
 * Called when the hovered element changes, after the old one's exit.
 */
namespace Quarnel.Engine.UI.Events;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}
