using System.Collections;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Monsters;

// The tutorial: a new player (slot 1 empty, player level 0) is led through the first summon and
// the first placement by numbered steps. Each step shows one panel and, for three of them, slides
// a pointing arrow down onto the button to press. No step number is kept: the callers' test for
// a new player ends the tutorial once slot 1 holds a monster.
public sealed partial class monster_script
{
    /// <summary>The tutorial's panels, and the hint to summon again.</summary>
    public SceneObject? tutorial_set_1, tutorial_set_2_1, tutorial_set_3, tutorial_set_4, tutorial_set_5, tutorial_set_more_tab;

    /// <summary>The group of the gate monster's sale buttons.</summary>
    public SceneObject? sell_btn_set;

    /// <summary>The three arrows, the one being slid and the height its slide stops at.</summary>
    public SceneObject? arrow_1_obj, arrow_2_obj, arrow_3_obj, select_arrow_obj;
    public float target_y_pos;

    /// <summary>How far an arrow slides, by how much a move and how often.</summary>
    public const float arrow_slide = 50, arrow_move = 2, arrow_move_seconds = 0.025f;

    /// <summary>The stored monster number of slot 1 as the first frame read it.</summary>
    public int slot_1_monster_num_load;

    // each arrow's resting height, so that every showing slides it from the same place
    readonly Dictionary<SceneObject, float> arrow_home_y = [];
    Routine? arrow_routine;

    /// <summary>The rest of the first frame: the nine idle readouts, then the first tutorial step for a new player.</summary>
    void idle_and_tutorial_start()
    {
        idle_readouts_start();
        slot_1_monster_num_load = Settings.GetInt("SLOT_1_MONSTER_NUM");
        if (slot_1_monster_num_load == 0 && game_manager_script.player_lv == 0) tutorial_set_open(1);
    }

    /// <summary>Opens tutorial step <paramref name="num"/>: 1, 2, 3, 4, 5, 10, 15, 20 or 21; any other number only clears the panels.</summary>
    public void tutorial_set_open(int num)
    {
        sell_btn_set?.SetActive(true);
        foreach (var panel in (ReadOnlySpan<SceneObject?>)[tutorial_set_1, tutorial_set_2, tutorial_set_2_1, tutorial_set_3, tutorial_set_4, tutorial_set_5])
            panel?.SetActive(false);
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();

        switch (num)
        {
            case 1:
                tutorial_set_1?.SetActive(true);
                arrow_slide_start(arrow_1_obj);
                game_manager_script.battle_point = game_manager_script.battle_point_max;
                game_manager_script.stored_key_of("BATTLE_POINT").write(Settings, game_manager_script.battle_point);
                break;
            case 2:
                tutorial_set_2?.SetActive(true);
                arrow_slide_start(arrow_2_obj);
                // the first monster is for placing, not for selling
                sell_btn_set?.SetActive(false);
                break;
            case 3:
                tutorial_set_3?.SetActive(true);
                break;
            case 4:
                tutorial_set_4?.SetActive(true);
                break;
            case 5:
                tutorial_set_5?.SetActive(true);
                break;
            case 10:
                // the end of the tour: a new player's first daily bonus
                if (game_manager_script.game_manager_script_singleton is { } hub) StartRoutine(hub.GetInternetTime());
                break;
            case 15:
                tutorial_set_more_tab?.SetActive(true);
                break;
            case 20:
                tutorial_set_more_tab?.SetActive(false);
                break;
            case 21:
                tutorial_set_2_1?.SetActive(true);
                arrow_slide_start(arrow_3_obj);
                break;
        }
    }

    void arrow_slide_start(SceneObject? arrow)
    {
        if (arrow is null) return;
        // a slide still under way stops where it is, and its arrow goes back home
        if (select_arrow_obj is { } last && arrow_home_y.TryGetValue(last, out float last_home)) set_y(last, last_home);
        StopRoutine(arrow_routine);

        if (!arrow_home_y.TryGetValue(arrow, out float home)) arrow_home_y[arrow] = home = arrow.Transform.LocalPosition.Y;
        set_y(arrow, home);
        select_arrow_obj = arrow;
        target_y_pos = home - arrow_slide;
        arrow_routine = StartRoutine(arrow_ani_corou());
    }

    /// <summary>Lowers the arrow by 2 every 0.025 s until it stands 50 below where it started.</summary>
    public IEnumerator arrow_ani_corou()
    {
        while (select_arrow_obj is { } arrow && arrow.Transform.LocalPosition.Y > target_y_pos)
        {
            set_y(arrow, arrow.Transform.LocalPosition.Y - arrow_move);
            yield return Wait.Seconds(arrow_move_seconds);
        }
    }

    static void set_y(SceneObject o, float y) => o.Transform.LocalPosition = o.Transform.LocalPosition with { Y = y };
}
