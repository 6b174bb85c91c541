using System.Collections;
using System.Numerics;
using Glimmerhold.Arena;
using Glimmerhold.Core;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Skills;

// The skill-set editor: three tabs (stage, invasion, arena) over one row of five positions. A tap
// on a position's plus selects it, a skill's equip button puts the skill there, a tap on a skill
// in the row takes it out; every edit is written into all three sets and their keys at once.
public sealed partial class canvas_skill_script
{
    /// <summary>Local x of the five positions of the set row.</summary>
    public static readonly float[] position_x = [-216, -108, 0, 108, 216];

    static readonly Color plus_white = new(1, 1, 1, 1), plus_orange = new(1, 0.5f, 0, 1);

    /// <summary>The selected position 1 to 5, or 0 when none is.</summary>
    public int select_plus_icon_num_chk;

    /// <summary>The plus icons of positions 1 to 5 (index 0 unused).</summary>
    public readonly UiImage?[] skill_plus_icon_Images = new UiImage?[6];

    public UiImage? skill_type_stage_btn, skill_type_invasion_btn, skill_type_pvp_btn;
    /// <summary>Tab looks: 0, 1, 2 the selected stage, invasion and arena tabs; 3, 4, 5 the same unselected.</summary>
    public sprite_script? skill_type_btn_sprite_script;
    /// <summary>Position badges: 0 not in the set, 1 to 5 the position.</summary>
    public sprite_script? number_left_icon_sprite_script;
    /// <summary>The cover over skill 4 on the invasion and arena tabs (it steals gold on the main stage only).</summary>
    public SceneObject? gold_no_btn;
    public SceneObject? skill_set_info_obj;
    public SceneObject? skill_arrow, black_bg_arrow;

    /// <summary>The arena screen's five skill icons and their looks: 0 an empty position, d skill d, 10 skill 10.</summary>
    public readonly UiImage?[] skill_fake_icons = new UiImage?[6];
    public sprite_script? skill_fake_icon_sprite_script;

    public string select_icon_obj_string = "0";
    public SceneObject? select_icon_obj_what;

    /// <summary>The screen's captions written in the chosen language at every tab selection.</summary>
    public Label? title_caption;
    public readonly Label?[] tab_captions = new Label?[3];
    public readonly List<(Label label, Func<(string title, string stage, string invasion, string arena, string buy, string upgrade, string equip), string> pick)> captions = [];

    /// <summary>Selects tab <paramref name="num"/>: 1 stage, 2 invasion, 3 arena.</summary>
    public void skill_set_type(int num)
    {
        text_script.text_script_singlton?.skill_text_set();
        skill_caption_set();
        skill_plus_btn_reset();
        skill_buy_btn_set();
        skill_icon_hide();
        tab_look(skill_type_stage_btn, 3);
        tab_look(skill_type_invasion_btn, 4);
        tab_look(skill_type_pvp_btn, 5);
        switch (num)
        {
            case 1:
                gold_no_btn?.SetActive(false);
                now_set_skill_string = "main";
                tab_look(skill_type_stage_btn, 0);
                skill_stage_set();
                break;
            case 2:
                gold_no_btn?.SetActive(true);
                now_set_skill_string = "map";
                tab_look(skill_type_invasion_btn, 1);
                skill_map_set();
                break;
            case 3:
                gold_no_btn?.SetActive(true);
                now_set_skill_string = "pvp";
                tab_look(skill_type_pvp_btn, 2);
                skill_pvp_set();
                break;
        }
    }

    void tab_look(UiImage? tab, int sprite)
    {
        if (tab != null && skill_type_btn_sprite_script?.sprite_img is { } looks && sprite < looks.Length) tab.sprite = looks[sprite];
    }

    /// <summary>The screen's own captions in the chosen language.</summary>
    public void skill_caption_set()
    {
        var c = skill_text_table.captions[skill_text_table.column(text_script.language_string)];
        foreach (var (label, pick) in captions) label.text = pick(c);
    }

    /// <summary>The plus of position <paramref name="num"/> in the set row: selects it, or clears a selection made before.</summary>
    public void skill_plus_btn_click(int num)
    {
        arrow_out_of_view();
        if (num == select_plus_icon_num_chk)
        {
            if (game_manager_script.skill_set_map != "00000") skill_plus_btn_reset();
            return;
        }
        select_plus_icon_num_chk = num;
        for (int n = 1; n <= n_skills; n++) windows[n].slot_upgrade_btn?.SetActive(false);
        plus_icons_white();
        if (num is >= 1 and <= 5 && skill_plus_icon_Images[num] is { } icon) icon.color = plus_orange;
    }

    /// <summary>Clears the position selection.</summary>
    public void skill_plus_btn_reset()
    {
        select_plus_icon_num_chk = 0;
        for (int n = 1; n <= n_skills; n++) windows[n].slot_upgrade_btn?.SetActive(true);
        plus_icons_white();
    }

    void plus_icons_white()
    {
        for (int p = 1; p <= 5; p++)
            if (skill_plus_icon_Images[p] is { } icon) icon.color = plus_white;
    }

    /// <summary>The equip button of skill <paramref name="num"/>: puts it at the selected position.</summary>
    public void skill_slot_plus_click(int num)
    {
        sound_script.sound_singleton?.upgrade_sound_play();
        // without a selected position there is no place to put it, and an unbought skill has
        // no business in a set; both leave the set as it is (it is still copied, stored and drawn)
        int p = select_plus_icon_num_chk;
        if (edited_set() is { } set)
        {
            if (valid(num) && bought(num) && p is >= 1 and <= 5)
            {
                char code = skill_table.code_of(num);
                var s = set.Replace(code, '0').ToCharArray();
                s[p - 1] = code;
                set = new string(s);
            }
            sets_write(set);
        }
        skill_plus_btn_reset();
    }

