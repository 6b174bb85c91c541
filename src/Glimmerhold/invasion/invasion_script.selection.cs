using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Invasion;

// A tap on a castle or a tower: the castle's rules are evaluated and left in the selection
// fields for the battle, the attack popup is laid out for the castle's kind, and it opens when
// the castle may be attacked now (the next castle, with the level for the two gated ones).
public sealed partial class invasion_script
{
    // ---- what the battle reads of the last tap ----

    /// <summary>Text of the last tapped button: "1" to "228", or "a" to "e" for a tower.</summary>
    public string castle_select_string = "";

    /// <summary>Number of the last tapped castle; a win stores it as the new progress.</summary>
    public decimal csstle_hp_num_int;

    /// <summary>Gold per minute of the last tapped gold castle, or mana per minute of the last mana castle.</summary>
    public long select_pop_gold;

    /// <summary>Battle picture of the last tapped castle: 0 monster, 1 mana, 2 to 5 gold.</summary>
    public int castle_select_num;

    /// <summary>The monster the last tapped monster castle unlocks (4 to 55).</summary>
    public int monster_new_get_number;

    /// <summary>Hit-point step of the last tapped castle's position.</summary>
    public int invasion_castle_hp_plus;

    /// <summary>Hit points of the coming castle battle.</summary>
    public decimal castle_invasion_hp_max;

    /// <summary>The last tap was a tower.</summary>
    public bool chk_tower_battle;

    // ---- the attack popup and the level popup (wired by the scene) ----

    public SceneObject? invasion_pop;
    public Label? invasion_pop_gold_text;
    public SceneObject? pop_monster_obj;
    public UiImage? pop_monster_thum_Image;
    public Label? pop_monster_name_text;
    public sprite_script? monster_thum_sprite_script;
    public SceneObject? invasion_pop_mana_icon_obj;
    public SceneObject? tower_pop_obj;
    public UiImage? invasion_top_title_Image;
    public sprite_script? invasion_top_title_sprite_script;
    public SceneObject? invasion_skill_chk_obj;
    public SceneObject? player_lv_no_pop_obj, player_lv_no_gold_obj, player_lv_no_dia_obj;

    /// <summary>The handler of every castle button ("1" to "228") and tower button ("a" to "e").</summary>
    public void castle_click(string what)
    {
        game_manager_script.sleep_chk_count = 0;
        invasion_skill_chk_obj?.SetActive(false);
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();

        int z = chk_invasion_map_num;
        if (z is >= 1 and <= zone_count)
        {
            // only the shown zone's castles answer
            if (int.TryParse(what, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                && n >= castle_number(z, 1) && n <= castle_number(z, zone_size)
                && what == n.ToString(CultureInfo.InvariantCulture))
                castle_select(n);

            game_manager_script.game_manager_script_singleton?.number_string_change_gold(select_pop_gold);
            if (invasion_pop_gold_text != null) invasion_pop_gold_text.text = game_manager_script.number_string;
            castle_select_string = what;
            if (z >= 2) invasion_castle_hp_plus_set();
            castle_invasion_hp_max = castle_hp(csstle_hp_num_int, z, invasion_castle_hp_plus);
        }

        Log.Info("castle_invasion_hp_max = " + castle_invasion_hp_max.ToString(CultureInfo.InvariantCulture));
        chk_tower_battle = false;
        popup_layout(castle_select_string);

        int tower = tower_letters.IndexOf(what.Length == 1 ? what[0] : ' ');
        if (tower >= 0 && game_manager_script.invasion_clear_int > zone_size * (tower + 1) - 1) invasion_pop?.SetActive(true);
    }

    /// <summary>Loads castle n's fields and opens its popup when it is the next castle (and its level gate is met).</summary>
    void castle_select(int n)
    {
        switch (kind_of(n))
        {
            case invasion_castle_kind.gold:
                select_pop_gold = income_of(n);
                castle_select_num = battle_picture(n, () => Engine.Random.Range(2, 6));
                break;
            case invasion_castle_kind.mana:
                select_pop_gold = income_of(n);
                castle_select_num = 1;
                break;
            default:
                castle_select_num = 0;
                monster_new_get_number = monster_of(n);
                break;
        }
        csstle_hp_num_int = n;

        if (game_manager_script.invasion_clear_int != n - 1) return;
        int gate = level_gate(n);
        if (gate == 0 || game_manager_script.player_lv >= gate) invasion_pop?.SetActive(true);
        else player_lv_no_pop_open(n == 77 ? 1 : 2);
    }

    /// <summary>The popup's blocks for the kind of the tapped button.</summary>
    void popup_layout(string what)
    {
        int n = int.TryParse(what, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && is_castle(v) ? v : 0;
        if (n > 0 && kind_of(n) == invasion_castle_kind.monster)
        {
            pop_monster_obj?.SetActive(true);
            invasion_pop_mana_icon_obj?.SetActive(false);
            tower_pop_obj?.SetActive(false);
            int num = monster_new_get_number;
            // the gate that holds the thumbnails is laid out after the map
            monster_thum_sprite_script ??= game_manager_script.game_manager_script_singleton?.monster_set_monster_script?.monster_thum_sprite_script;
            if (pop_monster_thum_Image != null && monster_thum_sprite_script is { } thumbs && num >= 0 && num < thumbs.sprite_img.Length)
                pop_monster_thum_Image.sprite = thumbs.sprite_img[num];
            text_script.text_script_singlton?.monster_name_set(num);
            if (pop_monster_name_text != null) pop_monster_name_text.text = text_script.select_monster_name ?? "";
            title_set(1);
        }
        else if (n > 0 && kind_of(n) == invasion_castle_kind.mana)
        {
            pop_monster_obj?.SetActive(false);
            invasion_pop_mana_icon_obj?.SetActive(true);
            tower_pop_obj?.SetActive(false);
        }
        else if (what is "a" or "b" or "c" or "d" or "e")
        {
            pop_monster_obj?.SetActive(false);
            invasion_pop_mana_icon_obj?.SetActive(false);
            tower_pop_obj?.SetActive(true);
            chk_tower_battle = true;
        }
        else
        {
            invasion_pop_mana_icon_obj?.SetActive(false);
            title_set(0);
            pop_monster_obj?.SetActive(false);
            tower_pop_obj?.SetActive(false);
        }
    }

    void title_set(int index)
    {
        if (invasion_top_title_Image != null && invasion_top_title_sprite_script is { } titles && index < titles.sprite_img.Length)
            invasion_top_title_Image.sprite = titles.sprite_img[index];
    }

    /// <summary>
    /// The hit-point step of the selected castle's position. The number is matched against the six
    /// castles of each position; anything that is no castle number leaves the step as it was.
    /// </summary>
    public void invasion_castle_hp_plus_set()
    {
        decimal n = csstle_hp_num_int;
        if (n != decimal.Truncate(n) || n < 1 || n > castle_count) return;
        invasion_castle_hp_plus = hp_step(position_of((int)n));
    }

    /// <summary>The level popup: 1 the gate of castle 77, 2 the gate of castle 115.</summary>
    public void player_lv_no_pop_open(int num)
    {
        player_lv_no_pop_obj?.SetActive(true);
        if (num == 1)
        {
            player_lv_no_gold_obj?.SetActive(true);
            player_lv_no_dia_obj?.SetActive(false);
        }
        else if (num == 2)
        {
            player_lv_no_gold_obj?.SetActive(false);
            player_lv_no_dia_obj?.SetActive(true);
        }
    }

    public void player_lv_no_pop_close() => player_lv_no_pop_obj?.SetActive(false);
}
