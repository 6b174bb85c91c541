/*
 * Plays the options screen of a booted game the way a player would: buttons are tapped by name,
 * frames are stepped on the host, and the outcome is read from stored settings, volumes, pictures
 * and texts. Each test makes its own services folder and boots a CloudDevice on it. Values that
 * must be in place before the game starts are written in the callback given to the constructor.
 * Some of the outcome lives in static fields, such as option_script.google_login and
 * text_script.language_string, so a test reads these after its own boot and compares them with the
 * stored copy.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class OptionScreenTests
{
    /// <summary>
    /// The image and its picture are taken as present; a wrong button name or a button without an
    /// image ends the test with an exception, not a failed comparison.
    /// </summary>
    static Sprite sprite(CloudDevice g, string button) => g.Host.Get(button).GetComponent<UiImage>()!.sprite!;

    // frames of the longest length the engine takes (a third of a second), so half an hour passes quickly
    static void pass_seconds(CloudDevice g, int seconds)
    {
        // Three steps make one second, so 1780 seconds take 5340 steps. A larger step is no use,
        // because the engine takes no longer frame than this.
        for (int i = 0; i < seconds * 3; i++) g.Host.Step(GameTime.MaximumDeltaTime);
    }

    /// <summary>
    /// Shared by both switches: pictures 0 and 1 are the "on" button while its switch is on and
    /// off, 2 and 3 the "off" button in the same two states.
    /// </summary>
    static Sprite[] switch_pictures(CloudDevice g) => g.Options.btn_on_off_sprite_script.sprite_img;

    // stored value → volume of the source, pictures of the "on" and "off" buttons
    [Theory]
    [InlineData(null, null, 1f, 0.7f, 0, 2, 0, 2)]
    [InlineData(1, 0, 0f, 0.7f, 1, 3, 0, 2)]
    [InlineData(0, 1, 1f, 0f, 0, 2, 1, 3)]
    [InlineData(7, -3, 0f, 0f, 1, 3, 1, 3)]
    public void At_start_the_music_and_effects_follow_their_stored_switches(int? bgm, int? sound, float bgm_volume, float sound_volume,
        int bgm_on_pic, int bgm_off_pic, int sound_on_pic, int sound_off_pic)
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path, s =>
        {
            // A null leaves the key out of the store altogether, so the first row covers a player
            // who never touched the switch, which must count as on.
            if (bgm is { } b) s.SetInt("BGM_SAVE", b);
            if (sound is { } x) s.SetInt("SOUND_SAVE", x);
        });
        var pics = switch_pictures(g);
        Assert.Equal(bgm_volume, g.Options.bgm_AudioSource.volume);
        Assert.Equal(sound_volume, sound_script.sound_singleton!.sound_manager_AudioSource.volume);
        Assert.True(g.Options.bgm_AudioSource.IsPlaying);
        Assert.True(g.Options.bgm_AudioSource.loop);
        Assert.Same(pics[bgm_on_pic], sprite(g, "btn_bgm_1"));
        Assert.Same(pics[bgm_off_pic], sprite(g, "btn_bgm_2"));
        Assert.Same(pics[sound_on_pic], sprite(g, "btn_sound_1"));
        Assert.Same(pics[sound_off_pic], sprite(g, "btn_sound_2"));
        // any value but 0 is "off", stored back as 1
        Assert.Equal(bgm_volume == 0 ? 1 : 0, g.Settings.GetInt("BGM_SAVE"));
        // Judged from the expected volume, since the stored number is a mute flag: 7 and -3 both
        // come back as 1, a missing key as 0.
        Assert.Equal(sound_volume == 0 ? 1 : 0, g.Settings.GetInt("SOUND_SAVE"));
    }

    [Fact]
    public void The_switches_change_the_volume_and_store_the_choice()
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path);
        g.open_options();
        // The buttons ending in 2 switch off and store 1, those ending in 1 switch on and store 0.
        // Both switches go off before either comes back, so the starting state cannot pass for the
        // result of the second pair of taps.
        g.Tap("btn_bgm_2");
        g.Tap("btn_sound_2");
        Assert.Equal((0f, 0f), (g.Options.bgm_AudioSource.volume, sound_script.sound_singleton!.sound_manager_AudioSource.volume));
        Assert.Equal((1, 1), (g.Settings.GetInt("BGM_SAVE"), g.Settings.GetInt("SOUND_SAVE")));
        g.Tap("btn_bgm_1");
        g.Tap("btn_sound_1");
        // Switching on restores each source's own full level, 1 for the music and 0.7 for the
        // effects, not one common value.
        Assert.Equal((1f, 0.7f), (g.Options.bgm_AudioSource.volume, sound_script.sound_singleton!.sound_manager_AudioSource.volume));
        Assert.Equal((0, 0), (g.Settings.GetInt("BGM_SAVE"), g.Settings.GetInt("SOUND_SAVE")));
    }

    // stored GOOGLE_LOGIN → signed in after start, stored after start, sign-in and sign-out pictures
    [Theory]
    [InlineData(null, true, 1, 0, 3)]
    [InlineData(0, true, 1, 0, 3)]
    [InlineData(1, true, 1, 0, 3)]
    [InlineData(2, false, 2, 1, 2)]
    public void At_start_a_sign_in_is_made_in_states_0_and_1_and_not_after_a_sign_out(int? stored, bool signed_in, int after, int in_pic, int out_pic)
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path, s => { if (stored is { } v) s.SetInt("GOOGLE_LOGIN", v); });
        var pics = g.Options.google_login_sprite_script.sprite_img;
        Assert.Equal(signed_in, g.Engine.Games.IsSignedIn);
        // States 0 and 1 and a missing key all end as 1 once the start has signed in; 2 is the
        // only one the start leaves alone.
        Assert.Equal(after, g.Settings.GetInt("GOOGLE_LOGIN"));
        // The running game reads this static copy, so it has to agree with the stored key after
        // the start.
        Assert.Equal(after, option_script.google_login);
        Assert.Same(pics[in_pic], sprite(g, "google_login_btn"));
        Assert.Same(pics[out_pic], sprite(g, "google_logout_btn"));
    }

    [Fact]
    public void A_failed_sign_in_stores_2_and_the_buttons_sign_in_and_out_again()
    {
        using var services = new ServicesFolder();
        // Nothing is stored, so the start tries to sign in and fails. The failure is kept as 2,
        // the same state as a sign-out by the player, which means a later start would not try by
        // itself.
        var g = new CloudDevice(services.Path, sign_in_fails: true);
        Assert.Equal((2, 2), (g.Settings.GetInt("GOOGLE_LOGIN"), option_script.google_login));

        // Cleared before the tap, so the same engine now accepts the sign-in that it refused at
        // the start.
        g.Engine.Games.SimulateSignInFailure = false;
        g.open_options();
        g.Tap("google_login_btn");
        Assert.Equal((1, true, "signed in"), (g.Settings.GetInt("GOOGLE_LOGIN"), g.Engine.Games.IsSignedIn, g.Text("google_login_state_text")));

        g.Tap("google_logout_btn");
        // The setting, the service and the caption are compared together, because a sign-out that
        // reached only one of them would leave the screen contradicting the service.
        Assert.Equal((2, false, "signed out"), (g.Settings.GetInt("GOOGLE_LOGIN"), g.Engine.Games.IsSignedIn, g.Text("google_login_state_text")));
    }

    [Fact]
    public void After_a_cloud_load_the_lock_counts_down_once_per_run_and_ends_after_30_minutes()
    {
        using var services = new ServicesFolder();
        // The stored 1 stands for a cloud load made before this run; the lock has to come up from
        // the setting alone.
        var g = new CloudDevice(services.Path, s => { GameBoot.Veteran(s); s.SetInt("CLOUD_LOCK_CHK", 1); });
        // The full time stands here although the game is already running: the count begins with
        // the first opening of the options, after which the text reads 29:59.
        Assert.Equal("30:00", g.Text("load_lock_time_text"));

        g.open_options();
        Assert.True(g.Shown("load_lock_obj"));
        Assert.Equal("29:59", g.Text("load_lock_time_text"));

        // the covered load button opens nothing
        g.Tap("cloud_load_btn");
        Assert.False(g.Shown("cloud_load_pop_obj"));

        // 10 seconds open and 5 closed use up 15 of the 1800, which leaves 29:45, or 29:44 when
        // one more second has begun.
        g.Host.Advance(10f);
        g.Tap("option_close_btn");
        g.Host.Advance(5f);
        g.open_options();
        // the count went on while the screen was closed (a frame or so either way), it did not start again
        Assert.Contains(g.Text("load_lock_time_text"), new[] { "29:44", "29:45" });

        // the idle screen comes up meanwhile and closes the options; the count goes on
        pass_seconds(g, 1795 - 15);
        // About 1795 of the 1800 seconds have gone, so the lock must still stand. ActiveSelf reads
        // the object's own flag, which does not depend on the options screen around it being open.
        Assert.True(g.Options.load_lock_obj.ActiveSelf);
        Assert.Equal(1, g.Settings.GetInt("CLOUD_LOCK_CHK"));
        // Ten more seconds carry the count to about 1805, far enough past the end that a few
        // frames of rounding do not matter.
        pass_seconds(g, 10);
        Assert.False(g.Options.load_lock_obj.ActiveSelf);
        Assert.Equal("30:00", g.Text("load_lock_time_text"));
        // The static flag and the stored key are both cleared; a key left at 1 would bring the
        // lock back at the next start.
        Assert.Equal((0, 0), (G.cloud_lock_chk, g.Settings.GetInt("CLOUD_LOCK_CHK")));
        // Leaves whatever screen the idle time brought up, so that the options open from the main
        // state and the load button can be reached.
        g.Hub.menu_click("main");
        g.open_options();
        g.Tap("cloud_load_btn");
        Assert.True(g.Shown("cloud_load_pop_obj"));
    }

    [Theory]
    [InlineData("btn_language_4", "RUSIA", "настройка языка")]
    [InlineData("btn_language_2", "KOREA", "언어설정")]
    [InlineData("btn_language_1", "ENGLISH", "")]
    public void A_language_button_applies_its_texts_stores_the_key_and_marks_itself(string button, string key, string caption)
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path, GameBoot.Veteran);
        g.open_options();
        // Another language is chosen first, so the tap under test is a real change even when its
        // language is the one the game started in.
        g.Tap("btn_language_3");
        g.Tap(button);

        Assert.Equal(key, text_script.language_string);
        Assert.Equal(key, g.Settings.GetString("LANGUAGE_STRING"));
        Assert.Equal(caption, g.Text("option_language_text"));
        var pics = g.Options.btn_languag_sprite_script.sprite_img;
        // Picture 0 marks the chosen button and 1 the others. All six are checked, so a mark left
        // behind on btn_language_3 by the earlier tap would fail.
        for (int i = 1; i <= 6; i++)
            Assert.Same(pics[$"btn_language_{i}" == button ? 0 : 1], sprite(g, $"btn_language_{i}"));

        // opening the screen again shows the same language selected
        g.Tap("option_close_btn");
        g.open_options();
        Assert.Same(pics[0], sprite(g, button));
    }

    [Theory]
    [InlineData("btn_language_2", "글리머홀드")]
    [InlineData("btn_language_1", "Glimmerhold")]
    [InlineData("btn_language_3", "Glimmerhold")]
    [InlineData("btn_language_6", "Glimmerhold")]
    public void Share_puts_the_title_in_the_language_and_the_store_page_on_the_clipboard(string language_button, string subject)
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path);
        var clipboard = new FakeClipboard();
        // Put in place before the tap, so the copied text can be read back without touching the
        // clipboard of the machine running the tests.
        g.Engine.Clipboard = clipboard;
        g.open_options();
        g.Tap(language_button);
        g.Tap("share_btn");

        Assert.Equal(subject, g.Options.last_share_subject);
        // The copied text is the subject, a line break and the store address; only the subject
        // changes with the language, and only the Korean row has a title of its own.
        Assert.Equal(subject + "\nhttps://store.example.com/store/apps/details?id=com.QUVA.glimmerhold", clipboard.Text);
        // The expected words come from the same caption lookup as the game's, so the comparison
        // holds in each of the languages tried. Only the beginning is compared.
        Assert.StartsWith(text_script.caption("Copied to the clipboard:"), g.Text("option_notice_text"));
        // The notice clears itself within five seconds, with no tap needed.
        g.Host.Advance(5f);
        Assert.Equal("", g.Text("option_notice_text"));
    }

    [Fact]
    public void Without_a_clipboard_share_says_so()
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path);
        g.open_options();
        // No fake is put in here, and the tap must end in a notice instead of an exception.
        g.Tap("share_btn");
        Assert.StartsWith("No clipboard", g.Text("option_notice_text"));
    }

    [Fact]
    public void A_board_row_from_outside_shows_no_hidden_characters_and_no_colour_tags()
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path);
        var board = g.Get("leaderboard_board").GetComponent<option_board>()!;
        board.show("", [new option_board.row("1.  \u202eAsh\u200b\u2066 \ufeff -  <color=#ff0000>stage 5\u0007")], "");
        // The direction marks, the zero-width space and the byte order mark vanish without leaving
        // a gap, while the control character at the end turns into a space. The two spaces after
        // "Ash" are the ones that stood on either side of the removed mark.
        Assert.Equal("1.  Ash  -  <color=#ff0000>stage 5 ", g.Text("leaderboard_board_row_1_text"));
        // The colour tag stays in the text as plain characters, so it is this switch that keeps a
        // name from colouring the row.
        Assert.False(g.Get("leaderboard_board_row_1_text").GetComponent<Label>()!.supportRichText);
    }

    [Fact]
    public void The_ranking_button_reports_the_best_stage_and_shows_it_on_the_board()
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path, s => { GameBoot.Veteran(s); s.SetInt("GAME_STAGE_BEST", 57); });
        g.open_options();
        g.Tap("ranking_btn");
        Assert.True(g.Shown("leaderboard_board"));
        Assert.EndsWith("stage 57", g.Text("leaderboard_board_row_1_text"));
        // The tap itself sends the score, so one entry with the stored best stage must be there;
        // Single also fails if the report were listed twice.
        Assert.Equal(57, Assert.Single(g.Engine.Games.ListTopScores(option_script.leaderboard_id)).Score);

        g.Tap("leaderboard_board_close_btn");
        // The board has already shown a row, so opening it again signed out checks that the old
        // row is hidden, and not just that no new one is added.
        g.Tap("google_logout_btn");
        g.Tap("ranking_btn");
        Assert.Equal("Not signed in", g.Text("leaderboard_board_empty_text"));
        Assert.False(g.Shown("leaderboard_board_row_1"));
    }

    [Fact]
    public void The_achievements_button_opens_the_achievements_board()
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path);
        g.open_options();
        g.Tap("achievement_btn");
        Assert.True(g.Shown("achievements_board"));
    }

    [Fact]
    public void Reset_asks_first()
    {
        using var services = new ServicesFolder();
        var g = new CloudDevice(services.Path, GameBoot.Veteran);
        g.open_options();
        g.Tap("option_reset_btn");
        Assert.True(g.Shown("reset_confirm_pop"));
        g.Tap("reset_confirm_cancel_btn");
        Assert.False(g.Shown("reset_confirm_pop"));
        // The saved monster is still there after the cancel, so bringing up the question erases
        // nothing by itself.
        Assert.Equal(7, g.Settings.GetInt("SLOT_1_MONSTER_NUM"));
    }
}
