using System.Collections.Concurrent;
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Input;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Platform;

/// <summary>What the engine is given from outside: settings, clock, random source, language.</summary>
public sealed class EngineServices
{
    public SettingsStore Settings { get; init; } = SettingsStore.InMemory();
    public IClock Clock { get; init; } = new SystemClock();
    public IRandomSource Random { get; init; } = new SystemRandom();
    public IDeviceLanguage Language { get; init; } = new EnvironmentLanguage();
    public IAudioBackend Audio { get; init; } = new SilentAudio();
    /// <summary>Folder of the settings and the log; the services may keep files beside it.</summary>
    public string DataDirectory { get; init; } = "";
    /// <summary>Folder of the local game-services profile; "" = "services" beside the settings (a fresh temporary folder when there is no data folder either).</summary>
    public string ServicesDirectory { get; init; } = "";
    /// <summary>Address of the time page; "" = the built-in source that answers from the device clock.</summary>
    public string TimePageAddress { get; init; } = "";
    /// <summary>The rewarded-video advert service; on the desktop a local stand-in.</summary>
    public IRewardedVideo Video { get; init; } = new LocalRewardedVideo();
    /// <summary>The banner advert service; on the desktop a local stand-in.</summary>
    public IBannerAds Banners { get; init; } = new LocalBannerAds();
    /// <summary>The store of packs and sets; on the desktop a local stand-in that takes no money.</summary>
    public IStore Store { get; init; } = new LocalStore();
    /// <summary>The room server and the caps of the real-time rooms.</summary>
    public RoomSettings Rooms { get; init; } = new();
    /// <summary>
    /// The shortest wall-clock time between two end-of-frame commits; zero commits every frame
    /// that changed something. Pause, focus loss and quit commit at once whatever it says.
    /// </summary>
    public TimeSpan CommitInterval { get; init; } = TimeSpan.Zero;
    /// <summary>
    /// Real time gone by since some fixed moment, for the commit interval; by default the time
    /// since the process started, so it reads the same however long the machine has been up.
    /// </summary>
    public Func<TimeSpan> RealTime { get; init; } = ProcessRealTime;

    static readonly long processStart = System.Diagnostics.Stopwatch.GetTimestamp();

    static TimeSpan ProcessRealTime() => System.Diagnostics.Stopwatch.GetElapsedTime(processStart);
}

/// <summary>
/// The main loop: scenes, time, routines, input and the queue that outside work posts to.
/// Everything here runs on the one main thread.
/// </summary>
public sealed class Engine
{
    readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<Action> queue = new();
    readonly List<Body2D> bodies = new();
    long sequence;
    SceneBuilder? pendingSync;
    SceneLoad? pendingAsync;

    public Engine(EngineServices services)
    {
        Services = services;
        CurrentScene = new Scene(this, "");
    }

    public EngineServices Services { get; }

    public SettingsStore Settings => Services.Settings;

    public IClock Clock => Services.Clock;

    public IRandomSource Random => Services.Random;

    public IDeviceLanguage DeviceLanguage => Services.Language;

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public Scene CurrentScene { get; private set; }

    internal RoutineRunner Runner { get; } = new();

    public int RunningRoutines => Runner.Count;

    /// <summary>Screen size in pixels, as the host reports it.</summary>
    public int ScreenWidth { get; set; } = 720;

    public int ScreenHeight { get; set; } = 1280;

    GameServices? games;

    /// <summary>The game-services profile (sign-in, achievements, leaderboard, saved games), opened on first use.</summary>
    public GameServices Games => games ??= OpenGames();

    GameServices OpenGames()
    {
        if (Services.ServicesDirectory.Length > 0) return GameServices.Open(this, Services.ServicesDirectory);
        if (Services.DataDirectory.Length > 0) return GameServices.Open(this, GameServices.DefaultFolder(Services.DataDirectory));
        return GameServices.OpenScratch(this);
    }

    RoomClient? rooms;

