using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>The altar's slot machine: one roll grants a statistic, revives or levels for the battle.</summary>
public sealed class PopupAltar : Popup
{
    /// <summary>Clears the battle's record of altar grants; the world calls it when a battle starts.</summary>
    public static void ResetAltar()
    {
    }
}
