using Glimmerhold.Platform;

namespace Glimmerhold;

// The invasion map, for now an empty panel with its title.
public sealed partial class play_scene
{
    /// <summary>The map lies above the line at -300, the monsters below it.</summary>
    void build_invasion_screen() => hub.canvas_map = panel(ui, "canvas_map", 230, 1060, "Invasion");
}
