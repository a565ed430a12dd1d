using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>The cone-shaped blast of the radial weapons: arcs of particles centred on the object's up axis.</summary>
public sealed class FXRadialAttack : Component
{
    public Transform? root;
    public ParticleEmitter? psroot;
    public ParticleEmitter? ps1;
    public ParticleEmitter? ps2;
    public ParticleEmitter? ps3;

    private float arc;
    private bool burstPending;

    /// <summary>Gives the arcs their width; the caller then turns the object toward the attack and places it.</summary>
    public void Setup(float degrees)
    {
        arc = degrees;
        if (psroot != null)
        {
            psroot.Emitting = false;
        }
        if (root != null)
        {
            root.LocalRotation = 90f - (degrees * 0.5f);
        }
        burstPending = true;
    }

    // The emitters throw in world directions, so the arcs are aimed once the caller has turned the object.
    protected override void LateUpdate()
    {
        if (!burstPending)
        {
            return;
        }
        burstPending = false;
        var facing = Transform.Rotation + 90f;
        var reach = Transform.LossyScale.X;
        Aim(psroot, facing, reach);
        Aim(ps1, facing, reach);
        Aim(ps2, facing, reach);
        Aim(ps3, facing, reach);
    }

    // Particles fly in world units, so they are sped up to reach the blast's range in their life.
    private void Aim(ParticleEmitter? ps, float facing, float reach)
    {
        if (ps == null)
        {
            return;
        }
        ps.Direction = facing;
        ps.Spread = arc;
        ps.SpeedMax = reach / Math.Max(0.05f, ps.LifetimeMax);
        ps.SpeedMin = ps.SpeedMax * 0.5f;
        ps.Clear();
        ps.Burst(ps.MaxParticles);
    }
}
