using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>
/// Keeps the endless ground under the hero: the 3 × 3 block of 12-unit segments around the hero's cell is
/// active; segments are made on first visit and remembered by their cell.
/// </summary>
public sealed class BackgroundSpawner : Component
{
    public const float BACKGROUND_FIGURE = 12f;

    /// <summary>Every segment made in this battle, by its cell.</summary>
    public readonly Dictionary<(int X, int Y), BackgroundSegment> positionHistory = [];
    public readonly List<BackgroundSegment> _last = [];

    public void ShowAround(int cx, int cy)
    {
        foreach (var segment in _last)
        {
            segment.SetShown(false);
        }
        _last.Clear();
        for (var y = cy - 1; y <= cy + 1; y++)
        {
            for (var x = cx - 1; x <= cx + 1; x++)
            {
                var key = (x, y);
                if (!positionHistory.TryGetValue(key, out var segment) || segment.IsDestroyed || !segment.GameObject.ActiveSelf)
                {
                    var position = new Vector3(x * BACKGROUND_FIGURE, y * BACKGROUND_FIGURE, 0f);
                    segment = Loop.Pools[BattlePools.WorldPool].Spawn<BackgroundSegment>("BackgroundSegment", position);
                    segment.UpdateSprite();
                    segment.Transform.LocalScale = Vector3.One;
                    positionHistory[key] = segment;
                }
                segment.SetShown(true);
                _last.Add(segment);
            }
        }
    }

    protected override void Awake() => Hero.OnVisitChanged += ShowAround;

    protected override void Start() => ShowAround(0, 0);

    protected override void OnDestroy() => Hero.OnVisitChanged -= ShowAround;
}
