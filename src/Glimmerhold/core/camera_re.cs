using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

/// <summary>Fits the scene camera to a centred 9:16 area and paints the rest of the screen black.</summary>
public sealed class camera_re : Component
{
    public int ScreenSizeX, ScreenSizeY;

    Camera cam = null!;

    protected override void Awake()
    {
        cam = Object.GetComponent<Camera>() ?? Object.Add<Camera>();
        RescaleCamera();
    }

    public void RescaleCamera()
    {
        int w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        if (w == ScreenSizeX && h == ScreenSizeY) return;
        float a = (float)w / h / 0.5625f;
        cam.Viewport = a < 1 ? (0f, (1 - a) * 0.5f, 1f, a) : ((1 - 1 / a) * 0.5f, 0f, 1 / a, 1f);
        ScreenSizeX = w;
        ScreenSizeY = h;
    }

    protected override void OnPreRender()
    {
        // A desktop window can be resized at any time (a phone's screen never changes), so refit
        // here; the size check above makes this free while the size stays put.
        RescaleCamera();
        var keep = cam.Viewport;
        cam.Viewport = (0, 0, 1, 1);
        cam.ClearScreen(Color.black);
        cam.Viewport = keep;
    }
}
