using Glimmerhold.Platform;

namespace Glimmerhold;

// The arena, for now an empty panel with its title.
public sealed partial class play_scene
{
    /// <summary>The opponent's side above, the own monsters below.</summary>
    void build_arena_screen()
    {
        var pvp_holder = ui_build.Node(ui, "canvas_pvp_pop", 0, 0, 1080, 1920);
        var pvp = pvp_holder.Add<pvp_script>();
        hub.canvas_pvp_pop_pvp_script = pvp;
        pvp.canvas_pvp = panel(pvp_holder, "canvas_pvp", 370, 740, "Arena");
    }
}
