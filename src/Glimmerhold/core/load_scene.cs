using Glimmerhold.Pictures;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

/// <summary>The scene the game opens in: the maker's logo, then the background load of "play".</summary>
public sealed class load_scene : SceneBuilder
{
    public override string Name => "load";

    public override void BuildStep(Scene scene, int step)
    {
        ui_build.MainCamera(scene);
        var canvas = ui_build.CanvasRoot(scene);
        ui_build.Image(canvas, "bg", 0, 0, 720, 1280, Color.FromBytes(24, 18, 40));
        // the cover lies over the loading screen but under the logo, which shows on black
        var cover = ui_build.Image(canvas, "black_img", 0, 0, 720, 1280, Color.white,
            SpriteArt.Named("black_cover", SpriteShape.Rectangle, Color.black, Color.black, "", 8, 8));
        cover.raycastTarget = false;
        // the game's pictures from the first scene on, or the logo would be a generated placeholder shape
        picture_book.install();
        var logo = ui_build.Node(canvas, "quva_logo", 0, 80, 420, 420);
        var logoImg = logo.Add(new UiImage { sprite = SpriteArt.Named("maker_logo", SpriteShape.Gem, Color.FromBytes(120, 200, 255), Color.white, "", 256, 256) });
        ui_build.Text(logo, "logo_text", 0, -270, 600, 90, "GLIMMERHOLD", 64, color: Color.FromBytes(255, 230, 160));
        var label = ui_build.Text(canvas, "loading_text", 0, -420, 400, 80, "", 48);
        var o = scene.Create("loading");
        o.Add(new loading_script { loading_text = label, quva_logo_Image = logoImg, black_img = cover });
        o.Add<language_script>();
        // the logo's caption fades with the logo
        logo.Add(new fade_follow { source = logoImg, target = logo.Find("logo_text")!.GetComponent<Label>()! });
    }
}

/// <summary>Keeps a label's alpha equal to an image's alpha.</summary>
public sealed class fade_follow : Component
{
    public UiImage source = null!;
    public Label target = null!;

    protected override void Update() => target.color = target.color.WithAlpha(source.color.a);
}
