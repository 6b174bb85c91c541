using Glimmerhold.Platform;

namespace Glimmerhold;

// The invasion manager and the invasion map, for now an empty panel with its title.
public sealed partial class play_scene
{
    void build_invasion_manager(Scene scene) => hub.invasion_manager_invasion_script = scene.Create("invasion_manager").Add<invasion_script>();

    /// <summary>The map lies above the line at -300, the monsters below it.</summary>
    void build_invasion_screen() => hub.canvas_map = panel(ui, "canvas_map", 230, 1060, "Invasion");
}
