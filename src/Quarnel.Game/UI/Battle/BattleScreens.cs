using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Engine.Rendering;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Battle.DamageNumbers;
using Quarnel.Game.UI.Battle.Layout;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The battle screens' part of the battle scene: the HUD under the battle canvas, the damage-number templates of
/// the pool "world", and the battle popups' templates for the scene's popup manager.
/// </summary>
public static class BattleScreens
{
    /// <summary>Builds the HUD into <paramref name="hud"/> and registers the damage-number templates.</summary>
    public static void Build(Scene scene, RectTransform hud)
    {
        BattleUiArt.Register(RenderWorld.Of(scene.Loop).Content);
        DamageNumberTemplates.Register(scene.Loop.Templates);
        HudBuilder.Build(hud);
    }

    /// <summary>The battle popups: level-up choice, bonus pot, altar, revive, pause and chapter result.</summary>
    public static IEnumerable<PopupTemplate> PopupTemplates()
    {
        yield return new PopupTemplate(PopupType.Upgrade, LevelUpPopupBuilder.Build);
        yield return new PopupTemplate(PopupType.UpgradeBonus, () => Stand<PopupUpgradeBonus>("PopupUpgradeBonus"));
        yield return new PopupTemplate(PopupType.Altar, () => Stand<PopupAltar>("PopupAltar"));
        yield return new PopupTemplate(PopupType.Revive, () => Stand<PopupRevive>("PopupRevive"));
        yield return new PopupTemplate(PopupType.Pause, () => Stand<PopupPause>("PopupPause"));
        yield return new PopupTemplate(PopupType.ChapterResult, () => Stand<PopupChapterResult>("PopupChapterResult"));
    }

    private static T Stand<T>(string name) where T : Popup, new()
    {
        var popup = PopupLayout.Root<T>(name);
        PopupLayout.View(popup, 900, 700);
        return popup;
    }
}
