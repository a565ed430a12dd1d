using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.Tests.Rendering;

public class TestSceneTests
{
    [Fact]
    public void The_steady_frame_of_the_test_scene_allocates_nothing()
    {
        var loop = new GameLoop(new GameRandom(3));
        var backend = new RecordingBackend();
        var renderer = new RenderSystem(backend);
        loop.Renderer = renderer;
        renderer.Attach(loop);
        loop.Scenes.Register(EngineTestScene.Name, EngineTestScene.Build);
        loop.Scenes.LoadNow(EngineTestScene.Name);

        // Warm up: objects wake, glyphs are cached, buffers and particle arrays reach their size.
        for (int i = 0; i < 240; i++)
        {
            loop.Step(1.0 / 60.0);
            loop.Render();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            loop.Step(1.0 / 60.0);
            loop.Render();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(backend.LastWorldCount > 8, "the sprites, particles and beam are drawn");
        Assert.True(backend.LastOverlayCount > 30, "the texts, button and list are drawn");
    }
}
