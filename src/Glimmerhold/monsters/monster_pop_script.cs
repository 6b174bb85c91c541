using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the monsters
public sealed class monster_pop_script : Component
{
    /// <summary>The attack aura sum of the slot monsters, in percent; 0 until the slot stats publish it.</summary>
    public static float chk_monster_power_total_all;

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

    public SceneObject? canvas_monster_pop;

    public void slot_all_chk() { }

    public void monster_pop_open() => canvas_monster_pop?.SetActive(true);

    public void monster_pop_open_resist() => canvas_monster_pop?.SetActive(true);

    public void monster_pop_close() => canvas_monster_pop?.SetActive(false);
}
