using System.Text;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

public class TextScriptSetterTests
{
    /// <summary>
    /// The keys that TextWorld.run_setter accepts; the theories below are built from this list, so
    /// a key added here needs a case there too.
    /// </summary>
    static readonly string[] keys = ["KOREA", "ENGLISH", "JAPAN", "CHINA", "TAIWAN", "RUSIA"];

    public static TheoryData<string> languages() => [.. keys];

    /// <summary>
    /// Gives the 6 x 6 = 36 ordered pairs, including a language switched to itself, which must end
    /// with the same full set of texts.
    /// </summary>
    public static TheoryData<string, string> switches()
    {
        var data = new TheoryData<string, string>();
        foreach (var from in keys)
            foreach (var to in keys) data.Add(from, to);
        return data;
    }

    // every other label belongs to a screen that is built; the rest still have their stand-ins
    static IEnumerable<(string, string)> half_the_screens() =>
        screen_text_table.rows.Where(r => r.kind == screen_text_kind.label && r.place % 2 == 0)
            .Select(r => (r.target, "scene " + r.target));

    [Theory]
    [MemberData(nameof(switches))]
    public void switching_language_rewrites_every_row_with_fresh_copies(string from, string to)
    {
        using var world = new TextWorld(screen_labels: half_the_screens());
        // The first setter leaves real text of another language behind, so a row the second one
        // skips, or a copy taken from a stale source, shows up as a mismatch.
        world.run_setter(from);
        world.run_setter(to);

        var expected = screen_text_table.resolve(to).ToDictionary(w => w.target, w => w.value);
        foreach (var row in screen_text_table.rows)
        {
            string? now = world.value_of(row.target);
            Assert.True(expected[row.target] == now, $"{from} -> {to}: {row.target} reads \"{now}\"");
            // A copied row must match its source as it reads now, after the second setter, and not
            // as it read under the first language.
            if (row.form == screen_text_form.copy) Assert.Equal(world.value_of(row.copy_of!), now);
            if (row.form == screen_text_form.copy_suffix) Assert.Equal(world.value_of(row.copy_of!) + row.suffix, now);
        }
        // The rows above were read through the component; reading the label objects directly shows
        // that the text reached the screen's own labels.
        foreach (var (target, label) in world.Screen) Assert.Equal(expected[target], label.text);
        Assert.Equal(to, world.Stored);
    }

    [Theory]
    [MemberData(nameof(languages))]
    public void every_language_fills_every_row(string key)
    {
        using var world = new TextWorld(screen_labels: half_the_screens());
        world.run_setter(key);

        foreach (var row in screen_text_table.rows)
        {
            string? now = world.value_of(row.target);
            Assert.NotNull(now);
            // The screen labels start with "scene ", so finding that here means the setter never
            // wrote the label.
            Assert.DoesNotContain("scene ", now, StringComparison.Ordinal);
            // The "or" belongs to the pattern, so both option labels may be empty in English only,
            // while tutorial_text_1 may be empty in any language. Even these must not be null.
            bool may_be_empty = row.target == "tutorial_text_1"
                || (key == "ENGLISH" && row.target is "option_cloud_text" or "option_language_text");
            if (!may_be_empty) Assert.True(now.Length > 0, $"{row.target} is empty in {key}");
        }
        Assert.Equal(key, text_script.language_string);
        Assert.Equal(world.Texts.label("text_monster_persent_text").text, world.Texts.text_monster_persent_text_string);
        Assert.Equal(text_script.text_language_tag(key), world.Engine.TextLanguage);
    }

    [Fact]
    public void english_copies_read_as_the_shop_and_daily_texts()
    {
        // The device is Korean, so English text can only come from the setter called next.
        using var world = new TextWorld("ko_KR.UTF-8");
        world.Texts.text_english_set();

        string text(string target) => world.Texts.label(target).text;
        Assert.Equal("Take", text("monster_pop_regist_btn_text_8"));
        Assert.Equal("Resurrection Scroll.", text("daily_6_text"));
        // Reads as the daily text above with " +50" added, full stop included.
        Assert.Equal("Resurrection Scroll. +50", text("shop_pop_set_1_2_name_text"));
        Assert.Equal("Gem +10000", text("shop_pop_set_3_1_name_text"));
        Assert.Equal("Normal", text("daily_8_text"));
        Assert.Equal("Advanced", text("daily_10_text"));
        Assert.Equal("", text("option_cloud_text"));
        Assert.Equal("Earn Gem ", text_script.class_up_main_text_only_gem);
        // Single throws on no match and on several, so this also proves that one setter line was
        // logged.
        Assert.Equal("LANGUAGE_ENGLISH", world.Lines.Single(l => l.StartsWith("LANGUAGE_", StringComparison.Ordinal)));
    }

    [Fact]
    public void a_setter_leaves_the_gate_panel_skills_result_line_and_shop_popup_alone()
    {
        // The shop popup's two labels are filled by shop_pop_text_set instead. Every target here
        // starts with a "kept " text, so both emptying and rewriting it would fail the test.
        string[] untouched = ["text_monster_name", "text_monster_atk_text", "monster_skill_0_text", "win_info_text",
            "shop_pop_text_name", "shop_pop_text_info", "skill_4_info_Text"];
        using var world = new TextWorld(screen_labels: untouched.Select(t => (t, "kept " + t)));

        world.Texts.text_taiwan_set();

        foreach (var target in untouched) Assert.Equal("kept " + target, world.Screen[target].text);
    }

