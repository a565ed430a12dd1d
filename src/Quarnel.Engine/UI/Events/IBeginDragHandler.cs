/*
 * Called once per drag, when the pointer has travelled the threshold.
 */
namespace Quarnel.Engine.UI.Events;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
