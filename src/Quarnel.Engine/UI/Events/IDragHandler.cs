/*
 * Its nearest implementer becomes the drag target, called as the pointer moves.
 */
namespace Quarnel.Engine.UI.Events;

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
