using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The beam: it steps one unit out, waits a frame, then strikes everything along a 15-unit band as wide as its
/// range. The hero's beams strike enemies; bosses fire the same beam at the hero. The beam fades and returns to
/// its pool right after its strike. Its picture is stretched over the band it sweeps.
/// </summary>
public sealed class Laser : Component
{
    public const float Length = 15f;
    public const float RayStep = 0.125f;

    /// <summary>Seconds the struck beam stays visible while it fades.</summary>
    public const float FadeSeconds = 0.15f;

    public float range;
    public int damage;
    public WeaponKind upgradeType;
    public SpriteRenderer? _beam;

    private static readonly List<Enemy> StruckEnemies = [];
    private static readonly List<Hero> StruckHeroes = [];
    private Vector3 origin;
    private Vector2 direction;
    private Enemy? shooter;
    private bool againstHero;
    private int phase;
    private double due;
    private Color beamColor;

    public void SetRange(float value) => range = value;

    public void SetDamage(float value) => damage = FloatToInt.Truncate(value);

    public void SetUpgradeType(WeaponKind kind) => upgradeType = kind;

    /// <summary>Starts the hero's beam along a direction.</summary>
    public void SetLaserDirection(Vector2 d) => Begin(d, null, againstTheHero: false);

    /// <summary>Starts a shooting enemy's beam toward the hero.</summary>
    public void SetLaserDirectionEnemy(Vector2 d, Enemy firing) => Begin(d, firing, againstTheHero: true);

    /// <summary>Half the band's width that the rays sweep.</summary>
    public float HalfWidth => ((range - 1f) * 0.5f) + 0.25f;

    protected override void Awake()
    {
        // A template without a picture of its own (the enemies' beam) stretches the one on its object.
        _beam ??= GetComponent<SpriteRenderer>();
        if (_beam != null)
        {
            beamColor = _beam.Color;
        }
    }

    protected override void OnDisable() => phase = 0;

    protected override void Update()
    {
        if (phase == 0 || Time.Time < due - 1e-6)
        {
            return;
        }
        if (phase == 1)
        {
            Strike();
            phase = 2;
            due = Time.Time + FadeSeconds;
            return;
        }
        phase = 0;
        GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (phase == 2 && _beam != null)
        {
            var left = (float)Math.Clamp((due - Time.Time) / FadeSeconds, 0.0, 1.0);
            _beam.Color = beamColor.WithAlpha(beamColor.A * left);
        }
    }

    private void Begin(Vector2 d, Enemy? firing, bool againstTheHero)
    {
        origin = Transform.Position;
        direction = d;
        shooter = firing;
        againstHero = againstTheHero;
        Transform.Position = origin + new Vector3(d, 0f);
        if (_beam != null)
        {
            _beam.Color = beamColor;
            PlaceBeam();
        }
        // One frame's wait, in scaled time.
        phase = 1;
        due = Time.Time + Time.DeltaTime;
    }

    // The picture lies along the band from where the beam started, whatever the beam object does.
    private void PlaceBeam()
    {
        var view = _beam!.Transform;
        var unit = BattleVector.Normalized(direction);
        view.Position = origin + new Vector3(unit * (Length * 0.5f), 0f);
        view.Rotation = MathF.Atan2(unit.Y, unit.X) * 57.29578f;
        view.LocalScale = new Vector3(Length, Math.Max(0.1f, 2f * HalfWidth), 1f);
    }

    private void Strike()
    {
        Transform.Position += new Vector3(direction * Length, 0f);
        if (_beam != null)
        {
            PlaceBeam();
        }
        var physics = PhysicsWorld.For(Loop);
        var from = BattleVector.Planar(origin);
        if (againstHero)
        {
            BandSweep.Collect(physics, from, direction, Length, RayStep, HalfWidth, BattleLayers.Hero, StruckHeroes);
            foreach (var hero in StruckHeroes)
            {
                hero.ApplyDamage(damage, shooter);
            }
            StruckHeroes.Clear();
            return;
        }
        BandSweep.Collect(physics, from, direction, Length, RayStep, HalfWidth, BattleLayers.Enemy, StruckEnemies);
        for (var i = 0; i < StruckEnemies.Count; i++)
        {
            StruckEnemies[i].ApplyDamage(upgradeType, damage, 0f, false, i);
        }
        StruckEnemies.Clear();
    }
}
