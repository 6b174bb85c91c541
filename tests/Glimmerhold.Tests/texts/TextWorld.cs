/*
 * Sets up and tears down the world the text tests run in. The constructor clears the text_script
 * statics, builds the host, registers a scene that creates the component and binds the requested
 * labels, then loads it at once, so Texts and Screen are filled when it returns. The statics and
 * the log event are shared by the whole process, so one world must be disposed before the next is
 * built. The helpers then read or change the text state by target name or language key.
 */
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

/// <summary>
/// A headless engine whose scene holds the text component and, optionally, a few screen labels
/// bound to it; the device language and the stored settings are given. The text statics are
/// cleared first, as a fresh launch has them.
/// </summary>
sealed class TextWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly SettingsStore Settings;
    public readonly List<string> Lines = new();
    /// <summary>
    /// Holds only the labels asked for in the constructor; other targets are read through
    /// Texts.label.
    /// </summary>
    public readonly Dictionary<string, Label> Screen = new();
    /// <summary>
    /// Null until the scene builder runs, which happens inside the constructor's LoadSceneNow call.
    /// </summary>
    public text_script Texts = null!;

    public TextWorld(string locale = "en_US.UTF-8", SettingsStore? settings = null, IEnumerable<(string target, string scene_text)>? screen_labels = null)
    {
        // Comes before the scene exists, so the new component does not meet a singleton or
        // language left by another test. Statics a test wants preset must therefore be set after
        // construction.
        reset_statics();
        Settings = settings ?? SettingsStore.InMemory();
        Host = new_host(Settings, locale);
        Host.Engine.RegisterScene(new DelegateSceneBuilder("texts", scene =>
        {
            Texts = scene.Create("text_manager").Add<text_script>();
            var screen = scene.Create("screen");
            foreach (var (target, scene_text) in screen_labels ?? [])
            {
                var label = screen.CreateChild(target).Add(new Label { text = scene_text });
                // No setter has run yet at this point, so the label keeps its scene text until one
                // writes to it.
                Texts.bind(target, label);
                Screen[target] = label;
            }
        }));
        // Subscribed before the load, so lines logged while the scene starts are caught, but those
        // from building the host are not.
        global::Glimmerhold.Platform.Log.Line += Lines.Add;
        Host.Engine.LoadSceneNow("texts");
    }

    /// <summary>The host every text test runs on: a fixed clock, a fixed random source and the device locale given.</summary>
    public static HeadlessHost new_host(SettingsStore settings, string locale) => new(new EngineServices
    {
        Settings = settings,
        Clock = new ManualClock(new DateTime(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc)),
        Random = new SystemRandom(7),
        Language = new FixedLanguage(locale),
    });

    public static TextWorld with_stored(string? stored, string locale, IEnumerable<(string, string)>? screen_labels = null)
    {
        var settings = SettingsStore.InMemory();
        // Null leaves the key absent, while an empty string is stored as a present but empty
        // value.
        if (stored is not null) settings.SetString(text_script.LANGUAGE_STRING, stored);
        return new TextWorld(locale, settings, screen_labels);
    }

    public Engine Engine => Host.Engine;

    /// <summary>
    /// Asks HasKey first, so null means never stored and differs from a stored empty string.
    /// </summary>
    public string? Stored => Settings.HasKey(text_script.LANGUAGE_STRING) ? Settings.GetString(text_script.LANGUAGE_STRING) : null;

    /// <summary>
    /// The Korean setter logs no such line, so 0 means either that no setter ran or that only the
    /// Korean one did.
    /// </summary>
    public int SetterLogLines => Lines.Count(l => l.StartsWith("LANGUAGE_", StringComparison.Ordinal));

    /// <summary>What a row's target holds now: a label's text, or the static or instance string.</summary>
    public string? value_of(string target)
    {
        var row = screen_text_table.find(target)!;
        if (row.kind == screen_text_kind.label) return Texts.label(target).text;
        // Rows that are not labels need a case here; a new one without it throws instead of
        // passing unnoticed.
        return target switch
        {
            "language_string" => text_script.language_string,
            "daily_bonus_time_string" => text_script.daily_bonus_time_string,
            "class_up_main_text_only_gem" => text_script.class_up_main_text_only_gem,
            "class_up_main_text_only_lvup" => text_script.class_up_main_text_only_lvup,
            "class_up_main_text_classup" => text_script.class_up_main_text_classup,
            "tower_floor_text" => text_script.tower_floor_text,
            "pvp_player_wait_string" => text_script.pvp_player_wait_string,
            "pvp_player_find_string" => text_script.pvp_player_find_string,
            "text_monster_persent_text_string" => Texts.text_monster_persent_text_string,
            "text_gate_first_text_string" => Texts.text_gate_first_text_string,
            _ => throw new ArgumentException(target),
        };
    }

    public void run_setter(string key)
    {
        // Calls the setter directly, so neither the stored key nor the device locale has a say in
        // the language.
        switch (key)
        {
            case "KOREA": Texts.text_korea_set(); break;
            case "ENGLISH": Texts.text_english_set(); break;
            case "JAPAN": Texts.text_japan_set(); break;
            case "CHINA": Texts.text_china_set(); break;
            case "TAIWAN": Texts.text_taiwan_set(); break;
            case "RUSIA": Texts.text_rusia_set(); break;
            default: throw new ArgumentException(key);
        }
    }

    /// <summary>
    /// Covers the static fields only; the two instance strings live on the component and start
    /// afresh with each world.
    /// </summary>
    public static void reset_statics()
    {
        text_script.text_script_singlton = null;
        text_script.language_string = null;
        text_script.daily_bonus_time_string = null;
        text_script.class_up_main_text_only_gem = null;
        text_script.class_up_main_text_only_lvup = null;
        text_script.class_up_main_text_classup = null;
        text_script.tower_floor_text = null;
        text_script.pvp_player_wait_string = null;
        text_script.pvp_player_find_string = null;
        text_script.language_override = null;
    }

    public void Dispose()
    {
        // Delegates on the same list and method compare equal, so this removes the handler added
        // by the constructor. Otherwise the static event would keep the list alive and go on
        // filling it.
        global::Glimmerhold.Platform.Log.Line -= Lines.Add;
        reset_statics();
    }
}
