using Quarnel.Engine.Core;
using Quarnel.Engine.Input;
using Quarnel.Game.Battle.World;

namespace Quarnel.Autoplay;

/// <summary>
/// A scripted player: the loop's input source, deciding each frame from what is on the screen which keys to hold
/// and where to tap, so everything it does goes through the input a player has. A tap is a press for one frame
/// and a release the next, then a short pause, as a finger would leave time for the screen to answer.
/// </summary>
public sealed class AutoplayPlayer : IInputSource
{
    /// <summary>Frames between a tap's release and the next press.</summary>
    public const int TapPauseFrames = 12;

    private readonly GameLoop loop;
    private readonly AutoplayMenus menus = new();
    private readonly BattlePilot pilot = new();
    private InputState state;
    private bool pressing;
    private int pause;

    public AutoplayPlayer(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        this.loop = loop;
    }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>What the player is held up by, when it is (no energy, a missing screen).</summary>
    public string? Waiting => menus.Waiting;

    public void Poll(ref InputState target)
    {
        state.Keys = 0;
        state.Wheel = 0f;
        if (pressing)
        {
            state.PointerHeld = false;
            pressing = false;
            pause = TapPauseFrames;
        }
        else if (pause > 0)
        {
            pause--;
        }
        else if (menus.Next(loop) is { } button && ScreenPoint.TryFind(loop, button, out var at))
        {
            state.PointerPosition = at;
            state.PointerHeld = true;
            pressing = true;
            Taps++;
        }

        if (!state.PointerHeld && loop.Scenes.Active?.Name == "Game" && StaticIntHolder.GameState == GameState.IN_FIGHT)
        {
            pilot.Steer(loop, ref state);
        }

        target = state;
    }
}
