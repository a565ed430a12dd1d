/*
 * Runs a GameLoop for UI tests with a recording renderer instead of a window and a scripted input
 * source instead of a device. The constructor wires these together and loads one scene; a test
 * then sets the pointer, calls Step and reads Frame or Backend. Pointer only stores values, which
 * take effect when the loop next polls the input.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Input;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;

namespace Quarnel.Engine.Tests.UI;

/// <summary>A loop with a recording renderer and one scene, stepped by hand; no statics touched.</summary>
internal sealed class UiFixture
{
    private readonly ScriptInput input = new();

    public UiFixture(int width = 540, int height = 960, Action<Scene>? build = null)
    {
        Loop = new GameLoop(new GameRandom(7)) { InputSource = input };
        Backend = new RecordingBackend(width, height);
        Renderer = new RenderSystem(Backend);
        Loop.Renderer = Renderer;
        Renderer.Attach(Loop);
        // Scene is set before build runs, so the callback can already use Canvas, which reads it.
        Loop.Scenes.Register("Test", s => { Scene = s; build?.Invoke(s); });
        Loop.Scenes.LoadNow("Test");
        Scene ??= Loop.Scenes.Active!;
    }

    public GameLoop Loop { get; }
    public RecordingBackend Backend { get; }
    public RenderSystem Renderer { get; }
    public Scene Scene { get; private set; } = null!;
    public RenderFrame Frame => Renderer.LastFrame;

    public RectTransform Canvas(int sortOrder = 0) => Ui.Canvas(Scene, "Canvas" + sortOrder, sortOrder);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.Step(1.0 / 60.0);
            Loop.Render();
        }
    }

    /// <summary>Window pixel of a canvas point at the current window size.</summary>
    public Vector2 Screen(float cx, float cy)
    {
        var w = RenderWorld.Of(Loop);
        // Canvas y grows upwards from the bottom of a 1920-unit height and window y downwards,
        // hence the flip: cy = 1920 lands on Viewport.Y.
        return new Vector2(w.Viewport.X + cx * w.CanvasScale, w.Viewport.Y + (1920 - cy) * w.CanvasScale);
    }

    public void Pointer(Vector2 screen, bool held, float wheel = 0)
    {
        input.State.PointerPosition = screen;
        input.State.PointerHeld = held;
        input.State.Wheel = wheel;
    }

    public void Tap(Vector2 screen)
    {
        // Press and release each get their own frame; set without a step between them, the press
        // would be overwritten before any poll.
        Pointer(screen, true);
        Step();
        Pointer(screen, false);
        Step();
    }

    private sealed class ScriptInput : IInputSource
    {
        public InputState State;

        public void Poll(ref InputState state)
        {
            state = State;
            // The wheel lasts for one poll, while position and held state stay until changed.
            State.Wheel = 0;
        }
    }
}
