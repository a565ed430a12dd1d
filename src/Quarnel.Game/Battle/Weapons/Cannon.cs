using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// A turret the hero sets down for one attack phase: it pops up, fires volleys of homing balls at the nearest enemy
/// (shots at 0 and 0.05 s, then one per interval), and shrinks away when its time is up.
/// </summary>
public class Cannon : Component, IPoolable
{
    public const float FlashSeconds = 0.05f;
    public const float PopSeconds = 0.2f;
    public const float BallSpeed = 6f;
    public const float BallHeight = 0.65f;

    public Sprite[] sprites = [];
    public SpriteRenderer? _renderer;
    public WeaponKind type;
    public float damage;

    // The firing rhythm as a small schedule on game time, so a turret allocates nothing.
    private double fireDue = -1;
    private double restoreDue = -1;
    private double shrinkAt = -1;
    private double returnAt = -1;
    private int shot;
    private int count;
    private float attackDelay;
    private float interval;
    private float sight;
    private float ballScale;

    /// <summary>Arms the turret: its firing rhythm and its lifetime start now.</summary>
    public virtual void StartAttack(float hitDamage, float delay, float duration, int bulletCount, float bulletInterval, WeaponKind kind, float fireSight, float scale)
    {
        damage = hitDamage;
        type = kind;
        attackDelay = delay;
        count = bulletCount;
        interval = bulletInterval;
        sight = fireSight;
        ballScale = scale;
        shot = 0;
        restoreDue = -1;
        // A turret without a delay between volleys never fires.
        fireDue = delay == 0f ? -1 : Time.Time;
        shrinkAt = Time.Time + duration;
        returnAt = -1;
        if (fireDue >= 0)
        {
            Step();
        }
    }

    /// <summary>One shot: a homing ball at the nearest enemy in sight, or nothing at all when there is none.</summary>
    public virtual void Fire(float fireSight, float scale)
    {
        var at = Transform.Position;
        if (Enemy.GetNearEnemy(at.X, at.Y, fireSight) is not { } target)
        {
            return;
        }
        ShowSprite(1);
        var ball = Loop.Pools[BattlePools.Bullet].Spawn<CannonBullet>("CannonBullet", at + new Vector3(0f, BallHeight, 0f));
        var data = ball.NewRecord();
        data.SetUpgradeType(type);
        data._speed = BallSpeed;
        data.SetDamageFromFloat(damage);
        data._penetrability = true;
        ball.SetTarget(target);
        ball.SetBulletData(data);
        ball.Transform.LocalScale = new Vector3(scale, scale, scale);
        SoundManager.Instance.PlaySFX("sfx_whoosh_common");
    }

    public virtual void OnSpawned()
    {
        // The spawn has ended the last life's tweens.
        ShowSprite(0);
        Transform.LocalScale = default;
        Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
        fireDue = restoreDue = shrinkAt = returnAt = -1;
    }

    public virtual void OnDespawned()
    {
    }

    protected void ShowSprite(int index)
    {
        if (_renderer != null && index < sprites.Length)
        {
            _renderer.Sprite = sprites[index];
        }
    }

    protected override void OnDisable() => fireDue = restoreDue = shrinkAt = returnAt = -1;

    protected override void Update()
    {
        var now = Time.Time;
        if (returnAt >= 0 && now >= returnAt - 1e-6)
        {
            returnAt = -1;
            GameObject.SetActive(false);
            return;
        }
        if (shrinkAt >= 0 && now >= shrinkAt - 1e-6)
        {
            shrinkAt = -1;
            Transform.ScaleTo(0f, PopSeconds).SetEase(Ease.OutBack);
            returnAt = now + PopSeconds;
        }
        if (restoreDue >= 0 && now >= restoreDue - 1e-6)
        {
            restoreDue = -1;
            ShowSprite(0);
            AfterShot();
        }
        else if (fireDue >= 0 && now >= fireDue - 1e-6)
        {
            Step();
        }
    }

    // Fires the due shot, or starts the next volley after the delay.
    private void Step()
    {
        fireDue = -1;
        if (shot >= count)
        {
            shot = 0;
            fireDue = Time.Time + attackDelay;
            return;
        }
        Fire(sight, ballScale);
        shot++;
        restoreDue = Time.Time + FlashSeconds;
    }

    // After a shot's flash: the second shot follows at once, later ones after the interval; a full volley waits the delay.
    private void AfterShot()
    {
        if (shot >= count)
        {
            shot = 0;
            fireDue = Time.Time + attackDelay;
        }
        else if (shot == 1)
        {
            Step();
        }
        else
        {
            fireDue = Time.Time + interval;
        }
    }
}
