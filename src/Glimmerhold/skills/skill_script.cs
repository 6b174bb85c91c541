using System.Numerics;
using Glimmerhold.Arena;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;

namespace Glimmerhold.Skills;

/// <summary>The three places the skill bar serves: the main stage, an invasion battle, an arena match.</summary>
public enum skill_context { main = 0, map = 1, pvp = 2 }

/// <summary>One context's widgets on one skill icon: the cool-down cover and count, the buff label and ring.</summary>
public sealed class skill_context_widgets
{
    /// <summary>Holds the context's widgets; a layout shows the holders of its own context only.</summary>
    public SceneObject? holder;
    public UiImage? Image;
    public Label? text;
    public Label? act_text;
    public UiImage? rotation;
}

/// <summary>
/// The skill bar on the main stage, on the invasion map and in the arena: the icons laid out from
/// the context's skill set, the tap that starts a ready skill, the cool-down cycle every active
/// skill goes through in every context, and the flags of the running skills that the battle reads.
/// </summary>
/// <remarks>
/// Families written once with an index: <c>skill_N_ready_bool</c> (and <c>_map</c>, <c>_pvp</c>) is
/// <see cref="ready_bool"/>[context][N], <c>skill_N_coll_time_ing</c> is <see cref="coll_time_ing"/>,
/// <c>skill_N_act_coll_time_ing</c> is <see cref="act_coll_time_ing"/>, <c>skill_N_coll_time_final</c>
/// is <see cref="coll_time_final"/>[N], and the widgets <c>skill_N_Image</c>, <c>skill_N_text</c>,
/// <c>skill_N_act_text</c>, <c>skill_N_rotation</c> are in <see cref="widgets"/>[context][N].
/// </remarks>
public sealed partial class skill_script : Component
{
    public const int active_count = 8;

    /// <summary>Local x of the five bar positions.</summary>
    public static readonly float[] bar_x = [-72, -36, 0, 36, 72];

    /// <summary>Where a skill off the bar waits.</summary>
    public const float parked_x = -1000;

    // ---- published flags (false or 0 until written) ----

    /// <summary>Base cool-downs of skills 1 to 8 in whole seconds, set at the bar's first frame (index 0 unused).</summary>
    public static readonly int[] skill_cool_time = new int[active_count + 1];
    public static int skill_1_cool_time => skill_cool_time[1];
    public static int skill_2_cool_time => skill_cool_time[2];
    public static int skill_3_cool_time => skill_cool_time[3];
    public static int skill_4_cool_time => skill_cool_time[4];
    public static int skill_5_cool_time => skill_cool_time[5];
    public static int skill_6_cool_time => skill_cool_time[6];
    public static int skill_7_cool_time => skill_cool_time[7];
    public static int skill_8_cool_time => skill_cool_time[8];

    /// <summary>The skill set of the bar laid out last holds skill 9 ("9") or skill 10 ("a").</summary>
    public static bool skill_9_act_bool, skill_10_act_bool;

    /// <summary>Skill 3 (the critical buff) runs on the main stage, the invasion map, in the arena.</summary>
    public static bool skill_3_act_bool, skill_3_act_bool_map, skill_3_act_bool_pvp;

    /// <summary>Skill 4 (the gold skill) runs: every slot hit releases two extra coins.</summary>
    public static bool skill_4_act_bool;

    /// <summary>Skill 4's invasion flag: the gold skill works on the main stage only, so nothing ever sets it.</summary>
    public static bool skill_4_act_bool_map;

    /// <summary>Skill 5 (the attack-speed buff) runs in that context.</summary>
    public static bool skill_5_act_bool, skill_5_act_bool_map, skill_5_act_bool_pvp;

    /// <summary>The seconds skill 5 adds to each slot speed: 1.25 from the bar's first frame, 0 before.</summary>
    public static float skill_5_speed_up_speed;

    /// <summary>Skill 6 (the attack buff) runs in that context.</summary>
    public static bool skill_6_act_bool, skill_6_act_bool_map, skill_6_act_bool_pvp;

    /// <summary>Skill 7's freeze holds the boss timer (main stage) or the invasion battle's timers (map).</summary>
    public static bool skill_7_stop_bool, skill_7_stop_bool_map;

