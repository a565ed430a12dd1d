using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>Where a ray met a collider: the distance along the ray, the point and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
