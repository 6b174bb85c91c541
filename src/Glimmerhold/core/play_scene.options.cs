/*
 * Builds the options screen once per scene build and hands its widgets to the components that run
 * it. build_popups calls build_options with the popup layer, after build_managers has made the hub
 * and the sound object. The option and cloud components are made first, because the buttons bind
 * to their methods; the main box follows, then the popups nested under the same root, so that they
 * lie over it. Nested popups start hidden, and apart from the reset question the components decide
 * when they show. The cover of a cloud load stands apart, in a canvas of its own.
 */
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

// The options screen with its cloud popups and boards, the cloud save component, the music source and
// the black cover of a cloud load.
public sealed partial class play_scene
{
    static readonly Color option_on = Color.FromBytes(60, 165, 95);
    static readonly Color option_off = Color.FromBytes(175, 70, 60);
    /// <summary>
    /// Besides the unlit state, this is the first fill of the switches, account buttons and
    /// language buttons, so as built they show no choice at all.
    /// </summary>
    static readonly Color option_dim = Color.FromBytes(62, 60, 78);
    static readonly Color option_blue = Color.FromBytes(60, 110, 175);
    static readonly Color option_plain = Color.FromBytes(70, 90, 130);
    static readonly Color option_fail = Color.FromBytes(255, 120, 110);
    static readonly Color option_ok = Color.FromBytes(140, 230, 150);

    /// <summary>
    /// Shape, edge and 192 × 96 size match the faces that button makes, so a button whose picture
    /// is exchanged for one of these differs only in its fill.
    /// </summary>
    static Sprite option_face(string name, Color fill) =>
        SpriteArt.Named(name, SpriteShape.RoundedRectangle, fill, Color.white, "", 192, 96);

