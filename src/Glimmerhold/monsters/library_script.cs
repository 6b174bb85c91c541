using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the monsters
public sealed class library_script : Component
{
    /// <summary>The collection rate text of the book, written by the monster texts.</summary>
    public static string? collect_text_string;

    /// <summary>Shows the auto-summon target button beside the gate.</summary>
    public void monster_auto_thum_view() { }

    /// <summary>Hides the auto-summon target button.</summary>
    public void monster_auto_thum_hide() { }

    public void canvas_library_close() => game_manager_script.game_state = "main";
}
