using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// Values reached through delegates that take their target as an argument: with static lambdas, starting
/// such a tween allocates nothing.
/// </summary>
internal sealed class TargetAccessor<T> : TweenAccessor
    where T : class
{
    public static readonly TargetAccessor<T> Instance = new();

    // The runner pairs this accessor only with a target of type T and delegates of these types (see
    // TweenRunner.To), so the checked casts, costly in shared generic code and run for every tween every frame, are skipped.
    public override Vector4 Read(TweenProperty property, object? target, Delegate getter) => property == TweenProperty.Float
        ? new Vector4(Unsafe.As<Func<T, float>>(getter)(Unsafe.As<T>(target!)), 0, 0, 0)
        : Unsafe.As<Func<T, Vector4>>(getter)(Unsafe.As<T>(target!));

    public override void Write(TweenProperty property, object? target, Delegate setter, Vector4 value)
    {
        if (property == TweenProperty.Float)
        {
            Unsafe.As<Action<T, float>>(setter)(Unsafe.As<T>(target!), value.X);
        }
        else
        {
            Unsafe.As<Action<T, Vector4>>(setter)(Unsafe.As<T>(target!), value);
        }
    }
}
