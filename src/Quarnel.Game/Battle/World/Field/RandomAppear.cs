using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>Pops an object in with an overshoot after a random delay each time it is enabled.</summary>
public sealed class RandomAppear : Component
{
    public float delayMin;
    public float delayMax;
    public float duration = 0.15f;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(1f, duration).SetDelay(BattleRandom.Range(delayMin, delayMax)).SetEase(Ease.OutBack);
    }
}
