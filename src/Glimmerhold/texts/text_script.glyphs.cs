using System.Text;
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Invasion;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Shop;
using Glimmerhold.Skills;

namespace Glimmerhold.Texts;

// What the window needs to draw a language: its font tag and every character the game may show in it.
public sealed partial class text_script
{
    /// <summary>The engine's tag of a language key ("ko", "en", "ja", "zh-Hans", "zh-Hant", "ru"); "en" for any other value.</summary>
    public static string text_language_tag(string? key) => key switch
    {
        screen_text_table.KOREA => "ko",
        screen_text_table.JAPAN => "ja",
        screen_text_table.CHINA => "zh-Hans",
        screen_text_table.TAIWAN => "zh-Hant",
        screen_text_table.RUSIA => "ru",
        _ => "en",
    };

    /// <summary>
    /// The tag of the language the start-up choice is going to make (this run's override, the
    /// stored key, the device's language), told to the engine before the first frame so the
    /// window builds the one atlas it needs, not English first and the player's language after.
    /// A stored key that is none of ours leaves the engine's tag as it is, as the choice does.
    /// </summary>
    public static string start_language_tag(Engine engine) =>
        start_language_tag(engine.Settings, engine.DeviceLanguage, engine.TextLanguage);

    /// <summary>The same choice before there is an engine; <paramref name="otherwise"/> for a stored key that is none of ours.</summary>
    public static string start_language_tag(SettingsStore settings, IDeviceLanguage device, string otherwise)
    {
        string key = language_override ?? (settings.TryGetString(LANGUAGE_STRING, out var stored) ? stored : "");
        if (key == "") key = device_language.language_key(device_language.system_language(device.Locale));
        return screen_text_table.language_index(key) >= 0 ? text_language_tag(key) : otherwise;
    }

    /// <summary>The language key of an engine tag; English for any other tag.</summary>
    public static string language_key_of_tag(string? tag) => tag switch
    {
        "ko" => screen_text_table.KOREA,
        "ja" => screen_text_table.JAPAN,
        "zh-Hans" => screen_text_table.CHINA,
        "zh-Hant" => screen_text_table.TAIWAN,
        "ru" => screen_text_table.RUSIA,
        _ => screen_text_table.ENGLISH,
    };

    /// <summary>
    /// Every character the game may draw while the screens are in the language of an engine
    /// tag: the fixed screen texts, the monster names and monster texts (with the fallbacks a
    /// key that is none of ours reads) and all of printable ASCII for numbers and scene texts.
    /// Line breaks and other control characters are layout, not glyphs, and are left out.
    /// Distinct, ascending.
    /// </summary>
    public static IReadOnlyList<int> codepoints_for(string tag)
    {
        string key = language_key_of_tag(tag);
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        set.Add(monster_text_table.no_break_space);
        set.UnionWith(screen_text_table.all_codepoints(key));
        set.UnionWith(monster_text_table.all_codepoints(key));
        set.UnionWith(monster_text_table.all_codepoints(null));
        set.UnionWith(caption_text_table.all_codepoints(key));
        set.UnionWith(skill_text_table.all_codepoints(key));
        set.UnionWith(artifact_text_table.all_codepoints(key));
        set.UnionWith(invasion_text_table.all_codepoints(key));
        set.UnionWith(shop_text_table.all_codepoints(key));
        set.UnionWith(arena_text_table.all_codepoints(key));
        set.RemoveWhere(c => Rune.IsControl(new Rune(c)));
        return [.. set];
    }
}
