using Glimmerhold.Platform;

namespace Glimmerhold;

// The skill screen and the skill bars over the menu bar.
public sealed partial class play_scene
{
    void build_skill_canvas(Scene scene) => hub.cavas_skill_canvas_skill_script = scene.Create("cavas_skill").Add<canvas_skill_script>();

    /// <summary>The skill screen: from the line at 300 down to the menu bar.</summary>
    void build_skill_screen() => hub.canvas_skill = panel(ui, "canvas_skill", -247, 1094, "Skill");

    void build_skill_bars()
    {
        var skill_set = ui_build.Node(ui, "skill_set", 0, -930, 1080, 200);
        hub.skill_set_skill_script = skill_set.Add<skill_script>();
        hub.skill_set_obj = skill_set;
        var fake = ui_build.Node(ui, "skill_set_pvp_fake", 0, -1000, 1080, 200);
        hub.skill_set_pvp_fake = fake;
        // the bar's places sit above its origin, clear of the menu bar; the preview bar's below its
        // origin, out of sight at y -1000
        foreach (var (holder, prefix, y) in new[] { (skill_set, "skill_bar_slot", 200f), (fake, "skill_fake_slot", -70f) })
            for (int i = 0; i < 5; i++)
                ui_build.Image(holder, $"{prefix}_{i + 1}", -300 + 150 * i, y, 124, 124, Color.white.WithAlpha(0.9f),
                    SpriteArt.Named("skill_slot", SpriteShape.Frame, Color.FromBytes(40, 36, 60), Color.FromBytes(150, 130, 200), "", 96, 96)).raycastTarget = false;
    }
}
