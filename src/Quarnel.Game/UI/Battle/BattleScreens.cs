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
        yield return new PopupTemplate(PopupType.UpgradeBonus, PotPopupBuilder.Build);
        yield return new PopupTemplate(PopupType.Altar, AltarPopupBuilder.Build);
        yield return new PopupTemplate(PopupType.Revive, RevivePopupBuilder.Build);
        yield return new PopupTemplate(PopupType.Pause, PausePopupBuilder.Build);
        yield return new PopupTemplate(PopupType.ChapterResult, ResultPopupBuilder.Build);
    }
}