    /// <summary>
    /// Positions are measured from the centre of the parent with y upwards, in the 1080 × 1920
    /// units of the popup layer.
    /// </summary>
    void build_options(Scene scene, SceneObject pops)
    {
        // the components sit on objects that are never hidden: the lock counts and a save's popups move on
        // while the screen is closed, and the restart after a load is never cut off
        var manager = scene.Create("option_manager");
        var option = manager.Add<option_script>();
        var cloud = scene.Create("cloudsave").Add<cloudsave_script>();
        option.cloudsave_cloudsave_script = cloud;
        option.bgm_AudioSource = scene.Create("bgm_manager").Add<AudioSource>();
        // Effects share the source that build_managers put on sound_manager, so that step must
        // come first. If the object or its component is missing, the field is null and this line
        // raises no error.
        option.sound_AudioSource = scene.FindByName("sound_manager")?.GetComponent<AudioSource>()!;

        // The order of the faces matters, as they are handed over as a plain list. Entries 0 and 2
        // together show "on" (ON lit, OFF dim); entries 1 and 3 show "off" (ON dim, OFF lit).
        option.btn_on_off_sprite_script = manager.CreateChild("btn_on_off").Add(new sprite_script(
            [option_face("switch_on_lit", option_on), option_face("switch_on_dim", option_dim),
             option_face("switch_off_dim", option_dim), option_face("switch_off_lit", option_off)]));
        // Signed in, the matching pair is entries 0 and 3 (sign-in done, sign-out offered); signed
        // out, it is 1 and 2.
        option.google_login_sprite_script = manager.CreateChild("google_login").Add(new sprite_script(
            // the button of the state the account is in reads as done (dim); only the other one looks pressable
            [option_face("sign_in_done", option_dim), option_face("sign_in_offered", option_blue),
             option_face("sign_out_done", option_dim), option_face("sign_out_offered", option_off)]));
        option.btn_languag_sprite_script = manager.CreateChild("btn_languag").Add(new sprite_script(
            [option_face("language_selected", Color.FromBytes(200, 150, 40)), option_face("language_other", option_dim)]));

        // The root of the whole screen: hiding it also hides the nested popups and boards, since
        // they are its children.
        var pop = ui_build.Node(pops, "canvas_option_pop", 0, 0, ui_width, ui_height, active: false);
        ui_build.Image(pop, "option_dim", 0, 0, ui_width, ui_height, dim);
        // The box reaches 490 to each side and 820 up and down from its centre; the title at y
        // 730, 100 high, ends at 780 and so stays inside.
        var box = popup_box(pop, "option_box", 0, 0, 980, 1640);
        caption(box, "option_title", 0, 730, 800, 100, "Options", 64, color: title_color);

        // music, effects, account: a caption on the left, two buttons on the right
        caption(box, "option_bgm_caption", -250, 600, 440, 90, "Music", 48, TextAnchor.MiddleLeft);
        // The picture, not the button, is kept so the face can be changed later. The pair spans x
        // 20 to 220 and 240 to 440, clear of the caption, which ends at -30.
        option.btn_bgm_1_image = image_of(button(box, "btn_bgm_1", 120, 600, 200, 90, () => option.bgm_on_off("on"), "ON", option_dim, 44));
        option.btn_bgm_2_image = image_of(button(box, "btn_bgm_2", 340, 600, 200, 90, () => option.bgm_on_off("off"), "OFF", option_dim, 44));
        caption(box, "option_sound_caption", -250, 480, 440, 90, "Effects", 48, TextAnchor.MiddleLeft);
        option.btn_sound_1_image = image_of(button(box, "btn_sound_1", 120, 480, 200, 90, () => option.sound_on_off("on"), "ON", option_dim, 44));
        option.btn_sound_2_image = image_of(button(box, "btn_sound_2", 340, 480, 200, 90, () => option.sound_on_off("off"), "OFF", option_dim, 44));
        caption(box, "option_account_caption", -250, 375, 440, 60, "Account", 48, TextAnchor.MiddleLeft);
        // This line covers y 299 to 345 and the caption above it starts at 345, so making either
        // taller makes them overlap.
        option.google_login_state_text = caption(box, "google_login_state_text", -250, 322, 440, 46, "", 34, TextAnchor.MiddleLeft, Color.FromBytes(170, 170, 190));
        option.google_login_Image = image_of(button(box, "google_login_btn", 120, 360, 200, 90, option.login_btn_click, "SIGN IN", option_dim, 36));
        option.google_logout_Image = image_of(button(box, "google_logout_btn", 340, 360, 200, 90, option.logout_btn_click, "SIGN OUT", option_dim, 36));

        // languages: the English caption, the caption of the language on screen (empty in English), six buttons
        caption(box, "option_language_caption", -250, 240, 440, 80, "Language", 48, TextAnchor.MiddleLeft);
        // No field keeps this label. bind_texts finds labels by object name, so renaming one
        // listed in text_script.label_targets cuts it off from its text.
        caption(box, "option_language_text", 200, 240, 500, 80, "", 44, TextAnchor.MiddleRight);
        var language_images = new UiImage[6];
        for (int i = 0; i < 6; i++)
        {
            // Declared inside the loop so each button's handler keeps its own key; a handler using
            // i itself would see 6 after the loop.
            string key = option_script.language_buttons[i];
            // Three columns and two rows: i = 4 gives column 1 and row 1, so x = 0 and y = 20.
            float x = -300 + 300 * (i % 3), y = 130 - 110 * (i / 3);
            language_images[i] = image_of(button(box, $"btn_language_{i + 1}", x, y, 280, 90, () => option.btn_l_click(key), caption_text_table.language_names[key], option_dim, 38));
        }
        // Image n belongs to entry n - 1 of option_script.language_buttons, so the fields and that
        // list must keep the same order.
        option.btn_language_1_image = language_images[0];
        option.btn_language_2_image = language_images[1];
        option.btn_language_3_image = language_images[2];
        option.btn_language_4_image = language_images[3];
        option.btn_language_5_image = language_images[4];
        option.btn_language_6_image = language_images[5];

        // cloud: save, load under its lock, the saved games; then the boards and share
        caption(box, "option_cloud_caption", -250, -100, 440, 80, "Cloud", 48, TextAnchor.MiddleLeft);
        caption(box, "option_cloud_text", 200, -100, 500, 80, "", 44, TextAnchor.MiddleRight);
        button(box, "cloud_save_btn", -300, -210, 280, 100, option.cloud_save_pop_open, "SAVE", option_blue, 44);
        var load = button(box, "cloud_load_btn", 0, -210, 280, 100, option.cloud_load_pop_open, "LOAD", option_blue, 44);
        // A child of the load button with the same size, so it hides the button's face and
        // caption; the countdown text is its child and appears and disappears with it.
        var lock_cover = ui_build.Image(load.Object, "load_lock_obj", 0, 0, 280, 100, Color.FromBytes(20, 18, 30, 235), active: false);
        option.load_lock_obj = lock_cover.Object;
        option.load_lock_time_text = caption(lock_cover.Object, "load_lock_time_text", 0, 0, 250, 80, "30:00", 46, color: Color.FromBytes(255, 200, 120));
        button(box, "cloud_state_btn", 300, -210, 280, 100, cloud.cloud_state_show, "SAVED GAMES", option_plain, 34);
        button(box, "ranking_btn", -300, -340, 280, 100, option.google_api_ranking_show, "RANKING", option_plain, 38);
        button(box, "achievement_btn", 0, -340, 280, 100, option.google_api_archive_show, "ACHIEVEMENTS", option_plain, 32);
        button(box, "share_btn", 300, -340, 280, 100, option.share_btn_click, "SHARE", option_plain, 38);
        option.option_notice_text = caption(box, "option_notice_text", 0, -470, 900, 120, "", 36, color: Color.FromBytes(220, 220, 240));

        // Made before the button whose handler opens it, but placed under pop after the box, so it
        // is drawn over the box.
        var reset_confirm = ui_build.Node(pop, "reset_confirm_pop", 0, 0, ui_width, ui_height, active: false);
        button(box, "option_reset_btn", -220, -650, 320, 100, () => reset_confirm.SetActive(true), "Reset data", Color.FromBytes(150, 70, 50), 40);
        // Closing is a change of screen asked of the hub, like the quit popup's cancel, rather
        // than hiding pop here.
        button(box, "option_close_btn", 220, -650, 320, 100, () => hub.menu_click(screen_names.main), "Close", option_plain);

        // reset asks first: one tap would otherwise wipe every stored key
        ui_build.Image(reset_confirm, "reset_confirm_dim", 0, 0, ui_width, ui_height, dim);
        var reset_box = popup_box(reset_confirm, "reset_confirm_box", 0, 0, 820, 460);
        caption(reset_box, "reset_confirm_text", 0, 80, 740, 160, "Delete all progress on this device?", 50);
        // hub.reset is bound to the hub when the button is made, so the hub must already exist,
        // whereas the lambdas read the field only when pressed. This button does not hide the
        // question itself.
        button(reset_box, "reset_confirm_ok_btn", -170, -120, 280, 110, hub.reset, "O", Color.FromBytes(170, 60, 60));
        button(reset_box, "reset_confirm_cancel_btn", 170, -120, 280, 110, () => reset_confirm.SetActive(false), "X", option_plain);

        build_cloud_popups(pop, option, cloud);

        // The boards are made after the cloud popups so that they lie over them: the save result
        // has a SAVED GAMES button of its own.
        option.leaderboard_board = build_board(pop, "leaderboard_board");
        cloud.select_ui = build_board(pop, "saved_game_board");

        build_cloud_cover(scene, cloud);

        hub.canvas_option_pop = pop;
        hub.canvas_option_option_script = option;
    }

