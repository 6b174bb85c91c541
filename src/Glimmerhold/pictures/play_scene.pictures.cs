using Glimmerhold.Pictures;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

public sealed partial class play_scene
{
    /// <summary>
    /// Hands the game's pictures to the engine before anything of the play scene is built. Done
    /// here, not at start, because reading the table and the sheet's index takes some 20 ms that
    /// the loading scene's first frame would otherwise wait for; the loading scene draws no icon.
    /// </summary>
    static void build_pictures(Scene scene) => picture_book.install();
}
