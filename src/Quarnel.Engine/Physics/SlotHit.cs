using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>A ray hit on a slot of the collider index.</summary>
internal readonly record struct SlotHit(int Slot, float Distance, Vector2 Point, Vector2 Normal);
