using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;
using Quarnel.Game.UI.Battle.Hud;

namespace Quarnel.Game.UI.Battle;

/// <summary>The gold of the battle, with grouped thousands; the run state calls its hook after every gain.</summary>
public sealed class InGameGoldUI : Component
{
    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdateGold;

    public SpriteNumber? goldCountText;

    public void UpdateGold()
    {
        if (World.Data is { } run)
        {
            goldCountText?.SetValue(run.GetGold(), NumberFormat.Grouped);
        }
    }

    protected override void Start()
    {
        OnUpdateGold = UpdateGold;
        UpdateGold();
    }

    protected override void OnDestroy()
    {
        if (OnUpdateGold == UpdateGold)
        {
            OnUpdateGold = null;
        }
    }
}
