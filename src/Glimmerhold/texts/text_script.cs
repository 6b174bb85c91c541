using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Texts;

/// <summary>
/// The one text component of the play scene: the language choice, the six language setters
/// that write every fixed screen text, and the captions other screens join into their own
/// labels. The statics outlive a scene load; the labels and working strings are new with each.
/// </summary>
public sealed partial class text_script : Component
{
    /// <summary>Stored-settings key of the chosen language.</summary>
    public const string LANGUAGE_STRING = "LANGUAGE_STRING";

    public static text_script? text_script_singlton;

    /// <summary>The current language key ("KOREA", "ENGLISH", "JAPAN", "CHINA", "TAIWAN", "RUSIA").</summary>
    public static string? language_string;
    /// <summary>Put in front of the time left on the daily bonus countdown.</summary>
    public static string? daily_bonus_time_string;
    public static string? class_up_main_text_only_gem;
    public static string? class_up_main_text_only_lvup;
    public static string? class_up_main_text_classup;
    /// <summary>Joined right after a tower floor number, with no space.</summary>
    public static string? tower_floor_text;
    public static string? pvp_player_wait_string;
    public static string? pvp_player_find_string;
    public static string? select_monster_name;
    public static string? skill_bonus_string;
    public static int skill_bonus;

    /// <summary>The gate's success-rate caption as the last setter wrote it; the monster texts put it back.</summary>
    public string? text_monster_persent_text_string;
    /// <summary>The gate hint of the current language, shown while the gate is empty.</summary>
    public string? text_gate_first_text_string;

    static string? override_key;

    /// <summary>
    /// A language to play in for this run only (the command line's test option): when set, the
    /// start-up choice runs its setter instead of the stored or device language, and while it
    /// is set no setter stores the language, so the player's stored choice stays as it was.
    /// Anything but one of the six keys is refused with a log line and leaves it unset.
    /// </summary>
    public static string? language_override
    {
        get => override_key;
        set
        {
            if (value is not null && screen_text_table.language_index(value) < 0)
            {
                Log.Warn($"language override {Log.Quote(value)} is no language key ({string.Join(", ", screen_text_table.language_keys)}); ignored");
                value = null;
            }
            override_key = value;
        }
    }

    /// <summary>LANGUAGE_STRING as the last start-up choice read it ("" when absent); null before that.</summary>
    public static string? stored_language_string { get; private set; }

    /// <summary>
    /// What a save stores as LANGUAGE_STRING: the current key, or while a language override is
    /// in force the stored choice it left alone.
    /// </summary>
    public static string language_string_for_save =>
        (language_override is null ? language_string : stored_language_string) ?? "";

    protected override void Awake()
    {
        text_script_singlton = this;
        Engine.TextCodepoints = codepoints_for;
    }

    protected override void OnDestroy()
    {
        // a call after the scene is gone would write into labels nobody sees
        if (text_script_singlton == this) text_script_singlton = null;
    }

    /// <summary>
    /// Chooses the language at start-up: the stored key first, then the device's language,
    /// English when the device speaks none of ours. A stored key that is none of the six
    /// applies nothing; the key stays as it is until the player picks a language.
    /// </summary>
    public void game_language_set()
    {
        stored_language_string = Settings.GetString(LANGUAGE_STRING, "");
        language_string = language_override ?? stored_language_string;

        string system_language = device_language.system_language(Engine.DeviceLanguage.Locale);
        Log.Info("systemLanguage = " + system_language);
        Log.Info("language_string = " + language_string);
        if (language_override is not null)
            Log.Info($"language override {language_override} for this run; stored choice {Log.Quote(stored_language_string)} kept");

        if (language_string == "")
            run_setter(device_language.language_key(system_language));
        else if (!run_setter(language_string))
            Log.Warn($"stored {LANGUAGE_STRING} {Log.Quote(language_string)} is no language key; the screens keep their own texts");

        // the gate panel starts empty, showing only the hint
        set_text(nameof(text_gate_first_text), text_gate_first_text_string ?? "");
        set_text(nameof(text_monster_atk_text), "");
        set_text(nameof(text_monster_name), "");
        set_text(nameof(text_monster_failed_text), "");
        set_text(nameof(text_monster_num), "");
        set_text(nameof(text_monster_persent_text), "");
        set_text(nameof(text_monster_persent), "");
        set_text(nameof(monster_skill_0_text), "");
        refresh_monster_texts = true;
    }

    /// <summary>
    /// Copies shop good <paramref name="num"/>'s name and description into the shop's confirm
    /// popup: 3 to 6 are goods 1 to 4; any other number changes nothing.
    /// </summary>
    public void shop_pop_text_set(int num)
    {
        if (num is < 3 or > 6) return;
        int good = num - 2;
        set_text(nameof(shop_pop_text_name), label($"shop_item_{good}_text").text);
        set_text(nameof(shop_pop_text_info), label($"shop_item_{good}_info_text").text);
    }
}
