using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;
using Quarnel.Game.UI.Battle.Hud;

namespace Quarnel.Game.UI.Battle;

/// <summary>The kills of the battle, with grouped thousands; the run state calls its hook after every kill.</summary>
public sealed class KillCountUI : Component
{
    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdateKillCount;

    public SpriteNumber? killCountText;

    public void UpdateKillCount()
    {
        if (World.Data is { } run)
        {
            killCountText?.SetValue(run.GetKillCount(), NumberFormat.Grouped);
        }
    }

    protected override void Start()
    {
        OnUpdateKillCount = UpdateKillCount;
        UpdateKillCount();
    }

    protected override void OnDestroy()
    {
        if (OnUpdateKillCount == UpdateKillCount)
        {
            OnUpdateKillCount = null;
        }
    }
}
