/*
 * Called from the hovered element up when the wheel moves.
 */
namespace Quarnel.Engine.UI.Events;

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
