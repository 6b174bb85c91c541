using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Monsters;

// filled in with the monsters
public sealed partial class monster_pop_script : Component
{
    /// <summary>Cost labels that can be paid; the skill screen's cost labels read it too.</summary>
    public static Color color_orange;

    /// <summary>Cost labels that cannot be paid (not the hub's grey of the daily bonus).</summary>
    public static Color color_gray;

    public monster_pop_script()
    {
        // made here rather than at the first frame: the skill screen colours its costs before this
        // component's first frame, and would otherwise paint them transparent
        color_orange = new Color(1, 0.85f, 0, 1);
        color_gray = new Color(0.5f, 0.4f, 0.3f, 1);
    }
}
