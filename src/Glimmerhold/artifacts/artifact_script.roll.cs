using System.Collections;
using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Artifacts;

// The roll: the popup, the purchase, the draw, and the dice show with its reel and reveal.
public sealed partial class artifact_script
{
    public SceneObject? artifact_get_pop, artifact_pop_get_btn, artifact_pop_close_btn, artifact_pop_ok_btn;
    public SceneObject? artifact_no_slot_pop_obj, canvas_artfact_dice_particle, artifact_icon_roll_set_obj;
    public UiImage? artifact_roll_Image, dice_pop_black_bg;

    /// <summary>What the roll popup's window shows until the roll is bought (the dice image stays clear until then).</summary>
    public SceneObject? artifact_roll_waiting_Image;
    public UiImage? artifact_icon_roll_1_Image, artifact_icon_star_1_Image, artifact_icon_roll_2_Image, artifact_icon_star_2_Image, artifact_icon_roll_3_Image;
    public Label? artifact_roll_name_text, artifact_roll_info_text;

    /// <summary>The dice frames 0 to 3 of the spin.</summary>
    public sprite_script? artifact_roll_sprite_script;

    public string artifact_dice_all_string = artifact_bonus_table.letters;
    public int artifact_dice_get_star_num, artifact_dice_get_star_num_final, artifact_dice_get_icon_int;
    public string artifact_dice_get_string = "", artifact_get_final_string = "";
    public int artifact_dice_get_string_icon_2, artifact_dice_get_star_num_final_icon_2;
    public int roll_count;

    /// <summary>The slot the artifact being rolled went into (1 to 7; 0 before the first roll).</summary>
    public int artifact_new_slot;

    /// <summary>Where the reel stops: once it has slid below this, the new artifact's icon rests in view.</summary>
    public const float reel_stop_y = -165;

    /// <summary>The backdrop's colour while a roll popup is open; the show darkens it to opaque.</summary>
    static readonly Color backdrop_open = Color.white.WithAlpha(0.7f);

    /// <summary>Closes the roll popup and restarts the slot attacks when they are stopped.</summary>
    public void artifact_pop_close()
    {
        sound?.score_up_sound_play();
        if (!game_manager_script.monster_attack_act_bool) hub?.monster_atk_start_set_singlton();
        artifact_get_pop?.SetActive(false);
    }

    /// <summary>The screen's roll button: the no-slot popup with seven owned, the flash when gems are short, else the roll popup.</summary>
    public void artifact_pop_open()
    {
        sound?.score_up_sound_play();
        if (slot_count_num >= slot_count)
        {
            artifact_no_slot_pop_obj?.SetActive(true);
            return;
        }
        if (game_manager_script.gem_total < artifact_get_cost_int)
        {
            StartRoutine(gem_not_enough());
            return;
        }
        set(artifact_roll_name_text, "");
        set(artifact_roll_info_text, "");
        if (dice_pop_black_bg != null) dice_pop_black_bg.color = backdrop_open;
        if (artifact_roll_Image != null) artifact_roll_Image.color = Color.white.WithAlpha(0);
        artifact_icon_roll_set_obj?.SetActive(false);
        artifact_roll_waiting_Image?.SetActive(true);
        artifact_get_pop?.SetActive(true);
        artifact_pop_get_btn?.SetActive(true);
        artifact_pop_close_btn?.SetActive(true);
        artifact_pop_ok_btn?.SetActive(false);
    }

    public void artifact_no_slot_close()
    {
        artifact_no_slot_pop_obj?.SetActive(false);
    }

    /// <summary>
    /// The roll popup's roll button: pays, draws, and starts the show. The new artifact is stored
    /// with the gems, in the same frame, before the show begins.
    /// </summary>
    public void artifact_get_btn_click()
    {
        // the popup opens only when a slot is free and the gems suffice; a second press while the
        // show runs must not pay again
        if (artifact_get_start_bool || slot_count_num >= slot_count || first_free_slot() == 0) return;

        sell_btn?.SetActive(true);
        up_btn?.SetActive(false);

        game_manager_script.gem_total -= artifact_get_cost_int;
        artifact_get_start_bool = true;
        artifact_pop_get_btn?.SetActive(false);
        artifact_pop_close_btn?.SetActive(false);
        artifact_roll_waiting_Image?.SetActive(false);

        artifact_dice_get();
        // The gems and the artifact reach storage together: quitting or a crash during the show
        // would otherwise keep the payment and lose the artifact. The cards and totals still
        // change only at the reveal.
        artifact_new_slot = first_free_slot();
        artifact_slot_strings[artifact_new_slot] = artifact_get_final_string;
        artifact_save();
        hub?.game_gem_set();
        gems_held_set();

        StartRoutine(dice_start_corou());
        StartRoutine(dice_bg_all_black_corou());
    }

    int first_free_slot()
    {
        for (int n = 1; n <= slot_count; n++)
            if (artifact_slot_strings[n] == artifact_bonus_table.empty_code) return n;
        return 0;
    }

