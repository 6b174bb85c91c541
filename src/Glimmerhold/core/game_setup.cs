using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>Wires the game's scenes and the window's fonts.</summary>
public static class game_setup
{
    public static void register_scenes(Engine engine)
    {
        // the loading scene's atlas already holds every glyph the game's texts use
        engine.TextCodepoints = text_script.codepoints_for;
        engine.TextLanguage = text_script.start_language_tag(engine);
        engine.RegisterScene(new load_scene());
        engine.RegisterScene(new play_scene());
    }

    public static void attach_window(WindowHost host)
    {
        var dir = host.Engine.Services.DataDirectory;
        host.Fonts = AtlasFonts.Discover(Path.Combine(dir.Length > 0 ? dir : Path.GetTempPath(), "fonts"));
    }
}
