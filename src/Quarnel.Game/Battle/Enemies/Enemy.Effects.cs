using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// Status effects: stun, freeze, burn, poison, venom and slow, each one timed routine per kind. At most one
/// effect of a kind runs at a time; applying a running kind again changes nothing.
/// </summary>
public partial class Enemy
{
    public const float BurnInterval = 0.5f;

    /// <summary>The shortest tick interval of poison and venom; shorter or missing intervals are raised to it.</summary>
    public const float MinTickInterval = 0.05f;

    internal const int CrowdControlKindCount = (int)CrowdControlKind.Slow + 1;

    private readonly EffectRoutine[] effects = new EffectRoutine[CrowdControlKindCount];
    private readonly CrowdControlInfo[] effectRecords = new CrowdControlInfo[CrowdControlKindCount];
    private readonly Action[] hideOverlay = new Action[CrowdControlKindCount];
    private readonly ValueTween[] overlayFades = new ValueTween[CrowdControlKindCount];
    private readonly CrowdControlInfo declined = new(CrowdControlKind.None, 0f, WeaponKind.None);

    /// <summary>
    /// Puts a status effect on the enemy when it is alive and no effect of that kind runs. Returns the record
    /// made for the request either way; a running kind keeps its own record and routine.
    /// </summary>
    public virtual CrowdControlInfo ApplyCC(WeaponKind weapon, CrowdControlKind kind, float duration, float value)
    {
        var k = (int)kind;
        var known = k > (int)CrowdControlKind.None && k < CrowdControlKindCount;
        var applies = IsAlive && (!known || !_ccRoutines[k].IsRunning);
        if (applies && !known)
        {
            throw new InvalidOperationException("undefined " + kind);
        }
        // Each kind keeps one record per enemy for its running effect; a declined request gets a spare one.
        var record = applies ? effectRecords[k] : declined;
        record.kind = kind;
        record.upgradeType = weapon;
        record.duration = duration;
        record.value = value;
        record.interval = 0f;
        record.delay = 0f;
        if (!applies)
        {
            return record;
        }
        _ccInfos[k] ??= record;
        var routine = effects[k];
        if (routine.InStep)
        {
            routine = effects[k] = new EffectRoutine(this, kind);
        }
        _ccRoutines[k] = StartRoutine(routine.Begin(record));
        return record;
    }

    /// <summary>Shows the overlay of a kind over the enemy's frames and fades it as the kind does.</summary>
    public void ShowEffectFlash(CrowdControlKind kind, float duration)
    {
        var overlay = OverlayOf(kind);
        if (overlay == null)
        {
            return;
        }
        _spriteSequence?.AddFlash(overlay);
        overlay.GameObject.SetActive(true);
        _spriteSequence?.UpdateSprite();
        overlay.Color = Color.White.WithAlpha(0.7f);
        var k = (int)kind;
        // Held at full strength while frozen; the freeze routine clears it when it thaws.
        var fade = kind switch
        {
            CrowdControlKind.Stun => duration,
            CrowdControlKind.Freeze => float.NaN,
            _ => 0.3f,
        };
        // Ticks come by the thousand: a fade of the same length still running is played again, not made anew.
        if (overlayFades[k].Duration == fade && overlayFades[k].Restart())
        {
            return;
        }
        Loop.Tweens.KillTarget(overlay);
        overlayFades[k] = default;
        if (!float.IsNaN(fade))
        {
            overlayFades[k] = FadeOut(overlay, fade, hideOverlay[k]);
        }
    }

    /// <summary>Ends the frozen overlay: alpha 0, hidden, no longer mirroring the frames.</summary>
    internal void ClearFrozenOverlay()
    {
        if (_flashFrozen != null)
        {
            _flashFrozen.Color = _flashFrozen.Color.WithAlpha(0f);
            HideOverlay(_flashFrozen);
        }
    }

    /// <summary>Frees a kind for the next application; every effect routine ends with it.</summary>
    internal void EndEffect(CrowdControlKind kind)
    {
        _ccInfos[(int)kind] = null;
        _ccRoutines[(int)kind] = default;
    }

    private SpriteRenderer? OverlayOf(CrowdControlKind kind) => kind switch
    {
        CrowdControlKind.Stun => _flashStunned,
        CrowdControlKind.Freeze => _flashFrozen,
        CrowdControlKind.Burn => _flashBurned,
        CrowdControlKind.Poison => _flashPoisoned,
        CrowdControlKind.Venomed => _flashVenomed,
        _ => null,
    };
}
