/*
 * Called from the press target up, even when released elsewhere.
 */
namespace Quarnel.Engine.UI.Events;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
