using System.Collections;
using System.Globalization;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

/// <summary>
/// The options screen: music and effects switches, sign-in and sign-out, the six language buttons, cloud
/// save and load with the 30-minute lock after a load, the leaderboard, the achievements board and share.
/// Its first-frame set-up applies the sound settings and signs in for the whole game.
/// </summary>
/// <remarks>
/// Split by concern: this file (settings, sign-in, languages, the load lock), <c>.cloud</c> (the cloud
/// popups) and <c>.boards</c> (the boards and share). The component sits on a manager object that is never
/// hidden, so the lock keeps counting and a save's popups keep moving while the screen is closed.
/// </remarks>
public sealed partial class option_script : Component
{
    // ---- stored keys ----
    public const string BGM_SAVE = "BGM_SAVE";
    public const string SOUND_SAVE = "SOUND_SAVE";
    public const string GOOGLE_LOGIN = "GOOGLE_LOGIN";
    public const string CLOUD_LOCK_CHK = "CLOUD_LOCK_CHK";

    /// <summary>Seconds a cloud load stays locked after a load.</summary>
    public const int cloud_lock_seconds = 1800;

    /// <summary>Volume of the music when on, and of the effects when on.</summary>
    public const float bgm_volume_on = 1f, sound_volume_on = 0.7f;

    /// <summary>The sign-in state: 0 never signed in, 1 signed in, 2 signed out (by the player or a failed sign-in). Only 1 lets achievement reports through.</summary>
    public static int google_login;

    // ---- settings ----
    /// <summary>0 music on, 1 music off (BGM_SAVE).</summary>
    public int bgm_save;
    /// <summary>0 effects on, 1 effects off (SOUND_SAVE).</summary>
    public int sound_save;

    // ---- scene references ----
    public cloudsave_script cloudsave_cloudsave_script;
    /// <summary>The music source, playing <see cref="bgm_clip"/> in a loop.</summary>
    public AudioSource bgm_AudioSource;
    /// <summary>The sound player's one effects source.</summary>
    public AudioSource sound_AudioSource;

    /// <summary>Switch pictures: 0 "on" lit, 1 "on" dim, 2 "off" dim, 3 "off" lit.</summary>
    public sprite_script btn_on_off_sprite_script;
    public UiImage btn_bgm_1_image, btn_bgm_2_image, btn_sound_1_image, btn_sound_2_image;

    /// <summary>Account pictures: 0 sign-in done, 1 sign-in offered, 2 sign-out done, 3 sign-out offered.</summary>
    public sprite_script google_login_sprite_script;
    public UiImage google_login_Image, google_logout_Image;
    /// <summary>Says in words what the two account pictures show.</summary>
    public Label google_login_state_text;

    /// <summary>Language pictures: 0 selected, 1 not.</summary>
    public sprite_script btn_languag_sprite_script;
    public UiImage btn_language_1_image, btn_language_2_image, btn_language_3_image,
        btn_language_4_image, btn_language_5_image, btn_language_6_image;

    /// <summary>The cover over the load button while loads are locked, and its countdown.</summary>
    public SceneObject load_lock_obj;
    public Label load_lock_time_text;

    // ---- the lock count ----
    public bool time_active_bool;
    public int time_progress, time_m, time_s;
    public string time_m_string = "", time_s_string = "";

    /// <summary>The language keys of buttons 1 to 6.</summary>
    public static readonly string[] language_buttons =
        [screen_text_table.ENGLISH, screen_text_table.KOREA, screen_text_table.JAPAN,
         screen_text_table.RUSIA, screen_text_table.CHINA, screen_text_table.TAIWAN];

    UiImage[] language_images =>
        [btn_language_1_image, btn_language_2_image, btn_language_3_image,
         btn_language_4_image, btn_language_5_image, btn_language_6_image];

