using Quarnel.Engine.Objects;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>The altar on the field: touching it, with no popup open, queues the altar popup and takes the altar away.</summary>
public sealed class Altar : Component
{
    protected override void OnTriggerEnter2D(Component other)
    {
        if (PopupManager.IsAnyPopupOpened() || InGameTutorial.firstAltarSpawned == 1)
        {
            return;
        }
        PopupManager.Enqueue(PopupType.Altar);
        // A deactivated pooled object is free again, so this returns it to the pool "world".
        GameObject.SetActive(false);
    }
}
