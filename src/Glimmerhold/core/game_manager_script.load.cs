using System.Globalization;
using Glimmerhold.Invasion;
using Glimmerhold.Platform;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

// Load and save: the record from and to the stored keys, and the fixed text forms of the keys
// that hold numbers and times.
public sealed partial class game_manager_script
{
    /// <summary>The stored close time's form: the local date and time to the second, the same on every device.</summary>
    public const string close_time_format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Fills the record from the stored keys, then runs the set-up of every part of the game so
    /// the screens show the loaded state. Called once, by the first-frame set-up.
    /// </summary>
    public void load_game()
    {
        warned_values.Clear();

        // the language first, so that every text set below is in it
        text_script.text_script_singlton?.game_language_set();

        foreach (var row in stored_keys)
            if (row.load == key_use.yes) load_key(row);
        invasion_script.invasion_progress_read(Settings);
        skill_set_skill_script.skill_pos_main_set();

        // The wallet is read only for a player who has placed a monster or done a class up, so a
        // class up (slot 1 emptied, level above 0) keeps it.
        if (slot_1_monster_num != 0 || player_lv != 0)
        {
            gold_total_save_string = Settings.GetString("GOLD_TOTAL", "");
            mana_total_save_string = Settings.GetString("MANA_TOTAL", "");
            gem_total = stored_int(Settings, "GEM_TOTAL");
            gold_total = gold_text_read(gold_total_save_string);
            mana_total = mana_text_read(mana_total_save_string);
        }
        else
        {
            gold_total = 1000m;
            mana_total = 0;
            gem_total = 0;
        }

        if (slot_1_monster_num == 0) battle_point = 5;

        // the refill resumes; the come-back seconds credited just before stay in force
        battle_point_start_bool = false;
        battle_point_time_ing_chk = stored_int(Settings, "BATTLE_POINT_TIME_ING_CHK");
        if (battle_point_time_ing_chk == 1)
        {
            battle_point_time_progress = stored_int(Settings, "BATTLE_POINT_TIME_PROGRESS");
            battle_point_time_resume();
        }

        shop_manager_shop_script.shop_item_set();

        x_btn_obj.SetActive(false);

        player_lv_set();
        game_gold_set();
        game_mana_set();
        game_gem_set();
        monster_revive_scroll_set();
        artifact_manager_artifact_script.artifact_all_set();
        cavas_skill_canvas_skill_script.skill_damage_set();
        monster_pop_monster_pop_script.slot_all_chk();
        castle_set_castle_script.castle_first_set();
        monster_set_monster_script.monster_high_name_set();
        invasion_manager_invasion_script.set_invasion();
        text_script.text_script_singlton?.gold_first_failed();
        monster_set_monster_script.ticket_chk();

        game_state = screen_names.main;
    }

    /// <summary>Writes the record back: 66 keys, the close time among them, and has the shop store its two countdowns.</summary>
    public void save_game()
    {
        foreach (var row in stored_keys)
            if (row.save == key_use.yes) save_key(row);

        gold_total_save_string = gold_text(gold_total);
        mana_total_save_string = mana_text(mana_total);
        stored_key_of("GOLD_TOTAL").write(Settings, gold_total_save_string);
        stored_key_of("MANA_TOTAL").write(Settings, mana_total_save_string);

        string close_time = close_time_text(Engine.Clock.Now);
        stored_key_of("SAVE_GAME_CLOSE_TIME").write(Settings, close_time);
        close_time_stored(close_time);

        shop_manager_shop_script.save_wait_time();
        stored_key_of("BATTLE_POINT_TIME_PROGRESS").write(Settings, battle_point_progress_for_save());
        stored_key_of("LANGUAGE_STRING").write(Settings, text_script.language_string_for_save);
    }

    void load_key(stored_key row)
    {
        if (row.kind == stored_key_kind.integer) row.int_field!() = stored_int(Settings, row.key);
        else row.text_field!() = stored_text(Settings, row.key);
    }

    void save_key(stored_key row)
    {
        if (row.kind == stored_key_kind.integer) row.write(Settings, row.int_field!());
        else row.write(Settings, row.text_field!() ?? "");
    }

    /// <summary>Keeps the best stage: called by the stage castle at each stage advance.</summary>
    public void game_stage_best_chk()
    {
        if (game_stage == 10 || game_stage == 25) achieve_chk_monster_slot();
        if (game_stage_best < game_stage)
        {
            game_stage_best = game_stage;
            stored_key_of("GAME_STAGE_BEST").write(Settings, game_stage_best);
        }
    }

    // ---- text forms ----

    /// <summary>
    /// Gold as stored: the integer digits without grouping and, when the scale is not 0, "." and
    /// exactly as many digits as the scale ("1234.500"), on every device.
    /// </summary>
    public static string gold_text(decimal gold) => gold.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads gold in its stored form, keeping the scale; false for anything else. The text must be
    /// the amount's own form (no sign, no leading zeros, no grouping), so that the amount and its
    /// scale come back exactly.
    /// </summary>
    public static bool gold_text_parse(string? text, out decimal gold)
    {
        // a parse silently rounds digits beyond the decimal's precision; the round trip catches that
        bool own = decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out gold) && gold_text(gold) == text;
        if (!own) gold = 0m;
        return own;
    }

    /// <summary>Gold from its stored text: empty gives 1000, so does an unreadable text (with a log line).</summary>
    public static decimal gold_text_read(string text)
    {
        if (text.Length == 0) return 1000m;
        if (gold_text_parse(text, out var gold)) return gold;
        warn_stored("GOLD_TOTAL", text, "is no gold amount", "1000");
        return 1000m;
    }

    /// <summary>Mana as stored: its decimal digits.</summary>
    public static string mana_text(long mana) => mana.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads mana in its stored form: the decimal digits of a 64-bit amount of at least 0, no leading zeros.</summary>
    public static bool mana_text_parse(string? text, out long mana)
    {
        bool own = long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out mana) && mana_text(mana) == text;
        if (!own) mana = 0;
        return own;
    }

    /// <summary>Mana from its stored text: empty gives 0, so does an unreadable text (with a log line).</summary>
    public static long mana_text_read(string text)
    {
        if (text.Length == 0) return 0;
        if (mana_text_parse(text, out var mana)) return mana;
        warn_stored("MANA_TOTAL", text, "is no mana amount", "0");
        return 0;
    }

    /// <summary>The close time as stored (<see cref="close_time_format"/>).</summary>
    public static string close_time_text(DateTime local) => local.ToString(close_time_format, CultureInfo.InvariantCulture);

    public static bool close_time_parse(string text, out DateTime local) =>
        DateTime.TryParseExact(text, close_time_format, CultureInfo.InvariantCulture, DateTimeStyles.None, out local);

    /// <summary>
    /// SAVE_GAME_CLOSE_TIME as the come-back check reads it: "" when absent, and also when it is
    /// unreadable (with a log line), which counts as no stored close time.
    /// </summary>
    public string stored_close_time()
    {
        string text = Settings.GetString("SAVE_GAME_CLOSE_TIME", "");
        if (text.Length == 0 || close_time_parse(text, out _)) return text;
        warn_stored("SAVE_GAME_CLOSE_TIME", text, "is no date and time", "no close time");
        return "";
    }
}
