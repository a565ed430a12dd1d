/*
 * Checks how DrawList orders its commands and that refilling it costs no memory. The sorting tests
 * write the submission index into the X position, so the sorted X values read back as a
 * permutation of the input. Sort has to run before ToArray is read as draw order.
 */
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
        var order = list.ToArray().Select(c => (int)c.Position.X).ToArray();
        Assert.Equal([6, 7, 3, 1, 2, 5, 0, 4], order);
        Assert.Equal(0, (int)list.Commands[0].Position.X);   // the commands themselves stay where they were submitted
    }

    [Fact]
    public void Within_a_layer_and_order_commands_group_by_texture_in_the_order_each_texture_first_came_in_the_frame()
    {
        var list = new DrawList();
        var a = new Texture("a", 4, 4);
        var b = new Texture("b", 4, 4);
        (Texture? Texture, int Order)[] submitted = [(a, 0), (b, 0), (a, 0), (null, 0), (b, 0), (b, 1), (a, 1), (null, 0), (a, -1)];
        for (int i = 0; i < submitted.Length; i++)
        {
            list.AddQuad(submitted[i].Texture, default, new Vector2(i, 0), Vector2.One, Vector2.Zero, 0, Color.White, 0, submitted[i].Order);
        }

        list.Sort();
        // Index 8 leads with order -1. In order 0 the textures run a, b, null, giving 0 2, 1 4, 3
        // 7. In order 1, a (6) precedes b (5) although b was submitted first there, because a came
        // first in the frame.
        Assert.Equal([8, 0, 2, 1, 4, 3, 7, 6, 5], list.ToArray().Select(c => (int)c.Position.X));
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

        // The first fill grows the buffers, so the second, of equal size, is the one measured.
        Fill();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fill();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
