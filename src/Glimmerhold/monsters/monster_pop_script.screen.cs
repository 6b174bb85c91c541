using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;
using Glimmerhold.Texts;

namespace Glimmerhold.Monsters;

/// <summary>
/// The monster screen: the eight battle slots as cards, in two modes. "monster" (the monster menu)
/// shows the filled slots with their upgrade buttons; "monster_resist" (after a summon) adds the
/// gate monster as card 0 and lets the player put it into the first free slot, or swap it with a
/// slot's monster through the compare popup. Placing fills the slot, stores its three keys at once,
/// starts its attack loop if the slot was empty, recomputes every slot and goes back to the main screen.
/// </summary>
/// <remarks>
/// This component lives on its own object, not on the screen it shows: hiding the screen leaves the
/// attack loops it starts running. The per-slot families sit in arrays (index = slot number) with
/// every member also written out under its own name.
/// </remarks>
public sealed partial class monster_pop_script
{
    // ---- the screen's parts, wired by the layout ----

    /// <summary>The whole screen.</summary>
    public SceneObject? monster_pop_canvas;

    /// <summary>Card 0: the gate monster's card, shown in placement mode only.</summary>
    public SceneObject? slot_0_obj;

    /// <summary>The white background of each card, transparent but for the upgrade flash (slots 1 to 8).</summary>
    public readonly UiImage?[] slot_monster_bg_white_Images = new UiImage?[game_manager_script.slot_count + 1];

    /// <summary>The cover of a slot that holds no monster.</summary>
    public readonly SceneObject?[] slot_hides = new SceneObject?[game_manager_script.slot_count + 1];

    /// <summary>The set button on the first free slot's cover: puts the gate monster there.</summary>
    public readonly SceneObject?[] slot_set_btns = new SceneObject?[game_manager_script.slot_count + 1];

    /// <summary>The change button of each slot (placement mode): opens the compare popup.</summary>
    public readonly SceneObject?[] slot_change_btns = new SceneObject?[game_manager_script.slot_count + 1];

    /// <summary>The ability detail panel of cards 0 to 8.</summary>
    public readonly SceneObject?[] skill_details = new SceneObject?[game_manager_script.slot_count + 1];

    /// <summary>The arrow pointing at each slot's card (card 0 has none).</summary>
    public readonly SceneObject?[] monster_arrow_objs = new SceneObject?[game_manager_script.slot_count + 1];

    /// <summary>The compare popup: the slot's monster on the left, the gate monster on the right.</summary>
    public SceneObject? monster_change_pop;
    public UiImage? monster_change_thum_left, monster_change_thum_right;
    public Label? monster_change_pop_name_left, monster_change_pop_name_right;
    public Label? monster_change_pop_atk_left, monster_change_pop_atk_right;
    public SceneObject? monster_change_pop_atk_icon_left, monster_change_pop_atk_icon_right;
    public UiImage? monster_change_pop_star_Image_left, monster_change_pop_star_Image_right;

    /// <summary>The compare popup's star pictures by stars (1 to 5).</summary>
    public sprite_script? monster_change_pop_star_sprite_script;

    /// <summary>The list of the eight cards and the screen's backdrop, which the two modes place differently.</summary>
    public SceneObject? slot_list_obj, monster_pop_bg_obj;

    /// <summary>The y of the card list and the y and height of the backdrop, in each mode.</summary>
    public (float list_y, float bg_y, float bg_h) layout_monster, layout_resist;

    // ---- state ----

    /// <summary>How many slots hold a monster, as the bottom bar counted them last.</summary>
    public int slot_active_chk_num;

    /// <summary>The slot (1 to 8) the next placement fills.</summary>
    public int slot_change_select_num;

    // ---- the per-slot members under their own names ----

    public UiImage? slot_1_monster_bg_white_Image { get => slot_monster_bg_white_Images[1]; set => slot_monster_bg_white_Images[1] = value; }
    public UiImage? slot_2_monster_bg_white_Image { get => slot_monster_bg_white_Images[2]; set => slot_monster_bg_white_Images[2] = value; }
    public UiImage? slot_3_monster_bg_white_Image { get => slot_monster_bg_white_Images[3]; set => slot_monster_bg_white_Images[3] = value; }
    public UiImage? slot_4_monster_bg_white_Image { get => slot_monster_bg_white_Images[4]; set => slot_monster_bg_white_Images[4] = value; }
    public UiImage? slot_5_monster_bg_white_Image { get => slot_monster_bg_white_Images[5]; set => slot_monster_bg_white_Images[5] = value; }
    public UiImage? slot_6_monster_bg_white_Image { get => slot_monster_bg_white_Images[6]; set => slot_monster_bg_white_Images[6] = value; }
    public UiImage? slot_7_monster_bg_white_Image { get => slot_monster_bg_white_Images[7]; set => slot_monster_bg_white_Images[7] = value; }
    public UiImage? slot_8_monster_bg_white_Image { get => slot_monster_bg_white_Images[8]; set => slot_monster_bg_white_Images[8] = value; }

