using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>One of the three linked cannons of the magnetic field: each shot calls the upgraded thunder on a random enemy in sight.</summary>
public sealed class MagneticCannon : Cannon
{
    /// <summary>Seconds a magnetic thunder stuns; the data gives the magnetic field no stun of its own.</summary>
    public const float DefaultStun = 0.5f;

    public Transform? nextCannon;
    public LineRenderer? _fxLigtning;
    public float stunDuration = DefaultStun;

    private readonly Vector2[] link = new Vector2[2];

    public void SetNextCannon(MagneticCannon cannon) => nextCannon = cannon.Transform;

    public override void Fire(float fireSight, float scale) => Shooter.st(Transform.Position, damage, stunDuration, true, fireSight);

    public override void OnSpawned()
    {
        base.OnSpawned();
        nextCannon = null;
    }

    // The field drawn between linked cannons.
    protected override void LateUpdate()
    {
        if (_fxLigtning == null)
        {
            return;
        }
        var linked = nextCannon is { GameObject.ActiveInHierarchy: true };
        _fxLigtning.Enabled = linked;
        if (linked)
        {
            link[0] = BattleVector.Planar(Transform.Position);
            link[1] = BattleVector.Planar(nextCannon!.Position);
            _fxLigtning.SetPoints(link);
        }
    }
}
