using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.State;

namespace Quarnel.Game.Battle.World.Items;

/// <summary>
/// The gold goblin: an enemy that wanders instead of chasing, runs from the hero when hit, pays out its
/// experience piece by piece with every hit and drops the item it carries when it dies.
/// </summary>
public sealed class ItemBox : Enemy
{
    public FieldItemData? itemData;
    public float wanderTimer;
    public Vector2 wanderDirection;
    private double lastPassTime = double.NaN;

    public void SetItemData(FieldItemData? record) => itemData = record;

    public override void Init()
    {
        wanderTimer = 0f;
        lastPassTime = double.NaN;
        base.Init();
    }

    public override void ApplyDamage(WeaponKind kind, int damage, float knockBack, bool quiet, int hitIndex)
    {
        base.ApplyDamage(kind, damage, knockBack, false, hitIndex);
        if (!LastHitApplied || _hpMax <= 0)
        {
            return;
        }
        var share = Math.Clamp((float)damage / _hpMax, 0f, 1f);
        var amount = FloatToInt.Truncate(share * _exp);
        if (amount >= 1)
        {
            ItemSpawner.Spawn(new FieldItemData(FieldItemType.Point, amount), Transform.Position);
        }
    }

    /// <summary>One pass of wandering; the timer runs on the time since the last pass, as passes are six frames apart.</summary>
    public override void UpdateMove()
    {
        if (_body != null)
        {
            _body.Velocity = Vector2.Zero;
            _body.AngularVelocity = 0f;
        }
        var now = GameObject.Loop?.Time.Time ?? 0;
        var elapsed = double.IsNaN(lastPassTime) ? 0f : (float)(now - lastPassTime);
        lastPassTime = now;
        wanderTimer -= elapsed;
        if (wanderTimer <= 0f)
        {
            wanderTimer = BattleRandom.Range(3f, 6f);
            wanderDirection = BattleVector.Normalized(BattleRandom.InsideUnitCircle());
        }
        if (!_isImmobilised && _body != null)
        {
            _body.Velocity = wanderDirection * (GetMoveSpeed() - _knockback);
            _body.AngularVelocity = 0f;
        }
        _spriteSequence?.SetFlip(wanderDirection.X <= 0f);
        _knockback += (0f - _knockback) * 0.08f;
    }

    protected override void FlashHit()
    {
        base.FlashHit();
        var away = BattleVector.Planar(Transform.Position - World.GetHeroPosition());
        wanderDirection = BattleVector.Normalized(away);
        wanderTimer = BattleRandom.Range(3f, 6f);
    }

    protected override void Die(WeaponKind kind)
    {
        base.Die(kind);
        ItemSpawner.Spawn(itemData, Transform.Position);
        UserDataManager.Instance?.GetGamePlayData().AddValue("daily_quest_gold_goblin", 1);
    }

    protected override void DropExpPoint()
    {
    }
}
