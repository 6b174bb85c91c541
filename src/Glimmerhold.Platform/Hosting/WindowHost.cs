using System.Diagnostics;
using System.Numerics;
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Input;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Color = Glimmerhold.Platform.Graphics.Color;

namespace Glimmerhold.Platform.Hosting;

public sealed class WindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "";
    /// <summary>Save a picture of the window here after <see cref="ScreenshotAfterSeconds"/> and quit.</summary>
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAfterSeconds { get; init; } = 3f;
    /// <summary>When above 0, the screenshot is taken after this many frames instead.</summary>
    public int ScreenshotAfterFrames { get; init; }
    /// <summary>Stop after this many seconds of real time (0 = run until closed).</summary>
    public float RunSeconds { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Called every frame before the engine runs (debug keys, scripted screenshots).</summary>
    public Action<WindowHost>? EachFrame { get; init; }
}

/// <summary>
/// A resizable Raylib window. The game draws into a 720x1280 canvas that is letterboxed into the
/// window with black bars through the scene camera's viewport.
/// </summary>
public sealed class WindowHost : IClipboard
{
    public const int CanvasWidth = 720, CanvasHeight = 1280;

    readonly WindowOptions options;
    readonly PointerRouter router = new();
    readonly SceneRenderer sceneRenderer = new();
    RaylibDraw? draw;
    bool minimised, focused = true;
    X11Clicks? clicks;
    readonly MissedClicks missed = new();
    double runTime;

    // made once: a method handed over as a delegate is a new object at every frame
    readonly Action render;

    public WindowHost(EngineServices services, WindowOptions options)
    {
        this.options = options;
        render = Render;
        Engine = new Engine(services);
        Engine.Clipboard = this;
    }

    /// <summary>The audio backend to pass into <see cref="EngineServices"/> (created before the engine).</summary>
    public static IAudioBackend CreateAudio() => new RaylibAudio();

    public Engine Engine { get; }

    public IWindowFonts? Fonts { get; set; }

    public void SetText(string text) => Raylib.SetClipboardText(text);

    /// <summary>Where the canvas sits in the window, in window pixels.</summary>
    public Rectangle CanvasRect { get; private set; }

