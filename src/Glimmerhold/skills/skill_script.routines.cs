/*
 * Maps a skill context and a skill number to the coroutine that plays that skill. activation picks
 * a named method by switching on the pair, and that method only passes its own fixed context and
 * number to one of two shared routines: instant_ani for skills 1, 2, 7 and 8, buff_countdown for
 * skills 3 to 6. A pair without an arm throws, which covers the passive skills 9 and 10 in each
 * context and skill 4 in map and pvp. A new pair therefore needs both a method and an arm in the
 * switch.
 */
using System.Collections;

namespace Glimmerhold.Skills;

// The activation routine of each skill in each context, made by its factory and started by the
// tap: the strikes of skills 1, 2, 7 and 8 (skill_script.instant.cs), the buffs of skills 3 to 6
// (skill_script.buffs.cs).
public sealed partial class skill_script
{
    /// <summary>The activation routine of skill <paramref name="num"/> in a context, not yet started.</summary>
    public IEnumerator activation(skill_context ctx, int num) => (ctx, num) switch
    {
        (skill_context.main, 1) => skill_1_ani(),
        (skill_context.main, 2) => skill_2_ani(),
        (skill_context.main, 3) => skill_3_text_act_ani(),
        (skill_context.main, 4) => skill_4_text_act_ani(),
        (skill_context.main, 5) => skill_5_text_act_ani(),
        (skill_context.main, 6) => skill_6_text_act_ani(),
        (skill_context.main, 7) => skill_7_ani(),
        (skill_context.main, 8) => skill_8_ani(),
        (skill_context.map, 1) => skill_1_ani_map(),
        (skill_context.map, 2) => skill_2_ani_map(),
        (skill_context.map, 3) => skill_3_text_act_ani_map(),
        (skill_context.map, 5) => skill_5_text_act_ani_map(),
        (skill_context.map, 6) => skill_6_text_act_ani_map(),
        (skill_context.map, 7) => skill_7_ani_map(),
        (skill_context.map, 8) => skill_8_ani_map(),
        (skill_context.pvp, 1) => skill_1_ani_pvp(),
        (skill_context.pvp, 2) => skill_2_ani_pvp(),
        (skill_context.pvp, 3) => skill_3_text_act_ani_pvp(),
        (skill_context.pvp, 5) => skill_5_text_act_ani_pvp(),
        (skill_context.pvp, 6) => skill_6_text_act_ani_pvp(),
        (skill_context.pvp, 7) => skill_7_ani_pvp(),
        (skill_context.pvp, 8) => skill_8_ani_pvp(),
        _ => throw new ArgumentOutOfRangeException(nameof(num), num, $"skill {num} has no routine in the context {ctx}"),
    };

    /// <summary>
    /// The context and number passed here must match the arm that calls the method, since the
    /// compiler checks neither: a wrong number would run another skill without an error.
    /// </summary>
    public IEnumerator skill_1_ani() => instant_ani(skill_context.main, 1);
    public IEnumerator skill_2_ani() => instant_ani(skill_context.main, 2);
    public IEnumerator skill_3_text_act_ani() => buff_countdown(skill_context.main, 3);
    /// <summary>
    /// Skill 4 has a routine in the main context alone; activation(skill_context.map, 4) falls
    /// through to the throwing arm.
    /// </summary>
    public IEnumerator skill_4_text_act_ani() => buff_countdown(skill_context.main, 4);
    public IEnumerator skill_5_text_act_ani() => buff_countdown(skill_context.main, 5);
    public IEnumerator skill_6_text_act_ani() => buff_countdown(skill_context.main, 6);
    public IEnumerator skill_7_ani() => instant_ani(skill_context.main, 7);
    public IEnumerator skill_8_ani() => instant_ani(skill_context.main, 8);

    /// <summary>
    /// The map set differs from the main one in the context it passes on, and it has no skill 4.
    /// </summary>
    public IEnumerator skill_1_ani_map() => instant_ani(skill_context.map, 1);
    public IEnumerator skill_2_ani_map() => instant_ani(skill_context.map, 2);
    public IEnumerator skill_3_text_act_ani_map() => buff_countdown(skill_context.map, 3);
    public IEnumerator skill_5_text_act_ani_map() => buff_countdown(skill_context.map, 5);
    public IEnumerator skill_6_text_act_ani_map() => buff_countdown(skill_context.map, 6);
    public IEnumerator skill_7_ani_map() => instant_ani(skill_context.map, 7);
    public IEnumerator skill_8_ani_map() => instant_ani(skill_context.map, 8);

    /// <summary>
    /// Same split as in the map context: activation(skill_context.pvp, 7) ends in instant_ani,
    /// activation(skill_context.pvp, 3) in buff_countdown.
    /// </summary>
    public IEnumerator skill_1_ani_pvp() => instant_ani(skill_context.pvp, 1);
    public IEnumerator skill_2_ani_pvp() => instant_ani(skill_context.pvp, 2);
    public IEnumerator skill_3_text_act_ani_pvp() => buff_countdown(skill_context.pvp, 3);
    public IEnumerator skill_5_text_act_ani_pvp() => buff_countdown(skill_context.pvp, 5);
    public IEnumerator skill_6_text_act_ani_pvp() => buff_countdown(skill_context.pvp, 6);
    public IEnumerator skill_7_ani_pvp() => instant_ani(skill_context.pvp, 7);
    public IEnumerator skill_8_ani_pvp() => instant_ani(skill_context.pvp, 8);
}