    /// <summary>The background music: a short generated tune played in a loop. One clip for the whole run.</summary>
    public static readonly AudioClip bgm_clip = new("bgm_loop", 440, 0.3f, Waveform.Triangle, 0, 0.16f)
    {
        Melody =
        [
            (440.00f, 0.3f), (523.25f, 0.3f), (659.25f, 0.3f), (587.33f, 0.3f),
            (523.25f, 0.3f), (440.00f, 0.3f), (392.00f, 0.6f),
            (440.00f, 0.3f), (523.25f, 0.3f), (587.33f, 0.3f), (659.25f, 0.6f),
            (783.99f, 0.3f), (659.25f, 0.3f), (587.33f, 0.6f), (0f, 0.3f),
            (523.25f, 0.3f), (587.33f, 0.3f), (523.25f, 0.3f), (440.00f, 0.3f),
            (392.00f, 0.3f), (329.63f, 0.3f), (392.00f, 0.6f),
            (440.00f, 0.3f), (392.00f, 0.3f), (440.00f, 0.9f), (0f, 0.6f),
        ],
    };

    protected override void Start()
    {
        time_active_bool = false;
        load_lock_time_text.text = "30:00";

        bgm_AudioSource.clip = bgm_clip;
        bgm_AudioSource.loop = true;
        sound_AudioSource ??= sound_script.sound_singleton?.sound_manager_AudioSource!;

        bgm_on_off(Settings.GetInt(BGM_SAVE) != 0 ? "off" : "on");
        sound_on_off(Settings.GetInt(SOUND_SAVE) != 0 ? "off" : "on");
        if (!bgm_AudioSource.IsPlaying) bgm_AudioSource.Play();

        google_login = Settings.GetInt(GOOGLE_LOGIN);
        game_services_set();
        switch (google_login)
        {
            case 0:
            case 1:
                login_btn_click();
                break;
            case 2:
                logout_btn_click();
                break;
            default:
                Log.Warn($"stored {GOOGLE_LOGIN} {google_login.ToString(CultureInfo.InvariantCulture)} is not 0, 1 or 2; no sign-in at start");
                break;
        }

        cloudsave_cloudsave_script.load_failed += cloud_load_failed;
        cloud_popups_start();
    }

    protected override void OnDestroy()
    {
        if (cloudsave_cloudsave_script is not null) cloudsave_cloudsave_script.load_failed -= cloud_load_failed;
    }

    // The local profile needs no set-up: saved games are always on, and its debug log stays off, so no
    // account detail of the player ever reaches the log.
    void game_services_set() { }

    // ---- music and effects ----

    /// <summary>The music switch: "on" plays at full volume, "off" silences it; stored under BGM_SAVE.</summary>
    public void bgm_on_off(string what)
    {
        if (!switch_value(what, out int off)) return;
        bgm_save = off;
        bgm_AudioSource.volume = off == 0 ? bgm_volume_on : 0f;
        btn_bgm_1_image.sprite = btn_on_off_sprite_script.sprite_img[bgm_save];
        btn_bgm_2_image.sprite = btn_on_off_sprite_script.sprite_img[bgm_save + 2];
        game_manager_script.stored_key_of(BGM_SAVE).write(Settings, bgm_save);
    }

    /// <summary>The effects switch: "on" plays them at 0.7, "off" silences them; stored under SOUND_SAVE.</summary>
    public void sound_on_off(string what)
    {
        if (!switch_value(what, out int off)) return;
        sound_save = off;
        if (sound_AudioSource is not null) sound_AudioSource.volume = off == 0 ? sound_volume_on : 0f;
        btn_sound_1_image.sprite = btn_on_off_sprite_script.sprite_img[sound_save];
        btn_sound_2_image.sprite = btn_on_off_sprite_script.sprite_img[sound_save + 2];
        game_manager_script.stored_key_of(SOUND_SAVE).write(Settings, sound_save);
    }

    static bool switch_value(string what, out int off)
    {
        off = what switch { "on" => 0, "off" => 1, _ => -1 };
        return off >= 0;
    }

    // ---- sign-in ----

