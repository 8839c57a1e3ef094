using System.Diagnostics;
using Kolbex.Core.Platform;
using Kolbex.Core.Scene;
using Kolbex.Desktop.Input;
using Kolbex.Desktop.Platform;
using Kolbex.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreScene = Kolbex.Core.Scene.Scene;
using CoreTexture = Kolbex.Core.Rendering.Texture;

namespace Kolbex.Desktop;

/// <summary>
/// Opens the window and drives the runtime with real time and real input. Each frame, in this order: input →
/// <see cref="Runtime.Frame"/> → begin drawing → a 3D pass per enabled camera by depth (unless the overlay hides the
/// window) → every
/// <see cref="OverlayPainters"/> entry → (screenshot) → end drawing. All raylib calls happen on the thread that called
/// <see cref="Run"/>. Closing the window or <see cref="Runtime.Quit"/> ends the loop; the settings are saved then.
/// </summary>
public sealed class WindowHost
{
    readonly RaylibInput input = new();
    readonly FrameLog? frameLog;
    readonly PendingScreenReads screenReads = new();
    int appliedTargetFps = int.MinValue, appliedVSync = int.MinValue;
    long logicTicks, sceneStartedAt;

    public WindowHost(Runtime runtime, WindowHostOptions? options = null)
    {
        Runtime = runtime;
        Options = options ?? new WindowHostOptions();
        if (Options.FrameLogPath is { } log) frameLog = new FrameLog(log, Options.FrameLogFramesAfterShown, Options.Shown);
    }

    public Runtime Runtime { get; }
    public WindowHostOptions Options { get; }

    /// <summary>Painters called every frame after the 3D passes, in order, with the active scene (2D, top-left pixels).</summary>
    public List<Action<CoreScene>> OverlayPainters { get; } = new();

    /// <summary>
    /// Asked each frame before the 3D passes, after the runtime's frame: true when the overlay will hide the whole
    /// window, and the passes are skipped.
    /// </summary>
    public Func<CoreScene, bool>? OverlayHidesScene { get; set; }

    /// <summary>
    /// Asked each frame once the 3D passes are listed (and before any is drawn), with whether they are the same as
    /// the frame before's (always true when the overlay hides them): true when the overlay has shown the whole
    /// window again from a saved copy, and the passes are not drawn.
    /// </summary>
    public Func<bool, bool>? OverlayShowsAgain { get; set; }

    /// <summary>Called once on the window thread right after the window opened (load fonts and GPU resources here).</summary>
    public event Action<WindowHost>? Opened;

    /// <summary>Called once on the window thread before the window closes (free GPU resources here).</summary>
    public event Action<WindowHost>? Closing;

