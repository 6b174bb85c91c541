using Glimmerhold.Platform.Text;
namespace Glimmerhold.Platform.Services;

/// <summary>
/// The game services of a local profile: sign-in, achievements, leaderboards and saved games,
/// kept in one SQLite file in a folder of their own. Every game process given the same folder
/// plays on the same account, as a second device would.
/// </summary>
/// <remarks>
/// Requests run on the main thread at the call (each is one short read or write) and their
/// results come back through <see cref="Engine.Post"/>, so a caller sees them in a later frame,
/// as it would from a remote service. Nothing here throws into the game: a failing file gives a
/// failed result and a log line. No account detail (the player's name) is ever logged.
/// </remarks>
public sealed partial class GameServices : IDisposable
{
    /// <summary>Name of the services folder inside a data directory, when none is given.</summary>
    public const string FolderName = "services";

    const string PlayerNameKey = "player_name";
    const int MaxPlayerNameLength = 40;
    const int MaxIdLength = 100;

    readonly Engine engine;
    readonly ProfileDatabase? db;
    // Sign-in results are delivered a frame later; a sign-out in between voids the older request.
    int signInRequest;

    GameServices(Engine engine, string folder, ProfileDatabase? db)
    {
        this.engine = engine;
        Folder = folder;
        this.db = db;
    }

    /// <summary>
    /// Opens (or creates) the profile in <paramref name="folder"/>. Never throws: when the folder
    /// or its file cannot be used the services exist but every sign-in fails.
    /// </summary>
    public static GameServices Open(Engine engine, string folder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new GameServices(engine, folder ?? "", ProfileDatabase.TryOpen(folder ?? ""));
    }

    /// <summary>
    /// A scratch profile in a fresh temporary folder, for a run with no data folder (tests,
    /// benchmarks): the folder goes when the services are disposed, or else when the process ends.
    /// </summary>
    public static GameServices OpenScratch(Engine engine)
    {
        var folder = Directory.CreateTempSubdirectory("glimmerhold-services").FullName;
        lock (scratchFolders)
        {
            scratchFolders.Add(folder);
            if (!exitHooked)
            {
                exitHooked = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) =>
                {
                    lock (scratchFolders) foreach (var d in scratchFolders) TryDelete(d);
                };
            }
        }
        var services = Open(engine, folder);
        services.scratch = true;
        return services;
    }

    bool scratch;
    static readonly List<string> scratchFolders = new();
    static bool exitHooked;

    static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The services folder beside the settings of <paramref name="dataDirectory"/>.</summary>
    public static string DefaultFolder(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    public string Folder { get; }

    /// <summary>False when the profile file could not be opened: sign-in fails and so does everything else.</summary>
    public bool IsAvailable => db is { IsOpen: true };

    public bool IsSignedIn { get; private set; }

    /// <summary>Makes every sign-in fail, to play the signed-out paths of the game (tests set it).</summary>
    public bool SimulateSignInFailure { get; set; }

    /// <summary>
    /// Signs the local player in. <paramref name="done"/> gets true or false in a later frame;
    /// <see cref="IsSignedIn"/> changes at the same moment.
    /// </summary>
    public void SignIn(Action<bool>? done = null)
    {
        int request = ++signInRequest;
        bool ok = !SimulateSignInFailure && IsAvailable;
        engine.Post(() =>
        {
            // A sign-out after this request was made wins over it.
            bool signedIn = ok && request == signInRequest;
            IsSignedIn = signedIn;
            done?.Invoke(signedIn);
        });
    }

    /// <summary>Signs out at once; a sign-in still on its way is voided.</summary>
    public void SignOut()
    {
        signInRequest++;
        IsSignedIn = false;
    }

    /// <summary>
    /// The name the boards show for this player, kept in the profile so every device of the
    /// account shows the same one. Defaults to the system's user name; setting an empty name
    /// goes back to that default.
    /// </summary>
    public string PlayerName
    {
        get
        {
            if (db is not null && db.TryRead("read the player name", c => c.Scalar("SELECT value FROM profile WHERE key = $key", ("$key", PlayerNameKey)), out var stored)
                && stored is string s && CleanName(s) is { Length: > 0 } name)
                return name;
            return DefaultPlayerName();
        }
        set
        {
            if (db is null) return;
            var name = CleanName(value ?? "");
            db.TryWrite("store the player name", c =>
            {
                if (name.Length == 0)
                    c.Execute("DELETE FROM profile WHERE key = $key", ("$key", PlayerNameKey));
                else
                    c.Execute("INSERT INTO profile (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
                        ("$key", PlayerNameKey), ("$value", name));
            });
        }
    }

    static string DefaultPlayerName()
    {
        string user;
        try { user = Environment.UserName; }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException) { user = ""; }
        var name = CleanName(user);
        return name.Length > 0 ? name : "Player";
    }

    /// <summary>Drops control and hidden characters and surrounding blanks; keeps at most 40 characters.</summary>
    static string CleanName(string raw)
    {
        var kept = new string(raw.Where(ch => !HiddenCharacters.Is(ch)).ToArray()).Trim();
        if (kept.Length > MaxPlayerNameLength)
        {
            // Never cut a surrogate pair in half.
            int cut = char.IsHighSurrogate(kept[MaxPlayerNameLength - 1]) ? MaxPlayerNameLength - 1 : MaxPlayerNameLength;
            kept = kept[..cut].TrimEnd();
        }
        return kept;
    }

    /// <summary>Identifiers of achievements, boards and saved games: 1 to 100 visible characters.</summary>
    static bool UsableId(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxIdLength && id.All(ch => !HiddenCharacters.Is(ch) && !char.IsWhiteSpace(ch));

    DateTime Now() => engine.Clock.UtcNow;

    static long Ticks(DateTime utc) => utc.ToUniversalTime().Ticks;

    /// <summary>A stored time; a value out of range (a hand-edited file) reads as the earliest time.</summary>
    static DateTime FromTicks(long ticks, string what)
    {
        if (ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks) return new DateTime(ticks, DateTimeKind.Utc);
        Log.Warn($"game services: stored {what} time {ticks} is out of range; shown as the earliest time");
        return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    }

    public void Dispose()
    {
        SignOut();
        db?.Dispose();
        if (!scratch) return;
        scratch = false;
        TryDelete(Folder);
        lock (scratchFolders) scratchFolders.Remove(Folder);
    }
}
