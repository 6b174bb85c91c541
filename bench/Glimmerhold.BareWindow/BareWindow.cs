using System.Diagnostics;
using Raylib_cs;

namespace Glimmerhold.BareWindow;

/// <summary>
/// The floor the game's window is measured against: a 540x960 Raylib-cs window opened as the
/// game opens its own, clearing itself 60 times a second and nothing else. It says on stderr when
/// its first frame is drawn, as the game does, for the start-up floor. Told to paint, it also
/// fills the window with one opaque rectangle a frame: not a floor, but what drawing anything at
/// all costs the renderer (a shader built and kept, its code and buffers), for the reader of the
/// memory figures.
/// </summary>
public static class Floor
{
    public const string FirstFrameLine = "bare window first frame drawn";

    /// <summary>Runs for <paramref name="seconds"/> (until closed when 0 or less).</summary>
    public static int Run(double seconds, bool paint = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "floor");
        var clock = Stopwatch.StartNew();
        bool first = true;
        while (!Raylib.WindowShouldClose() && (seconds <= 0 || clock.Elapsed.TotalSeconds < seconds))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color((byte)0, (byte)0, (byte)0, (byte)255));
            if (paint) Raylib.DrawRectangle(0, 0, 540, 960, new Color((byte)24, (byte)18, (byte)40, (byte)255));
            Raylib.EndDrawing();
            if (first)
            {
                first = false;
                Console.Error.WriteLine(FirstFrameLine);
                // from here, not before: the wait for the second frame's turn would hold the line back
                Raylib.SetTargetFPS(60);
            }
        }
        Raylib.CloseWindow();
        return 0;
    }
}