    /// <summary>Puts every published flag and value back to neutral (a new play scene starts clean).</summary>
    public static void reset_statics()
    {
        Array.Clear(skill_cool_time);
        skill_9_act_bool = skill_10_act_bool = false;
        skill_3_act_bool = skill_3_act_bool_map = skill_3_act_bool_pvp = false;
        skill_4_act_bool = skill_4_act_bool_map = false;
        skill_5_act_bool = skill_5_act_bool_map = skill_5_act_bool_pvp = false;
        skill_5_speed_up_speed = 0;
        skill_6_act_bool = skill_6_act_bool_map = skill_6_act_bool_pvp = false;
        skill_7_stop_bool = skill_7_stop_bool_map = false;
    }

    // ---- the bar ----

    /// <summary>The icon of each skill 1 to 10, shared by the three contexts (index 0 unused).</summary>
    public readonly SceneObject?[] skill_objs = new SceneObject?[skill_table.skill_count + 1];
    public SceneObject? skill_1_obj => skill_objs[1];
    public SceneObject? skill_2_obj => skill_objs[2];
    public SceneObject? skill_3_obj => skill_objs[3];
    public SceneObject? skill_4_obj => skill_objs[4];
    public SceneObject? skill_5_obj => skill_objs[5];
    public SceneObject? skill_6_obj => skill_objs[6];
    public SceneObject? skill_7_obj => skill_objs[7];
    public SceneObject? skill_8_obj => skill_objs[8];
    public SceneObject? skill_9_obj => skill_objs[9];
    public SceneObject? skill_10_obj => skill_objs[10];

    /// <summary>Per context, per skill 1 to 8: its widgets on the icon (null where the context has none).</summary>
    public readonly skill_context_widgets?[][] widgets = [new skill_context_widgets?[active_count + 1], new skill_context_widgets?[active_count + 1], new skill_context_widgets?[active_count + 1]];

    /// <summary>Per context, per skill: the skill can be activated there.</summary>
    public readonly bool[][] ready_bool = [new bool[active_count + 1], new bool[active_count + 1], new bool[active_count + 1]];

    /// <summary>Per context, per skill: whole seconds of cool-down left.</summary>
    public readonly int[][] coll_time_ing = [new int[active_count + 1], new int[active_count + 1], new int[active_count + 1]];

    /// <summary>Per context, per buff skill 3 to 6: buff seconds left.</summary>
    public readonly float[][] act_coll_time_ing = [new float[active_count + 1], new float[active_count + 1], new float[active_count + 1]];

    /// <summary>Final cool-down in seconds of the last activation of each skill, in any context.</summary>
    public readonly float[] coll_time_final = new float[active_count + 1];

    /// <summary>The rings of the passive skills 9 and 10, turning for as long as the scene lives.</summary>
    public UiImage? skill_9_rotation, skill_10_rotation;

    /// <summary>The cover over skill 4, which steals gold on the main stage only.</summary>
    public SceneObject? skill_gold_lock_obj;

    /// <summary>Working fields of a layout: the code being placed and its icon.</summary>
    public string select_skill_num = "0";
    public SceneObject? select_skill_obj;

    /// <summary>The components the skill routines act on.</summary>
    public monster_script? monster_set_monster_script;
    public pvp_script? canvas_pvp_pop_pvp_script;
    public damage_num_script? damage_num_damage_num_script;

    /// <summary>What the freeze colours: the boss timer's bar and label, and the invasion battle's time label.</summary>
    public UiImage? boss_bar_Image;
    public Label? boss_time_bar_text, invasion_time_text;

    /// <summary>The skills that exist in a context: 1 to 8 on the main stage and the map, all but 4 in the arena.</summary>
    public static bool exists(skill_context ctx, int num) =>
        num is >= 1 and <= active_count && !(ctx == skill_context.pvp && num == 4);

    /// <summary>The skills with a buff label and ring in a context.</summary>
    public static bool has_buff(skill_context ctx, int num) => exists(ctx, num) && num is >= 3 and <= 6;