    /// <summary>The real-time rooms client, made on first use (it opens no socket until a quick match is asked for).</summary>
    public RoomClient Rooms => rooms ??= new RoomClient(this, Services.Rooms);

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Keeps a phone's screen on; a desktop has nothing to do for it.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Exceptions that escaped a callback (logged; the loop goes on).</summary>
    public int UnhandledExceptions { get; private set; }

    /// <summary>Language tag of the texts on screen ("ko", "en", "ja", "zh-Hans", "zh-Hant", "ru"); the window picks fonts by it.</summary>
    public string TextLanguage { get; set; } = "en";

    /// <summary>Every codepoint the game may draw in a language (the window builds its glyph atlas from it).</summary>
    public Func<string, IEnumerable<int>>? TextCodepoints { get; set; }

    /// <summary>Set by the window host; null when there is no window.</summary>
    public IClipboard? Clipboard { get; set; }

    internal long NextSequence() => sequence++;

    // per engine, not static: tests run several engines on several threads at once
    readonly Dictionary<Type, ClassCallbacks> classes = new();

    internal ClassCallbacks ClassOf(Component c)
    {
        var t = c.GetType();
        if (!classes.TryGetValue(t, out var k)) classes[t] = k = new ClassCallbacks();
        return k;
    }

    internal void ReportException(Exception e)
    {
        UnhandledExceptions++;
        Log.Error("unhandled exception: " + e);
    }

