namespace Glimmerhold;

/// <summary>
/// Copies the progress between the game state and a <see cref="SaveData"/> record: the record of a
/// cloud save is filled from the hub's statics, and a loaded record is put back into them.
/// </summary>
/// <remarks>
/// Texts are copied as the very string objects the game holds, so members that share one text in the
/// game (the three skill sets of a fresh load, the ability strings a class up empties) share it in the
/// record too, and the writer refers back to it instead of repeating it.
/// </remarks>
public static class save_data_copy
{
    /// <summary>A record of the current progress: all 65 members, gold and mana in their stored text forms.</summary>
    public static SaveData from_game()
    {
        var d = new SaveData
        {
            daily_string_save = game_manager_script.daily_string_save,
            daily_bonus_int = game_manager_script.daily_bonus_int,
            // the player's own choice: a language given for one run only is not carried to other devices
            language_string = text_script.language_string_for_save,
            player_lv = game_manager_script.player_lv,
            pvp_win = game_manager_script.pvp_win,
            game_stage_best = game_manager_script.game_stage_best,
            game_stage = game_manager_script.game_stage,
            game_sub_stage = game_manager_script.game_sub_stage,
            monster_high_num = game_manager_script.monster_high_num,
            slot_lock_chk = game_manager_script.slot_lock_chk,
            skill_buy_string = game_manager_script.skill_buy_string,
            skill_set_main = game_manager_script.skill_set_main,
            skill_set_map = game_manager_script.skill_set_map,
            skill_set_pvp = game_manager_script.skill_set_pvp,
            invasion_clear_int = game_manager_script.invasion_clear_int,
            gold_total_save_string = game_manager_script.gold_text(game_manager_script.gold_total),
            mana_total_save_string = game_manager_script.mana_text(game_manager_script.mana_total),
            gem_total = game_manager_script.gem_total,
            artifact_save_string = game_manager_script.artifact_save_string,
            ticket_star = game_manager_script.ticket_star,
            ticket_ran = game_manager_script.ticket_ran,
            monster_revive_scroll = game_manager_script.monster_revive_scroll,
            monster_revive_scroll_high = game_manager_script.monster_revive_scroll_high,
            battle_point = game_manager_script.battle_point,
            shop_buy_save_string = game_manager_script.shop_buy_save_string,
            invasion_clear_zone_int = game_manager_script.invasion_clear_zone_int,
        };
        for (int s = 1; s <= game_manager_script.slot_count; s++)
        {
            slot_letters(d, s) = game_manager_script.slot_monster_skill_strings[s];
            slot_num(d, s) = game_manager_script.slot_monster_nums[s];
            slot_lv(d, s) = game_manager_script.slot_monster_lvs[s];
        }
        for (int k = 1; k <= game_manager_script.skill_count; k++) skill_level(d, k) = game_manager_script.skill_levels[k];
        for (int t = 0; t < game_manager_script.tower_letters.Length; t++) tower_best(d, t) = game_manager_script.tower_best_ints[t];
        return d;
    }

