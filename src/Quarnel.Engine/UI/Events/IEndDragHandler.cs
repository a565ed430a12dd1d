/*
 * Called on release, but only if a drag had begun.
 */
namespace Quarnel.Engine.UI.Events;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
