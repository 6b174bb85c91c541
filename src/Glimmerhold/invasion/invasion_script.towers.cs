using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Invasion;

// The five endless towers: a 60-second battle that never ends early, floor after floor, each
// sturdier than the last by half the tower's base; the time-out pays by the floor being fought
// and keeps the best floor. The tower drawing recycles its bottom piece to the top at every floor.
public sealed partial class invasion_script
{
    /// <summary>One tower: base hit points, gold and mana per floor at the time-out, the key of its best floor.</summary>
    public readonly record struct tower_row(decimal hp_basic, decimal gold_per_floor, long mana_per_floor, string best_key);

    /// <summary>Towers A to E (index 0 to 4), opened by the zones 1 to 5.</summary>
    public static readonly tower_row[] tower_table =
    [
        //   base hit points              gold per floor         mana  best-floor key
        new(2_000_000m,                  500_000m,               20,   "TOWER_A_BEST_INT"),
        new(100_000_000m,                50_000_000m,            100,  "TOWER_B_BEST_INT"),
        new(1_000_000_000m,              5_000_000_000m,         200,  "TOWER_C_BEST_INT"),
        new(1_000_000_000_000m,          100_000_000_000m,       300,  "TOWER_D_BEST_INT"),
        new(1_000_000_000_000_000m,      10_000_000_000_000m,    400,  "TOWER_E_BEST_INT"),
    ];

    /// <summary>The floor counter: the floor fought is this less 3.</summary>
    public int tower_clear_int;

    /// <summary>The base hit points of the tower fought.</summary>
    public decimal tower_hp_basic;

    /// <summary>The piece recycled at the last floor change and its index (floor counter modulo 4).</summary>
    public int selcet_tower_int;
    public SceneObject? select_tower_obj;

    /// <summary>The tower sinks by one piece after a floor change; no floor advances meanwhile.</summary>
    public bool tower_down_ing_bool;
    public float tower_down_pos;

    /// <summary>The pay of the last time-out.</summary>
    public decimal tower_get_gold;
    public long tower_get_mana;

    /// <summary>The four stacked pieces (index 0 to 3 = tower_1 to tower_4), the floor label, the result popup's parts.</summary>
    public readonly SceneObject?[] tower_pieces = new SceneObject?[4];
    public Label? tower_flag_text, tower_win_flag_text, tower_award_gold_text, tower_award_mana_text;
    public SceneObject? tower_award_obj_gold, tower_award_obj_mana, end_tower_obj, end_flag_obj;

    /// <summary>
    /// Where each piece stands at a tower battle's start (local y and z; x kept). The heights are
    /// written out: 0.6 times 3 in single precision is 1.80000007, not 1.8.
    /// </summary>
    public static readonly (float y, float z)[] tower_piece_places =
    [
        (0f,   -0.0001f),
        (0.6f, -0.001f),
        (1.2f, -0.002f),
        (1.8f, -0.003f),
    ];

    /// <summary>The floor being fought.</summary>
    public int tower_floor => tower_clear_int - 3;

    /// <summary>Hit points of floor <paramref name="floor"/> of a tower with base <paramref name="basic"/>: the base, and half of it more each floor.</summary>
    public static decimal tower_floor_hp(decimal basic, int floor) => basic + basic * ((floor - 1) * 0.5m);

    /// <summary>0 sets up the first floor; 1 moves to the next one.</summary>
    public void tower_next(int num)
    {
        if (num == 0)
        {
            for (int i = 0; i < tower_pieces.Length; i++)
                if (tower_pieces[i] is { } piece)
                {
                    var p = piece.Transform.LocalPosition;
                    piece.Transform.LocalPosition = new Vector3(p.X, tower_piece_places[i].y, tower_piece_places[i].z);
                }
            tower_clear_int = 4;
            if (chk_invasion_map_num is >= 1 and <= tower_count) tower_hp_basic = tower_table[chk_invasion_map_num - 1].hp_basic;
            castle_invasion_hp_now = 0;
            castle_invasion_hp_max = tower_hp_basic;
            invasion_castle_hp_view();
            floor_label_set(tower_flag_text, 1);
            return;
        }

        x_scale_set(invasion_hp_bar, 100);
        castle_bomb_play();
        floor_label_set(tower_flag_text, tower_clear_int - 2);
        tower_clear_int++;
        castle_invasion_hp_max = tower_hp_basic + tower_hp_basic * ((tower_clear_int - 4) * 0.5m);
        castle_invasion_hp_now = 0;
        invasion_castle_hp_view();

        selcet_tower_int = tower_clear_int % 4;
        select_tower_obj = tower_pieces[(selcet_tower_int + 3) % 4];
        if (select_tower_obj != null)
        {
            var p = select_tower_obj.Transform.LocalPosition;
            select_tower_obj.Transform.LocalPosition = new Vector3(p.X, p.Y + 2.4f, p.Z - 0.004f);
        }
        StartRoutine(tower_down_corou());
    }