    public SceneObject? slot_1_hide { get => slot_hides[1]; set => slot_hides[1] = value; }
    public SceneObject? slot_2_hide { get => slot_hides[2]; set => slot_hides[2] = value; }
    public SceneObject? slot_3_hide { get => slot_hides[3]; set => slot_hides[3] = value; }
    public SceneObject? slot_4_hide { get => slot_hides[4]; set => slot_hides[4] = value; }
    public SceneObject? slot_5_hide { get => slot_hides[5]; set => slot_hides[5] = value; }
    public SceneObject? slot_6_hide { get => slot_hides[6]; set => slot_hides[6] = value; }
    public SceneObject? slot_7_hide { get => slot_hides[7]; set => slot_hides[7] = value; }
    public SceneObject? slot_8_hide { get => slot_hides[8]; set => slot_hides[8] = value; }

    public SceneObject? slot_1_set_btn { get => slot_set_btns[1]; set => slot_set_btns[1] = value; }
    public SceneObject? slot_2_set_btn { get => slot_set_btns[2]; set => slot_set_btns[2] = value; }
    public SceneObject? slot_3_set_btn { get => slot_set_btns[3]; set => slot_set_btns[3] = value; }
    public SceneObject? slot_4_set_btn { get => slot_set_btns[4]; set => slot_set_btns[4] = value; }
    public SceneObject? slot_5_set_btn { get => slot_set_btns[5]; set => slot_set_btns[5] = value; }
    public SceneObject? slot_6_set_btn { get => slot_set_btns[6]; set => slot_set_btns[6] = value; }
    public SceneObject? slot_7_set_btn { get => slot_set_btns[7]; set => slot_set_btns[7] = value; }
    public SceneObject? slot_8_set_btn { get => slot_set_btns[8]; set => slot_set_btns[8] = value; }

    public SceneObject? slot_1_change_btn { get => slot_change_btns[1]; set => slot_change_btns[1] = value; }
    public SceneObject? slot_2_change_btn { get => slot_change_btns[2]; set => slot_change_btns[2] = value; }
    public SceneObject? slot_3_change_btn { get => slot_change_btns[3]; set => slot_change_btns[3] = value; }
    public SceneObject? slot_4_change_btn { get => slot_change_btns[4]; set => slot_change_btns[4] = value; }
    public SceneObject? slot_5_change_btn { get => slot_change_btns[5]; set => slot_change_btns[5] = value; }
    public SceneObject? slot_6_change_btn { get => slot_change_btns[6]; set => slot_change_btns[6] = value; }
    public SceneObject? slot_7_change_btn { get => slot_change_btns[7]; set => slot_change_btns[7] = value; }
    public SceneObject? slot_8_change_btn { get => slot_change_btns[8]; set => slot_change_btns[8] = value; }

    public SceneObject? skill_detail_0 { get => skill_details[0]; set => skill_details[0] = value; }
    public SceneObject? skill_detail_1 { get => skill_details[1]; set => skill_details[1] = value; }
    public SceneObject? skill_detail_2 { get => skill_details[2]; set => skill_details[2] = value; }
    public SceneObject? skill_detail_3 { get => skill_details[3]; set => skill_details[3] = value; }
    public SceneObject? skill_detail_4 { get => skill_details[4]; set => skill_details[4] = value; }
    public SceneObject? skill_detail_5 { get => skill_details[5]; set => skill_details[5] = value; }
    public SceneObject? skill_detail_6 { get => skill_details[6]; set => skill_details[6] = value; }
    public SceneObject? skill_detail_7 { get => skill_details[7]; set => skill_details[7] = value; }
    public SceneObject? skill_detail_8 { get => skill_details[8]; set => skill_details[8] = value; }

