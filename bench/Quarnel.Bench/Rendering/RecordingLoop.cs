using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;

namespace Quarnel.Bench.Rendering;

/// <summary>Loops whose frames draw into a recording backend: the whole submission, no window.</summary>
internal static class RecordingLoop
{
    public static GameLoop Create()
    {
        var loop = new GameLoop(new GameRandom(1));
        Attach(loop);
        return loop;
    }

    public static void Attach(GameLoop loop)
    {
        var renderer = new RenderSystem(new RecordingBackend());
        loop.Renderer = renderer;
        renderer.Attach(loop);
    }

    /// <summary>An empty scene, loaded now, with an orthographic camera of <paramref name="cameraSize"/>.</summary>
    public static Scene EmptyScene(GameLoop loop, float cameraSize)
    {
        loop.Scenes.Register("Bench", _ => { });
        var scene = loop.Scenes.LoadNow("Bench").Scene!;
        var cam = new GameObject("Camera");
        cam.AddComponent<Camera2D>().OrthographicSize = cameraSize;
        scene.Add(cam);
        return scene;
    }
}
