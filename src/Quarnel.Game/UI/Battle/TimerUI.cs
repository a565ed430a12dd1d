using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;
using Quarnel.Game.UI.Battle.Hud;

namespace Quarnel.Game.UI.Battle;

/// <summary>The battle clock as minutes and seconds; the world calls its hook every frame.</summary>
public sealed class TimerUI : Component
{
    /// <summary>Set by the display when it starts; may be unset.</summary>
    public static Action? OnUpdateTime;

    public SpriteNumber? timeText;

    public void UpdateTime()
    {
        if (World.Data is { } run)
        {
            timeText?.SetValue(FloatToWhole(run.GetElapsedTime()), NumberFormat.MinutesSeconds);
        }
    }

    protected override void Start()
    {
        OnUpdateTime = UpdateTime;
        UpdateTime();
    }

    protected override void OnDestroy()
    {
        if (OnUpdateTime == UpdateTime)
        {
            OnUpdateTime = null;
        }
    }

    private static long FloatToWhole(float seconds) => float.IsFinite(seconds) && seconds > 0f ? (long)seconds : 0;
}
