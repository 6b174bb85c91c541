using System.Collections;
using System.Globalization;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

/// <summary>
/// Cloud save and load: the whole progress as one <see cref="SaveData"/> record in the saved game
/// "Glimmerhold" of the game services. A save commits to the handle of the previous open (the options
/// screen calls <see cref="cloud_save"/> several times per save for that reason); a load reads the record
/// back, checks it, puts it into the game state, stores it, locks cloud loads for 30 minutes and starts
/// the game again from the loading scene.
/// </summary>
/// <remarks>
/// Lives on a manager object that is never hidden, so the restart after a load and the answers of the
/// services reach it whatever screen is open.
/// </remarks>
public sealed class cloudsave_script : Component
{
    /// <summary>The one saved game the progress goes to.</summary>
    public const string saved_game_name = "Glimmerhold";

    /// <summary>Title of the saved-game chooser.</summary>
    public const string select_ui_title = "Saved game";

    public const int select_ui_max_entries = 5;

    /// <summary>Seconds from an applied load to the restart.</summary>
    public const float restart_delay = 2f;

    /// <summary>
    /// Seconds a load may wait for the services before the cover comes off again; the local profile
    /// answers in a frame, so only a broken one ever gets here.
    /// </summary>
    public const float load_give_up_seconds = 15f;

    /// <summary>The handle of the last successful open since the play scene was loaded; never cleared.</summary>
    public SavedGame? currentGame;

    /// <summary>The full-screen cover shown opaque black while a load runs.</summary>
    public SceneObject bg_all_black;
    public UiImage bg_all_black_Image;

    /// <summary>The saved-game chooser popup (the platform's select UI); built with the options screen.</summary>
    public option_board? select_ui;

    // ---- what the last saves and loads came to, for the options screen ----

    /// <summary>Commits begun and not yet answered.</summary>
    public int commits_waiting { get; private set; }

    /// <summary>How the last answered commit since <see cref="save_outcome_reset"/> ended; null when none.</summary>
    public SavedGameStatus? last_commit_status { get; private set; }

    /// <summary>How the last answered open since <see cref="save_outcome_reset"/> ended; null when none.</summary>
    public SavedGameStatus? last_open_status { get; private set; }

    /// <summary>Why the last save's record was not committed (it would not load back); null when it was fine.</summary>
    public string? last_record_refusal { get; private set; }

    /// <summary>True while a load waits for the services (the cover is up).</summary>
    public bool load_running { get; private set; }

    /// <summary>Why the last load ended without restoring anything; null after a load that was applied, or before any.</summary>
    public string? last_load_failure { get; private set; }

    /// <summary>Told when a load ends without restoring anything (the options screen shows it).</summary>
    public event Action<string>? load_failed;

    Routine? load_watch;

    /// <summary>Forgets the outcome of earlier saves: the options screen calls it when a save begins.</summary>
    public void save_outcome_reset()
    {
        last_commit_status = null;
        last_open_status = null;
        last_record_refusal = null;
    }

    /// <summary>True when the last answered commit of this save went through.</summary>
    public bool save_succeeded => last_commit_status == SavedGameStatus.Success && last_record_refusal is null;

    /// <summary>What a player reads when a save did not go through.</summary>
    public string save_failure_text()
    {
        if (last_record_refusal is not null) return "The progress could not be packed for the cloud";
        var status = last_commit_status ?? last_open_status;
        return status switch
        {
            SavedGameStatus.NotSignedIn => "Not signed in",
            SavedGameStatus.StorageFailure => "The saved games could not be written",
            SavedGameStatus.BadRequest => "The saved game refused the data",
            _ => "The saved game could not be opened",
        };
    }

    // ---- save ----

    /// <summary>One save call of the options screen.</summary>
    public void cloud_save() => SaveGame();

    /// <summary>Shows the cover opaque, then loads.</summary>
    public void cloud_load()
    {
        bg_all_black.SetActive(true);
        bg_all_black_Image.color = new Color(0, 0, 0, 1);
        LoadGame();
    }

    /// <summary>
    /// Opens the saved game for the next call and, when an earlier open left a handle, commits the
    /// record of the current progress to it. The first call after the play scene loads commits nothing.
    /// </summary>
    public void SaveGame()
    {
        Log.Info("savegame");
        var record = save_data_copy.from_game();

        ReadSaveGame(saved_game_name, (status, game) =>
        {
            last_open_status = status;
            if (status != SavedGameStatus.Success || game is null) return;
            currentGame = game;
            Engine.Games.ReadSavedGame(game, (_, _) => { });
        });

        if (currentGame is null) return;

        // a record the reader would refuse would overwrite a good saved game with one that never loads
        if (cloud_record_reader.validate(record) is { } refusal)
        {
            last_record_refusal = refusal;
            Log.Warn("cloud save not committed: " + refusal);
            return;
        }
        WriteSaveGame(currentGame, SaveData.ToBytes(record), (status, _) =>
        {
            last_commit_status = status;
            if (status != SavedGameStatus.Success) Log.Warn($"cloud save commit failed: {status}");
        });
    }

    // ---- load ----

    /// <summary>Opens the saved game, reads its record and, when it checks out, restores it and restarts.</summary>
    public void LoadGame()
    {
        Log.Info("loadgame");
        load_running = true;
        last_load_failure = null;
        if (load_watch is not null) StopRoutine(load_watch);
        load_watch = StartRoutine(load_watch_corou());

        ReadSaveGame(saved_game_name, (status, game) =>
        {
            if (status != SavedGameStatus.Success || game is null)
            {
                load_end_failed(status == SavedGameStatus.NotSignedIn ? "Not signed in" : "The saved game could not be opened");
                return;
            }
            currentGame = game;
            Engine.Games.ReadSavedGame(game, (read_status, bytes) =>
            {
                if (read_status != SavedGameStatus.Success)
                {
                    load_end_failed("The saved game could not be read");
                    return;
                }
                apply_loaded(bytes);
            });
        });
    }

