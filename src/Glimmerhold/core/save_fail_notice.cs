using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

/// <summary>
/// The strip at the top of the screen that says progress cannot be saved (a full disk, a file
/// that cannot be written). The store keeps the changes and tries again every frame; the strip
/// goes as soon as a commit gets through.
/// </summary>
public sealed class save_fail_notice : Component
{
    public const string caption = "Progress cannot be saved (the disk is full or cannot be written). Trying again…";

    public SceneObject notice_obj = null!;
    public Label notice_text = null!;

    /// <summary>True while the strip is up.</summary>
    public bool showing => notice_obj.ActiveSelf;

    protected override void Update()
    {
        bool failing = Settings.CommitFailing;
        if (failing == notice_obj.ActiveSelf) return;
        notice_obj.SetActive(failing);
        if (failing) text_script.show_caption(notice_text, caption);
    }

    /// <summary>Lays the strip out over the top of the screens (layout units of the screens).</summary>
    public static save_fail_notice build(Scene scene, SceneObject ui)
    {
        var notice = scene.Create("save_fail_manager").Add<save_fail_notice>();
        var strip = ui_build.Image(ui, "save_fail_notice_obj", 0, 780, 1060, 120, Color.FromBytes(150, 40, 40, 235), active: false);
        notice.notice_obj = strip.Object;
        notice.notice_text = ui_build.Text(strip.Object, "save_fail_notice_text", 0, 0, 1000, 100, caption, 40);
        return notice;
    }
}
