using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Skills;

/// <summary>One skill's window on the skill screen: buy and upgrade controls, its position badge and its icon in the set row.</summary>
public sealed class skill_window
{
    public SceneObject? buy_btn;
    public Label? buy_cost;
    /// <summary>The upgrade area; hidden while a set position is being chosen, when the equip button takes its place.</summary>
    public SceneObject? slot_upgrade_btn;
    public Label? upgrade_cost_text;
    public SceneObject? upgrade_10_btn_obj;
    public Label? upgrade_cost_text_10;
    public SceneObject? upgrade_100_btn_obj;
    public Label? upgrade_cost_text_100;
    public UiImage? bg_white_Image;
    /// <summary>The badge with the skill's set position (sprite 0 when it is not in the set) and its digit.</summary>
    public UiImage? number_left_icon;
    public Label? number_left_text;
    /// <summary>The skill's icon in the set row, parked off the row when not in the set.</summary>
    public SceneObject? skill_icon;
    /// <summary>The equip button, under the upgrade area.</summary>
    public SceneObject? slot_plus_btn;
}

/// <summary>
/// The skill screen: the values of the ten skills that the rest of the game reads, computed
/// from their levels; buying and upgrading for gold; the skill-set editor with its three tabs;
/// and the arena screen's skill icons.
/// </summary>
/// <remarks>
/// Per-skill families written once with an index 1 to 10: <c>skill_N_cost</c> is
/// <see cref="skill_cost"/>[N], likewise <c>skill_N_up_cost</c>, <c>skill_N_max_level</c>,
/// <c>skill_N_up_cost_final</c> (and <c>_10</c>, <c>_100</c>), <c>skill_N_up_10_btn_chk_int</c>,
/// <c>skill_N_up_100_btn_chk_int</c>; the widgets are in <see cref="windows"/>[N].
/// </remarks>
public sealed partial class canvas_skill_script : Component
{
    const int n_skills = skill_table.skill_count;

    /// <summary>The skill-set tab being edited: "main", "map" or "pvp".</summary>
    public static string? now_set_skill_string;

    // ---- the published values, 0 until the hub's load computes them ----

    /// <summary>Hit points one strike of skill 1 (lightning) takes.</summary>
    public static long skill_1_damage;
    /// <summary>Hit points one strike of skill 2 (fire) takes.</summary>
    public static long skill_2_damage;
    /// <summary>Seconds the buffs of skills 3, 4 and 5 last.</summary>
    public static float skill_3_act_time, skill_4_act_time, skill_5_act_time;
    /// <summary>The attack percent skill 6 adds while it runs, and how long it runs.</summary>
    public static float skill_6_act_up, skill_6_act_up_time;
    /// <summary>Hit points one strike of skill 7 (freeze) takes.</summary>
    public static long skill_7_damage;
    /// <summary>Seconds skill 7 holds the boss timer or the invasion battle's timers, at most 10.</summary>
    public static float skill_7_stop_time;
    /// <summary>Hit points each of skill 8's five poison ticks takes.</summary>
    public static long skill_8_damage;
    /// <summary>The attack percent of passive skill 9 and the critical-damage percent of passive skill 10: level + 19.</summary>
    public static long skill_9_damage, skill_10_damage;

    /// <summary>Puts the published values back to 0 (a new play scene computes them again at its load).</summary>
    public static void reset_statics()
    {
        now_set_skill_string = null;
        skill_1_damage = skill_2_damage = skill_7_damage = skill_8_damage = 0;
        skill_3_act_time = skill_4_act_time = skill_5_act_time = 0;
        skill_6_act_up = skill_6_act_up_time = 0;
        skill_7_stop_time = 0;
        skill_9_damage = skill_10_damage = 0;
    }

    // ---- prices and counters per skill (index 0 unused) ----

    public readonly long[] skill_cost = new long[n_skills + 1];
    public readonly long[] skill_up_cost = new long[n_skills + 1];
    public readonly int[] skill_max_level = new int[n_skills + 1];
    public readonly long[] skill_up_cost_final = new long[n_skills + 1];
    public readonly long[] skill_up_cost_final_10 = new long[n_skills + 1];
    public readonly long[] skill_up_cost_final_100 = new long[n_skills + 1];
    public readonly int[] skill_up_10_btn_chk_int = new int[n_skills + 1];
    public readonly int[] skill_up_100_btn_chk_int = new int[n_skills + 1];

    /// <summary>The ten skill windows (index 0 unused).</summary>
    public readonly skill_window[] windows = new skill_window[n_skills + 1];

    /// <summary>The single-level price charged by the last single upgrade.</summary>
    public long upgrade_cost;

    public UiImage? select_skill_bg_white_Image;
    public SceneObject? hit_effect_obj;
    public UiImage? hit_effect_Image;
    public sprite_script? hit_effect_sprite_script;
    public float hit_effect_y_pos;
    public Wait wait_002 = Wait.Seconds(0.02f), wait_003 = Wait.Seconds(0.03f);

    public canvas_skill_script()
    {
        for (int n = 1; n <= n_skills; n++)
        {
            windows[n] = new skill_window();
            // the buy labels are written at the first frame, which may come before the first opening
            table_prices_set(n);
        }
    }

