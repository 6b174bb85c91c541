/*
 * Boots the game in one language, switches on the options screen, and inspects the labels in the
 * scene tree. The labels helper collects names and texts, and undrawable keeps those with a
 * character outside the set text_script lists for a language tag. The tests call it after a
 * switch, and once per language with hidden labels included. The gate hint has its own test,
 * because it must also stay blank once a monster stands on the gate.
 */
using System.Text;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Tests.monsters;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

/// <summary>A language chosen on the options screen reaches every label on screen, and no label needs a glyph the new atlas lacks.</summary>
public class LanguageSwitchTests
{
    static IEnumerable<(string name, string text)> labels(Scene scene, bool shown_only)
    {
        var all = new List<(string, string)>();
        void walk(SceneObject o)
        {
            // Returning here skips the children too, so checking ActiveSelf at each level is
            // enough to leave out anything under a hidden parent.
            if (shown_only && !o.ActiveSelf) return;
            // Markup is stripped first, so that the characters of tags are not counted as text to
            // draw.
            if (o.GetComponent<Label>() is { } l && !string.IsNullOrEmpty(l.text)) all.Add((o.Name, RichText.Plain(l.text)));
            foreach (var c in o.Children) walk(c);
        }
        foreach (var r in scene.Roots) walk(r);
        return all;
    }

    static List<string> undrawable(GateGame game, string tag, bool shown_only)
    {
        // Control characters such as line breaks are let through below, as they need no glyph.
        var glyphs = text_script.codepoints_for(tag).ToHashSet();
        return labels(game.Engine.CurrentScene, shown_only)
            .Where(l => l.text.EnumerateRunes().Any(r => !Rune.IsControl(r) && !glyphs.Contains(r.Value)))
            .Select(l => $"{l.name}: {l.text}")
            .ToList();
    }

    [Theory]
    [InlineData("CHINA", "btn_language_1", "en")]
    [InlineData("KOREA", "btn_language_4", "ru")]
    [InlineData("RUSIA", "btn_language_5", "zh-Hans")]
    [InlineData("ENGLISH", "btn_language_2", "ko")]
    public void after_a_switch_every_label_on_screen_is_in_the_new_language(string from, string button, string tag)
    {
        // Added delegates run in order, so the language is written after Veteran's own settings.
        var game = new GateGame(GateGame.Veteran(monster_high_num: 30) + (s => s.SetString("LANGUAGE_STRING", from)));
        game.Host.Advance(1);
        game.climb_to(3);
        game.Tap("option_btn");
        game.Host.Advance(0.5f);
        game.Tap(button);
        game.Host.Advance(0.5f);
        Assert.Equal(tag, game.Engine.TextLanguage);

        Assert.Empty(undrawable(game, tag, shown_only: true));
        game.Tap("option_close_btn");
        game.Host.Advance(0.5f);
        // The second look covers labels that closing the options screen may bring back.
        Assert.Empty(undrawable(game, tag, shown_only: true));
    }

    [Theory]
    [InlineData("ENGLISH", "btn_language_5", "CHINA")]
    [InlineData("KOREA", "btn_language_4", "RUSIA")]
    public void the_gate_hint_follows_a_switch_and_a_filled_gate_keeps_it_blank(string from, string button, string to)
    {
        // Expected hints come from the table itself, so rewording one needs no change here; the
        // row must stay a literal.
        static string hint(string key) => screen_text_table.find("text_gate_first_text_string")!.literal(key)!;
        var game = new GateGame(GateGame.Veteran(monster_high_num: 30) + (s => s.SetString("LANGUAGE_STRING", from)));
        game.Host.Advance(1);
        Assert.Equal(hint(from), game.Text("text_gate_first_text"));

        game.Tap("option_btn");
        game.Host.Advance(0.5f);
        game.Tap(button);
        game.Host.Advance(0.5f);
        Assert.Equal(hint(to), game.Text("text_gate_first_text"));
        Assert.Equal("", game.Text("text_monster_persent_text"));

        // a monster on the gate hides the hint, and a switch does not bring it back
        game.Tap("option_close_btn");
        game.Host.Advance(0.5f);
        game.TapGate();
        Assert.Equal("", game.Text("text_gate_first_text"));
        game.Tap("option_btn");
        game.Host.Advance(0.5f);
        // This button picks English, which differs from the current language in both cases, so the
        // switch is a real one.
        game.Tap("btn_language_1");
        game.Host.Advance(0.5f);
        Assert.Equal("", game.Text("text_gate_first_text"));
    }

    [Theory]
    [InlineData("KOREA", "ko")]
    [InlineData("ENGLISH", "en")]
    [InlineData("JAPAN", "ja")]
    [InlineData("CHINA", "zh-Hans")]
    [InlineData("TAIWAN", "zh-Hant")]
    [InlineData("RUSIA", "ru")]
    public void every_label_of_a_language_draws_from_its_atlas_shown_or_not(string key, string tag)
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 30) + (s => s.SetString("LANGUAGE_STRING", key)));
        game.Host.Advance(1);
        game.climb_to(3);
        // Hidden objects count here, so closed screens are checked without being opened.
        Assert.Empty(undrawable(game, tag, shown_only: false));
    }
}
