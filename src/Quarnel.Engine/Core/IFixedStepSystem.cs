namespace Quarnel.Engine.Core;

/// <summary>A system the loop calls once per fixed step, on scaled time, in registration order.</summary>
public interface IFixedStepSystem
{
    /// <param name="step">The fixed step in seconds.</param>
    void FixedStep(float step);
}