    /// <summary>
    /// Makes three hidden siblings: the save question, the load question, and one popup for both
    /// the progress and the outcome. The option component receives each root, and its methods
    /// handle the answers.
    /// </summary>
    void build_cloud_popups(SceneObject pop, option_script option, cloudsave_script cloud)
    {
        var save = ui_build.Node(pop, "cloud_save_pop_obj", 0, 0, ui_width, ui_height, active: false);
        ui_build.Image(save, "cloud_save_dim", 0, 0, ui_width, ui_height, dim);
        var save_box = popup_box(save, "cloud_save_box", 0, 0, 860, 560);
        caption(save_box, "cloud_save_text_1", 0, 90, 780, 200, "Save data to the cloud?", 54);
        button(save_box, "cloud_save_ok_btn", -170, -170, 280, 110, option.cloud_save_btn_click, "O", option_on);
        button(save_box, "cloud_save_cancel_btn", 170, -170, 280, 110, option.cloud_pop_close, "X", option_plain);
        option.cloud_save_pop_obj = save;

        var load = ui_build.Node(pop, "cloud_load_pop_obj", 0, 0, ui_width, ui_height, active: false);
        ui_build.Image(load, "cloud_load_dim", 0, 0, ui_width, ui_height, dim);
        var load_box = popup_box(load, "cloud_load_box", 0, 0, 860, 720);
        caption(load_box, "cloud_save_text_2", 0, 230, 780, 160, "Load data from the cloud?", 54);
        caption(load_box, "cloud_save_text_3", 0, 100, 780, 90, "Please check the data storage status!", 40, color: Color.FromBytes(255, 220, 150));
        // Empty at first, but its room is reserved: it covers y -85 to 45, between the storage
        // hint and the buttons, so a message moves nothing.
        option.cloud_load_fail_text = caption(load_box, "cloud_load_fail_text", 0, -20, 780, 130, "", 40, color: option_fail);
        button(load_box, "cloud_load_ok_btn", -170, -240, 280, 110, option.cloud_load_btn_click, "O", option_on);
        button(load_box, "cloud_load_cancel_btn", 170, -240, 280, 110, option.cloud_pop_close, "X", option_plain);
        option.cloud_load_pop_obj = load;

        var ing = ui_build.Node(pop, "cloud_save_ing_pop_obj", 0, 0, ui_width, ui_height, active: false);
        ui_build.Image(ing, "cloud_save_ing_dim", 0, 0, ui_width, ui_height, dim);
        var ing_box = popup_box(ing, "cloud_save_ing_box", 0, 0, 860, 720);
        option.cloud_save_text = caption(ing_box, "cloud_save_text", 0, 200, 780, 110, "", 60, TextAnchor.MiddleCenter, title_color);
        // Keeps the size at 60 whatever text is put in; best fit would let the size change with
        // the length of the message.
        option.cloud_save_text.resizeTextForBestFit = false;

        // As large as the box, so its children are placed as if in the box itself. Its title
        // shares y 200 with the progress text and overlaps the failure text, so only one of the
        // three should be visible at a time.
        var end = ui_build.Node(ing_box, "cloud_end_obj", 0, 0, 860, 720, active: false);
        caption(end, "cloud_end_title", 0, 200, 780, 110, "Data Save complete", 58, color: option_ok);
        caption(end, "cloud_data_chk_text", 0, 70, 780, 110, "Please check the data storage status!", 42);
        button(end, "cloud_end_state_btn", 0, -60, 360, 100, cloud.cloud_state_show, "SAVED GAMES", option_plain, 36);
        option.cloud_end_obj = end;

        var fail = ui_build.Node(ing_box, "cloud_fail_obj", 0, 0, 860, 720, active: false);
        option.cloud_fail_text = caption(fail, "cloud_fail_text", 0, 110, 780, 240, "", 50, color: option_fail);
        option.cloud_fail_obj = fail;

        // A child of the box rather than of either outcome group, so one button serves both
        // success and failure. It is hidden separately because button has no parameter for
        // starting inactive.
        option.cloud_end_btn_obj = button(ing_box, "cloud_end_btn", 0, -240, 300, 110, option.cloud_end_btn_click, "OK", option_on).Object;
        option.cloud_end_btn_obj.SetActive(false);
        option.cloud_save_ing_pop_obj = ing;
    }

