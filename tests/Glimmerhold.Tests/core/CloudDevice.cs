using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests.core;

/// <summary>
/// One device of a player: the whole game booted headless on its own store, with the game-services
/// profile in a folder that another device may share (the same account on a second phone).
/// </summary>
sealed class CloudDevice : GameBoot
{
    public CloudDevice(string services, Action<SettingsStore>? fill = null, bool sign_in_fails = false)
        : base(fill: fill, services_dir: services, settle_frames: 2,
            before_load: host => host.Engine.Games.SimulateSignInFailure = sign_in_fails) { }

    public option_script Options => Hub.canvas_option_option_script;
    public cloudsave_script Cloud => Options.cloudsave_cloudsave_script;

    /// <summary>Taps, then runs the frame that answers the tap.</summary>
    public new void Tap(string name)
    {
        Assert.True(Host.Tap(name), $"{name} could not be tapped");
        Host.Step();
    }

    public void open_options() => Tap("option_btn");

    /// <summary>The whole save as a player makes it: the save button, the confirm, the dots, the end.</summary>
    public void save_through_the_screen()
    {
        open_options();
        Tap("cloud_save_btn");
        Tap("cloud_save_ok_btn");
        Host.Advance(1.6f);
    }

    /// <summary>The load as a player makes it: the load button and the confirm.</summary>
    public void load_through_the_screen()
    {
        open_options();
        Tap("cloud_load_btn");
        Tap("cloud_load_ok_btn");
        Host.Step();
    }

    /// <summary>Steps until the play scene is loaded again after a restart (the loading scene takes a few seconds).</summary>
    public void wait_for_play_again()
    {
        for (int i = 0; i < 60 * 10 && Host.Scene.Name != "load"; i++) Host.Step();
        Assert.Equal("load", Host.Scene.Name);
        for (int i = 0; i < 60 * 10 && Host.Scene.Name != "play"; i++) Host.Step();
        Assert.Equal("play", Host.Scene.Name);
        Host.Step();
        Host.Step();
    }

    /// <summary>The saved game "Glimmerhold" as the services hold it now, read through a handle of its own.</summary>
    public (SavedGame? game, byte[]? bytes) stored_cloud()
    {
        SavedGame? game = null;
        byte[]? bytes = null;
        Engine.Games.OpenSavedGame(cloudsave_script.saved_game_name, (_, g) =>
        {
            game = g;
            if (g is not null) Engine.Games.ReadSavedGame(g, (_, b) => bytes = b);
        });
        Host.Step();
        Host.Step();
        return (game, bytes);
    }

    /// <summary>Puts bytes into the saved game directly, with a played time, as another device would have.</summary>
    public void put_cloud(byte[] bytes, TimeSpan? played = null)
    {
        SavedGame? game = null;
        Engine.Games.OpenSavedGame(cloudsave_script.saved_game_name, (_, g) => game = g);
        Host.Step();
        Assert.NotNull(game);
        var status = SavedGameStatus.BadRequest;
        Engine.Games.CommitSavedGame(game!, new SavedGameUpdate(played ?? TimeSpan.Zero, "from elsewhere"), bytes, (s, _) => status = s);
        Host.Step();
        Assert.Equal(SavedGameStatus.Success, status);
    }
}

/// <summary>A services folder of its own, removed afterwards.</summary>
sealed class ServicesFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("glimmerhold-cloud-test").FullName;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Collects every log line while it lives.</summary>
sealed class LogLines : IDisposable
{
    readonly List<string> lines = new();

    public LogLines() => Log.Line += on_line;

    void on_line(string line) { lock (lines) lines.Add(line); }

    public IReadOnlyList<string> All { get { lock (lines) return lines.ToList(); } }

    public void Dispose() => Log.Line -= on_line;
}

/// <summary>A clipboard that keeps what it was given.</summary>
sealed class FakeClipboard : IClipboard
{
    public string? Text;
    public void SetText(string text) => Text = text;
}