    /// <summary>Signs the local player in; a failure signs out and stores 2.</summary>
    public void login_btn_click()
    {
        Engine.Games.SignIn(ok =>
        {
            if (!ok)
            {
                logout_btn_click();
                return;
            }
            google_login = 1;
            game_manager_script.stored_key_of(GOOGLE_LOGIN).write(Settings, google_login);
            google_login_Image.sprite = google_login_sprite_script.sprite_img[0];
            google_logout_Image.sprite = google_login_sprite_script.sprite_img[3];
            text_script.show_caption(google_login_state_text, "signed in");
            // the level reports made while the sign-in was on its way were refused: send them now
            game_manager_script.game_manager_script_singleton?.achieve_chk_after_sign_in();
        });
    }

    /// <summary>Signs out and stores 2, so later starts do not sign in until the player does.</summary>
    public void logout_btn_click()
    {
        Engine.Games.SignOut();
        google_login = 2;
        game_manager_script.stored_key_of(GOOGLE_LOGIN).write(Settings, google_login);
        google_login_Image.sprite = google_login_sprite_script.sprite_img[1];
        google_logout_Image.sprite = google_login_sprite_script.sprite_img[2];
        text_script.show_caption(google_login_state_text, "signed out");
    }

    // ---- languages ----

    /// <summary>Called by the hub each time the screen opens: the load lock, then the current language again.</summary>
    public void first_language_btn_set()
    {
        if (game_manager_script.cloud_lock_chk == 1)
        {
            load_lock_obj.SetActive(true);
            if (!time_active_bool) StartRoutine(cloud_lock_time_start_corou());
        }
        else
        {
            load_lock_obj.SetActive(false);
        }
        btn_l_click(text_script.language_string ?? "");
    }

    /// <summary>
    /// A language button: marks it, writes every text in that language (the setter stores the key) and
    /// recomputes the slots and their texts.
    /// </summary>
    public void btn_l_click(string what)
    {
        var images = language_images;
        foreach (var image in images) image.sprite = btn_languag_sprite_script.sprite_img[1];
        int button = Array.IndexOf(language_buttons, what);
        if (button < 0)
        {
            // a key that is none of ours (a hand-edited store) selects nothing and is not stored again
            Log.Warn($"language {Log.Quote(what)} is no language key; no language button selected");
            return;
        }
        images[button].sprite = btn_languag_sprite_script.sprite_img[0];

        var texts = text_script.text_script_singlton;
        switch (what)
        {
            case screen_text_table.ENGLISH: texts?.text_english_set(); break;
            case screen_text_table.KOREA: texts?.text_korea_set(); break;
            case screen_text_table.JAPAN: texts?.text_japan_set(); break;
            case screen_text_table.RUSIA: texts?.text_rusia_set(); break;
            case screen_text_table.CHINA: texts?.text_china_set(); break;
            case screen_text_table.TAIWAN: texts?.text_taiwan_set(); break;
        }
        // the setter has stored LANGUAGE_STRING (unless a language was given for this run only)
        game_manager_script.game_manager_script_singleton?.slot_all_set();
    }

    // ---- the load lock ----

    /// <summary>The lock after a cloud load: one step a second, 29:59 first, over after 1800 steps.</summary>
    public IEnumerator cloud_lock_time_start_corou()
    {
        time_active_bool = true;
        var second = Wait.Seconds(1f);
        while (true)
        {
            int p = time_progress;
            if (p >= cloud_lock_seconds)
            {
                game_manager_script.cloud_lock_chk = 0;
                load_lock_time_text.text = "30:00";
                game_manager_script.stored_key_of(CLOUD_LOCK_CHK).write(Settings, game_manager_script.cloud_lock_chk);
                load_lock_obj.SetActive(false);
                time_active_bool = false;
                yield break;
            }
            time_m = (cloud_lock_seconds - 1 - p) / 60;
            time_s = (cloud_lock_seconds - 1 - p) % 60;
            time_progress = p + 1;
            time_m_string = two_digits(time_m);
            time_s_string = two_digits(time_s);
            load_lock_time_text.text = time_m_string + ":" + time_s_string;
            yield return second;
        }
    }

    static string two_digits(int n) => (n < 10 ? "0" : "") + n.ToString(CultureInfo.InvariantCulture);
}
