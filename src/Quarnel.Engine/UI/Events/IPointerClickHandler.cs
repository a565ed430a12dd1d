/*
 * Called when press and release find the same handler, without dragging.
 */
namespace Quarnel.Engine.UI.Events;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
