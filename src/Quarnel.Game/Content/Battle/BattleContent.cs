using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Field;
using Quarnel.Game.Content.Battle.Shots;
using Quarnel.Game.Content.Battle.Units;

namespace Quarnel.Game.Content.Battle;

/// <summary>
/// Defines every battle sprite once per content registry: the hero, the enemies and bosses, items, field
/// objects, ground, projectiles and effects. Pictures are painted when their page is first drawn, so a
/// headless run pays only for the placement.
/// </summary>
public static class BattleContent
{
    /// <summary>Defines the battle's sprites unless the registry has them; call before anything looks them up.</summary>
    public static void Register(ContentRegistry content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content.HasSprite(BattleSprites.Sight))
        {
            return;
        }
        BattleKinds.Add(content);
        HeroArt.Register(content);
        EnemyArt.Register(content);
        BossArt.Register(content);
        ItemArt.Register(content);
        FieldArt.Register(content);
        GroundArt.Register(content);
        JoystickArt.Register(content);
        HeroShotArt.Register(content);
        EnemyShotArt.Register(content, [.. EnemyArt.Ids, .. Enumerable.Range(BossArt.FirstId, BossArt.Count)]);
        EffectArt.Register(content);
        EnemyEffectArt.Register(content);
    }
}