    public SceneObject? monster_arrow_1_obj { get => monster_arrow_objs[1]; set => monster_arrow_objs[1] = value; }
    public SceneObject? monster_arrow_2_obj { get => monster_arrow_objs[2]; set => monster_arrow_objs[2] = value; }
    public SceneObject? monster_arrow_3_obj { get => monster_arrow_objs[3]; set => monster_arrow_objs[3] = value; }
    public SceneObject? monster_arrow_4_obj { get => monster_arrow_objs[4]; set => monster_arrow_objs[4] = value; }
    public SceneObject? monster_arrow_5_obj { get => monster_arrow_objs[5]; set => monster_arrow_objs[5] = value; }
    public SceneObject? monster_arrow_6_obj { get => monster_arrow_objs[6]; set => monster_arrow_objs[6] = value; }
    public SceneObject? monster_arrow_7_obj { get => monster_arrow_objs[7]; set => monster_arrow_objs[7] = value; }
    public SceneObject? monster_arrow_8_obj { get => monster_arrow_objs[8]; set => monster_arrow_objs[8] = value; }

    // The compare popup's attack icons stand left of their numbers, further left the longer the number.
    static readonly float[] change_icon_x_left = [float.NaN, -146, -156, -166, -176, -186];
    static readonly float[] change_icon_x_right = [float.NaN, 90, 80, 70, 60, 50];

    /// <summary>Seven blanks join two ability lines on the gate's panel; card 0 shows them on lines of their own.</summary>
    const string gate_line_join = "       ";

    static game_manager_script? screen_hub => game_manager_script.game_manager_script_singleton;

    static monster_script? screen_gate => screen_hub?.monster_set_monster_script;

    static bool new_player => game_manager_script.slot_1_monster_num == 0 && game_manager_script.player_lv == 0;

    // ---- opening and closing ----