    public void RegisterScene(SceneBuilder builder) => builders[builder.Name] = builder;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.TryGetValue(name, out var b)) { Log.Error($"no scene named {name}"); return; }
        pendingSync = b;
    }

    /// <summary>Starts building a scene in the background; it replaces the current one when done.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!builders.TryGetValue(name, out var b)) throw new ArgumentException($"no scene named {name}");
        var load = new SceneLoad(b, new Scene(this, b.Name));
        pendingAsync = load;
        return load;
    }

    /// <summary>Loads a scene at once (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!builders.TryGetValue(name, out var b)) throw new ArgumentException($"no scene named {name}");
        var s = new Scene(this, b.Name);
        for (int i = 0; i < b.StepCount; i++) b.BuildStep(s, i);
        SwitchTo(s);
    }

    void SwitchTo(Scene s)
    {
        var old = CurrentScene;
        Runner.StopAll();
        old.DestroyAll();
        foreach (var b in bodies) b.BodyIndex = -1;
        bodies.Clear();
        CurrentScene = s;
        s.Activate();
        Log.Info($"scene {s.Name} loaded {ProcessClock.MillisecondsSinceStart():0} ms after process start");
    }

    /// <summary>Work from other threads (HTTP replies, room messages) is handed over here.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    public void Quit() => QuitRequested = true;

    internal void AddBody(Body2D b)
    {
        b.BodyIndex = bodies.Count;
        bodies.Add(b);
    }

    // swap with the last: fifty coins coming and going made the list search show in every frame
    internal void RemoveBody(Body2D b)
    {
        int i = b.BodyIndex;
        if (i < 0 || i >= bodies.Count || bodies[i] != b) return;
        var last = bodies[^1];
        bodies[i] = last;
        last.BodyIndex = i;
        bodies.RemoveAt(bodies.Count - 1);
        b.BodyIndex = -1;
    }

    /// <summary>One frame of the loop (input is filled by the host before this call).</summary>
    public void Frame(float unscaledDelta, Action? render = null)
    {
        Time.BeginFrame(unscaledDelta);
        var scene = CurrentScene;

        // 1. outside events
        while (!queue.IsEmpty && queue.TryDequeue(out var a))
        {
            try { a(); } catch (Exception e) { ReportException(e); }
        }

        // 3. fixed steps
        while (Time.FixedAccumulator >= GameTime.FixedDeltaTime)
        {
            Time.FixedAccumulator -= GameTime.FixedDeltaTime;
            CallEach(scene.FixedUpdaters, FrameCallbacks.FixedUpdate);
            for (int i = 0; i < bodies.Count; i++) bodies[i].Step(GameTime.FixedDeltaTime);
        }

        // 4. first-frame set-up, then per-frame callbacks
        scene.RunStarts();
        CallEach(scene.Updaters, FrameCallbacks.Update);

        // 5. routines
        Runner.Resume(this, atEndOfFrame: false);

        // background scene building, one step a frame
        if (pendingAsync is { } load)
        {
            if (load.StepsDone < load.Builder.StepCount)
            {
                try { load.Builder.BuildStep(load.Scene, load.StepsDone); }
                catch (Exception e) { ReportException(e); }
                load.StepsDone++;
            }
            else
            {
                pendingAsync = null;
                load.IsDone = true;
                SwitchTo(load.Scene);
                scene = CurrentScene;
            }
        }

        // 6. before-render, render, end of frame
        CallEach(scene.PreRenderers, FrameCallbacks.PreRender);
        render?.Invoke();
        Runner.Resume(this, atEndOfFrame: true);

        if (pendingSync is { } sync)
        {
            pendingSync = null;
            var s = new Scene(this, sync.Name);
            for (int i = 0; i < sync.StepCount; i++) sync.BuildStep(s, i);
            SwitchTo(s);
        }
        CurrentScene.Prune();
        CommitFrame();
        Input.EndFrame();
    }


    // null until the run's first commit, which must never wait: counted from zero on a clock that
    // starts at boot, a machine up for less than an interval would hold back every commit until then
    TimeSpan? lastCommit;

    // A window's frames are a screen refresh apart, so the every-frame commit bounds what a kill
    // can lose to one refresh. A headless run's frames are microseconds apart: committing each
    // one would spend about a third of the run in the settings file's locks and log writes, so there
    // the interval keeps the same bound in wall-clock time instead.
    void CommitFrame()
    {
        var interval = Services.CommitInterval;
        if (interval > TimeSpan.Zero && Settings.HasPendingWrites)
        {
            var now = Services.RealTime();
            if (lastCommit is { } last && now - last < interval) return;
            lastCommit = now;
        }
        Settings.Commit();
    }

    /// <summary>
    /// Calls every started live component of a list. The list only grows during a frame (the
    /// scene prunes it at the end), so those added meanwhile wait for the next frame, and a
    /// scene thrown away meanwhile (its lists emptied) ends the loop.
    /// </summary>
    void CallEach(List<Component> list, FrameCallbacks which)
    {
        int n = list.Count;
        callIndex = 0;
        // one guard around the run, not one per call: a throw is logged and the run goes on after it
        while (callIndex < n && callIndex < list.Count)
        {
            try
            {
                CallRun(list, n, which);
                return;
            }
            catch (Exception e)
            {
                ReportException(e);
                callIndex++;
            }
        }
    }

    // where the run of the callback lists stands, for going on after a throw; the run itself
    // is kept out of the guarded method, whose locals all live in memory
    int callIndex;

    void CallRun(List<Component> list, int n, FrameCallbacks which)
    {
        for (int i = callIndex; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (c.Dormant || !c.Started || !c.IsLive) continue;
            callIndex = i;
            if (which == FrameCallbacks.Update) c.CallUpdate();
            else if (which == FrameCallbacks.FixedUpdate) c.CallFixedUpdate();
            else c.CallOnPreRender();
        }
    }

    void Call(Component c, Action<Component> f)
    {
        try { f(c); } catch (Exception e) { ReportException(e); }
    }

    void Notify(Action<Component> f)
    {
        foreach (var c in CurrentScene.Snapshot())
            if (c.Awoken && c.IsLive) Call(c, f);
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Notify(c => c.CallOnApplicationPause(paused));
        Settings.Commit();
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        Notify(c => c.CallOnApplicationFocus(focused));
        Settings.Commit();
    }

    /// <summary>Tells every component the application is quitting and commits what they stored.</summary>
    public void Shutdown()
    {
        Notify(static c => c.CallOnApplicationQuit());
        Settings.Commit();
        games?.Dispose();
        games = null;
        rooms?.Dispose();
        rooms = null;
    }
}

public interface IClipboard
{
    void SetText(string text);
}
