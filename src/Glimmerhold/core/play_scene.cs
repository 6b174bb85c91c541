using System.Numerics;
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

/// <summary>
/// The play scene, built in several steps so the loading scene's percentage moves. Each part of
/// the game adds its objects in its own step; the top layer (the close button, the popups and
/// the black fades) stays the last step so it lies over everything, and the wiring runs with it.
/// </summary>
/// <remarks>
/// The stage (castle, monsters, effects) is in world units, 1 unit = 100 canvas units. The
/// screens are laid out under <see cref="ui"/>, in units of a 1080 × 1920 screen (scaled into
/// the 720 × 1280 canvas): the hub's layout positions (the skill bar at y −930, the middle line
/// at y 175 …) are in those units.
/// </remarks>
public sealed partial class play_scene : SceneBuilder
{
    public override string Name => "play";

    /// <summary>Width and height of the layout units of the screens.</summary>
    public const float ui_width = 1080, ui_height = 1920;

    readonly List<Action<Scene>> steps;

    public play_scene()
    {
        steps = [build_pictures, build_managers, build_stage, build_hud, build_screens, build_gate, build_slots, build_progress, build_top];
    }

    public override int StepCount => steps.Count;

    public override void BuildStep(Scene scene, int step) => steps[step](scene);

    // made anew by every build
    game_manager_script hub = null!;
    text_script texts = null!;
    SceneObject canvas = null!;
    SceneObject ui = null!;

    /// <summary>The camera, the sound and text components, the hub and the components that live on plain manager objects.</summary>
    void build_managers(Scene scene)
    {
        ui_build.MainCamera(scene);
        var sound = scene.Create("sound_manager");
        sound.Add<AudioSource>();
        sound.Add<sound_script>();
        texts = scene.Create("text_manager").Add<text_script>();

        hub = scene.Create("game_manager").Add<game_manager_script>();
        register_screens();
        // each part's plain manager objects, in the order the hub's references were always made
        build_shop_manager(scene);
        build_artifact_manager(scene);
        build_monster_pop(scene);
        build_banner(scene);
        build_skill_canvas(scene);
        build_invasion_manager(scene);
        build_library_manager(scene);
        build_video_ads(scene);

        canvas = ui_build.CanvasRoot(scene);
        ui = ui_build.Node(canvas, "canvas_ui", 0, 0, ui_width, ui_height);
        ui.Transform.LocalScale = new Vector3(720 / ui_width, 1280 / ui_height, 1);
    }

    /// <summary>The top layer: the close button, the popups, the black fades; then the wiring.</summary>
    void build_top(Scene scene)
    {
        build_close_button(scene);
        build_popups(scene);
        build_timers(scene);
        save_fail_notice.build(scene, ui);
        build_black(scene);
        bind_texts(scene);
        foreach (var root in scene.Roots) caption_label.attach_all(root);
    }

    /// <summary>Hands every label whose object carries a text target's name to the text component.</summary>
    void bind_texts(Scene scene)
    {
        foreach (var root in scene.Roots) bind_texts(root);
    }

    void bind_texts(SceneObject o)
    {
        if (o.GetComponent<Label>() is { } label && text_script.label_targets.Contains(o.Name)) texts.bind(o.Name, label);
        foreach (var child in o.Children) bind_texts(child);
    }

    // ---- small layout helpers, in the screens' units ----

    static readonly Color panel_color = Color.FromBytes(28, 24, 44, 240);
    static readonly Color panel_edge = Color.FromBytes(64, 52, 100, 250);
    static readonly Color title_color = Color.FromBytes(255, 230, 160);

    /// <summary>A panel with a title bar at its top.</summary>
    static SceneObject panel(SceneObject parent, string name, float y, float height, string title, bool active = false)
    {
        var p = ui_build.Image(parent, name, 0, y, 1060, height, panel_color, active: active).Object;
        ui_build.Image(p, name + "_title_bar", 0, height / 2 - 55, 1060, 110, panel_edge);
        ui_build.Text(p, name + "_title", 0, height / 2 - 55, 900, 80, title, 60, color: title_color);
        return p;
    }

    static Label caption(SceneObject parent, string name, float x, float y, float w, float h, string text, int size = 48,
        TextAnchor align = TextAnchor.MiddleCenter, Color? color = null) =>
        ui_build.Text(parent, name, x, y, w, h, text, size, align, color);

    static Button button(SceneObject parent, string name, float x, float y, float w, float h, Action onClick, string text,
        Color fill, int size = 48)
    {
        var b = ui_build.Button(parent, name, x, y, w, h, onClick,
            SpriteArt.Named(name + "_face", SpriteShape.RoundedRectangle, fill, Color.white, "", 192, 96));
        caption(b.Object, name + "_text", 0, 0, w * 0.9f, h * 0.8f, text, size);
        return b;
    }
}
