using Glimmerhold.Monsters;

namespace Glimmerhold.Texts;

// After a language change the gate panel and the highest monster's name are written again: they
// are built from the monster tables in code, so no setter row reaches them, and left alone they
// keep the old language, drawn as "?" from the new language's atlas.
public sealed partial class text_script
{
    void monster_texts_refresh()
    {
        var gate = monster_set_monster_script;
        if (gate is null) return;
        gate.monster_high_name_set();
        // an empty gate (its hint shown) reads as at the start: the hint in the new language and no
        // rate caption, which the setter has just written and would stand over the hint's lines
        if (text_gate_first_text.text.Length > 0)
        {
            set_text(nameof(text_gate_first_text), text_gate_first_text_string ?? "");
            set_text(nameof(text_monster_persent_text), "");
        }
        int num = monster_script.monster_num;
        if (num == 0) return;
        string rate = text_monster_persent.text;
        monster_name_set(num);
        set_text(nameof(text_monster_persent), rate);
        if (text_monster_name.text.Length > 0) set_text(nameof(text_monster_name), select_monster_name ?? "");
        if (text_monster_persent_text.text.Length > 0) set_text(nameof(text_monster_persent_text), text_monster_persent_text_string ?? "");
        if (text_monster_failed_text.text.Length > 0) set_text(nameof(text_monster_failed_text), monster_text_table.summon_failed_line(language_string));
        if (monster_skill_0_text.text.Length > 0) monster_skill_text_set();
    }
}
