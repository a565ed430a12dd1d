using Quarnel.Game.Battle.Enemies;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// The enemies one fractal tree may still split onto, shared by its bolts and reused once the last bolt holding
/// it is done, so a split allocates nothing.
/// </summary>
public sealed class FractalTargets
{
    private static readonly Stack<FractalTargets> Spare = new();
    private int holders;

    public List<Enemy> Enemies { get; } = new(32);

    public static FractalTargets Rent()
    {
        var targets = Spare.Count > 0 ? Spare.Pop() : new FractalTargets();
        targets.holders = 0;
        targets.Enemies.Clear();
        return targets;
    }

    public void Hold() => holders++;

    public void Release()
    {
        if (--holders == 0)
        {
            Enemies.Clear();
            Spare.Push(this);
        }
    }
}
