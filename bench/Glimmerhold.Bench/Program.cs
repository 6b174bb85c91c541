using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Platform;
using Raylib_cs;

namespace Glimmerhold.Bench;

/// <summary>
/// Frame-cost, simulation-speed and start-up figures, one "name: value" line each.
/// Run under xvfb-run for the window figures: dotnet run -c Release --project bench/Glimmerhold.Bench
/// </summary>
public static class Program
{
    const int Sprites = 300, Labels = 100, Routines = 500;

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Log.ToStderr = false;
        var which = args.Length > 0 ? args[0] : "all";
        if (which is "all" or "headless") Headless();
        if (which is "all" or "startup") Startup();
        if (which is "all" or "window") Window();
        if (which is "all" or "rooms") RoomBench.Run();
        return 0;
    }

    static void Populate(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        for (int i = 0; i < Sprites; i++)
        {
            var o = scene.Create("sprite" + i);
            o.Transform.LocalPosition = new Vector3((i % 20 - 10) * 0.35f, (i / 20 - 7) * 0.8f, 0);
            o.Add(new SpriteRenderer { sprite = SpriteArt.ListEntry("bench", i % 24), WorldSize = new Vector2(0.6f, 0.6f) });
        }
        for (int i = 0; i < Labels; i++)
        {
            var o = canvas.CreateChild("label" + i);
            o.Transform.LocalPosition = new Vector3((i % 5 - 2) * 140, (i / 5 - 10) * 60, 0);
            o.Transform.Size = new Vector2(130, 50);
            o.Add(new Label { text = "Gold " + i * 137, resizeTextMaxSize = 28 });
        }
    }

    sealed class Ticker : Component
    {
        public int Ticks;
        public void Go(float period) => StartRoutine(Loop(period));
        IEnumerator Loop(float period)
        {
            while (true)
            {
                Ticks++;
                yield return Wait.Seconds(period);
            }
        }
    }

    static void Headless()
    {
        var host = new HeadlessHost(new EngineServices());
        host.Engine.RegisterScene(new DelegateSceneBuilder("bench", Populate));
        host.Engine.LoadSceneNow("bench");
        var holder = host.Scene.Create("tickers");
        for (int i = 0; i < Routines; i++) holder.Add<Ticker>().Go(0.25f + (i % 20) * 0.25f); // timers like the game's: attack loops, watchdogs, readouts
        host.Advance(2);
        var sw = Stopwatch.StartNew();
        int frames = 0;
        while (sw.Elapsed.TotalSeconds < 3) { host.Step(); frames++; }
        var gameSeconds = frames * HeadlessHost.FrameSeconds;
        Console.WriteLine($"headless_game_seconds_per_wall_second: {gameSeconds / sw.Elapsed.TotalSeconds:0}");
    }

    static void Startup()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Glimmerhold.dll");
        var data = Directory.CreateTempSubdirectory("glimmerhold-bench");
        var times = new List<double>();
        for (int run = 0; run < 3; run++)
        {
            var psi = new ProcessStartInfo("dotnet", [dll, "--headless", "--seconds", "4", "--data-dir", data.FullName])
            { RedirectStandardError = true, RedirectStandardOutput = true };
            using var p = Process.Start(psi)!;
            string? line;
            double ms = -1;
            while ((line = p.StandardError.ReadLine()) != null)
            {
                const string mark = "scene play loaded ";
                var at = line.IndexOf(mark, StringComparison.Ordinal);
                if (at >= 0) ms = double.Parse(line[(at + mark.Length)..].Split(' ')[0], CultureInfo.InvariantCulture);
            }
            p.WaitForExit();
            if (ms >= 0) times.Add(ms);
        }
        times.Sort();
        Console.WriteLine(times.Count == 0 ? "startup_to_play_ms: n/a" : $"startup_to_play_ms: {times[times.Count / 2]:0}");
    }

    static void Window()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.WriteLine("window_frame_ratio: n/a (no display; run under xvfb-run)");
            return;
        }
        var host = new WindowHost(new EngineServices(), new WindowOptions { VSync = false, Width = 540, Height = 960 });
        host.Open();
        host.Engine.RegisterScene(new DelegateSceneBuilder("bench", s =>
        {
            s.Create("cam").Add<Camera>();
            Populate(s);
        }));
        host.Engine.LoadSceneNow("bench");
        const int warm = 60, frames = 600;
        for (int i = 0; i < warm; i++) host.FrameOnce(1 / 60f);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.FrameOnce(1 / 60f);
        var engineMs = sw.Elapsed.TotalMilliseconds / frames;

        // the same primitives drawn straight through Raylib: textures, text, the canvas blit
        var rt = Raylib.LoadRenderTexture(720, 1280);
        var tex = new Texture2D[24];
        for (int i = 0; i < 24; i++)
        {
            var img = Raylib.GenImageColor(128, 128, new Raylib_cs.Color((byte)(i * 10), (byte)100, (byte)200, (byte)255));
            Raylib.ImageDrawCircle(ref img, 64, 64, 50, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255));
            tex[i] = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
        }
        var font = Raylib.GetFontDefault();
        var texts = Enumerable.Range(0, Labels).Select(i => "Gold " + i * 137).ToArray();
        void Bare()
        {
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)255));
            for (int i = 0; i < Sprites; i++)
            {
                var t = tex[i % 24];
                var x = 360 + (i % 20 - 10) * 35f; var y = 640 - (i / 20 - 7) * 80f;
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, 128, 128), new Rectangle(x, y, 60, 60), new Vector2(30, 30), 0,
                    new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255));
            }
            for (int i = 0; i < Labels; i++)
            {
                var x = 360 + (i % 5 - 2) * 140f - 50; var y = 640 - (i / 5 - 10) * 60f - 14;
                Raylib.DrawTextEx(font, texts[i], new Vector2(x, y), 28, 2.8f, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255));
            }
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)255));
            Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, 720, -1280), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0,
                new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255));
            Raylib.EndDrawing();
        }
        for (int i = 0; i < warm; i++) Bare();
        sw.Restart();
        for (int i = 0; i < frames; i++) Bare();
        var bareMs = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"window_frame_ms_engine: {engineMs:0.000}");
        Console.WriteLine($"window_frame_ms_bare: {bareMs:0.000}");
        Console.WriteLine($"window_frame_ratio: {engineMs / bareMs:0.00}");
        foreach (var t in tex) Raylib.UnloadTexture(t);
        Raylib.UnloadRenderTexture(rt);
        host.Close();
    }
}
