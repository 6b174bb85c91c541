using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>
/// The play scene, built in several steps so the loading scene's percentage moves. Each part of
/// the game adds its objects in its own step.
/// </summary>
public sealed partial class play_scene : SceneBuilder
{
    public override string Name => "play";

    readonly List<Action<Scene>> steps;

    public play_scene()
    {
        steps = [build_camera_and_sound, build_stage, build_ui];
    }

    public override int StepCount => steps.Count;

    public override void BuildStep(Scene scene, int step) => steps[step](scene);

    SceneObject canvas = null!;

    void build_camera_and_sound(Scene scene)
    {
        ui_build.MainCamera(scene);
        var sound = scene.Create("sound_manager");
        sound.Add<AudioSource>();
        sound.Add<sound_script>();
    }

    void build_stage(Scene scene)
    {
        canvas = ui_build.CanvasRoot(scene);
        ui_build.Image(canvas, "stage_bg", 0, 0, 720, 1280, Color.FromBytes(40, 60, 90));
        ui_build.Image(canvas, "stage_ground", 0, -380, 720, 520, Color.FromBytes(70, 110, 60));
        ui_build.Image(canvas, "stage_castle", 0, 250, 360, 360, Color.white,
            SpriteArt.Named("castle_placeholder", SpriteShape.Castle, Color.FromBytes(150, 140, 160), Color.FromBytes(200, 60, 60), "", 256, 256));
    }

    void build_ui(Scene scene)
    {
        ui_build.Text(canvas, "title_text", 0, 560, 680, 90, "GLIMMERHOLD", 60, color: Color.FromBytes(255, 230, 160));
    }
}
