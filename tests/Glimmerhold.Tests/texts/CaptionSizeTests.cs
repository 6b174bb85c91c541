using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Tests.monsters;

namespace Glimmerhold.Tests.texts;

/// <summary>At the window's default size of 540 × 960 no caption of the built screens draws below 12 pixels.</summary>
public class CaptionSizeTests
{
    const float window_height = 960, canvas_height = 1280, smallest_px = 12;

    // the invasion and arena screens are being built anew elsewhere
    static readonly string[] elsewhere = ["pvp_", "invasion_"];

    public static TheoryData<string, string> screens()
    {
        var rows = new TheoryData<string, string>();
        // the older screens all stand in the scene from the start; the skill, artifact and shop
        // screens and the shop's popups fill some of their texts only when opened
        string[] opened = ["", "menu_skill_btn", "menu_artifact_btn", "menu_shop_btn", "menu_shop_btn shop_top_1_btn",
            "menu_shop_btn shop_top_2_btn", "menu_shop_btn shop_top_3_btn", "menu_shop_btn shop_set_1_btn", "menu_artifact_btn artifact_roll_btn",
            "menu_pvp_btn notice:arena_lost_text", "menu_pvp_btn notice:arena_left_text"];
        foreach (var language in (string[])["ENGLISH", "KOREA", "JAPAN", "CHINA", "TAIWAN", "RUSIA"])
            foreach (var taps in opened) rows.Add(language, taps);
        return rows;
    }

    [Theory]
    [MemberData(nameof(screens))]
    public void every_caption_reads_at_12_px_or_more(string language, string taps)
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 30, gold: "1000000000") + (s =>
        {
            s.SetString("LANGUAGE_STRING", language);
            s.SetInt("GEM_TOTAL", 100000);
            // bought skills show their upgrade buttons with the +10 and +100 prices
            s.SetString("SKILL_BUY_STRING", "123456789a");
        }));
        game.Host.Advance(1);
        game.climb_to(3);
        foreach (var name in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // the arena's notices come from the rooms, not from a tap
            if (name.StartsWith("notice:", StringComparison.Ordinal)) game.Hub.canvas_pvp_pop_pvp_script.arena_notice_open(name["notice:".Length..]);
            else game.Tap(name);
            game.Host.Advance(0.5f);
        }
        var small = new List<string>();
        void walk(SceneObject o)
        {
            // the text component's stand-ins for labels no screen has yet are never drawn
            if (o.Name == "text_stand_ins") return;
            if (o.GetComponent<Label>() is { } l && !string.IsNullOrEmpty(l.text) && !elsewhere.Any(p => o.Name.StartsWith(p, StringComparison.Ordinal)))
            {
                float px = l.ResolvedFontSize(EstimatedTextMeasure.Instance) * l.Transform.WorldScale.Y * window_height / canvas_height;
                if (px < smallest_px) small.Add($"{o.Name} \"{l.text}\" at {px:0.0} px");
            }
            foreach (var c in o.Children) walk(c);
        }
        foreach (var r in game.Engine.CurrentScene.Roots) walk(r);
        Assert.True(small.Count == 0, string.Join("\n", small));
    }
}