    [Fact]
    public void a_label_bound_later_takes_the_current_text_and_replaces_its_stand_in()
    {
        using var world = new TextWorld();
        world.Texts.text_china_set();
        string quit = screen_text_table.find("quit_text")!.literal("CHINA")!;

        // before its screen exists the text sits in a hidden stand-in
        var stand_in = world.Texts.label("quit_text");
        Assert.Equal(quit, stand_in.text);
        Assert.False(stand_in.Object.ActiveInHierarchy);
        Assert.False(world.Texts.is_bound("quit_text"));

        // The label arrives after the setter has run and with a text of its own; bind alone must
        // replace the "?" without another setter call.
        var screen_label = world.Host.Scene.Create("quit_popup").CreateChild("quit_text").Add(new Label { text = "?" });
        world.Texts.bind("quit_text", screen_label);

        Assert.Equal(quit, screen_label.text);
        Assert.Same(screen_label, world.Texts.label("quit_text"));
        Assert.True(world.Texts.is_bound("quit_text"));
        Assert.True(stand_in.Object.Destroyed);
        Assert.Equal(quit, world.Host.Text("quit_text"));

        // an unwritten target leaves the screen's own text in place
        var hint = world.Host.Scene.Create("gate").Add(new Label { text = "from the scene" });
        world.Texts.bind("text_monster_name", hint);
        Assert.Equal("from the scene", hint.text);
    }

    [Fact]
    public void skill_labels_are_reached_by_skill_and_part()
    {
        using var world = new TextWorld();
        var label = world.Host.Scene.Create("skill_3").Add(new Label());
        world.Texts.bind("skill_3_colltime_Text", label);

        // Bound by its target name, the label must also be found by skill number and part, so both
        // ways have to build the same name.
        Assert.Same(label, world.Texts.skill_Text(3, skill_label.colltime));
        Assert.Equal("skill_10_lv_Text", text_script.skill_target(10, skill_label.lv));
        // The sum is 203 distinct targets; adding or removing a label target means changing it
        // here.
        Assert.Equal(152 + 8 + 3 + 40, text_script.label_targets.Count); // the rate caption is a fixed text and a gate label
        // Assert.Throws wants the exact type, so a skill number past 10 and an unknown target name
        // are told apart, although the first exception derives from the second.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Texts.skill_Text(11, skill_label.name));
        Assert.Throws<ArgumentException>(() => world.Texts.bind("quit_txt", label));
        Assert.Throws<ArgumentException>(() => world.Texts.label("skill_11_lv_Text"));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(2, 0)]
    [InlineData(7, 0)]
    public void the_shop_popup_copies_the_chosen_good(int num, int good)
    {
        using var world = new TextWorld(screen_labels: [("shop_pop_text_name", "name"), ("shop_pop_text_info", "info")]);
        world.Texts.text_rusia_set();

        world.Texts.shop_pop_text_set(num);

        var table = screen_text_table.resolve("RUSIA").ToDictionary(w => w.target, w => w.value);
        // Numbers 3 to 6 choose goods 1 to 4, so 4 copies shop_item_2_text and
        // shop_item_2_info_text. The neighbours 2 and 7 choose none, and the popup keeps its
        // earlier name and info.
        Assert.Equal(good == 0 ? "name" : table[$"shop_item_{good}_text"], world.Screen["shop_pop_text_name"].text);
        Assert.Equal(good == 0 ? "info" : table[$"shop_item_{good}_info_text"], world.Screen["shop_pop_text_info"].text);
    }

    [Theory]
    [MemberData(nameof(languages))]
    public void every_text_of_a_language_has_its_glyphs(string key)
    {
        using var world = new TextWorld();
        string tag = text_script.text_language_tag(key);
        var engine_set = world.Engine.TextCodepoints!(tag).ToHashSet();
        Assert.Equal(text_script.codepoints_for(tag), engine_set.Order());

        // Gathers the table's texts and also lines put together at run time, with sample figures
        // such as 125 and 12.5, because their characters need glyphs as well.
        var shown = new List<string>();
        shown.AddRange(screen_text_table.resolve(key).Select(w => w.value));
        // Monster numbers start at 1 and include monster_count itself.
        for (int num = 1; num <= monster_name_table.monster_count; num++) shown.Add(monster_name_table.numbered_name(key, num)!);
        foreach (var letter in "abcdef") shown.Add(monster_text_table.ability_line(key, letter.ToString(), 125)!);
        foreach (var letter in "abcde") shown.Add(monster_text_table.aura_line(key, letter.ToString())!);
        shown.Add(monster_text_table.summon_failed_line(key));
        shown.Add(monster_text_table.collect_line(key, "12.5")!);
        shown.Add("0123456789 +-.,%:/()[]");

        // Goes by runes, not chars, so a surrogate pair counts as one codepoint. Control
        // characters such as line breaks are passed over, since they are not expected to have a
        // glyph.
        foreach (var text in shown)
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsControl(rune)) Assert.True(engine_set.Contains(rune.Value), $"{key}: U+{rune.Value:X4} of \"{text}\"");
        Assert.DoesNotContain('\n', engine_set);
    }
}
