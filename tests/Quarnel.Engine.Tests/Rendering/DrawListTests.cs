using System.Numerics;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Sorting_is_by_layer_then_order_and_keeps_submission_order_for_ties()
    {
        var list = new DrawList();
        (int Layer, int Order)[] submitted = [(1, 0), (0, 5), (0, 5), (0, -3), (1, 0), (0, 5), (-2, 40000), (0, -40000)];
        for (int i = 0; i < submitted.Length; i++)
        {
            list.AddRect(new Rect(i, 0, 1, 1), Color.White, submitted[i].Layer, submitted[i].Order);
        }

        list.Sort();
        var order = list.Commands.ToArray().Select(c => (int)c.Position.X).ToArray();
        Assert.Equal([6, 7, 3, 1, 2, 5, 0, 4], order);
    }

    [Fact]
    public void A_steady_frame_of_sprites_allocates_nothing_once_the_buffer_has_grown()
    {
        var list = new DrawList();
        var tex = new Texture("t", 4, 4);
        void Fill()
        {
            list.Clear();
            for (int i = 0; i < 5000; i++)
            {
                list.AddQuad(tex, new Rect(0, 0, 4, 4), new Vector2(i, i), new Vector2(4, 4), Vector2.Zero, 0, Color.White, i % 3, i % 7);
            }

            list.Sort();
        }

        Fill();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fill();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
