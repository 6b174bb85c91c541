using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the monsters
public sealed class library_script : Component
{
    public void canvas_library_close() => game_manager_script.game_state = "main";
}
