using System.Diagnostics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Rendering;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>
/// Runs a loop in a resizable Raylib window: real time is turned into fixed logic frames (as many
/// as are due, capped), then the frame renders once, and the rest of the 60 Hz frame is waited out
/// polling the window's events, so input that comes and goes within a frame is still seen in order.
/// Window focus becomes application pause and resume; closing the window or a game quit ends the run.
/// </summary>
public sealed class WindowHost
{
    private readonly GameLoop loop;
    private readonly WindowHostOptions options;

    public WindowHost(GameLoop loop, WindowHostOptions options)
    {
        this.loop = loop;
        this.options = options;
    }

    /// <summary>The renderer drawing into the window; set up by <see cref="Run"/>.</summary>
    public RenderSystem? Renderer { get; private set; }

    /// <summary>Opens the window and runs until it closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.Unpaced ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetWindowMinSize(180, 320);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces itself (see WaitForNextFrame), so Raylib does not wait inside EndDrawing.
        Raylib.SetTargetFPS(0);
        using var input = new RaylibInput();
        using var backend = new RaylibDrawBackend();
        var renderer = new RenderSystem(backend);
        Renderer = renderer;
        loop.InputSource = options.Input ?? input;
        loop.Renderer = renderer;
        renderer.Attach(loop);
        SystemServices.For(loop).UseClipboard(new RaylibClipboard());
        var pacer = new FramePacer();
        bool everFocused = false, focused = true;
        try
        {
            long startFrame = loop.Time.Frame;
            bool done = false;
            bool first = true;
            double next = Raylib.GetTime();
            while (!done)
            {
                if (Raylib.WindowShouldClose() || loop.QuitRequested)
                {
                    break;
                }

                TrackFocus(ref everFocused, ref focused);
                TrackSize();
                input.Sample();
                // The first frame steps at once so the opening scene is drawn before the first vsync wait.
                int frames = first || options.Unpaced ? 1 : pacer.Advance(Raylib.GetFrameTime());
                first = false;
                for (int i = 0; i < frames; i++)
                {
                    long stepStart = Stopwatch.GetTimestamp();
                    loop.Step(GameTime.DefaultFrameStep);
                    options.Stepped?.Invoke(Stopwatch.GetElapsedTime(stepStart).TotalSeconds);
                    if (options.Frames is int limit && loop.Time.Frame - startFrame >= limit)
                    {
                        done = true;
                        break;
                    }
                }

                // One more look at the window between logic and drawing: a click shorter than a slow frame
                // then still shows as a press here and a release after the swap.
                Raylib.PollInputEvents();
                input.Sample();
                long drawStart = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                loop.Render();
                if (done && options.ScreenshotPath != null)
                {
                    SaveScreenshot(options.ScreenshotPath);
                }

                Raylib.EndDrawing();
                options.Drawn?.Invoke(Stopwatch.GetElapsedTime(drawStart).TotalSeconds);
                input.Sample();
                next = options.Unpaced ? Raylib.GetTime() : WaitForNextFrame(next, input);
            }
        }
        catch
        {
            loop.NotifyQuit();
            backend.Dispose();
            Raylib.CloseWindow();
            throw;
        }

        ExitDrain.Run(loop, Raylib.GetTime, Thread.Sleep);
        backend.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Sleeps to the next frame's start in short steps, polling the window's events between them.</summary>
    private static double WaitForNextFrame(double next, RaylibInput input)
    {
        next += GameTime.DefaultFrameStep;
        double now = Raylib.GetTime();
        if (now > next + GameTime.DefaultFrameStep)
        {
            // Behind (a slow frame, or a synchronised swap that already waited): start again from now.
            return now;
        }

        while (now < next)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            input.Sample();
            now = Raylib.GetTime();
        }

        return next;
    }

    private void TrackFocus(ref bool everFocused, ref bool focused)
    {
        bool now = Raylib.IsWindowFocused();
        everFocused |= now;
        // A window that never had focus (a display with no window manager) is not "paused".
        if (everFocused && now != focused)
        {
            focused = now;
            loop.SetPaused(!now);
        }
    }

    /// <summary>The game reads the window's size (and safe area) through the screen service.</summary>
    private void TrackSize()
    {
        if (loop.Services.TryGet<SystemServices>(out var services) && services.Screen is WindowScreen screen)
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            if (w != screen.Width || h != screen.Height)
            {
                screen.Resize(w, h);
            }
        }
    }

    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"could not write the screenshot to {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