    /// <summary>
    /// Puts a loaded record into the game state, after checking it whole: every value in range and the
    /// gold and mana texts readable. Returns null when it was applied, else the reason it was refused,
    /// in which case nothing at all has changed. An absent text is applied as an empty one. Stores nothing:
    /// the caller saves.
    /// </summary>
    public static string? apply(SaveData d)
    {
        ArgumentNullException.ThrowIfNull(d);
        // the reader has checked a decoded record already; checked again here so that no record reaches
        // the game state unchecked, whoever made it
        if (cloud_record_reader.validate(d) is { } reason) return reason;
        if (!cloud_record_reader.try_parse_gold(d.gold_total_save_string, out decimal gold))
            return "gold_total_save_string is not a gold amount";
        if (!cloud_record_reader.try_parse_mana(d.mana_total_save_string, out long mana))
            return "mana_total_save_string is not a mana amount";

        text_script.language_string = d.language_string ?? "";
        game_manager_script.daily_string_save = d.daily_string_save ?? "";
        game_manager_script.daily_bonus_int = d.daily_bonus_int;
        game_manager_script.player_lv = d.player_lv;
        game_manager_script.pvp_win = d.pvp_win;
        game_manager_script.game_stage_best = d.game_stage_best;
        game_manager_script.game_stage = d.game_stage;
        game_manager_script.game_sub_stage = d.game_sub_stage;
        game_manager_script.monster_high_num = d.monster_high_num;
        game_manager_script.slot_lock_chk = d.slot_lock_chk;
        for (int s = 1; s <= game_manager_script.slot_count; s++)
        {
            game_manager_script.slot_monster_skill_strings[s] = slot_letters(d, s) ?? "";
            game_manager_script.slot_monster_nums[s] = slot_num(d, s);
            game_manager_script.slot_monster_lvs[s] = slot_lv(d, s);
        }
        game_manager_script.skill_buy_string = d.skill_buy_string ?? "";
        game_manager_script.skill_set_main = d.skill_set_main ?? "";
        game_manager_script.skill_set_map = d.skill_set_map ?? "";
        game_manager_script.skill_set_pvp = d.skill_set_pvp ?? "";
        for (int k = 1; k <= game_manager_script.skill_count; k++) game_manager_script.skill_levels[k] = skill_level(d, k);
        game_manager_script.invasion_clear_int = d.invasion_clear_int;
        game_manager_script.gold_total = gold;
        game_manager_script.gold_total_save_string = d.gold_total_save_string!;
        game_manager_script.mana_total = mana;
        game_manager_script.mana_total_save_string = d.mana_total_save_string!;
        game_manager_script.gem_total = d.gem_total;
        game_manager_script.artifact_save_string = d.artifact_save_string ?? "";
        game_manager_script.ticket_star = d.ticket_star;
        game_manager_script.ticket_ran = d.ticket_ran;
        game_manager_script.monster_revive_scroll = d.monster_revive_scroll;
        game_manager_script.monster_revive_scroll_high = d.monster_revive_scroll_high;
        game_manager_script.battle_point = d.battle_point;
        game_manager_script.shop_buy_save_string = d.shop_buy_save_string ?? "";
        game_manager_script.invasion_clear_zone_int = d.invasion_clear_zone_int;
        for (int t = 0; t < game_manager_script.tower_letters.Length; t++) game_manager_script.tower_best_ints[t] = tower_best(d, t);
        return null;
    }

    // ---- the per-slot, per-skill and per-tower members by number ----

    static readonly SaveData.member[] letters_members = members(game_manager_script.slot_count, s => $"slot_{s}_monster_skill_string");
    static readonly SaveData.member[] num_members = members(game_manager_script.slot_count, s => $"slot_{s}_monster_num");
    static readonly SaveData.member[] lv_members = members(game_manager_script.slot_count, s => $"slot_{s}_monster_lv");
    static readonly SaveData.member[] skill_members = members(game_manager_script.skill_count, k => $"skill_{k}_level");
    static readonly SaveData.member[] tower_members =
        [.. game_manager_script.tower_letters.Select(t => SaveData.layout.Single(m => m.name == $"tower_{t}_best_int"))];

    // index 0 stays unused, as in the game's own per-slot arrays
    static SaveData.member[] members(int count, Func<int, string> name)
    {
        var found = new SaveData.member[count + 1];
        for (int i = 1; i <= count; i++) found[i] = SaveData.layout.Single(m => m.name == name(i));
        found[0] = found[1];
        return found;
    }

    static ref string? slot_letters(SaveData d, int slot) => ref letters_members[slot].text_value(d);
    static ref int slot_num(SaveData d, int slot) => ref num_members[slot].int_value(d);
    static ref int slot_lv(SaveData d, int slot) => ref lv_members[slot].int_value(d);
    static ref int skill_level(SaveData d, int skill) => ref skill_members[skill].int_value(d);
    static ref int tower_best(SaveData d, int tower) => ref tower_members[tower].int_value(d);
}
