/*
 * Drives a helper that moves an aim point in a circle and fires pooled curved shots at it.
 * SetUpgradeData has to come first, because StartAttack takes the weapon's numbers from the stored
 * entry and does nothing without one. StartAttack copies them into fields and runs two endless
 * routines, one firing and one drifting the view, while Update turns the aim point. Shoot reads
 * that point at the moment of firing, so successive volleys sweep round with it.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// A fairy hovering beside the hero: its aim point circles it a fixed angle per frame, and it fires curved shots at
/// that point, a few per interval; the fairy king adds a mirrored shot to each.
/// </summary>
public sealed class Fairy : Component
{
    public const string LoopExit = "loop exit";
    public const float HoverRadius = 0.175f;

    public WeaponKind type;
    public float distance = 1.5f;
    public float angle;
    public float rotateSpeed = 0.3f;
    public Transform? attackTarget;
    public Transform? fairyView;
    public string _bezierBulletTemplateName = "";
    public RoutineHandle attackRoutine;
    public UpgradeData? upgradeData;

    private RoutineHandle hoverRoutine;
    private Vector3 viewRest;
    private float damage;
    private float interval;
    private int count;
    private float dotDuration;
    private float dotInterval;
    private float spread;

    /// <summary>
    /// Stores the entry only; a fire already running keeps its copied numbers until StartAttack is
    /// called again.
    /// </summary>
    public void SetUpgradeData(UpgradeData entry)
    {
        upgradeData = entry;
        SoundManager.Instance.PlaySFX("sfx_skill_common");
    }

    /// <summary>Shows the fairy at its level's size and (re)starts its fire with the entry's numbers.</summary>
    public void StartAttack(float spreadRadius, float damageBase)
    {
        if (upgradeData is not { } entry)
        {
            return;
        }
        // Each level adds a tenth, so level 3 gives a scale of 1.3.
        var size = 1f + (0.1f * entry.Level);
        Transform.LocalScale = new Vector3(size, size, 1f);
        GameObject.SetActive(true);
        spread = spreadRadius;
        damage = entry.GetValue("damage_per") * damageBase;
        interval = entry.GetValue("shot_interval");
        rotateSpeed = entry.GetValue("rotate_speed");
        count = Math.Clamp(FloatToInt.Truncate(entry.GetValue("bullet_count")), 0, Shooter.MaxCount);
        // The king's shots carry no lasting effect, so its duration is 0 without asking the entry;
        // only FairyA, whose burst can leave a ticking patch, reads a tick interval.
        dotDuration = type == WeaponKind.FairyKing ? 0f : entry.GetValue("dot_duration");
        dotInterval = type == WeaponKind.FairyA ? entry.GetValue("dot_attack_interval") : 0f;
        // A restart stops the old fire loop first, or two would shoot side by side; the hover loop
        // then carries on undisturbed.
        if (attackRoutine.IsRunning)
        {
            attackRoutine.Stop();
        }
        else if (!hoverRoutine.IsRunning)
        {
            hoverRoutine = StartRoutine(Hover());
        }
        attackRoutine = StartRoutine(Fire());
    }

    protected override void Awake()
    {
        if (fairyView != null)
        {
            viewRest = fairyView.LocalPosition;
        }
    }

    protected override void Update()
    {
        if (attackTarget != null)
        {
            // Sine goes to x and cosine to y, so angle 0 points straight up and a growing angle
            // turns clockwise: 90 degrees at the default distance gives (1.5, 0).
            var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
            attackTarget.LocalPosition = new Vector3(sin * distance, cos * distance, 0f);
        }
        angle += type == WeaponKind.FairyC ? -rotateSpeed : rotateSpeed;
    }

    /// <summary>
    /// With both handles cleared, the next StartAttack takes the branch that starts hovering as
    /// well as firing.
    /// </summary>
    protected override void OnDisable()
    {
        attackRoutine = RoutineHandle.None;
        hoverRoutine = RoutineHandle.None;
    }

    private IEnumerator<Wait> Fire()
    {
        // The endless loop below relies on a positive wait to pause between volleys, so any other
        // interval ends in an error.
        if (interval <= 0f)
        {
            throw new InvalidOperationException(LoopExit);
        }
        while (true)
        {
            for (var i = 0; i < count; i++)
            {
                if (type == WeaponKind.FairyKing)
                {
                    Shoot(mirrored: true);
                }
                Shoot(mirrored: false);
            }
            yield return Wait.Seconds(interval);
        }
    }

    private IEnumerator<Wait> Hover()
    {
        while (true)
        {
            var seconds = BattleRandom.Range(0.58f, 1.2f);
            if (fairyView != null)
            {
                var wobble = BattleRandom.InsideUnitCircle() * HoverRadius;
                // The offset is added to the rest position taken in Awake, not to the current one,
                // so repeated moves never drift away from it.
                fairyView.LocalMoveTo(viewRest + new Vector3(wobble, 0f), seconds).SetEase(Ease.OutSine);
            }
            yield return Wait.Seconds(seconds + 0.05f);
        }
    }

    private void Shoot(bool mirrored)
    {
        if (attackTarget == null)
        {
            return;
        }
        var here = Transform.Position;
        // The mirrored aim is the target reflected through the fairy: from (2, 1) with the target
        // at (3, 1) it is (1, 1).
        var aim = mirrored ? (2f * here) - attackTarget.Position : attackTarget.Position;
        var jitter = BattleRandom.InsideUnitCircle() * spread;
        var shot = Loop.Pools[BattlePools.Bullet].Spawn<BezierBullet>(_bezierBulletTemplateName);
        shot.SetDamage(damage);
        shot.SetDotDuration(dotDuration);
        shot.SetDotInterval(dotInterval);
        shot.SetAttackRange(1f);
        shot.StartBezierMove((fairyView ?? Transform).Position, aim + new Vector3(jitter, 0f), type);
    }
}
