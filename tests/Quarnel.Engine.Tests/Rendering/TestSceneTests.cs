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

        // A frame that allocates does so in every window; a window that caught a one-off on this thread, seen once
        // on a loaded machine, is measured again.
        long allocated = -1;
        for (int window = 0; window < 3 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++)
            {
                loop.Step(1.0 / 60.0);
                loop.Render();
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(backend.LastWorldCount > 8, "the sprites, particles and beam are drawn");
        Assert.True(backend.LastOverlayCount > 30, "the texts, button and list are drawn");
    }
}
