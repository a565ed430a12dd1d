/*
 * Checks how the loop is wound down after quitting. ExitDrain.Run notifies components of the quit,
 * then steps the loop and calls the wait delegate while exit work is pending, up to a time limit.
 * The clock is a variable moved by the wait delegate, so no real time passes.
 */
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tests.Hosting;

[Collection(StaticsCollection.Name)]
public class ExitDrainTests
{
    [Fact]
    public void After_quit_the_loop_keeps_stepping_until_exit_work_is_done_and_one_frame_more()
    {
        var host = new HeadlessHost(seed: 1);
        var listener = new GameObject("listener").AddComponent<QuitListener>();
        host.Scenes.Register("S", scene => scene.Add(listener.GameObject));
        host.LoadScene("S");
        // These frames wake the listener, so it can receive the quit.
        host.RunFrames(2);

        int pendingSteps = 3;
        host.Loop.AddExitWork(() => pendingSteps > 0);
        long before = host.Loop.Time.Frame;
        host.Loop.MainThread.Post(() => { });
        double clock = 0;

        ExitDrain.Run(host.Loop, () => clock, _ => { clock += 1 / 60.0; pendingSteps--; });

        Assert.Equal(1, listener.Quits);
        Assert.Equal(0, pendingSteps);
        // Three steps with work pending, then the one extra.
        Assert.Equal(before + 4, host.Loop.Time.Frame);
    }

    [Fact]
    public void Exit_work_that_never_ends_is_given_up_after_the_limit()
    {
        var host = new HeadlessHost(seed: 1);
        host.Loop.AddExitWork(() => true);
        double clock = 0;

        ExitDrain.Run(host.Loop, () => clock, _ => clock += 0.5, limitSeconds: 2);

        // Waits of 0.5 s reach the limit at 2; the upper bound allows one wait more.
        Assert.InRange(clock, 2, 2.5);
    }

    [Fact]
    public void With_no_exit_work_quitting_steps_nothing()
    {
        var host = new HeadlessHost(seed: 1);
        long before = host.Loop.Time.Frame;

        ExitDrain.Run(host.Loop, () => 0, _ => throw new InvalidOperationException("no wait expected"));

        Assert.Equal(before, host.Loop.Time.Frame);
    }

    private sealed class QuitListener : Component
    {
        public int Quits;

        protected internal override void OnApplicationQuit() => Quits++;
    }
}