    /// <summary>Opens the management mode: the filled slots with their upgrade buttons and prices.</summary>
    public void monster_pop_open()
    {
        slot_lock_chk();
        screen_layout_set(layout_monster);
        monster_pop_canvas?.SetActive(true);
        monster_pop_bottom_now_set();
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            slot_change_btns[n]?.SetActive(false);
            slot_set_btns[n]?.SetActive(false);
        }
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            slot_upgrade_btns[n]?.SetActive(game_manager_script.slot_monster_nums[n] != 0);
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            if (slot_monster_bg_white_Images[n] is { } white) white.color = Color.white.WithAlpha(0);
        upgrade_cost_set();
    }

    /// <summary>Opens the placement mode: card 0 holds the gate monster, the first free slot offers itself.</summary>
    public void monster_pop_open_resist()
    {
        slot_lock_chk();
        foreach (var panel in skill_details) panel?.SetActive(false);
        screen_layout_set(layout_resist);
        monster_pop_canvas?.SetActive(true);
        if (new_player) screen_gate?.tutorial_set_open(21);
        monster_pop_bottom_now_set();
        for (int n = 1; n <= game_manager_script.slot_count; n++) slot_upgrade_btns[n]?.SetActive(false);
    }

    /// <summary>Closes the screen with its panels, arrows and popups; every screen change runs it.</summary>
    public void monster_pop_close()
    {
        foreach (var panel in skill_details) panel?.SetActive(false);
        foreach (var arrow in monster_arrow_objs) arrow?.SetActive(false);
        monster_pop_canvas?.SetActive(false);
        monster_change_pop?.SetActive(false);
        // a purchase left open would greet the player at the next opening, over a screen that moved on
        slot_unlock_pop?.SetActive(false);
    }

    void screen_layout_set((float list_y, float bg_y, float bg_h) at)
    {
        if (slot_list_obj is { } list)
            list.Transform.LocalPosition = list.Transform.LocalPosition with { Y = at.list_y };
        if (monster_pop_bg_obj is { } bg)
        {
            bg.Transform.LocalPosition = bg.Transform.LocalPosition with { Y = at.bg_y };
            bg.Transform.Size = bg.Transform.Size with { Y = at.bg_h };
        }
    }

    // ---- the bottom bar ----

    /// <summary>
    /// Which covers and buttons show: the covers of the empty slots, the set button of the first
    /// free slot only, the change buttons everywhere (the covers hide those of empty slots); and, in
    /// placement mode, card 0 filled from the gate's panel.
    /// </summary>
    public void monster_pop_bottom_now_set()
    {
        // slots fill in order, so the count is also the last filled slot
        slot_active_chk_num = 0;
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            if (game_manager_script.slot_monster_nums[n] != 0) slot_active_chk_num++;

        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            slot_change_btns[n]?.SetActive(true);
            slot_hides[n]?.SetActive(true);
            slot_set_btns[n]?.SetActive(false);
        }
        int k = slot_active_chk_num;
        for (int n = 1; n <= k; n++) slot_hides[n]?.SetActive(false);
        if (k < game_manager_script.slot_count) slot_set_btns[k + 1]?.SetActive(true);

        bool placing = game_manager_script.game_state == screen_names.monster_resist;
        if (placing) card_0_set();
        slot_0_obj?.SetActive(placing);
    }

    /// <summary>Card 0 from the gate: its picture and stars, and the name, attack and ability texts of the gate's panel.</summary>
    void card_0_set()
    {
        var card = slot_cards[0];
        if (card.monster_lv_text != null) card.monster_lv_text.text = "Lv. 1";
        show_sprite(card.monster_thum_Image, monster_thum_sprite_script, monster_script.monster_num);
        if (card.monster_thum_Image is { } thum) thum.color = game_manager_script.star_color(Math.Clamp(monster_script.monster_new_star, 1, 5))!.Value;
        show_sprite(card.monster_star_Image, slot_monster_star_sprite_script, monster_script.monster_new_star);
        if (text_script.text_script_singlton is { } texts)
        {
            if (card.monster_skill_text != null) card.monster_skill_text.text = texts.monster_skill_0_text.text.Replace(gate_line_join, "\n");
            if (card.monster_name_text != null)
            {
                card.monster_name_text.text = texts.text_monster_name.text;
                card.monster_name_text.color = texts.text_monster_name.color;
            }
            if (card.monster_atk_text != null) card.monster_atk_text.text = texts.text_monster_atk_text.text;
        }
        skill_icon_set_slot_num = 0;
        monster_icon_set(monster_script.monster_skill ?? "");
    }

    // ---- placing ----

    /// <summary>The set button of slot <paramref name="num"/>: the gate monster goes there.</summary>
    public void slot_new_set_click(int num)
    {
        if (new_player) screen_gate?.tutorial_set_open(3);
        slot_change_select_num = num;
        slot_change();
    }

    /// <summary>The change button of slot <paramref name="num"/>: the compare popup, the slot's monster against the gate's.</summary>
    public void monster_change_pop_open(int num)
    {
        sound_script.sound_singleton?.pop_open_play();
        monster_change_pop?.SetActive(true);
        slot_change_select_num = num;

        if (num >= 1 && num <= game_manager_script.slot_count)
        {
            var slot = slot_cards[num];
            show_sprite(monster_change_thum_left, monster_thum_sprite_script, game_manager_script.slot_monster_nums[num]);
            copy_label(slot.monster_name_text, monster_change_pop_name_left, with_color: true);
            copy_label(slot.monster_atk_text, monster_change_pop_atk_left, with_color: false);
            show_sprite(monster_change_pop_star_Image_left, monster_change_pop_star_sprite_script,
                (game_manager_script.slot_monster_skill_strings[num] ?? "").Length + 1);
            monster_arrow_objs[num]?.SetActive(true);
        }

        var gate_card = slot_cards[0];
        if (monster_change_thum_right != null && gate_card.monster_thum_Image != null)
            monster_change_thum_right.sprite = gate_card.monster_thum_Image.sprite;
        copy_label(gate_card.monster_name_text, monster_change_pop_name_right, with_color: true);
        copy_label(gate_card.monster_atk_text, monster_change_pop_atk_right, with_color: false);
        show_sprite(monster_change_pop_star_Image_right, monster_change_pop_star_sprite_script, (monster_script.monster_skill ?? "").Length + 1);

        icon_beside(monster_change_pop_atk_icon_left, monster_change_pop_atk_left, change_icon_x_left);
        icon_beside(monster_change_pop_atk_icon_right, monster_change_pop_atk_right, change_icon_x_right);
    }

    /// <summary>The compare popup's cancel.</summary>
    public void monster_change_pop_close()
    {
        monster_change_pop?.SetActive(false);
        foreach (var arrow in monster_arrow_objs) arrow?.SetActive(false);
    }

    /// <summary>
    /// Puts the gate monster into slot <see cref="slot_change_select_num"/> at level 1, stores the
    /// slot's three keys, starts the slot's loop if it was empty (a filled slot's loop picks the new
    /// monster up at its next hit), recomputes every slot, empties the gate and returns to the main
    /// screen. A slot number outside 1 to 8 changes no slot; the rest still runs.
    /// </summary>
    public void slot_change()
    {
        monster_script.monster_win_rate_plus = 0;

        int n = slot_change_select_num;
        var gate = screen_gate;
        if (n >= 1 && n <= game_manager_script.slot_count)
        {
            // the loop's own start refuses a second loop, should the slot's last one still wait for its first attack
            if (game_manager_script.slot_monster_nums[n] == 0 && gate != null) StartRoutine(gate.monster_atk_start(n));

            game_manager_script.slot_monster_lvs[n] = 1;
            game_manager_script.slot_monster_nums[n] = monster_script.monster_num;
            game_manager_script.slot_monster_skill_strings[n] = monster_script.monster_skill ?? "";

            string key = "SLOT_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_MONSTER_";
            game_manager_script.stored_key_of(key + "SKILL_STRING").write(Settings, game_manager_script.slot_monster_skill_strings[n]);
            game_manager_script.stored_key_of(key + "NUM").write(Settings, game_manager_script.slot_monster_nums[n]);
            game_manager_script.stored_key_of(key + "LV").write(Settings, game_manager_script.slot_monster_lvs[n]);

            idle_average_reset(n);
        }

        slot_all_chk();
        monster_pop_bottom_now_set();
        gate?.monster_change_reset();
        slot_change_ok();
        effect_manager.effect_manager_singlton?.monster_set_effect_start(n);
        screen_hub?.menu_click(screen_names.main);
        sound_script.sound_singleton?.thunder_sound_play();

        if (game_manager_script.monster_menu_alert_view_bool && screen_hub is { } hub)
        {
            if (game_manager_script.game_stage >= 10)
            {
                if (game_manager_script.slot_5_monster_num != 0) hub.monster_menu_alert_hide();
                else hub.monster_menu_alert_view();
            }
            if (game_manager_script.game_stage >= 25)
            {
                if (game_manager_script.slot_6_monster_num != 0) hub.monster_menu_alert_hide();
                else hub.monster_menu_alert_view();
            }
        }
    }

    /// <summary>The new monster's damage per second on the idle screen starts from nothing.</summary>
    static void idle_average_reset(int n)
    {
        monster_script.slot_atk_averages[n] = 0;
        monster_script.slot_num_averages[n] = 0;
    }

    /// <summary>After a placement: card 0, the set buttons and the change buttons go.</summary>
    public void slot_change_ok()
    {
        slot_0_obj?.SetActive(false);
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            slot_set_btns[n]?.SetActive(false);
            slot_change_btns[n]?.SetActive(false);
        }
    }

    // ---- detail panels and arrows ----

    /// <summary>Shows or hides the ability detail panel of card <paramref name="num"/> (0 to 8).</summary>
    public void slot_detail_click(int num)
    {
        if (num >= 0 && num <= game_manager_script.slot_count && skill_details[num] is { } panel) panel.SetActive(!panel.ActiveSelf);
        monster_arrow_chk();
        sound_script.sound_singleton?.score_up_sound_play();
    }

    /// <summary>An arrow points at every slot card whose detail panel is open.</summary>
    public void monster_arrow_chk()
    {
        foreach (var arrow in monster_arrow_objs) arrow?.SetActive(false);
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            if (skill_details[n] is { ActiveSelf: true }) monster_arrow_objs[n]?.SetActive(true);
    }

    // ---- small helpers ----

    static void show_sprite(UiImage? image, sprite_script? list, int index)
    {
        if (image is null || list is null) return;
        if (index >= 0 && index < list.sprite_img.Length) image.sprite = list.sprite_img[index];
    }

    static void copy_label(Label? from, Label? to, bool with_color)
    {
        if (from is null || to is null) return;
        to.text = from.text;
        if (with_color) to.color = from.color;
    }

    /// <summary>Moves an attack icon (x only) by the length of its number; lengths outside 1 to 5 leave it.</summary>
    static void icon_beside(SceneObject? icon, Label? number, float[] x_by_length)
    {
        if (icon is null || number is null) return;
        int length = number.text.Length;
        if (length < 1 || length >= x_by_length.Length) return;
        var p = icon.Transform.LocalPosition;
        icon.Transform.LocalPosition = p with { X = x_by_length[length] };
    }
}
