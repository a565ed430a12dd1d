using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>Builds a scene's popup layer: a canvas with the back panel, the popup root and the effect root.</summary>
public static class PopupCanvas
{
    public const int SortOrder = 100;
    private static readonly Color BackPanel = new(0f, 0f, 0f, 0.62f);

    public static PopupManager Build(Scene scene, IEnumerable<PopupTemplate> templates)
    {
        // Where popups can show, so can what the player state has to tell.
        InterfaceNotifier.Wire();
        var root = Ui.Canvas(scene, "PopupCanvas", SortOrder);
        var back = Ui.Image(root, "BackBlocking", color: BackPanel).Stretch();
        var backButton = back.GameObject.AddComponent<Button>();
        back.GameObject.SetActive(false);
        var popupRoot = Ui.Node(root, "PopupRoot");
        var fxRoot = Ui.Node(root, "FxRoot");

        var manager = root.GameObject.AddComponent<PopupManager>();
        manager._backBlocking = backButton;
        manager._popupRoot = popupRoot;
        manager.fxRoot = fxRoot;
        manager.popupPrefabs.AddRange(templates);
        return manager;
    }
}
