using System.Numerics;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// Values reached through delegates that take their target as an argument: with static lambdas, starting
/// such a tween allocates nothing.
/// </summary>
internal sealed class TargetAccessor<T> : TweenAccessor
    where T : class
{
    public static readonly TargetAccessor<T> Instance = new();

    public override Vector4 Read(TweenProperty property, object? target, Delegate getter) => property == TweenProperty.Float
        ? new Vector4(((Func<T, float>)getter)((T)target!), 0, 0, 0)
        : ((Func<T, Vector4>)getter)((T)target!);

    public override void Write(TweenProperty property, object? target, Delegate setter, Vector4 value)
    {
        if (property == TweenProperty.Float)
        {
            ((Action<T, float>)setter)((T)target!, value.X);
        }
        else
        {
            ((Action<T, Vector4>)setter)((T)target!, value);
        }
    }
}
