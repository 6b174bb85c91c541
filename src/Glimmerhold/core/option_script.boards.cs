using System.Collections;
using System.Globalization;
using System.Text;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Text;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

// The leaderboard, the achievements board and share. The local game services keep the scores and the
// achievements; the leaderboard is a popup of the options screen, the achievements board the hub's own.
public sealed partial class option_script
{
    /// <summary>The leaderboard of the best stage: a game-services identifier fixed at build time.</summary>
    public const string leaderboard_id = "GLHLDLEADERBOARD01";

    public const string product_title = "Glimmerhold";
    public const string product_title_korean = "글리머홀드";

    /// <summary>The web host of the store page; set for the release build.</summary>
    public const string store_host = "store.example.com";

    /// <summary>The store page the share text carries.</summary>
    public const string store_page_address = "https://" + store_host + "/store/apps/details?id=com.QUVA.glimmerhold";

    /// <summary>Seconds the share notice stays on screen.</summary>
    const float notice_seconds = 4f;

    public option_board leaderboard_board;

    /// <summary>The line of the options screen that says where a share went.</summary>
    public Label option_notice_text;

    /// <summary>The subject and text of the last share.</summary>
    public string last_share_subject = "", last_share_text = "";

    Routine? notice_routine;

    /// <summary>Reports the best stage to the leaderboard and shows the board.</summary>
    public void google_api_ranking_show()
    {
        Log.Info("best_stage = " + game_manager_script.game_stage_best.ToString(CultureInfo.InvariantCulture));
        // the report's result is not needed; its answer only brings the board up to date
        Engine.Games.ReportScore(leaderboard_id, game_manager_script.game_stage_best, _ =>
        {
            if (leaderboard_board.Object.ActiveSelf) leaderboard_show_rows();
        });
        leaderboard_show_rows();
    }

    void leaderboard_show_rows()
    {
        var games = Engine.Games;
        var rows = games.ListTopScores(leaderboard_id)
            .Select(e => new option_board.row($"{e.Rank.ToString(CultureInfo.InvariantCulture)}.  {e.PlayerName}  -  stage {e.Score.ToString(CultureInfo.InvariantCulture)}"))
            .ToList();
        leaderboard_board.show(text_script.caption("Best stage"), rows, text_script.caption(games.IsSignedIn ? "No score yet" : "Not signed in"));
    }

    /// <summary>Shows the achievements board of the game services.</summary>
    public void google_api_archive_show() => game_manager_script.game_manager_script_singleton?.achievements_board_show();

    // ---- share ----

    public void share_btn_click() => StartRoutine(share_start());

    /// <summary>The share's subject: the product title, in its Korean form while the game speaks Korean.</summary>
    public static string share_subject(string? language) =>
        language == screen_text_table.KOREA ? product_title_korean : product_title;

    /// <summary>
    /// After this frame is drawn, hands the title and the store page on: a desktop has no share sheet, so
    /// they go to the clipboard and the screen says so.
    /// </summary>
    public IEnumerator share_start()
    {
        yield return Wait.EndOfFrame;
        last_share_subject = share_subject(text_script.language_string);
        last_share_text = store_page_address;
        var clipboard = Engine.Clipboard;
        if (clipboard is null)
        {
            notice("No clipboard to share to here:", last_share_text);
            yield break;
        }
        clipboard.SetText(last_share_subject + "\n" + last_share_text);
        notice("Copied to the clipboard:", last_share_text);
    }

    void notice(string caption, string address)
    {
        text_script.show_caption(option_notice_text, () => text_script.caption(caption) + "\n" + address);
        if (notice_routine is not null) StopRoutine(notice_routine);
        notice_routine = StartRoutine(notice_clear());
    }

    IEnumerator notice_clear()
    {
        yield return Wait.Seconds(notice_seconds);
        option_notice_text.text = "";
        notice_routine = null;
    }
}

/// <summary>
/// A list popup of the options screen: a title, up to <see cref="row_count"/> rows and a line for an empty
/// list. The boards of the game services and the saved-game chooser use it. Rows show outside texts (names,
/// descriptions from other devices), so they are cut short, cleaned of control and hidden characters and not read as
/// colour tags.
/// </summary>
public sealed class option_board : Component
{
    public const int row_count = 6;
    const int max_row_length = 80;

    /// <summary>One row: its text, what a tap on it does and, when set, what its delete button does.</summary>
    public sealed record row(string text, Action? pick = null, Action? delete = null);

    public Label title_text;
    public Label empty_text;
    public Label[] row_texts = [];
    public Button[] row_buttons = [];
    public Button[] row_delete_buttons = [];

    readonly Action?[] picks = new Action?[row_count];
    readonly Action?[] deletes = new Action?[row_count];

    /// <summary>Wires the row buttons; called once by the scene build.</summary>
    public void wire()
    {
        for (int i = 0; i < row_count; i++)
        {
            int at = i;
            row_buttons[i].onClick += () => picks[at]?.Invoke();
            row_delete_buttons[i].onClick += () => deletes[at]?.Invoke();
        }
    }

    public void show(string title, IReadOnlyList<row> rows, string empty)
    {
        title_text.text = title;
        for (int i = 0; i < row_count; i++)
        {
            var r = i < rows.Count ? rows[i] : null;
            row_buttons[i].Object.SetActive(r is not null);
            row_texts[i].text = r is null ? "" : clean(r.text);
            picks[i] = r?.pick;
            deletes[i] = r?.delete;
            row_delete_buttons[i].Object.SetActive(r?.delete is not null);
        }
        empty_text.text = rows.Count == 0 ? empty : "";
        Object.SetActive(true);
    }

    public void hide() => Object.SetActive(false);

    static string clean(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (kept.Length >= max_row_length) { kept.Append("..."); break; }
            if (char.IsControl(c)) kept.Append(' ');
            // a direction override would turn the rest of the row round, a zero-width character hides in a name
            else if (!HiddenCharacters.Is(c)) kept.Append(c);
        }
        return kept.ToString();
    }
}
