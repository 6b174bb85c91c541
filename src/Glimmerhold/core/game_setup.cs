using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>Wires the game's scenes and the window's fonts.</summary>
public static class game_setup
{
    /// <summary>The folder of the game's data under the user's data folder.</summary>
    public const string data_folder_name = "glimmerhold";

    /// <summary>The window's title.</summary>
    public const string window_title = "Glimmerhold";

    public static void register_scenes(Engine engine)
    {
        // the loading scene's atlas already holds every glyph the game's texts use
        engine.TextCodepoints = text_script.codepoints_for;
        engine.RegisterScene(new load_scene());
        engine.RegisterScene(new play_scene());
    }

    public static void attach_window(WindowHost host)
    {
        var dir = host.Engine.Services.DataDirectory;
        host.Fonts = AtlasFonts.Discover(Path.Combine(dir.Length > 0 ? dir : Path.GetTempPath(), "fonts"));
    }
}
