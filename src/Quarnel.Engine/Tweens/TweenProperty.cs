namespace Quarnel.Engine.Tweens;

/// <summary>What a value tween writes; a switch over this avoids a delegate per transform tween.</summary>
internal enum TweenProperty
{
    Float,
    Vector2,
    Vector3,
    Vector4,
    LocalPosition,
    LocalX,
    LocalY,
    Position,
    LocalScale,
    LocalRotation,
    Jump,
    Path,
}
