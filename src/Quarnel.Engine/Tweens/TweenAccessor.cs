using System.Numerics;

namespace Quarnel.Engine.Tweens;

/// <summary>Reads and writes a delegate-driven tween value, packed in a <see cref="Vector4"/>.</summary>
internal abstract class TweenAccessor
{
    public abstract Vector4 Read(TweenProperty property, object? target, Delegate getter);

    public abstract void Write(TweenProperty property, object? target, Delegate setter, Vector4 value);
}