    /// <summary>
    /// Opens the window alone, before the game's services exist: the longest step of a start, so
    /// the start-up opens it first and prepares the rest meanwhile. <see cref="Open"/> then uses
    /// it. False (after a log line) when there is no display to open it on.
    /// </summary>
    public static bool OpenWindow(WindowOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        // the window library crashes the process when the display named does not answer, so ask first
        if (!X11Display.Answers(out var asking))
        {
            Log.Error($"the window could not be opened: the display {Environment.GetEnvironmentVariable("DISPLAY")} does not answer (run under xvfb-run, or use --headless)");
            return false;
        }
        SoftwareRenderer.LimitThreads();
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        finally { X11Display.Release(asking); }
        // a display that does not answer leaves no window, and drawing without one crashes the process
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened: no display answers (run under xvfb-run, or use --headless)");
            return false;
        }
        return true;
    }

    /// <summary>Opens the window (unless the start-up already has) and what draws into it; false when there is no display.</summary>
    public bool Open()
    {
        if (!Raylib.IsWindowReady() && !OpenWindow(options)) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        // every frame starts on the black the canvas is cleared (or painted) to
        draw = new RaylibDraw(CanvasWidth, CanvasHeight) { Font = Raylib.GetFontDefault(), OnBlack = true };
        Engine.ScreenWidth = Raylib.GetScreenWidth();
        Engine.ScreenHeight = Raylib.GetScreenHeight();
        return true;
    }

    /// <summary>Runs the loop until the window closes, the game quits or the run time is up.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        // the display's rate is first read once the first frame is out: asking the display server would hold that frame back
        double last = 0, rateReadAt = double.NegativeInfinity;
        bool shotTaken = false;
        int frames = 0, pacedAt = 0;
        var pacer = new FramePacer(0);
        while (!Raylib.WindowShouldClose() && !Engine.QuitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)(now - last);
            last = now;
            runTime += dt;
            FrameOnce(dt);

            frames++;
            var due = options.ScreenshotAfterFrames > 0 ? frames >= options.ScreenshotAfterFrames : runTime >= options.ScreenshotAfterSeconds;
            if (options.ScreenshotPath != null && !shotTaken && due)
            {
                Screenshot(options.ScreenshotPath);
                shotTaken = true;
                if (options.RunSeconds <= 0) break;
            }
            if (options.RunSeconds > 0 && runTime >= options.RunSeconds) break;

            double end = clock.Elapsed.TotalSeconds;
            // a window dragged onto another display takes up its rate
            if (end - rateReadAt >= RateCheckSeconds)
            {
                rateReadAt = end;
                int reported = DisplayRate();
                pacer.SetRate(reported);
                if (pacer.Rate != pacedAt) Log.Info($"frames paced at {pacer.Rate} a second (the display reports {reported} Hz)");
                pacedAt = pacer.Rate;
            }
            Rest(pacer.RestAfterFrame(end));
        }
        Engine.Shutdown();
    }

    const double RateCheckSeconds = 2;

    /// <summary>The refresh rate of the display the window is on, as the window library reads it (0 where it cannot).</summary>
    static int DisplayRate()
    {
        int monitor = Raylib.GetCurrentMonitor();
        return monitor < 0 || monitor >= Raylib.GetMonitorCount() ? 0 : Raylib.GetMonitorRefreshRate(monitor);
    }

    /// <summary>Sleeps, to the nearest millisecond, rather than spinning: the pacer keeps the frames on their grid whichever way the sleep misses.</summary>
    static void Rest(double seconds)
    {
        int ms = (int)Math.Round(seconds * 1000);
        if (ms > 0) Thread.Sleep(ms);
    }

    /// <summary>One frame: window state, input, the engine's frame and the picture.</summary>
    public void FrameOnce(float dt)
    {
        Engine.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        Engine.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        PollApplicationState();
        options.EachFrame?.Invoke(this);
        ReadInput();
        router.Route(Engine);
        if (minimised) dt = 0; // a minimised game is paused: game time stands still
        Engine.Frame(dt, render);
        if (!devicesOpen) OpenDevices();
        (Engine.Services.Audio as RaylibAudio)?.Update();
    }

    bool devicesOpen;

    /// <summary>
    /// The sound device and the click watcher, opened once the first frame is on screen: the
    /// loading scene plays no sound and takes no tap in its first frame, and a sound system that
    /// has to look for a device can take longer than the whole frame.
    /// </summary>
    void OpenDevices()
    {
        devicesOpen = true;
        if (Engine.Services.Audio is RaylibAudio ra) ra.Open();
        clicks = X11Clicks.TryOpen();
    }

    public void Close()
    {
        Fonts?.Unload();
        SpriteBaker.UnloadAll();
        if (Engine.Services.Audio is RaylibAudio ra) ra.Close();
        Raylib.CloseWindow();
        clicks?.Dispose();
        clicks = null;
    }

    /// <summary>Saves what the window shows now as a PNG.</summary>
    public void Screenshot(string path)
    {
        var img = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        Log.Info($"screenshot saved to {full}");
    }

    void PollApplicationState()
    {
        var min = Raylib.IsWindowMinimized();
        if (min != minimised)
        {
            minimised = min;
            Engine.SetPaused(min);
        }
        var foc = Raylib.IsWindowFocused();
        if (foc != focused)
        {
            focused = foc;
            Engine.SetFocus(foc);
        }
    }

    void ReadInput()
    {
        var m = Raylib.GetMousePosition();
        var r = CanvasRect;
        var p = r.Width <= 0 ? Vector2.Zero : new Vector2(
            (m.X - r.X) / r.Width * CanvasWidth - CanvasWidth / 2f,
            CanvasHeight / 2f - (m.Y - r.Y) / r.Height * CanvasHeight);
        Engine.Input.PointerPosition = p;
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left), released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed) Engine.Input.PressPointer(p);
        if (released) Engine.Input.ReleasePointer(p);
        if (clicks != null)
        {
            clicks.Drain();
            bool inside = focused && m.X >= 0 && m.Y >= 0 && m.X < Raylib.GetScreenWidth() && m.Y < Raylib.GetScreenHeight();
            if (missed.Frame(clicks.Presses, clicks.Releases, pressed, Raylib.IsMouseButtonDown(MouseButton.Left)) && inside)
            {
                Engine.Input.PressPointer(p);
                Engine.Input.ReleasePointer(p);
            }
        }
        // key-down only: a held key repeats in the OS but counts once here
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Engine.Input.PressBack();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) Engine.Input.PressKey(k);
    }

    void Render()
    {
        if (draw == null) return;
        if (Fonts != null)
        {
            var (font, gen) = Fonts.For(Engine);
            draw.Font = font;
            draw.Generation = gen;
        }
        Raylib.BeginDrawing();
        var cam = Camera.Main(Engine.CurrentScene);
        // the bars outside the 9:16 area are black, whatever was drawn before
        var clear = cam?.ClearRequested == true ? cam.Background : Color.black;
        Raylib.ClearBackground(RaylibDraw.ToRay(clear));
        if (cam != null) cam.ClearRequested = false;
        var vp = cam?.Viewport ?? FitViewport(Engine.ScreenWidth, Engine.ScreenHeight);
        var sw = Engine.ScreenWidth;
        var sh = Engine.ScreenHeight;
        CanvasRect = new Rectangle(vp.x * sw, vp.y * sh, vp.width * sw, vp.height * sh);
        if (clear != Color.black) Raylib.DrawRectangleRec(CanvasRect, new RColor((byte)0, (byte)0, (byte)0, (byte)255));
        // The scene is drawn in canvas pixels straight into the window, scaled into the 9:16 area
        // and clipped to it: a canvas texture between the two cost 3.5 MB of the software
        // renderer's memory and a second pass over every pixel.
        draw.Target = CanvasRect;
        BeginCanvas(CanvasRect);
        sceneRenderer.Render(Engine.CurrentScene, draw);
        draw.Flush();
        EndCanvas();
        Raylib.EndDrawing();
        if (lastDrawnScene != Engine.CurrentScene)
        {
            // the start-up benchmark times the launch by these lines
            lastDrawnScene = Engine.CurrentScene;
            Log.Info($"scene {lastDrawnScene.Name} first frame drawn {ProcessClock.MillisecondsSinceStart():0} ms after process start");
            // building a scene leaves megabytes of garbage that the collector would keep for
            // minutes at a game's small allocation rate: hand it back once the scene is on screen
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    }

    Scene? lastDrawnScene;

    /// <summary>From here on, drawing in canvas pixels lands in <paramref name="target"/> (window pixels) and stays inside it.</summary>
    public static void BeginCanvas(Rectangle target)
    {
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(target.X, target.Y), Target = Vector2.Zero, Rotation = 0, Zoom = target.Width / CanvasWidth });
        RaylibDraw.Scissor(target);
    }

    public static void EndCanvas()
    {
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
    }

    /// <summary>The centred 9:16 rectangle of a screen, in screen fractions.</summary>
    public static (float x, float y, float width, float height) FitViewport(int width, int height)
    {
        float a = (float)width / height / 0.5625f;
        return a < 1 ? (0, (1 - a) * 0.5f, 1, a) : ((1 - 1 / a) * 0.5f, 0, 1 / a, 1);
    }

    public int LastDrawCount => sceneRenderer.LastDrawCount;
}

/// <summary>Gives the window the font atlas of the language on screen.</summary>
public interface IWindowFonts
{
    /// <summary>The font for the engine's current text language, and a number that changes when it does.</summary>
    (Font font, int generation) For(Engine engine);
    void Unload();
}
