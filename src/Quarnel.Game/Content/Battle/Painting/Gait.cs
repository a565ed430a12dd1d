namespace Quarnel.Game.Content.Battle.Painting;

/// <summary>
/// Where a four-frame walk cycle is at a frame: frame 0 is the standing pose (the idle frame), frames 1 and 3
/// the strides, each with the body lifted.
/// </summary>
internal readonly record struct Gait(int Frame, int Count = 4)
{
    public float Phase => MathF.Tau * Frame / Count;

    /// <summary>-1 to 1: how far the near leg is ahead; arms swing against it.</summary>
    public float Swing => MathF.Sin(Phase);

    /// <summary>0 to 1: how high the body rides.</summary>
    public float Lift => MathF.Abs(MathF.Sin(Phase));

    /// <summary>-1 to 1: a slower wave for floating and flapping creatures.</summary>
    public float Wave => MathF.Cos(Phase);
}
