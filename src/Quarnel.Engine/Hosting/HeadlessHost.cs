using Quarnel.Engine.Core;
using Quarnel.Engine.Input;
using Quarnel.Engine.Scenes;

namespace Quarnel.Engine.Hosting;

/// <summary>
/// Runs a loop without a window: fixed frames of 1/60 s, as fast as the machine goes. Creating a host resets
/// every registered static and makes its loop <see cref="GameLoop.Current"/>.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(ulong seed, string? dataDirectory = null, double frameStep = GameTime.DefaultFrameStep)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameStep);
        HostStatics.ResetAll();
        FrameStep = frameStep;
        Loop = new GameLoop(new GameRandom(seed), dataDirectory) { InputSource = Input };
        GameLoop.Current = Loop;
    }

    public GameLoop Loop { get; }

    /// <summary>The input the next frames read; set it between frames.</summary>
    public ScriptedInput Input { get; } = new();

    public double FrameStep { get; }

    public GameTime Time => Loop.Time;

    public GameRandom Random => Loop.Random;

    public SceneManager Scenes => Loop.Scenes;

    /// <summary>Loads a registered scene at once; its objects wake in the next frame.</summary>
    public Scene LoadScene(string name) => Loop.Scenes.LoadNow(name).Scene!;

    /// <summary>Runs one frame, then renders when a renderer is set.</summary>
    public void Step()
    {
        Loop.Step(FrameStep);
        Loop.Render();
    }

    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds (tested before each frame) or the frame limit is reached.</summary>
    /// <returns>True when the condition held.</returns>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Presses the pointer at a screen position for one frame, then releases it for one frame.</summary>
    public void Tap(System.Numerics.Vector2 position)
    {
        Input.SetPointer(position, held: true);
        Step();
        Input.SetPointer(position, held: false);
        Step();
    }

    /// <summary>Holds a key for one frame, then releases it for one frame.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, held: true);
        Step();
        Input.SetKey(key, held: false);
        Step();
    }

    public void Pause() => Loop.SetPaused(true);

    public void Resume() => Loop.SetPaused(false);

    public void Quit() => Loop.NotifyQuit();
}
