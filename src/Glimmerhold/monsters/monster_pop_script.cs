using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the monsters
public sealed class monster_pop_script : Component
{
    public SceneObject? canvas_monster_pop;

    public void slot_all_chk() { }

    public void monster_pop_open() => canvas_monster_pop?.SetActive(true);

    public void monster_pop_open_resist() => canvas_monster_pop?.SetActive(true);

    public void monster_pop_close() => canvas_monster_pop?.SetActive(false);
}