    protected override void Start()
    {
        skill_buy_btn_set();
        wait_002 = Wait.Seconds(0.02f);
        wait_003 = Wait.Seconds(0.03f);
        for (int n = 1; n <= n_skills; n++)
            if (windows[n].buy_cost is { } label) label.text = skill_cost[n].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void table_prices_set(int n)
    {
        skill_cost[n] = skill_table.rows[n].buy_price;
        skill_up_cost[n] = skill_table.rows[n].up_cost;
    }

    static game_manager_script? hub => game_manager_script.game_manager_script_singleton;

    static int level(int n) => game_manager_script.skill_levels[n];

    /// <summary>The price of going from level <paramref name="lv"/> to the next with the skill's current base cost.</summary>
    long price(int n, int lv) => skill_table.level_price(skill_up_cost[n], skill_table.rows[n].cost_factor, lv);

    long prices(int n, int lv, int levels) => skill_table.levels_price(skill_up_cost[n], skill_table.rows[n].cost_factor, lv, levels);

    /// <summary>Skill <paramref name="n"/> has been bought.</summary>
    public static bool bought(int n) => (game_manager_script.skill_buy_string ?? "").Contains(skill_table.code_of(n));

    /// <summary>
    /// Recomputes the level caps, every published value and the ten single-level prices and
    /// their labels ("Max" at the cap).
    /// </summary>
    public void skill_damage_set()
    {
        for (int n = 1; n <= n_skills; n++) skill_max_level[n] = skill_table.rows[n].max_level;

        skill_1_damage = skill_table.damage(1, level(1));
        skill_2_damage = skill_table.damage(2, level(2));
        skill_3_act_time = skill_table.linear(level(3), 0.03f, 8f);
        skill_4_act_time = skill_table.linear(level(4), 0.1f, 10f);
        skill_5_act_time = skill_table.linear(level(5), 0.03f, 7f);
        skill_6_act_up = 2 * level(6) + 48;
        skill_6_act_up_time = skill_table.linear(level(6), 0.03f, 8f, cap: 15f);
        skill_7_damage = skill_table.damage(7, level(7));
        skill_7_stop_time = skill_table.linear(level(7), 0.01f, 3f, cap: 10f);
        skill_8_damage = skill_table.damage(8, level(8));
        skill_9_damage = level(9) + 19;
        skill_10_damage = level(10) + 19;

        for (int n = 1; n <= n_skills; n++)
        {
            skill_up_cost_final[n] = price(n, level(n));
            if (windows[n].upgrade_cost_text is not { } label) continue;
            label.text = level(n) >= skill_max_level[n] ? "Max" : game_manager_script.number_text_of(skill_up_cost_final[n]);
        }
    }

    /// <summary>Shows each skill's buy button exactly while it is not bought.</summary>
    public void skill_buy_btn_set()
    {
        for (int n = 1; n <= n_skills; n++) windows[n].buy_btn?.SetActive(!bought(n));
    }

    /// <summary>The opening set-up of the skill screen (and of the monster screen, which reads the values).</summary>
    public void skill_pop_first_set()
    {
        for (int n = 1; n <= n_skills; n++)
        {
            skill_up_10_btn_chk_int[n] = 0;
            skill_up_100_btn_chk_int[n] = 0;
        }
        for (int n = 1; n <= n_skills; n++)
        {
            windows[n].upgrade_10_btn_obj?.SetActive(false);
            windows[n].upgrade_100_btn_obj?.SetActive(false);
        }
        for (int n = 1; n <= n_skills; n++) table_prices_set(n);
        for (int n = 1; n <= n_skills; n++) windows[n].slot_upgrade_btn?.SetActive(true);
        plus_icons_white();
        skill_damage_set();
        skill_set_type(1);
        skill_up_cost_hide_chk();
    }

    // the sets already repaired and logged, so a bad value is told once however often it is read
    static readonly HashSet<string> repaired = new(StringComparer.Ordinal);

    /// <summary>
    /// A skill set as the bar and the editor use it: five positions, each a skill code or "0".
    /// A missing or empty set is the empty set; a position that holds no skill code, a second
    /// copy of a skill and a position past the fifth are dropped, with one log line.
    /// </summary>
    public static string skill_set_repair(string? raw, string what)
    {
        if (string.IsNullOrEmpty(raw)) return "00000";
        var result = skill_set_positions(raw);
        if (result != raw && repaired.Add(what + "\n" + raw))
            Log.Warn($"skill set {what} \"{raw}\" is not five skill codes, each once; using \"{result}\"");
        return result;
    }

    /// <summary>The five positions of a set as the bar lays them out: each a skill code (its first copy) or "0".</summary>
    public static string skill_set_positions(string raw)
    {
        var fixed_set = new char[5];
        for (int i = 0; i < 5; i++)
        {
            char c = i < raw.Length ? raw[i] : '0';
            bool known = c == '0' || skill_table.num_of(c) > 0;
            bool twice = c != '0' && Array.IndexOf(fixed_set, c, 0, i) >= 0;
            fixed_set[i] = known && !twice ? c : '0';
        }
        return new string(fixed_set);
    }
}