    /// <summary>The draw: stars, kind, the reel's decoys, the popup's value texts and the new code.</summary>
    public void artifact_dice_get()
    {
        var random = Engine.Random;
        artifact_dice_get_star_num = random.Range(1, 1000);
        artifact_dice_get_star_num_final = artifact_bonus_table.stars_of_roll(artifact_dice_get_star_num);
        int place = random.Range(0, artifact_dice_all_string.Length);
        artifact_dice_get_string = artifact_dice_all_string[place].ToString();
        artifact_dice_get_icon_int = place + 1;
        artifact_dice_get_star_num_final_icon_2 = random.Range(1, 6);
        artifact_dice_get_string_icon_2 = random.Range(1, 13);

        var kind = artifact_bonus_table.kinds[place];
        var (first, second) = artifact_bonus_table.new_values(kind, artifact_dice_get_star_num_final);
        bonus_text_1 = first.ToString(CultureInfo.InvariantCulture);
        if (second is { } s) bonus_text_2 = s.ToString(CultureInfo.InvariantCulture);

        artifact_get_final_string = artifact_dice_get_string + artifact_dice_get_star_num_final.ToString(CultureInfo.InvariantCulture) + "0";
        Log.Info("artifact_get_final_string = " + artifact_get_final_string);
    }

    /// <summary>The show: the dice spin, the reel slides, the artifact is revealed, then the OK button.</summary>
    IEnumerator dice_start_corou()
    {
        up_btn_true();
        canvas_artfact_dice_particle?.SetActive(true);
        roll_count = 0;
        game_manager_script.monster_attack_act_bool = false;
        if (artifact_roll_Image != null) artifact_roll_Image.color = Color.white;
        StartRoutine(roll_sound_delay());

        while (roll_count < 34)
        {
            roll_count++;
            for (int frame = 0; frame < 4; frame++)
            {
                show_sprite(artifact_roll_Image, artifact_roll_sprite_script, frame);
                yield return wait_0025;
            }
        }

        if (artifact_roll_Image != null) artifact_roll_Image.color = Color.white.WithAlpha(0);
        if (artifact_icon_roll_set_obj is { } reel)
        {
            reel.Transform.LocalPosition = default;
            reel.SetActive(true);
        }
        show_sprite(artifact_icon_roll_1_Image, artifact_icon_sprite_script, artifact_dice_get_icon_int);
        show_sprite(artifact_icon_star_1_Image, artifact_star_sprite_script, artifact_dice_get_star_num_final);
        show_sprite(artifact_icon_roll_2_Image, artifact_icon_sprite_script, artifact_dice_get_string_icon_2);
        show_sprite(artifact_icon_star_2_Image, artifact_star_sprite_script, artifact_dice_get_star_num_final_icon_2);
        show_sprite(artifact_icon_roll_3_Image, artifact_icon_sprite_script, artifact_dice_get_star_num_final_icon_2);
        reel_window_set();

        float step = 5.58f;
        while (artifact_icon_roll_set_obj is { } r && r.Transform.LocalPosition.Y >= reel_stop_y)
        {
            var p = r.Transform.LocalPosition;
            r.Transform.LocalPosition = p with { Y = p.Y - step };
            reel_window_set();
            if (step < 1) step = 1;
            step -= 0.12f;
            yield return null;
        }

        if (artifact_roll_name_text != null && star_color(artifact_dice_get_star_num_final.ToString(CultureInfo.InvariantCulture)) is { } c)
            artifact_roll_name_text.color = c;
        text_script.text_script_singlton?.artifact_slot_text_set(artifact_dice_get_string);
        set(artifact_roll_name_text, artifact_name);
        set(artifact_roll_info_text, artifact_slot_text);
        artifact_new_set();
        sound?.monster_tab_win_sound_play();

        yield return Wait.Seconds(1);

        hub?.achieve_chk_artifact(1);
        canvas_artfact_dice_particle?.SetActive(false);
        artifact_pop_ok_btn?.SetActive(true);
        artifact_get_start_bool = false;
    }

    /// <summary>The reel's window: an icon shows only while it is inside it, so the reel seems to turn behind a slot.</summary>
    void reel_window_set()
    {
        if (artifact_icon_roll_set_obj is not { } reel) return;
        float y = reel.Transform.LocalPosition.Y;
        foreach (var icon in (ReadOnlySpan<UiImage?>)[artifact_icon_roll_1_Image, artifact_icon_roll_2_Image, artifact_icon_roll_3_Image])
            icon?.Object.SetActive(Math.Abs(icon.Transform.LocalPosition.Y + y) < reel_window_half_height);
    }

    /// <summary>Half the height of the reel's window, in the screens' units.</summary>
    public const float reel_window_half_height = 45;

    /// <summary>The backdrop darkens to opaque, a step a frame.</summary>
    IEnumerator dice_bg_all_black_corou()
    {
        while (dice_pop_black_bg is { } bg && bg.color.a < 1)
        {
            bg.color = bg.color.WithAlpha(bg.color.a + 0.005f);
            yield return null;
        }
    }

    IEnumerator roll_sound_delay()
    {
        sound?.score_up_sound_play();
        sound?.artifact_roll_sound_play();
        sound?.roll_sound_play();
        yield return Wait.Seconds(1.5f);
        sound?.artifact_roll_sound_play();
    }

    /// <summary>
    /// The reveal's store: the new artifact already stands in its slot and in storage since the
    /// purchase, so this only redraws the cards and the totals from it.
    /// </summary>
    public void artifact_new_set()
    {
        artifact_all_set();
        Log.Info("artifact_save_string = " + game_manager_script.artifact_save_string);
    }
}