    static void floor_label_set(Label? label, int floor)
    {
        if (label != null) label.text = floor.ToString(CultureInfo.InvariantCulture) + text_script.tower_floor_text;
    }

    /// <summary>The tower sinks by one piece's height, 0.03 a frame.</summary>
    public IEnumerator tower_down_corou()
    {
        tower_down_ing_bool = true;
        while (true)
        {
            if (tower_down_pos >= 0.57f)
            {
                tower_down_pos = 0;
                tower_down_ing_bool = false;
                yield break;
            }
            tower_down_pos += 0.03f;
            foreach (var piece in tower_pieces)
                if (piece != null) piece.Transform.LocalPosition -= new Vector3(0, 0.03f, 0);
            yield return null;
        }
    }

    /// <summary>The time-out's pay for the floor being fought, and the tower's best floor stored at once.</summary>
    void tower_pay()
    {
        int t = chk_invasion_map_num;
        if (t is < 1 or > tower_count) return;
        var row = tower_table[t - 1];
        int floor = tower_floor;
        tower_get_gold = floor * row.gold_per_floor;
        tower_get_mana = floor * row.mana_per_floor;
        if (game_manager_script.tower_best_ints[t - 1] < floor)
        {
            game_manager_script.tower_best_ints[t - 1] = floor;
            game_manager_script.stored_key_of(row.best_key).write(Settings, floor);
        }
        game_manager_script.gold_total_add(tower_get_gold);
        game_manager_script.mana_total_add(tower_get_mana);
        hub?.game_gold_set();
        hub?.game_mana_set();
    }

    /// <summary>The tower's result popup, once its pay is stored.</summary>
    void tower_result_show()
    {
        invasion_win_tower_pop?.SetActive(true);
        sound?.win_sound_play();
        if (tower_win_flag_text != null) tower_win_flag_text.text = tower_flag_text?.text ?? "";
        if (tower_award_gold_text != null) tower_award_gold_text.text = game_manager_script.number_text_of(tower_get_gold);
        if (tower_award_mana_text != null) tower_award_mana_text.text = game_manager_script.number_text_of(tower_get_mana);
        StartRoutine(tower_end_ani_corou());
        celebration_set(true);
    }

    /// <summary>The falling tower and flag, their shakes, and the pay sliding in.</summary>
    public IEnumerator tower_end_ani_corou()
    {
        if (end_tower_obj == null || end_flag_obj == null || tower_award_obj_gold == null || tower_award_obj_mana == null) yield break;
        place(end_tower_obj, y: 880);
        place(end_flag_obj, y: 700);
        place(tower_award_obj_gold, x: -500);
        place(tower_award_obj_mana, x: 500);

        while (end_tower_obj.Transform.LocalPosition.Y > 220)
        {
            place(end_tower_obj, y: end_tower_obj.Transform.LocalPosition.Y - 30);
            yield return null;
        }
        sound?.bomb_play(1);
        foreach (var step in shake(end_tower_obj)) yield return step;

        while (end_flag_obj.Transform.LocalPosition.Y > 80)
        {
            place(end_flag_obj, y: end_flag_obj.Transform.LocalPosition.Y - 20);
            yield return null;
        }
        sound?.pop_open_play();
        foreach (var step in shake(end_flag_obj)) yield return step;
        sound?.alarm_sound_play();

        while (tower_award_obj_gold.Transform.LocalPosition.X < -110)
        {
            place(tower_award_obj_gold, x: tower_award_obj_gold.Transform.LocalPosition.X + 15);
            place(tower_award_obj_mana, x: tower_award_obj_mana.Transform.LocalPosition.X - 15);
            yield return null;
        }
    }

    static readonly Wait wait_shake = Wait.Seconds(0.05f);

    /// <summary>Left 2, right 4, left 4, right 2: back where it was.</summary>
    static IEnumerable<object?> shake(SceneObject o)
    {
        float[] moves = [-2, 4, -4, 2];
        for (int i = 0; i < moves.Length; i++)
        {
            place(o, x: o.Transform.LocalPosition.X + moves[i]);
            if (i < moves.Length - 1) yield return wait_shake;
        }
    }

    static void place(SceneObject o, float? x = null, float? y = null)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(x ?? p.X, y ?? p.Y, p.Z);
    }
}
