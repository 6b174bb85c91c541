using Glimmerhold.Pictures;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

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
        engine.TextLanguage = text_script.start_language_tag(engine);
        engine.RegisterScene(new load_scene());
        engine.RegisterScene(new play_scene());
    }

    public static void attach_window(WindowHost host, IWindowFonts? fonts = null) =>
        host.Fonts = fonts ?? AtlasFonts.Discover(font_cache(host.Engine.Services.DataDirectory));

    /// <summary>Reads the pictures' index and sheet on a worker thread, for the loading screen's first draws.</summary>
    public static void start_pictures() => picture_book.read_ahead();

    /// <summary>Finds the fonts and renders the start language's atlas on a worker thread, for <see cref="attach_window"/>.</summary>
    public static IWindowFonts start_fonts(string data_dir, Func<string> start_language_tag) =>
        AtlasFonts.DiscoverInBackground(font_cache(data_dir), () =>
        {
            var tag = start_language_tag();
            return (tag, text_script.codepoints_for(tag));
        });

    static string font_cache(string data_dir) => Path.Combine(data_dir.Length > 0 ? data_dir : Path.GetTempPath(), "fonts");
}
