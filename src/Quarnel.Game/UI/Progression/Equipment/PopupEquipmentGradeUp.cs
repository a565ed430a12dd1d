using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>The grade-up popup kind: a plain popup with the base behaviour; merges happen on the equipment screen.</summary>
public sealed class PopupEquipmentGradeUp : Popup
{
    public static PopupTemplate Template => new(PopupType.GradeUp, Build);

    private static PopupEquipmentGradeUp Build()
    {
        var popup = PopupLayout.Root<PopupEquipmentGradeUp>("PopupEquipmentGradeUp");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 900, 700, "Merge", "합성", out _);
        InterfaceStyle.CloseButton(popup, view);
        return popup;
    }
}
