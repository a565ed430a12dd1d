using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Events;

namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>
/// The buff bar: one cell per running timed hero buff, in the order they started. The hero sends
/// UPDATE_BUFF with a buff's timer key when it starts or ends; an empty key only asks for a redraw.
/// </summary>
public sealed class BottomUI : Component
{
    public CellBuff[] cellBuffs = [];

    private readonly List<int> active = [];
    private int[] cellBuff = [];
    private int shownCells;
    private GameEventManager.EventHandler? handler;

    /// <summary>The timer keys of the buffs shown, in order, for tests and diagnostics.</summary>
    public IEnumerable<string> ActiveKeys => active.Select(i => BuffKind.All[i].TimerKey);

    /// <summary>Adds a buff's key without drawing.</summary>
    public void SetActive(string key)
    {
        var index = BuffKind.IndexOf(key);
        if (index >= 0 && !active.Contains(index))
        {
            active.Add(index);
        }
    }

    public void OnBuff(string key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            SetActive(key);
        }
        Redraw();
    }

    public void Redraw()
    {
        var hero = World.GetHero();
        // Expired buffs leave first, so every cell after them is drawn for the buff it now holds.
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (hero is null || !(hero.GetTimer(BuffKind.All[active[i]].TimerKey) > 0f))
            {
                active.RemoveAt(i);
            }
        }
        if (cellBuff.Length != cellBuffs.Length)
        {
            cellBuff = new int[cellBuffs.Length];
        }
        shownCells = 0;
        for (var i = 0; i < active.Count && shownCells < cellBuffs.Length; i++)
        {
            if (cellBuffs[shownCells].UpdateView(BuffKind.All[active[i]]))
            {
                cellBuff[shownCells++] = active[i];
            }
        }
        for (var i = shownCells; i < cellBuffs.Length; i++)
        {
            cellBuffs[i].GameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        handler = (_, args) => OnBuff(args is [string key, ..] ? key : "");
        GameEventManager.Register(GameEvent.UPDATE_BUFF, handler, this);
        Redraw();
    }

    protected override void Update()
    {
        var hero = World.GetHero();
        if (hero is null)
        {
            return;
        }
        for (var cell = 0; cell < shownCells; cell++)
        {
            var buff = BuffKind.All[cellBuff[cell]];
            if (cellBuffs[cell].buffGauge is { } gauge)
            {
                gauge.FillAmount = buff.Duration > 0f ? hero.GetTimer(buff.TimerKey) / buff.Duration : 1f;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (handler is not null && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(GameEvent.UPDATE_BUFF, handler);
        }
    }
}
