/*
 * Checks that the sprites behind the equipment and stat art are real drawings. The test registers
 * the battle art, fills a ResourceManager through ResourceCatalog.Fill, then collects sprites from
 * its lists and by name from the registry. One loop holds them all to the same rules: registered,
 * of the FrameArt kind, and not nearly blank.
 */
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.UI.Battle.Art;

namespace Quarnel.Game.Tests.Content;

public sealed class ProgressionArtTests
{
    [Fact]
    public void Every_piece_part_node_and_link_has_a_drawing_of_its_own_that_paints_pixels()
    {
        var content = new ContentRegistry();
        // The battle screens' drawings come first, as in a game that has been in a battle.
        BattleUiArt.Register(content);
        var resources = new ResourceManager();
        ResourceCatalog.Fill(resources, content);
        // Read only after Fill, which needs both objects. Range(2, 5) takes a start and a count,
        // so the gem grades run from 2 to 6.
        IEnumerable<Sprite> sprites =
        [
            .. resources.equipmentSpriteList.Select(e => e.sprite),
            .. resources.gradeCellPartsImage.Take(6),
            .. resources.statSpriteList,
            .. resources.statBgSpriteList,
            .. new[] { true, false }.SelectMany(on => new[] { StatArt.LinkVertical(on), StatArt.LinkHorizontal(on), StatArt.LinkCorner(on) }).Select(n => content.GetSprite(n)),
            .. new[] { EquipmentArt.Pedestal, EquipmentArt.SelectOutline, EquipmentArt.SpecialRibbon, EquipmentArt.AttackIcon, EquipmentArt.HealthIcon, StatArt.TabAttack, StatArt.TabDefense, StatArt.TabSupport }.Select(n => content.GetSprite(n)),
            .. Enumerable.Range(2, 5).Select(g => content.GetSprite(EquipmentArt.GradeGem(g))),
        ];
        foreach (var sprite in sprites)
        {
            Assert.True(content.HasSprite(sprite.Name), sprite.Name);
            Assert.Equal(FrameArt.Kind, sprite.Kind);
            // A registered sprite of the right kind could still draw nothing, so coverage must
            // exceed 0.02.
            Assert.True(BattleContentTests.Coverage(sprite) > 0.02, $"{sprite.Name} is nearly empty");
        }
    }
}
