/*
 * Gives the engine tests a ready game loop with a fixed random seed, scripted input and a loaded
 * scene. A test adds objects through Add and moves time on with Step, which updates and then
 * renders each frame.
 */
using Quarnel.Engine.Core;
using Quarnel.Engine.Input;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Scenes;

namespace Quarnel.Engine.Tests;

/// <summary>A loop with one empty scene, stepped at 1/60 s, touching no process statics.</summary>
internal sealed class TestLoop
{
    public TestLoop(ulong seed = 1, double frameStep = 1.0 / 60.0)
    {
        FrameStep = frameStep;
        Loop = new GameLoop(new GameRandom(seed)) { InputSource = Input };
        Loop.Scenes.Register("Test", static _ => { });
        Scene = Loop.Scenes.LoadNow("Test").Scene!;
    }

    public GameLoop Loop { get; }

    public Scene Scene { get; }

    public ScriptedInput Input { get; } = new();

    public double FrameStep { get; }

    public GameObject Add(string name, params Component[] components)
    {
        var go = new GameObject(name);
        foreach (var c in components)
        {
            // Components go on before the object joins the scene, so the scene receives it
            // complete.
            go.AddComponent(c);
        }

        return Scene.Add(go);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(FrameStep);
            Loop.Render();
        }
    }
}
