using System.Diagnostics;
using Raylib_cs;

namespace Glimmerhold.Bench;

/// <summary>The yardsticks: a bare .NET start and a bare Raylib-cs window.</summary>
public static class Floors
{
    /// <summary>A .NET process that only says it has started.</summary>
    public static int Start()
    {
        Console.Error.WriteLine("started");
        return 0;
    }

    /// <summary>A 540x960 Raylib-cs window clearing itself at vsync, nothing else, for <paramref name="seconds"/>.</summary>
    public static int Window(float seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "floor");
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color((byte)0, (byte)0, (byte)0, (byte)255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
