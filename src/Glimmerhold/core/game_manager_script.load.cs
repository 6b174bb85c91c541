using System.Globalization;
using Glimmerhold.Platform;

namespace Glimmerhold;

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

        player_lv = stored_int(Settings, "PLAYER_LV");
        game_stage_best = stored_int(Settings, "GAME_STAGE_BEST");
        game_stage = stored_int(Settings, "GAME_STAGE");
        game_sub_stage = stored_int(Settings, "GAME_SUB_STAGE");
        monster_high_num = stored_int(Settings, "MONSTER_HIGH_NUM");
        pvp_win = stored_int(Settings, "PVP_WIN");
        slot_lock_chk = stored_int(Settings, "SLOT_LOCK_CHK");
        for (int s = 1; s <= slot_count; s++) slot_monster_skill_strings[s] = stored_text(Settings, $"SLOT_{s}_MONSTER_SKILL_STRING");
        for (int s = 1; s <= slot_count; s++) slot_monster_nums[s] = stored_int(Settings, $"SLOT_{s}_MONSTER_NUM");
        for (int s = 1; s <= slot_count; s++) slot_monster_lvs[s] = stored_int(Settings, $"SLOT_{s}_MONSTER_LV");
        skill_buy_string = stored_text(Settings, "SKILL_BUY_STRING");
        skill_set_main = stored_text(Settings, "SKILL_SET_MAIN");
        skill_set_skill_script.skill_pos_main_set();
        skill_set_map = stored_text(Settings, "SKILL_SET_MAP");
        skill_set_pvp = stored_text(Settings, "SKILL_SET_PVP");
        for (int k = 1; k <= skill_count; k++) skill_levels[k] = stored_int(Settings, $"SKILL_{k}_LEVEL");
        invasion_script.invasion_progress_read(Settings);
        for (int t = 0; t < tower_letters.Length; t++)
            tower_best_ints[t] = stored_int(Settings, $"TOWER_{char.ToUpperInvariant(tower_letters[t])}_BEST_INT");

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

        artifact_save_string = stored_text(Settings, "ARTIFACT_SAVE_STRING");
        ticket_star = stored_int(Settings, "TICKET_STAR");
        ticket_ran = stored_int(Settings, "TICKET_RAN");
        monster_revive_scroll = stored_int(Settings, "MONSTER_REVIVE_SCROLL");
        monster_revive_scroll_high = stored_int(Settings, "MONSTER_REVIVE_SCROLL_HIGH");
        battle_point = stored_int(Settings, "BATTLE_POINT");
        if (slot_1_monster_num == 0) battle_point = 5;

        // the refill resumes; the come-back seconds credited just before stay in force
        battle_point_start_bool = false;
        battle_point_time_ing_chk = stored_int(Settings, "BATTLE_POINT_TIME_ING_CHK");
        if (battle_point_time_ing_chk == 1)
        {
            battle_point_time_progress = stored_int(Settings, "BATTLE_POINT_TIME_PROGRESS");
            battle_point_time_resume();
        }

        shop_buy_save_string = stored_text(Settings, "SHOP_BUY_SAVE_STRING");
        shop_manager_shop_script.shop_item_set();

        cloud_lock_chk = stored_int(Settings, "CLOUD_LOCK_CHK");
        daily_string_save = stored_text(Settings, "DAILY_STRING_SAVE");
        daily_bonus_int = stored_int(Settings, "DAILY_BONUS_INT");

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

        game_state = "main";
    }

    /// <summary>Writes the record back: 66 keys, the close time among them, and has the shop store its two countdowns.</summary>
    public void save_game()
    {
        Settings.SetInt("PLAYER_LV", player_lv);
        Settings.SetInt("MONSTER_HIGH_NUM", monster_high_num);

        gold_total_save_string = gold_text(gold_total);
        mana_total_save_string = mana_text(mana_total);
        Settings.SetString("GOLD_TOTAL", gold_total_save_string);
        Settings.SetString("MANA_TOTAL", mana_total_save_string);
        Settings.SetInt("GEM_TOTAL", gem_total);

        Settings.SetInt("GAME_STAGE", game_stage);
        Settings.SetInt("GAME_SUB_STAGE", game_sub_stage);

        string close_time = close_time_text(Engine.Clock.Now);
        Settings.SetString("SAVE_GAME_CLOSE_TIME", close_time);
        close_time_stored(close_time);

        shop_manager_shop_script.save_wait_time();

        Settings.SetInt("BATTLE_POINT_TIME_PROGRESS", battle_point_progress_for_save());

        Settings.SetInt("PVP_WIN", pvp_win);
        Settings.SetInt("SLOT_LOCK_CHK", slot_lock_chk);

        for (int s = 1; s <= slot_count; s++)
        {
            Settings.SetString($"SLOT_{s}_MONSTER_SKILL_STRING", slot_monster_skill_strings[s] ?? "");
            Settings.SetInt($"SLOT_{s}_MONSTER_NUM", slot_monster_nums[s]);
            Settings.SetInt($"SLOT_{s}_MONSTER_LV", slot_monster_lvs[s]);
        }

        Settings.SetString("SKILL_SET_MAIN", skill_set_main ?? "");
        Settings.SetString("SKILL_SET_MAP", skill_set_map ?? "");
        Settings.SetString("SKILL_SET_PVP", skill_set_pvp ?? "");
        Settings.SetString("SKILL_BUY_STRING", skill_buy_string ?? "");

        Settings.SetInt("INVASION_CLEAR_INT", invasion_clear_int);
        Settings.SetInt("INVASION_CLEAR_ZONE_INT", invasion_clear_zone_int);
        for (int t = 0; t < tower_letters.Length; t++)
            Settings.SetInt($"TOWER_{char.ToUpperInvariant(tower_letters[t])}_BEST_INT", tower_best_ints[t]);

        for (int k = 1; k <= skill_count; k++) Settings.SetInt($"SKILL_{k}_LEVEL", skill_levels[k]);

        Settings.SetString("ARTIFACT_SAVE_STRING", artifact_save_string ?? "");
        Settings.SetInt("TICKET_STAR", ticket_star);
        Settings.SetInt("TICKET_RAN", ticket_ran);
        Settings.SetInt("MONSTER_REVIVE_SCROLL", monster_revive_scroll);
        Settings.SetInt("MONSTER_REVIVE_SCROLL_HIGH", monster_revive_scroll_high);
        Settings.SetInt("BATTLE_POINT", battle_point);
        Settings.SetInt("CLOUD_LOCK_CHK", cloud_lock_chk);

        Settings.SetString("LANGUAGE_STRING", text_script.language_string_for_save);

        Settings.SetString("DAILY_STRING_SAVE", daily_string_save ?? "");
        Settings.SetInt("DAILY_BONUS_INT", daily_bonus_int);
    }

    /// <summary>Keeps the best stage: called by the stage castle at each stage advance.</summary>
    public void game_stage_best_chk()
    {
        if (game_stage == 10 || game_stage == 25) achieve_chk_monster_slot();
        if (game_stage_best < game_stage)
        {
            game_stage_best = game_stage;
            Settings.SetInt("GAME_STAGE_BEST", game_stage_best);
        }
    }

    // ---- text forms ----

    /// <summary>
    /// Gold as stored: an optional "-", the integer digits without grouping and, when the scale
    /// is not 0, "." and exactly as many digits as the scale ("1234.500"), on every device.
    /// </summary>
    public static string gold_text(decimal gold) => gold.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads gold in its stored form, keeping the scale; false for anything else.</summary>
    public static bool gold_text_parse(string text, out decimal gold)
    {
        gold = 0m;
        int i = text.StartsWith('-') ? 1 : 0;
        int int_digits = 0, frac_digits = 0;
        while (i < text.Length && char.IsAsciiDigit(text[i])) { i++; int_digits++; }
        if (i < text.Length && text[i] == '.')
        {
            i++;
            while (i < text.Length && char.IsAsciiDigit(text[i])) { i++; frac_digits++; }
            if (frac_digits == 0) return false;
        }
        if (i != text.Length || int_digits == 0 || frac_digits > 28) return false;
        if (!decimal.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out gold))
            return false;
        // more digits than a decimal holds are rounded away by the parse, which shows in the scale
        return gold.Scale == frac_digits;
    }

    /// <summary>Gold from its stored text: empty gives 1000, so does an unreadable text (with a log line).</summary>
    public static decimal gold_text_read(string text)
    {
        if (text.Length == 0) return 1000m;
        if (gold_text_parse(text, out var gold)) return gold;
        warn_stored("GOLD_TOTAL", text, "is no gold amount", "1000");
        return 1000m;
    }

    /// <summary>Mana as stored: its decimal digits, "-" first when negative.</summary>
    public static string mana_text(long mana) => mana.ToString(CultureInfo.InvariantCulture);

    public static bool mana_text_parse(string text, out long mana)
    {
        mana = 0;
        int i = text.StartsWith('-') ? 1 : 0;
        if (i == text.Length) return false;
        for (; i < text.Length; i++)
            if (!char.IsAsciiDigit(text[i])) return false;
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out mana);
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