    void apply_loaded(byte[]? bytes)
    {
        var read = SaveData.FromBytes(bytes);
        string? reason = read.ok ? save_data_copy.apply(read.data) : read.reason;
        if (reason is not null)
        {
            Log.Error("Failed to read binary data: " + reason);
            load_end_failed(bytes is null || bytes.Length == 0 ? "There is no cloud data yet" : "The cloud data could not be read");
            return;
        }

        var hub = game_manager_script.game_manager_script_singleton;
        // the slots now hold the loaded monsters while their stats are still the old ones: no hits until the restart
        game_manager_script.monster_attack_act_bool = false;
        hub?.save_game();
        game_manager_script.stored_key_of("GAME_STAGE_BEST").write(Settings, game_manager_script.game_stage_best);
        game_manager_script.stored_key_of("SHOP_BUY_SAVE_STRING").write(Settings, game_manager_script.shop_buy_save_string ?? "");
        game_manager_script.cloud_lock_chk = 1;
        game_manager_script.stored_key_of("CLOUD_LOCK_CHK").write(Settings, game_manager_script.cloud_lock_chk);
        Log.Info($"cloud data loaded: stage {game_manager_script.game_stage.ToString(CultureInfo.InvariantCulture)}; restarting");

        if (load_watch is not null) StopRoutine(load_watch);
        load_watch = null;
        StartRoutine(reset_game());
    }

    // A failed load must not leave the player behind a black screen: the cover goes and the screen says why.
    void load_end_failed(string why)
    {
        load_running = false;
        last_load_failure = why;
        if (load_watch is not null) StopRoutine(load_watch);
        load_watch = null;
        bg_all_black.SetActive(false);
        load_failed?.Invoke(why);
    }

    IEnumerator load_watch_corou()
    {
        yield return Wait.Seconds(load_give_up_seconds);
        load_watch = null;
        if (load_running)
        {
            Log.Warn("cloud load: no answer from the saved games");
            load_end_failed("No answer from the saved games");
        }
    }

    /// <summary>Restarts the game from the loading scene a moment after a load, the cover still up.</summary>
    public IEnumerator reset_game()
    {
        yield return Wait.Seconds(restart_delay);
        Engine.LoadScene("load");
    }

    // ---- the saved games of the services ----

    /// <summary>
    /// Opens the saved game <paramref name="filename"/>. The local profile keeps the newest commit when
    /// two devices have written; the answer comes in a later frame.
    /// </summary>
    public void ReadSaveGame(string filename, Action<SavedGameStatus, SavedGame?> callback) =>
        Engine.Games.OpenSavedGame(filename, callback);

    /// <summary>
    /// Commits <paramref name="savedData"/> to an opened saved game, with its played time one minute past the
    /// minutes part of the opened one (1 to 60) and "Saved at: " and the local date and time as description.
    /// </summary>
    public void WriteSaveGame(SavedGame game, byte[] savedData, Action<SavedGameStatus, SavedGame?> callback)
    {
        var update = new SavedGameUpdate(played_time_after(game.PlayedTime), description_at(Engine.Clock.Now));
        commits_waiting++;
        Engine.Games.CommitSavedGame(game, update, savedData, (status, committed) =>
        {
            commits_waiting--;
            callback(status, committed);
        });
    }

    /// <summary>The played time a commit writes after an open that returned <paramref name="opened"/>.</summary>
    public static TimeSpan played_time_after(TimeSpan opened) => TimeSpan.FromMinutes(opened.Minutes + 1);

    /// <summary>The description a commit writes at local time <paramref name="local"/>.</summary>
    public static string description_at(DateTime local) => "Saved at: " + game_manager_script.close_time_text(local);

    // ---- the chooser ----

    /// <summary>Shows the saved-game chooser: at most 5 entries, no new entry, deleting allowed.</summary>
    public void ShowSelectUI()
    {
        if (select_ui is null) return;
        var games = Engine.Games;
        var rows = games.ListSavedGames(select_ui_max_entries).Select(info => new option_board.row(
            chooser_line(info),
            pick: () =>
            {
                select_ui.hide();
                OnSavedGameSelected(SavedGameStatus.Success, info);
            },
            delete: () => games.DeleteSavedGame(info.Name, _ => { if (select_ui.Object.ActiveSelf) ShowSelectUI(); })))
            .ToList();
        select_ui.show(text_script.caption(select_ui_title), rows, text_script.caption(games.IsSignedIn ? "No saved game yet" : "Not signed in"));
    }

    /// <summary>One entry of the chooser: the name, the description, the played time and the size.</summary>
    public static string chooser_line(SavedGameInfo info) =>
        $"{info.Name}  -  {info.Description}  -  {((int)info.PlayedTime.TotalMinutes).ToString(CultureInfo.InvariantCulture)} min  -  {info.DataLength.ToString(CultureInfo.InvariantCulture)} bytes";

    /// <summary>The chooser's answer; a choice changes nothing.</summary>
    public void OnSavedGameSelected(SavedGameStatus status, SavedGameInfo? game) { }

    public void show_save_ui() => ShowSelectUI();

    public void cloud_state_show() => ShowSelectUI();
}
