using Glimmerhold.Invasion;

namespace Glimmerhold.Texts;

// The result line under an invasion battle's badge: what the won castle now pays, a new monster
// registered, or the battle lost, in the player's language. The texts are in invasion_text_table.
public sealed partial class text_script
{
    /// <summary>A gold castle was won; <paramref name="gold_text"/> is the attack popup's reward label.</summary>
    public void invasion_win_info_set(string gold_text) => win_info_write(invasion_text_table.gold_line(language_string, gold_text));

    /// <summary>A mana castle was won; <paramref name="gold_text"/> is the attack popup's reward label, holding the mana.</summary>
    public void invasion_win_info_set_mana(string gold_text) => win_info_write(invasion_text_table.mana_line(language_string, gold_text));

    /// <summary>A monster castle was won.</summary>
    public void invasion_win_info_set_monster() => win_info_write(invasion_text_table.new_monster_line(language_string));

    /// <summary>The battle was lost.</summary>
    public void invasion_lose_info_set() => win_info_write(invasion_text_table.failed_line(language_string));

    // a language key outside the six leaves the previous line
    void win_info_write(string? line)
    {
        if (line != null) set_text(nameof(win_info_text), line);
    }
}
