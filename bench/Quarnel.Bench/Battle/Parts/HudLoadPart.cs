using System.Numerics;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Events;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Battle.Hud;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>
/// The battle screens under load: damage numbers of all five looks at a steady rate around the hero, and the buff
/// bar full, its ten buffs kept running (the two low-health ones by holding the hero at a tenth of its health).
/// </summary>
public sealed class HudLoadPart(int numbersPerSecond) : IBattleBenchPart
{
    private readonly Random random = new(23);
    private float owed;
    private int next;

    public string Describe() => $"{numbersPerSecond} damage numbers a second, the buff bar full";

    public void Setup(BattleBench battle)
    {
        var stats = World.GetHeroData()!;
        foreach (var buff in BuffKind.All)
        {
            stats._worldStatSystem.Add(buff.StatKey, 10f);
        }
        KeepBuffs(battle);
        foreach (var buff in BuffKind.All)
        {
            GameEventManager.Instance.SendEvent(GameEvent.UPDATE_BUFF, buff.TimerKey);
        }
    }

    public void Frame(BattleBench battle)
    {
        KeepBuffs(battle);
        owed += numbersPerSecond / 60f;
        var hero = battle.Hero.Transform.Position;
        while (owed >= 1f)
        {
            owed -= 1f;
            var at = hero + new Vector3((random.NextSingle() * 8f) - 4f, (random.NextSingle() * 12f) - 6f, 0f);
            var template = FastDamageText.TemplateNames[next++ % FastDamageText.TemplateNames.Length];
            FastDamageText.Show(battle.Loop, template, at).SpawnNumber(random.Next(1, 100_000), plus: template == "FastHealDamageText");
        }
    }

    private static void KeepBuffs(BattleBench battle)
    {
        var hero = battle.Hero;
        hero._moveSpeedBuffTimer = 5f;
        hero._toxicMoveSpeedBuffTimer = 5f;
        hero._radialAttackDamageBuffTimer = 10f;
        hero._moveSpeedBuff200KillTimer = 10f;
        hero._attackRangeBuff200KillTimer = 10f;
        hero._damageIncreaseOnHit10s = 10f;
        hero._damageIncrease10 = 1f;
        hero._damageIncrease20 = 1f;
        hero.hp = Math.Max(1, hero.hpMax / 10);
    }
}
