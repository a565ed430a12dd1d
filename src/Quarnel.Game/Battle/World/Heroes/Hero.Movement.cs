/*
 * Moves the hero frame by frame and tracks whether it stands still. Move and ForceMove both go
 * through Step, which applies GetMoveSpeed, keeps the hero inside the boss arena and reports a
 * change of cell. Move also refills moveTimer, which UpdateStanding runs down before it sets
 * IsStopped; ForceMove leaves the timer alone, so being pulled does not count as moving. IsStopped
 * in turn feeds the reductions in ApplyDamage and the bonuses in GetFinalDamage.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.World.Heroes;

public sealed partial class Hero
{
    public const float CellSize = 12f;
    public const float ArenaHalf = 4.5f;

    private float moveTimer;

    /// <summary>No move for 0.06 s of game time.</summary>
    public bool IsStopped { get; private set; }

    public float GetMoveSpeed()
    {
        // The sum is in fiftieths of a unit per second: 100 from the statistic and 150 from the
        // option give 5.
        var speed = (Stat("move_speed") + SpecDataManager.GetOptionInt("HERO_DEFAULT_MOVE_SPEED")) / 50f;
        var chapter = Chapter;
        if (chapter % 12 == 3)
        {
            speed *= 1f - SpecDataManager.GetOptionFloat(ChapterOptionKey.Of(ChapterOptionKey.SlowPerChapter, chapter));
        }
        var bonus = Stat("move_speed_increase_per") * 0.01f;
        var ratio = GetHpRatio();
        // At 20 per cent health or less the next test holds too, so both low-health bonuses count.
        if (ratio <= 0.2f)
        {
            bonus += Stat("move_speed_inc_under_20_hp") * 0.01f;
        }
        if (ratio <= 0.5f)
        {
            bonus += Stat("move_speed_inc_under_50_hp") * 0.01f;
        }
        if (_moveSpeedBuffTimer > 0f)
        {
            bonus += Stat("move_speed_increase_per_magic_missile_5") * 0.01f;
        }
        if (_toxicMoveSpeedBuffTimer > 0f)
        {
            bonus += Stat("move_speed_per_increase_toxic_kill") * 0.01f;
        }
        if (_moveSpeedBuff200KillTimer > 0f)
        {
            bonus += Stat("move_speed_per_increase_200_kill") * 0.01f;
        }
        return speed * (1f + bonus);
    }

    /// <summary>One frame of movement in a direction (its length scales the speed).</summary>
    public void Move(Vector2 direction)
    {
        if (hp < 1)
        {
            return;
        }
        Step(direction, 1f);
        if (_heroModel != null)
        {
            var scale = _heroModel.LocalScale;
            // The sign of X mirrors the model and the absolute value keeps its size; a direction
            // with X 0 takes the negative side.
            _heroModel.LocalScale = scale with { X = direction.X > 0f ? MathF.Abs(scale.X) : -MathF.Abs(scale.X) };
        }
        moveTimer = 0.06f;
    }

    /// <summary>One frame of forced movement (a boss pulling the hero), scaled by a factor.</summary>
    public void ForceMove(Vector2 direction, float factor)
    {
        if (hp < 1)
        {
            return;
        }
        Step(direction, factor);
    }

    /// <summary>Shows the sight marker only in chapters 2 modulo 12.</summary>
    public void SetSight() => goSight?.SetActive(Chapter % 12 == 2);

    /// <summary>The 12-unit cell of a position, halves rounding to the even neighbour.</summary>
    public static (int X, int Y) CellOf(Vector3 position) =>
        ((int)MathF.Round(position.X / CellSize, MidpointRounding.ToEven), (int)MathF.Round(position.Y / CellSize, MidpointRounding.ToEven));

    protected override void OnTriggerEnter2D(Component other)
    {
        if (other.GetComponent<Enemy>() is { } enemy)
        {
            enemy.StartAttack(this);
        }
    }

    private void Step(Vector2 direction, float factor)
    {
        var p = Transform.Position + (new Vector3(direction, 0f) * GetMoveSpeed() * Time.DeltaTime * factor);
        p.Z = 0f;
        if (World.IsBossFight)
        {
            var c = World.BossZone;
            p = new Vector3(Math.Clamp(p.X, c.X - ArenaHalf, c.X + ArenaHalf), Math.Clamp(p.Y, c.Y - ArenaHalf, c.Y + ArenaHalf), 0f);
        }
        Transform.Position = p;
        if (look != null)
        {
            look.LocalRotation = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        }
        // A zero direction, as Revive passes, keeps the previous facing.
        if (direction.LengthSquared() >= 1e-10f)
        {
            FacingDirection = direction;
        }
        var (x, y) = CellOf(p);
        var cell = new Vector2(x, y);
        // Going from x 5 to x 7 changes the cell from 0 to 1, as 0.42 and 0.58 round apart.
        // lastCell is updated outside the fight too, so such a crossing is not reported later.
        if (Vector2.DistanceSquared(cell, lastCell) >= 1e-10f && StaticIntHolder.GameState == GameState.IN_FIGHT)
        {
            RaiseVisitChanged(x, y);
        }
        lastCell = cell;
    }

    private void UpdateStanding(float delta)
    {
        if (moveTimer > 0f)
        {
            moveTimer -= delta;
            IsStopped = false;
        }
        else if (IsAlive)
        {
            // A dead hero whose timer has run out keeps its last value.
            IsStopped = true;
        }
        _spriteSequence?.SetStop(IsStopped);
    }
}