    /// <summary>The 3D renderer; set while the window is open.</summary>
    public SceneRenderer? Renderer { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>
    /// Where the last frame's time went, in milliseconds: the runtime's frame (input, ticks, layout), issuing the
    /// draws, and presenting (a software GL rasterises most of the frame there). Benchmarks read it.
    /// </summary>
    public (double Logic, double Draw, double Present) LastFrameTimes { get; private set; }

    /// <summary>
    /// The part of the last frame's draw time spent issuing the 3D passes, milliseconds (0 when they were skipped or
    /// the frame was shown again): on a software GL the vertex shading and binning of the meshes, the rest of the
    /// draw time being the interface's listing and drawing.
    /// </summary>
    public double LastPassesTime { get; private set; }

    /// <summary>False with a message when no window can be opened here (on Linux: no DISPLAY), so we fail before the native library would crash.</summary>
    public static bool CanOpenWindow(out string message)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            message = "no display: the DISPLAY environment variable is not set (run inside a desktop session, or under xvfb-run)";
            return false;
        }
        message = "";
        return true;
    }

    /// <summary>Opens the window, loads the named scene, runs until quit. Returns the process exit code.</summary>
    public int Run(string sceneName)
    {
        if (!CanOpenWindow(out var why))
        {
            Console.Error.WriteLine("kolbex: " + why);
            return 1;
        }
        // The first scene is built and started on a worker while the window opens (most of a second of start-up
        // was the two one after the other); the scene code needs no window, and the window thread waits for it
        // before its first frame. The services the scene may use are in place before it starts.
        SetServices();
        Runtime.Input.ScreenSize = new Vector2(Options.Width, Options.Height);
        bool vsync = Runtime.Time.VSyncCount > 0;
        var first = Task.Run(() => Runtime.PrepareSceneNow(sceneName, () => sceneStartedAt = Stopwatch.GetTimestamp()));
        int code = 0;
        try
        {
            try { Open(vsync); }
            finally { ((IAsyncResult)first).AsyncWaitHandle.WaitOne(); }
            first.GetAwaiter().GetResult();
            Runtime.AdoptActiveScene();
            code = Loop();
        }
        finally { Close(); }
        return code;
    }

    /// <summary>The platform services that need no open window.</summary>
    void SetServices()
    {
        Runtime.Services.Browser = new DesktopBrowser(Runtime.Log);
        Runtime.Services.Clipboard = new RaylibClipboard();
        Runtime.Services.Clock = new SystemWallClock();
        if (Runtime.Services.Web is OfflineWebRequests) Runtime.Services.Web = new HttpWebRequests();
        Runtime.Services.Screen = screenReads;
    }

    void Open(bool vsync)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (Options.Multisampling ?? GlKind.LikelyHardware()) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (Options.Hidden) flags |= ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow(Options.Width, Options.Height, Options.Title);
        SetExitKey(KeyboardKey.Null);
        GpuContext.Opened();
        appliedVSync = vsync ? 1 : 0;
        Renderer = new SceneRenderer();
        Runtime.Services.Rendering = new OffscreenRenderService(Renderer, Runtime.Log);
        Opened?.Invoke(this);
    }

    int Loop()
    {
        // Scene time passes at the real pace from the moment the scene began to start, as a frame's time is the
        // moment it began: the first frame counts the time since then (the starts, and the window's opening when
        // it took longer), so that what the starts scheduled comes due on time; each later frame counts the time
        // since the one before began.
        long frameStart = sceneStartedAt;
        bool first = true;
        while (true)
        {
            if (WindowShouldClose()) Runtime.Quit();
            if (Runtime.QuitRequested) return 0;
            ApplyTiming();
            Runtime.Input.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());
            input.Update(Runtime.Input);
            long start = Stopwatch.GetTimestamp();
            float dt = Options.FixedFrameTime > 0f ? Options.FixedFrameTime
                : Math.Clamp((float)Stopwatch.GetElapsedTime(frameStart, start).TotalSeconds, first ? 1f / 60f : 0f, Options.MaxFrameTime);
            (frameStart, first) = (start, false);
            Runtime.Frame(dt);
            logicTicks = Stopwatch.GetTimestamp() - start;
            int code = Draw();
            if (code >= 0) return code;
        }
    }

    /// <summary>Draws one frame; returns an exit code when the screenshot run is over, else −1.</summary>
    int Draw()
    {
        long drawStart = Stopwatch.GetTimestamp();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        var scene = Runtime.ActiveScene;
        bool hidden = false;
        try { hidden = OverlayHidesScene?.Invoke(scene) ?? false; }
        catch (Exception e) { Runtime.Log.Exception(e, "listing the overlay"); }
        bool sceneSame = hidden, shownAgain = false;
        try
        {
            if (hidden) Renderer!.ForgetPlan();
            else sceneSame = Renderer!.PlanCameras(scene, new Vector2(GetRenderWidth(), GetRenderHeight())) && Options.ShowUnchangedFramesAgain;
        }
        catch (Exception e) { Runtime.Log.Exception(e, "listing the scene"); Renderer?.ForgetPlan(); }
        try { shownAgain = OverlayShowsAgain?.Invoke(sceneSame) ?? false; }
        catch (Exception e) { Runtime.Log.Exception(e, "showing the window again"); }
        long passesStart = Stopwatch.GetTimestamp();
        try { if (!hidden && !shownAgain) Renderer!.DrawPlanned(); }
        catch (Exception e) { Runtime.Log.Exception(e, "drawing the scene"); }
        LastPassesTime = Stopwatch.GetElapsedTime(passesStart).TotalMilliseconds;
        foreach (var paint in OverlayPainters.ToArray())
        {
            try { paint(scene); }
            catch (Exception e) { Runtime.Log.Exception(e, "overlay painter"); }
        }
        FramesDrawn++;
        try { screenReads.Answer(CaptureScreen); }
        catch (Exception e) { Runtime.Log.Exception(e, "reading the screen"); }
        int code = -1;
        if (Options.ScreenshotPath is { } path && FramesDrawn >= Math.Max(1, Options.ScreenshotFrames))
            code = SaveScreenshot(path) ? 0 : 1;
        long drawn = Stopwatch.GetTimestamp();
        EndDrawing();
        LastFrameTimes = (Ms(logicTicks), Ms(drawn - drawStart), Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
        if (frameLog is not null && frameLog.Presented(scene, LastFrameTimes, LastPassesTime, shownAgain)) code = 0;
        return code;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The window's current picture (everything drawn so far this frame), rows top-down, opaque.</summary>
    public static unsafe CoreTexture CaptureScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            return new CoreTexture("screenshot", image.Width, image.Height, rgba);
        }
        finally { UnloadImage(image); }
    }

    bool SaveScreenshot(string path)
    {
        var picture = CaptureScreen();
        if (!ImageCodec.Save(picture, path, Runtime.Log)) return false;
        Console.WriteLine($"screenshot {picture.Width}x{picture.Height} saved to {Path.GetFullPath(path)}");
        return true;
    }

    void ApplyTiming()
    {
        int vsync = Runtime.Time.VSyncCount > 0 ? 1 : 0;
        if (vsync != appliedVSync)
        {
            if (vsync == 1) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
            appliedVSync = vsync;
        }
        int fps = frameLog is null ? Runtime.Time.TargetFrameRate : 0;
        if (fps != appliedTargetFps)
        {
            SetTargetFPS(fps > 0 ? fps : 0);
            appliedTargetFps = fps;
        }
    }

    void Close()
    {
        frameLog?.Save();
        try { Runtime.Settings.Save(); }
        catch (Exception e) { Runtime.Log.Exception(e, "saving the settings"); }
        try { Closing?.Invoke(this); }
        catch (Exception e) { Runtime.Log.Exception(e, "closing"); }
        Runtime.Services.Rendering = null;
        Runtime.Services.Screen = null;
        Renderer?.Dispose();
        Renderer = null;
        CloseWindow();
        GpuContext.Closed();
        input.Close();
    }
}
