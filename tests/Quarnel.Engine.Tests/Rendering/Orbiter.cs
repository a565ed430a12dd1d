using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tests.Rendering;

/// <summary>Moves its object round a circle and spins it, so a person can see frames advance.</summary>
internal sealed class Orbiter : Component
{
    public Vector2 Center { get; set; }
    public float Radius { get; set; } = 2f;
    public float Speed { get; set; } = 1f;
    public float Phase { get; set; }

    protected internal override void Update()
    {
        float t = (float)Time.Time * Speed + Phase;
        Transform.LocalPosition = new Vector3(Center.X + MathF.Cos(t) * Radius, Center.Y + MathF.Sin(t) * Radius, 0f);
        Transform.LocalRotation = t * 40f;
    }
}
