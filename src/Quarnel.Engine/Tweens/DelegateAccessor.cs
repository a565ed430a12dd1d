/*
 * Carries values of one to four floats through a common Vector4, so a caller can handle them
 * alike. The property picks the delegate type to cast to, and the target is ignored; with no state
 * of its own, one instance serves all callers.
 */
using System.Numerics;

namespace Quarnel.Engine.Tweens;

/// <summary>Values reached through a getter and a setter that need no target.</summary>
internal sealed class DelegateAccessor : TweenAccessor
{
    public static readonly DelegateAccessor Instance = new();

    /// <summary>
    /// Unused components are zero: a float of 5 reads as (5, 0, 0, 0). A getter of another type
    /// than the property implies throws InvalidCastException.
    /// </summary>
    public override Vector4 Read(TweenProperty property, object? target, Delegate getter) => property switch
    {
        TweenProperty.Float => new Vector4(((Func<float>)getter)(), 0, 0, 0),
        TweenProperty.Vector2 => new Vector4(((Func<Vector2>)getter)(), 0, 0),
        TweenProperty.Vector3 => new Vector4(((Func<Vector3>)getter)(), 0),
        _ => ((Func<Vector4>)getter)(),
    };

    public override void Write(TweenProperty property, object? target, Delegate setter, Vector4 value)
    {
        switch (property)
        {
            case TweenProperty.Float:
                ((Action<float>)setter)(value.X);
                break;
            case TweenProperty.Vector2:
                ((Action<Vector2>)setter)(new Vector2(value.X, value.Y));
                break;
            case TweenProperty.Vector3:
                ((Action<Vector3>)setter)(new Vector3(value.X, value.Y, value.Z));
                break;
            default:
                ((Action<Vector4>)setter)(value);
                break;
        }
    }
}
