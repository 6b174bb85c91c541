using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;
using Glimmerhold.Texts;

namespace Glimmerhold.Monsters;

/// <summary>
/// The monster book: the 55 monsters, those up to the highest unlocked one with their pictures,
/// the next one made plain as a silhouette, and the collection rate. Tapping an unlocked entry
/// opens its popup with picture, name and attack; from there the player makes it the target of
/// auto summon. While the book is open the screen state is "library".
/// </summary>
public sealed class library_script : Component
{
    /// <summary>The monster component: the book's badges and the auto summon.</summary>
    public monster_script? monster_set_monster_script;

    /// <summary>The book screen, and the shade at the monsters' feet that the book hides.</summary>
    public SceneObject? canvas_library, sprite_mask;

    /// <summary>The thumbnails by monster number.</summary>
    public sprite_script? monster_thum_sprite_script;

    /// <summary>The entry being filled and the one after it.</summary>
    public UiImage? monster_thum_select, monster_thum_select_2;

    /// <summary>The collection-rate label; its text comes from the monster texts.</summary>
    public Label? collect_text;

    /// <summary>The collection rate text of the book, written by the monster texts.</summary>
    public static string? collect_text_string;

    /// <summary>The entry popup: its picture, name and attack.</summary>
    public SceneObject? canvas_library_pop;
    public UiImage? monster_thum_pop;
    public Label? monster_pop_name, monster_pop_atk;

    /// <summary>The monster shown in the popup: the candidate target.</summary>
    public int monster_auto_thum_select_num;

    /// <summary>Skill 9's attack percent as the popup used it.</summary>
    public float skill_9_float_plus;

    /// <summary>The auto-summon target button beside the gate, and its picture.</summary>
    public SceneObject? auto_thum_btn;
    public UiImage? auto_thum_btn_Image;

    readonly UiImage?[] monster_thums = new UiImage?[monster_catalogue.monster_count + 1];

    /// <summary>The entry picture of monster <paramref name="num"/> (1 to 55), null for any other number.</summary>
    public UiImage? monster_thum(int num) => monster_catalogue.is_monster(num) ? monster_thums[num] : null;

    public void monster_thum_set_image(int num, UiImage image)
    {
        if (!monster_catalogue.is_monster(num)) throw new ArgumentOutOfRangeException(nameof(num), num, "monsters run from 1 to 55");
        monster_thums[num] = image;
    }

    // ---- the book ----

    /// <summary>Opens the book (its button on the main screen) and fills the unlocked entries.</summary>
    public void canvas_library_open()
    {
        monster_set_monster_script?.library_new_icon_hide();
        game_manager_script.game_state = screen_names.library;
        canvas_library?.SetActive(true);
        sprite_mask?.SetActive(false);
        two_sounds();
        int high = Math.Min(game_manager_script.monster_high_num, monster_catalogue.monster_count);
        for (int num = 1; num <= high; num++) monster_thum_set(num);
    }

    /// <summary>Shows entry <paramref name="num"/>'s monster and makes the entry after it plain; refreshes the collection rate.</summary>
    public void monster_thum_set(int num)
    {
        if (!monster_catalogue.is_monster(num)) return;
        monster_thum_select = monster_thums[num];
        if (num < monster_catalogue.monster_count) monster_thum_select_2 = monster_thums[num + 1];
        var white = game_manager_script.color_a_1;
        if (monster_thum_select is { } entry) entry.color = white;
        if (monster_thum_select_2 is { } next) next.color = white;
        if (monster_thum_select is { } shown && thumbnail(num) is { } sprite) shown.sprite = sprite;

        text_script.text_script_singlton?.library_collect_set();
        if (collect_text is { } label) label.text = collect_text_string ?? "";
    }

    /// <summary>Closes the book (its close button, the back key, the idle screen, the choice of a target).</summary>
    public void canvas_library_close()
    {
        monster_set_monster_script?.canvas_library_new_icon_hide();
        game_manager_script.game_state = screen_names.main;
        sprite_mask?.SetActive(true);
        canvas_library?.SetActive(false);
        two_sounds();
    }

