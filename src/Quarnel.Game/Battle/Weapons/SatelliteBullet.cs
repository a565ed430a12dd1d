using System.Numerics;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// A projectile circling its parent at its place in the ring, turning a fixed angle per frame of game time and
/// hitting whatever it touches. A curved satellite breathes: its radius follows a curve and it turns slower while
/// the curve is high.
/// </summary>
public sealed class SatelliteBullet : BulletBase
{
    public bool applyCurve;
    public float applyCurveDuration = 1f;

    /// <summary>The breathing curve over 0..1, set on the template.</summary>
    public Func<float, float>? curve;

    public float curveTime;
    public float radius;
    public float angle;
    public float rotateSpeed = 8f;

    public SatelliteBullet() => maxLifetime = 0f;

    public int Id { get; private set; }

    public int Count { get; private set; }

    public void InitializeBullet(BulletData data, float size)
    {
        data._penetrability = true;
        SetBulletData(data);
        SetScale(size * 0.5f);
        SoundManager.Instance.PlaySFX("sfx_skill_common");
    }

    public void InitializeSatellite(int count, int id, float speed, BulletData data, float ringRadius, float size)
    {
        Id = id;
        Count = count;
        radius = ringRadius;
        InitializeBullet(data, size);
        if (count != 0)
        {
            angle = (float)id / count * 360f;
        }
        rotateSpeed = speed;
    }

    protected override void OnEnable() => curveTime = 0f;

    protected override void Tick()
    {
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        var point = new Vector3(sin * radius, cos * radius, 0f);
        var scale = Time.TimeScale;
        if (!applyCurve || curve == null || applyCurveDuration <= 0f)
        {
            Transform.LocalPosition = point;
            angle += rotateSpeed * scale;
            return;
        }
        Transform.LocalPosition = point * curve(curveTime / applyCurveDuration);
        curveTime += Time.DeltaTime;
        if (curveTime > applyCurveDuration)
        {
            curveTime = 0f;
        }
        angle += rotateSpeed * scale / Math.Clamp(curve(curveTime / applyCurveDuration), 1f, 10f);
    }
}
