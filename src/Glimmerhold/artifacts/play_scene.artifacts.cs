using Glimmerhold.Platform;

namespace Glimmerhold;

// The artifact manager and the artifact screen, for now an empty panel with its title.
public sealed partial class play_scene
{
    void build_artifact_manager(Scene scene) => hub.artifact_manager_artifact_script = scene.Create("artifact_manager").Add<artifact_script>();

    void build_artifact_screen() => hub.artifact_manager_artifact_script.canvas_artifact = panel(ui, "canvas_artifact", -247, 1094, "Artifact");
}
