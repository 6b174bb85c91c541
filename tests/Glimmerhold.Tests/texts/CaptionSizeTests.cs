using Glimmerhold.Platform;
using Glimmerhold.Tests.monsters;

namespace Glimmerhold.Tests.texts;

/// <summary>At the window's default size of 540 × 960 no caption of the built screens draws below 12 pixels.</summary>
public class CaptionSizeTests
{
    const float window_height = 960, canvas_height = 1280, smallest_px = 12;

    // the screens of the skills, artifacts, invasion, arena and shop are being built anew elsewhere
    static readonly string[] elsewhere = ["shop_", "pvp_", "invasion_", "skill_", "artifact_", "ticket_info", "ticket_pop", "revive_pop", "gem_pop", "bonus_pop"];

    [Theory]
    [InlineData("ENGLISH")]
    [InlineData("KOREA")]
    [InlineData("JAPAN")]
    [InlineData("CHINA")]
    [InlineData("TAIWAN")]
    [InlineData("RUSIA")]
    public void every_caption_reads_at_12_px_or_more(string language)
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 30) + (s => s.SetString("LANGUAGE_STRING", language)));
        game.Host.Advance(1);
        game.climb_to(3);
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
