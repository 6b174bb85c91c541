using Glimmerhold.Texts;

namespace Glimmerhold.Core;

/// <summary>
/// Copies the progress between the game state and a <see cref="SaveData"/> record: the record of a
/// cloud save is filled from the hub's statics, and a loaded record is put back into them. The
/// stored-key table says which field each member mirrors; the language and the wallet's texts are
/// the rules written out here.
/// </summary>
/// <remarks>
/// Texts are copied as the very string objects the game holds, so members that share one text in the
/// game (the three skill sets of a fresh load, the ability strings a class up empties) share it in the
/// record too, and the writer refers back to it instead of repeating it.
/// </remarks>
public static class save_data_copy
{
    /// <summary>The keys the record carries whose field the copy walks, each with its member.</summary>
    static readonly (stored_key row, SaveData.member member)[] copied =
        [.. game_manager_script.stored_keys
            .Where(k => k.record is not null && (k.int_field is not null || k.text_field is not null))
            .Select(k => (k, SaveData.member_named(k.record!)))];

    /// <summary>A record of the current progress: all 65 members, gold and mana in their stored text forms.</summary>
    public static SaveData from_game()
    {
        var d = new SaveData
        {
            // the player's own choice: a language given for one run only is not carried to other devices
            language_string = text_script.language_string_for_save,
            gold_total_save_string = game_manager_script.gold_text(game_manager_script.gold_total),
            mana_total_save_string = game_manager_script.mana_text(game_manager_script.mana_total),
        };
        foreach (var (row, member) in copied)
        {
            if (row.kind == stored_key_kind.integer) member.int_value(d) = row.int_field!();
            else member.text_value(d) = row.text_field!();
        }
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
        if (!game_manager_script.gold_text_parse(d.gold_total_save_string, out decimal gold))
            return "gold_total_save_string is not a gold amount";
        if (!game_manager_script.mana_text_parse(d.mana_total_save_string, out long mana))
            return "mana_total_save_string is not a mana amount";

        foreach (var (row, member) in copied)
        {
            if (row.kind == stored_key_kind.integer) row.int_field!() = member.int_value(d);
            else row.text_field!() = member.text_value(d) ?? "";
        }
        text_script.language_string = d.language_string ?? "";
        game_manager_script.gold_total = gold;
        game_manager_script.gold_total_save_string = d.gold_total_save_string!;
        game_manager_script.mana_total = mana;
        game_manager_script.mana_total_save_string = d.mana_total_save_string!;
        return null;
    }
}
