using Glimmerhold.Platform;

namespace Glimmerhold;

// The artifact screen, for now an empty panel with its title.
public sealed partial class play_scene
{
    void build_artifact_screen() => hub.artifact_manager_artifact_script.canvas_artifact = panel(ui, "canvas_artifact", -247, 1094, "Artifact");
}
