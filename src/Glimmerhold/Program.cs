/*
 * Reads the command line into a GameOptions and starts one of three modes: the room server alone,
 * a headless run or a window. Main hands the options to RunRoomServer or Run, and Run checks the
 * data folder and opens the log before it picks a host. Both hosts are given an EngineServices,
 * have the scenes registered and start from the "load" scene. The count of unhandled exceptions
 * then comes back to Run, which turns it into the exit code. Settings and the log belong to the
 * run and are closed on its way out.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold;

/// <summary>Command line, then the scenes go to a host.</summary>
public static class Program
{
    /// <summary>
    /// Printed on stdout for --help and on stderr after a command line that does not parse. The
    /// defaults in it are plain text, so a default changed in the options must be changed here as
    /// well.
    /// </summary>
    public const string Usage = """
        Glimmerhold — an idle battle game.

        usage: dotnet run --project src/Glimmerhold -- [options]

          --headless           run without a window
          --seconds N          headless: run N seconds of game time, then quit;
                               window: with --screenshot, wait N seconds first (default 3)
          --screenshot FILE    save a PNG of the window, then quit
          --frames N           with --screenshot: take it after N frames instead
          --data-dir DIR       where progress, settings and the log are kept
                               (default $XDG_DATA_HOME/glimmerhold or ~/.local/share/glimmerhold)
          --services-dir DIR   the game-services profile (sign-in, achievements, saved
                               games); default DIR = <data dir>/services. Two data
                               folders sharing one services folder act as two devices
          --time-url URL       the daily bonus's time page (default: the device clock)
          --rooms HOST:PORT    the arena's room server (default 127.0.0.1:47813; on a
                               loopback address with no server answering, the game
                               starts one inside itself, so two copies on one
                               machine meet with no set-up)
          --room-key KEY       the connection key of the room server (both ends alike)
          --room-per-address N the room server's cap on connections from one address
                               (default 16)
          --room-queue N       the room server's cap on reliable messages waiting for
                               one receiver; one further behind is disconnected
                               (default 600)
          --room-message-bytes N
                               the largest message a room carries (default 1024)
          --room-rate N        messages a participant may send a second, twice as
                               many in a burst; the rest are dropped (default 600)
          --room-server        run only the room server, without a window, for a LAN
                               or a hosted server (with --seconds N: for N seconds)
          --port N             with --room-server: the port to listen on (default 47813)
          --lang KEY           play in KOREA, ENGLISH, JAPAN, CHINA, TAIWAN or RUSIA
                               for this run only (the stored choice is kept)
          --tap NAME           window: once the game is up, tap the button of that
                               object (repeatable: one tap every half second, in
                               order), e.g. for a screenshot of a screen
          --verbose            every log line on stderr too (by default stderr shows
                               only warnings and errors; glimmerhold.log has them all)
          --help               show this text
        """;

    /// <summary>
    /// Returns 0 after a normal end or --help, 1 when the room server cannot start or the game had
    /// unhandled exceptions, 2 for a command line that does not parse, and the two exit_ constants
    /// below for an unusable data folder or no display.
    /// </summary>
    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        SoftwareRenderer.LimitThreads();
        GameOptions o;
        try { o = GameOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // Looked at only once the whole line has parsed, so --help beside an unknown option still
        // ends with code 2.
        if (o.Help)
        {
            Console.WriteLine(Usage);
            return 0;
        }
        Log.ProgressToStderr = o.Verbose;
        // --room-server wins over --headless, and that path touches neither the data folder nor
        // the log file.
        return o.RoomServer ? RunRoomServer(o) : Run(o);
    }

    /// <summary>The room server alone, on every interface, until it is stopped (or for --seconds).</summary>
    static int RunRoomServer(GameOptions o)
    {
        RoomServer server;
        // The listening port comes from --port alone: it replaces the one --rooms may have put
        // into the settings, so both agree. The other room options (key, caps, rate) are passed on
        // as given.
        try { server = RoomServer.Start(o.Rooms with { Port = o.Port }, o.Port, System.Net.IPAddress.Any); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        // Declared ahead of the signal registrations, so on return they are disposed first and the
        // event they set goes last.
        using var stop = new ManualResetEventSlim();
        // Ctrl+C, a plain kill or a closed terminal end the wait here, so the stop below runs in
        // full: a process-exit hook alone let the runtime exit before the players were told
        void stop_now(PosixSignalContext c)
        {
            // Cancelling the signal's default action keeps the process alive; the handler itself
            // only wakes the waiting main thread, which does the stopping.
            c.Cancel = true;
            stop.Set();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, stop_now);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop_now);
        using var hang_up = PosixSignalRegistration.Create(PosixSignal.SIGHUP, stop_now);
        Console.WriteLine($"room server on port {server.Port}; Ctrl+C stops it");
        // Asks whether --seconds was given rather than looking at the value, since Seconds holds a
        // default even without the option and the server would stop after it. With --seconds 0 the
        // wait returns at once.
        if (o.SecondsGiven) stop.Wait(TimeSpan.FromSeconds(o.Seconds));
        else stop.Wait();
        // The counts are read before Dispose, while the rooms and connections are still there to
        // be counted.
        Console.WriteLine($"room server stopping: {server.RoomCount} room(s) open, {server.PlayerCount} player(s) connected and told to leave, {server.ForwardedMessages} message(s) forwarded");
        server.Dispose();
        Console.WriteLine("room server stopped");
        return 0;
    }

    /// <summary>Exit code when the data folder cannot be used.</summary>
    public const int exit_bad_data_dir = 3;

    /// <summary>Exit code when there is no display to open the window on.</summary>
    public const int exit_no_display = 4;

    static int Run(GameOptions o)
    {
        var dataDir = o.DataDir ?? SettingsStore.DefaultDirectory(game_setup.data_folder_name);
        // Checked before the log is opened, because the log lives in this folder; that is why the
        // message goes straight to stderr.
        if (data_dir_problem(dataDir) is { } problem)
        {
            Console.Error.WriteLine($"glimmerhold: cannot keep progress in {dataDir}: {problem}. Choose another folder with --data-dir.");
            return exit_bad_data_dir;
        }
        Log.OpenFile(Path.Combine(dataDir, "glimmerhold.log"));
        Log.Info($"Glimmerhold starting; data in {dataDir}");
        // Two separate results: failures counts the engine's unhandled exceptions, exit is the
        // code of a host that could not start. They are combined in the last line.
        int failures, exit = 0;
        if (o.Headless)
        {
            text_script.language_override = o.Language;
            using var settings = SettingsStore.Open(dataDir);
            var host = new HeadlessHost(new EngineServices { Settings = settings, DataDirectory = dataDir, ServicesDirectory = o.ServicesDir ?? "", TimePageAddress = o.TimeUrl ?? "", Rooms = o.Rooms, CommitInterval = HeadlessHost.RunCommitInterval });
            // Ctrl+C or a plain kill ends the run between frames, through the quit that commits
            void stop(PosixSignalContext c)
            {
                c.Cancel = true;
                // The signal handler runs on a thread of its own, so it posts the quit to the
                // engine instead of calling it here. The frame loop ends when it sees
                // QuitRequested.
                host.Engine.Post(host.Engine.Quit);
            }
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop);
            game_setup.register_scenes(host.Engine);
            host.Engine.LoadSceneNow("load");
            // Rounded to the nearest whole frame. With --seconds 0 no frame is stepped, yet the
            // engine is still shut down and the summary printed.
            var frames = (int)Math.Round(o.Seconds / HeadlessHost.FrameSeconds);
            for (int i = 0; i < frames && !host.Engine.QuitRequested; i++) host.Step();
            host.Engine.Shutdown();
            // Read after Shutdown, so an exception counted during the shutdown also makes the run
            // end with code 1.
            failures = host.Engine.UnhandledExceptions;
            Console.WriteLine(headless_summary(host.Engine.Time.UnscaledTime));
        }
        else if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                 && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Reached on Linux when neither display variable is set. Stopping here means no worker
            // task has been started and no settings file opened.
            Log.Error("no display to open a window on: run under xvfb-run, or use --headless");
            failures = 0;
            exit = exit_no_display;
        }
        else (failures, exit) = RunWindow(o, dataDir);
        Log.Info(failures == 0 ? "Glimmerhold closed" : $"Glimmerhold closed after {failures} unhandled exception(s)");
        Log.Close();
        // Unhandled exceptions outrank the host's own code: any at all give 1, otherwise exit is
        // returned.
        return failures > 0 ? 1 : exit;
    }

    /// <summary>Taps the named buttons one after the other, half a second apart, once the play scene has run a second.</summary>
    static Action<WindowHost> scripted_taps(IReadOnlyList<string> names)
    {
        // next and due are captured by the returned callback and live on from frame to frame, so
        // one call of this method stands for one run through the names.
        int next = 0;
        double due = -1;
        return host =>
        {
            var engine = host.Engine;
            // Until the play scene is current no time is counted, however long loading takes.
            if (next >= names.Count || engine.CurrentScene.Name != "play") return;
            double now = engine.Time.UnscaledTime;
            // A negative due means the clock has not started. The first frame seen in the play
            // scene sets it: seen at 10.0 s, the taps come at about 11.5, 12.0 and 12.5 s.
            if (due < 0) due = now + 1.5;
            if (now < due) return;
            // Counted from this frame and not from the old due time, so after a long frame the
            // remaining taps keep their distance instead of bunching up.
            due = now + 0.5;
            // The name is used up even when no button is found, so a wrong name costs its turn and
            // the rest still follow.
            string name = names[next++];
            // Tap goes to the button directly, not through the pointer's hit test, so a picture
            // drawn over it does not stop the tap. A button that is disabled or not live ignores
            // it without a warning.
            var button = engine.CurrentScene.FindByName(name)?.GetComponent<Button>();
            if (button is null) Log.Warn($"--tap: no button named {name}");
            else button.Tap();
        };
    }

    /// <summary>What a headless run prints last: the game time it ran, the stage reached and the gold.</summary>
    public static string headless_summary(double seconds) =>
        string.Create(CultureInfo.InvariantCulture,
            $"headless run: {seconds:0.#} s of game time, stage {game_manager_script.game_stage}-{game_manager_script.game_sub_stage}, gold {game_manager_script.gold_text(game_manager_script.gold_total)}");

    /// <summary>
    /// Why the game cannot keep its files in <paramref name="dir"/> (a file stands there, the
    /// path is too long, the folder cannot be created or written to), or null when it can.
    /// </summary>
    public static string? data_dir_problem(string dir)
    {
        string full;
        try { full = Path.GetFullPath(dir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return "that is not a usable path (" + e.Message + ")"; }
        // Tested before creating the folder, so that a file in the way gets its own plain reason
        // rather than the general one below.
        if (File.Exists(full)) return "a file of that name is in the way";
        // An existing folder is left as it is; otherwise it is created along with its parents, so
        // a successful check also leaves the folder ready for the log.
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "the folder cannot be created (" + e.Message + ")";
        }
        // The process id in the name keeps two copies starting at the same time from deleting each
        // other's probe.
        var probe = Path.Combine(full, $".write-check-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}");
        try
        {
            // Actually writing is the test: a folder can exist and still refuse files. One byte is
            // written because an empty file could succeed where there is no room for data.
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // a full disk creates the probe and then fails to write its byte: left there, one more empty file stayed at every start
            try { File.Delete(probe); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            return "the folder cannot be written to (" + e.Message + ")";
        }
    }

    static (int failures, int exit) RunWindow(GameOptions o, string dataDir)
    {
        // Opening the window is the longest step of a start: the settings file, the fonts and the
        // start language's glyphs are made ready on worker threads meanwhile (each touches only
        // its own data; the main thread takes them over when it joins), for a quick first frame.
        var ready = Task.Run(() =>
        {
            // the first touch of the text component sets up its tables: here, not before the window opens
            text_script.language_override = o.Language;
            // Opened on the worker but owned by the method, which takes the store over below and
            // disposes it at the end.
            var s = SettingsStore.Open(dataDir);
            return (settings: s, language: text_script.start_language_tag(s, new EnvironmentLanguage(), "en"));
        });
        // The language is passed as a callback because ready.Result blocks until the worker is
        // done; asking for it here would hold up the window.
        var fonts = game_setup.start_fonts(dataDir, () => ready.Result.language);
        game_setup.start_pictures();
        // Seconds counts here only together with --screenshot, as the wait before the picture: 3
        // unless --seconds says otherwise. Without --tap there is no per-frame callback.
        var options = new WindowOptions
        {
            Title = game_setup.window_title,
            ScreenshotPath = o.Screenshot,
            ScreenshotAfterSeconds = o.Screenshot != null ? o.Seconds : 0,
            ScreenshotAfterFrames = o.Frames,
            EachFrame = o.Taps.Count > 0 ? scripted_taps(o.Taps) : null,
        };
        bool opened = WindowHost.OpenWindow(options);
        // Joined before the result of opening is looked at, so the settings are disposed even when
        // there is no window. An exception from the worker surfaces here too, wrapped in an
        // AggregateException.
        using var settings = ready.Result.settings;
        if (!opened) return (0, exit_no_display);
        var services = new EngineServices { Settings = settings, DataDirectory = dataDir, ServicesDirectory = o.ServicesDir ?? "", TimePageAddress = o.TimeUrl ?? "", Audio = WindowHost.CreateAudio(), Rooms = o.Rooms };
        var host = new WindowHost(services, options);
        // The second step of opening can fail as well and ends with the same code; no frame has
        // run, so there are no failures to report.
        if (!host.Open()) return (0, exit_no_display);
        // Scenes are registered before one is loaded by name, and the window and its fonts are
        // attached before that first scene starts.
        game_setup.register_scenes(host.Engine);
        game_setup.attach_window(host, fonts);
        host.Engine.LoadSceneNow("load");
        host.Run();
        // The count is taken while the host is still open, and Close follows.
        var failures = host.Engine.UnhandledExceptions;
        host.Close();
        return (failures, 0);
    }
}

/// <summary>
/// The parsed command line, with each field's initial value serving as its default. Parse fills it
/// and throws on the first argument it cannot use.
/// </summary>
public sealed class GameOptions
{
    public bool Headless, Help, RoomServer, SecondsGiven, Verbose;
    /// <summary>
    /// The port to listen on with --room-server; the port to connect to is part of Rooms and is set
    /// by --rooms.
    /// </summary>
    public int Port = RoomSettings.DefaultPort;
    public RoomSettings Rooms = new();
    public float Seconds = 3f;
    /// <summary>
    /// Zero means --frames was not given, which is why Parse refuses anything below 1.
    /// </summary>
    public int Frames;
    /// <summary>
    /// Null means the option was not given. For the folders and the time page, Program then fills
    /// in the default folder or an empty string.
    /// </summary>
    public string? Screenshot, DataDir, Language, ServicesDir, TimeUrl;
    public List<string> Taps { get; } = [];

    /// <summary>
    /// Options may come in any order. A repeated one replaces its earlier value, except --tap,
    /// which adds to the list.
    /// </summary>
    public static GameOptions Parse(string[] args)
    {
        var o = new GameOptions();
        bool secondsGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            // Steps i on to the value, so the loop does not read it as an option. The next
            // argument is taken as it stands, even if it begins with dashes. When there is none, i
            // has not moved and the message names the option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--headless": o.Headless = true; break;
                case "--help": case "-h": o.Help = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--seconds":
                    var v = Value();
                    // The invariant culture makes "2.5" mean the same on every machine; "2,5" is
                    // refused.
                    if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out o.Seconds) || o.Seconds < 0)
                        throw new ArgumentException($"--seconds wants a number of seconds, not '{v}'");
                    secondsGiven = true;
                    break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--frames":
                    var fv = Value();
                    if (!int.TryParse(fv, NumberStyles.Integer, CultureInfo.InvariantCulture, out o.Frames) || o.Frames < 1)
                        throw new ArgumentException($"--frames wants a whole number of frames, not '{fv}'");
                    break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--services-dir": o.ServicesDir = Value(); break;
                case "--tap": o.Taps.Add(Value()); break;
                case "--time-url":
                    o.TimeUrl = Value();
                    // Checked here so that an unusable address stops the start with code 2; only
                    // the text is kept.
                    if (!TextFetch.TryParseAddress(o.TimeUrl, out _, out var why)) throw new ArgumentException($"--time-url: {why}");
                    break;
                case "--rooms":
                    var rv = Value();
                    if (!RoomSettings.TryParseAddress(rv, out var host, out var port, out var rwhy)) throw new ArgumentException($"--rooms: {rwhy}");
                    // Copying with "with" keeps the room settings from earlier options, so
                    // --room-key may stand before or after --rooms.
                    o.Rooms = o.Rooms with { Host = host, Port = port };
                    break;
                case "--room-key":
                    var kv = Value();
                    if (kv.Length == 0 || kv.Length > 200) throw new ArgumentException("--room-key wants a key of 1 to 200 characters");
                    o.Rooms = o.Rooms with { ConnectionKey = kv };
                    break;
                // Arguments are evaluated from left to right: args[i] is read as the option's name
                // before Value() moves i. Swapped, an error message would name the value instead.
                case "--room-per-address": o.Rooms = o.Rooms with { MaxConnectionsPerAddress = Count(args[i], Value(), 1, Platform.Services.RoomServer.MaxPeers) }; break;
                case "--room-queue": o.Rooms = o.Rooms with { MaxQueuedReliable = Count(args[i], Value(), 1, 1_000_000) }; break;
                case "--room-message-bytes": o.Rooms = o.Rooms with { MaxMessageBytes = Count(args[i], Value(), 1, 60_000) }; break;
                case "--room-rate":
                    int rate = Count(args[i], Value(), 1, 1_000_000);
                    // The burst follows the rate: --room-rate 100 allows 200 at once. At the upper
                    // limit that is 2,000,000, well within an int.
                    o.Rooms = o.Rooms with { MessagesPerSecond = rate, BurstMessages = 2 * rate };
                    break;
                case "--room-server": o.RoomServer = true; break;
                case "--port":
                    var pv = Value();
                    // NumberStyles.None takes digits only, so "+80" and " 80" are refused, as is
                    // port 0.
                    if (!int.TryParse(pv, NumberStyles.None, CultureInfo.InvariantCulture, out o.Port) || o.Port < 1 || o.Port > 65535)
                        throw new ArgumentException($"--port wants a port from 1 to 65535, not '{pv}'");
                    break;
                case "--lang":
                    o.Language = Value();
                    // Compared with the text table's own keys, which the message also lists, so a
                    // language added there is accepted here.
                    if (screen_text_table.language_index(o.Language) < 0)
                        throw new ArgumentException($"--lang wants one of {string.Join(", ", screen_text_table.language_keys)}, not '{o.Language}'");
                    break;
                // A stray word lands here too, such as a second value after an option that takes
                // one.
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Done after the loop because --seconds may follow --headless. It tests the flag and not
        // the value: "--headless" alone runs 10 s, while "--headless --seconds 3" keeps its 3.
        if (o.Headless && !secondsGiven) o.Seconds = 10f;
        o.SecondsGiven = secondsGiven;
        return o;
    }

    /// <summary>
    /// Both limits are inclusive. Signs, spaces and numbers too large for an int fail the parse and
    /// get the same message as a number out of range.
    /// </summary>
    static int Count(string option, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{option} wants a whole number from {min} to {max}, not '{text}'");
}