    /// <summary>A tap on skill <paramref name="num"/>'s icon in the set row: takes it out of the set.</summary>
    public void skill_icon_minus_click(int num)
    {
        sound_script.sound_singleton?.score_up_sound_play();
        if (edited_set() is not { } set) return;
        if (valid(num))
        {
            if (windows[num].skill_icon is { } icon) move_x(icon, -1000);
            set = set.Replace(skill_table.code_of(num), '0');
        }
        sets_write(set);
    }

    /// <summary>The set the current tab edits, repaired; null when no tab is selected.</summary>
    static string? edited_set() => now_set_skill_string switch
    {
        "main" => skill_set_repair(game_manager_script.skill_set_main, "skill_set_main"),
        "map" => skill_set_repair(game_manager_script.skill_set_map, "skill_set_map"),
        "pvp" => skill_set_repair(game_manager_script.skill_set_pvp, "skill_set_pvp"),
        _ => null,
    };

    /// <summary>Writes one set into all three and their keys, drawing each (each draw lays out the main bar again).</summary>
    void sets_write(string set)
    {
        game_manager_script.skill_set_main = game_manager_script.skill_set_map = game_manager_script.skill_set_pvp = set;
        game_manager_script.stored_key_of("SKILL_SET_MAIN").write(Settings, set);
        skill_stage_set();
        game_manager_script.stored_key_of("SKILL_SET_MAP").write(Settings, set);
        skill_map_set();
        game_manager_script.stored_key_of("SKILL_SET_PVP").write(Settings, set);
        skill_pvp_set();
    }

    public void skill_stage_set() => set_draw(game_manager_script.skill_set_main);
    public void skill_map_set() => set_draw(game_manager_script.skill_set_map);
    public void skill_pvp_set() => set_draw(game_manager_script.skill_set_pvp);

    void set_draw(string? raw)
    {
        string set = skill_set_repair(raw, "skill set");
        skill_number_reset();
        for (int p = 1; p <= 5; p++)
        {
            select_icon_obj_string = set[p - 1].ToString();
            select_skill_icon_pos_set(p);
        }
        hub?.skill_9_act_chk();
    }

    /// <summary>Puts the skill of <see cref="select_icon_obj_string"/> at position <paramref name="num"/> of the row, with its badge.</summary>
    public void select_skill_icon_pos_set(int num)
    {
        int n = skill_table.num_of(select_icon_obj_string.Length == 1 ? select_icon_obj_string[0] : '0');
        if (n == 0 || num is < 1 or > 5) return;
        badge(n, num);
        select_icon_obj_what = windows[n].skill_icon;
        if (select_icon_obj_what != null) move_x(select_icon_obj_what, position_x[num - 1]);
    }

    /// <summary>All ten badges to "not in the set".</summary>
    public void skill_number_reset()
    {
        for (int n = 1; n <= n_skills; n++) badge(n, 0);
    }

    void badge(int n, int position)
    {
        var w = windows[n];
        if (w.number_left_icon is { } icon && number_left_icon_sprite_script?.sprite_img is { } looks && position < looks.Length)
        {
            icon.sprite = looks[position];
            icon.color = position == 0 ? Color.clear : Color.white;
        }
        if (w.number_left_text is { } digit) digit.text = position == 0 ? "" : position.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Parks every icon of the set row.</summary>
    public void skill_icon_hide()
    {
        for (int n = 1; n <= n_skills; n++)
            if (windows[n].skill_icon is { } icon) move_x(icon, -1000);
    }

    /// <summary>The arena screen's five skill icons from the arena set.</summary>
    public void skill_pvp_fake_set()
    {
        string set = skill_set_repair(game_manager_script.skill_set_pvp, "skill_set_pvp");
        for (int p = 1; p <= 5; p++)
        {
            int look = skill_table.num_of(set[p - 1]);
            if (skill_fake_icons[p] is { } icon && skill_fake_icon_sprite_script?.sprite_img is { } looks && look < looks.Length) icon.sprite = looks[look];
        }
    }

    /// <summary>The plus of position <paramref name="num"/> on a battle skill bar: opens the skill screen on that context's tab with the position selected.</summary>
    public void skill_plus_click(int num)
    {
        var state = game_manager_script.game_state;
        if (state == "main")
        {
            hub?.menu_click("skill");
            skill_set_type(1);
        }
        else if (state == "map" && !invasion_script.invasion_start_bool)
        {
            hub?.menu_click("skill");
            skill_set_type(2);
        }
        else if (state == "pvp" && !pvp_script.pvp_start_bool)
        {
            hub?.menu_click("skill");
            skill_set_type(3);
        }
        skill_plus_btn_click(num);
    }

    /// <summary>Hides the information panel.</summary>
    public void skill_set_info_obj_close() => skill_set_info_obj?.SetActive(false);

    /// <summary>The tutorial arrow after the first purchase: it slides down by one each frame from −350 to below −400 and stays.</summary>
    public IEnumerator skill_arrow_start()
    {
        black_bg_arrow?.SetActive(true);
        if (skill_arrow is not { } arrow) yield break;
        arrow.Transform.LocalPosition = new Vector3(-215, -350, 0);
        while (arrow.Transform.LocalPosition.Y >= -400)
        {
            var p = arrow.Transform.LocalPosition;
            arrow.Transform.LocalPosition = p with { Y = p.Y - 1 };
            yield return null;
        }
    }

    void arrow_out_of_view()
    {
        if (skill_arrow != null) skill_arrow.Transform.LocalPosition = new Vector3(-215, -1000, 0);
        black_bg_arrow?.SetActive(false);
    }

    static void move_x(SceneObject o, float x)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