    // ---- the entry popup ----

    /// <summary>Opens the popup of entry <paramref name="num"/>; a locked entry only plays the sounds.</summary>
    public void canvas_library_pop_open(int num)
    {
        two_sounds();
        if (num > game_manager_script.monster_high_num || !monster_catalogue.is_monster(num)) return;

        canvas_library_pop?.SetActive(true);
        if (monster_thum_pop is { } picture && thumbnail(num) is { } sprite) picture.sprite = sprite;
        if (text_script.text_script_singlton is { } texts)
        {
            texts.monster_name_set(num);
            if (monster_pop_name is { } name) name.text = text_script.select_monster_name ?? "";
        }

        monster_script.monster_select_num = num;
        monster_auto_thum_select_num = num;
        monster_script.monster_atk_basic = monster_catalogue.monster_atk_basic(num);
        skill_9_float_plus = skill_script.skill_9_act_bool ? canvas_skill_script.skill_9_damage : 0;

        decimal atk = entry_atk(monster_script.monster_atk_basic, monster_pop_script.chk_monster_power_total_all,
            game_manager_script.player_lv, artifact_script.artifact_atk_bonus, skill_9_float_plus);
        monster_script.monster_atk_basic = atk;
        if (monster_pop_atk is { } label) label.text = short_gold_text(atk);
    }

    /// <summary>
    /// The attack a book entry shows: B + B × c(slot auras) + B × c(player level) + B × c(artifacts)
    /// + B × c(skill 9), added in that order, c(x) being the single-precision x × 0.010001 as a
    /// decimal; no slot level, letters, stars or x2 boost.
    /// </summary>
    public static decimal entry_atk(decimal b, float chk_monster_power_total_all, int player_lv, float artifact_atk_bonus, float skill_9_float_plus)
    {
        decimal atk = b;
        foreach (float percent in (ReadOnlySpan<float>)[chk_monster_power_total_all, player_lv, artifact_atk_bonus, skill_9_float_plus])
            atk = float_decimal.add(atk, float_decimal.mul(b, float_decimal.percent_factor(percent, float_decimal.attack_factor)));
        return atk;
    }

    /// <summary>Closes the popup without a choice: the candidate goes back to the current target.</summary>
    public void canvas_library_pop_close()
    {
        monster_auto_thum_select_num = monster_script.monster_auto_select_num;
        two_sounds();
        canvas_library_pop?.SetActive(false);
    }

    /// <summary>
    /// Makes the popup's monster the auto-summon target (the popup's button; the target button
    /// beside the gate starts again towards the last target): the book closes and the run starts
    /// unless one is running, which reads the new target at its next step.
    /// </summary>
    public void monster_auto_btn_click()
    {
        if (!monster_catalogue.is_monster(monster_auto_thum_select_num)) return;
        monster_script.monster_auto_select_num = monster_auto_thum_select_num;
        auto_thum_btn?.SetActive(true);
        if (auto_thum_btn_Image is { } picture && thumbnail(monster_script.monster_auto_select_num) is { } sprite) picture.sprite = sprite;
        canvas_library_close();
        canvas_library_pop?.SetActive(false);
        if (!monster_script.monster_auto_tab_bool) monster_set_monster_script?.monster_auto_tab_start();
    }

    // ---- the target button beside the gate ----

    /// <summary>Shows the auto-summon target button beside the gate.</summary>
    public void monster_auto_thum_view() => auto_thum_btn?.SetActive(true);

    /// <summary>Hides the auto-summon target button.</summary>
    public void monster_auto_thum_hide() => auto_thum_btn?.SetActive(false);

    // ---- helpers ----

    Sprite? thumbnail(int num) =>
        monster_thum_sprite_script is { sprite_img: var sprites } && num >= 0 && num < sprites.Length ? sprites[num] : null;

    static void two_sounds()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
    }

    static string short_gold_text(decimal amount)
    {
        var hub = game_manager_script.game_manager_script_singleton;
        if (hub is null) return game_manager_script.number_text_of(amount);
        hub.number_string_change_gold(amount);
        return game_manager_script.number_string;
    }
}