    /// <summary>A list popup: title, six rows with a delete button each, a line for an empty list, a close button.</summary>
    static option_board build_board(SceneObject parent, string name)
    {
        // Used for both the leaderboard and the saved games; the name is put before each object's
        // name so the two boards' objects stay distinct.
        var root = ui_build.Node(parent, name, 0, 0, ui_width, ui_height, active: false);
        var board = root.Add<option_board>();
        ui_build.Image(root, name + "_dim", 0, 0, ui_width, ui_height, dim);
        var box = popup_box(root, name + "_box", 0, 0, 960, 1340);
        board.title_text = caption(box, name + "_title", 0, 580, 860, 100, "", 60, color: title_color);
        // Lies at the height of the third row (y 150) and is made before the rows, so a visible
        // row there would cover it.
        board.empty_text = caption(box, name + "_empty_text", 0, 120, 860, 100, "", 46);
        board.row_texts = new Label[option_board.row_count];
        board.row_buttons = new Button[option_board.row_count];
        board.row_delete_buttons = new Button[option_board.row_count];
        for (int i = 0; i < option_board.row_count; i++)
        {
            // Rows are 115 high with a gap of 20: the first is at 420 and the sixth at 420 - 675 =
            // -255, well above the close button.
            float y = 420 - 135 * i;
            // The row ends at x 330 and its delete button begins at 345, so the two touch areas
            // stay apart. Both are built with handlers that do nothing.
            var row = ui_build.Button(box, $"{name}_row_{i + 1}", -60, y, 780, 115, () => { }, option_face("board_row", Color.FromBytes(48, 44, 72)), mildPress: true);
            var text = caption(row.Object, $"{name}_row_{i + 1}_text", 0, 0, 740, 95, "", 34, TextAnchor.MiddleLeft);
            // Row text is shown literally: a name containing <b> appears with those characters
            // instead of turning bold.
            text.supportRichText = false;
            board.row_texts[i] = text;
            board.row_buttons[i] = row;
            board.row_delete_buttons[i] = button(box, $"{name}_row_{i + 1}_delete_btn", 400, y, 110, 100, () => { }, "DEL", option_off, 34);
        }
        // Must follow the loop, when the three arrays have no empty entries left.
        board.wire();
        button(box, name + "_close_btn", 0, -570, 300, 100, board.hide, "Close", option_plain);
        return board;
    }

    /// <summary>The opaque black of a cloud load, over everything and catching every touch.</summary>
    static void build_cloud_cover(Scene scene, cloudsave_script cloud)
    {
        // Order 110 puts it above the fade canvas (100) and the popups (50). There is no scaled
        // node here, so sizes are in the 720 × 1280 canvas units.
        var c = ui_build.CanvasRoot(scene, "canvas_cloud_black", 110);
        var cover = ui_build.Image(c, "bg_all_black", 0, 0, 720, 1280, Color.black, active: false);
        ui_build.Text(cover.Object, "bg_all_black_text", 0, -40, 600, 60, "Data Load", 34, color: Color.FromBytes(150, 150, 170));
        cloud.bg_all_black = cover.Object;
        cloud.bg_all_black_Image = cover;
    }

    /// <summary>
    /// Expects the button's picture on the same object as the button; without one the result is
    /// null despite the return type.
    /// </summary>
    static UiImage image_of(Button b) => b.Object.GetComponent<UiImage>()!;
}
