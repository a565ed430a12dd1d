/*
 * Called on press; the object that handles it becomes the press target.
 */
namespace Quarnel.Engine.UI.Events;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