    protected override void Start()
    {
        // the arena is built after the bar; by the first frame it stands
        canvas_pvp_pop_pvp_script ??= game_manager_script.game_manager_script_singleton?.canvas_pvp_pop_pvp_script;
        skill_5_speed_up_speed = 1.25f;
        for (int n = 1; n <= active_count; n++)
        {
            skill_cool_time[n] = skill_table.cool_times[n];
            coll_time_final[n] = 0;
        }
        foreach (skill_context ctx in Enum.GetValues<skill_context>())
            for (int n = 1; n <= active_count; n++)
            {
                if (!exists(ctx, n)) continue;
                ready_bool[(int)ctx][n] = true;
                var w = widgets[(int)ctx][n];
                if (w?.text is { } t) t.text = "";
                if (!has_buff(ctx, n)) continue;
                if (w?.act_text is { } a) a.text = "";
                if (w?.rotation is { } ring) ring.color = ring.color.WithAlpha(0);
            }
        skill_3_act_bool = skill_3_act_bool_map = skill_3_act_bool_pvp = false;
        skill_4_act_bool = skill_4_act_bool_map = false;
        skill_5_act_bool = skill_5_act_bool_map = skill_5_act_bool_pvp = false;
        skill_6_act_bool = skill_6_act_bool_map = skill_6_act_bool_pvp = false;
        StartRoutine(skill_9_10_rotate());
    }

    // ---- layouts ----

    /// <summary>Lays out the main-stage bar from SKILL_SET_MAIN as stored.</summary>
    public void skill_pos_main_set()
    {
        skill_gold_lock_obj?.SetActive(false);
        // the hub's checked read: a stored set not of its form keeps the positions that hold skills, with one log line
        game_manager_script.skill_set_main = canvas_skill_script.skill_set_repair(game_manager_script.stored_text(Settings, "SKILL_SET_MAIN"), "SKILL_SET_MAIN");
        lay_out(game_manager_script.skill_set_main, skill_context.main);
    }

    /// <summary>Lays out the invasion bar from the map set.</summary>
    public void skill_pos_invasion_set()
    {
        skill_gold_lock_obj?.SetActive(true);
        game_manager_script.skill_set_map = canvas_skill_script.skill_set_repair(game_manager_script.skill_set_map, "skill_set_map");
        lay_out(game_manager_script.skill_set_map, skill_context.map);
    }

    /// <summary>Lays out the arena bar from the arena set.</summary>
    public void skill_pos_pvp_set()
    {
        skill_gold_lock_obj?.SetActive(true);
        game_manager_script.skill_set_pvp = canvas_skill_script.skill_set_repair(game_manager_script.skill_set_pvp, "skill_set_pvp");
        lay_out(game_manager_script.skill_set_pvp, skill_context.pvp);
    }

    void lay_out(string set, skill_context ctx)
    {
        skill_icon_hide();
        for (int p = 0; p < 5 && p < set.Length; p++)
        {
            if (set[p] == '0') continue;
            select_skill_num = set[p].ToString();
            select_skill_chk();
            if (select_skill_obj is { } icon) move_x(icon, bar_x[p]);
        }
        skill_9_act_bool = set.Contains('9');
        skill_10_act_bool = set.Contains('a');
        foreach (skill_context c in Enum.GetValues<skill_context>())
            for (int n = 1; n <= active_count; n++)
                widgets[(int)c][n]?.holder?.SetActive(c == ctx);
        place_row(ctx == skill_context.map ? map_row_y : row_y);
    }

    /// <summary>
    /// How high the bar's row stands over the bar's origin: on the invasion map, whose bar stands
    /// at y −770, the row rises to the room under the map; at the height it has elsewhere it lay
    /// on the idle slot monsters there.
    /// </summary>
    public const float row_y = 200, map_row_y = 380;

    /// <summary>Puts the row (its frames, its plus buttons and its icons) at a height over the bar's origin.</summary>
    public void place_row(float y)
    {
        foreach (var child in Object.Children)
            if (child.Name.StartsWith("skill_bar_", StringComparison.Ordinal))
            {
                var p = child.Transform.LocalPosition;
                child.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
            }
    }

    /// <summary>Parks all ten icons off the bar.</summary>
    public void skill_icon_hide()
    {
        for (int n = 1; n <= skill_table.skill_count; n++)
            if (skill_objs[n] is { } icon) move_x(icon, parked_x);
    }

    /// <summary>The icon of the code in <see cref="select_skill_num"/>; none for a character that is no skill.</summary>
    public void select_skill_chk()
    {
        int n = select_skill_num.Length == 1 ? skill_table.num_of(select_skill_num[0]) : 0;
        select_skill_obj = n > 0 ? skill_objs[n] : null;
    }

    static void move_x(SceneObject o, float x)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
