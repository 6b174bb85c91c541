using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Arena;

// Where the two sides stand in the arena. The player's monsters hold the left half, the
// opponent's the right half, each in two columns of four: slots 1 to 4 in the front column next
// to the middle, 5 to 8 behind. The hit sparks, the hit numbers and the skill effects of the
// arena strike these two halves, so the sides must stay where those land.
public sealed partial class pvp_script
{
    /// <summary>World x of the front and the back column of the player's side (the opponent's side is the mirror).</summary>
    public const float front_column_x = -1.05f, back_column_x = -2.5f;

    /// <summary>World y of the pads of rows 1 to 4 (top to bottom) while the ready sequence and the match run.</summary>
    public static readonly float[] row_y = [1.65f, 0.05f, -1.55f, -3.15f];

    /// <summary>
    /// Where the own monster set stands in the arena before and after the ready sequence begins: the
    /// same place, so the monsters idle on their side of the field behind the pre-match panel instead
    /// of standing half above it.
    /// </summary>
    public static readonly Vector2 own_set_ready = new(1.5f, -2.5f), own_set_open = own_set_ready;

    /// <summary>World place of slot <paramref name="k"/>'s pad on the player's side, in the ready layout.</summary>
    public static Vector2 own_place(int k) =>
        new(k <= 4 ? front_column_x : back_column_x, row_y[(k - 1) % 4]);

    /// <summary>World place of the opponent's slot <paramref name="k"/> (the player's place, mirrored).</summary>
    public static Vector2 other_place(int k) => own_place(k) * new Vector2(-1, 1);

    // the own pads' main-stage places, taken on the first frame before any screen moves them
    readonly Vector3?[] own_pad_home = new Vector3?[game_manager_script.slot_count + 1];

    void own_pad_homes_take()
    {
        for (int k = 1; k <= game_manager_script.slot_count; k++) own_pad_home[k] = own_pad(k)?.Transform.LocalPosition;
    }

    SceneObject? own_pad(int k) => hub?.monster_set_obj?.Find($"slot_pad_{k}");

    /// <summary>Moves the own pads into the arena's left half (relative to the set's ready place).</summary>
    void own_monsters_to_arena()
    {
        for (int k = 1; k <= game_manager_script.slot_count; k++)
        {
            if (own_pad(k) is not { } pad) continue;
            var at = own_place(k) - own_set_ready;
            pad.Transform.LocalPosition = new Vector3(at.X, at.Y, pad.Transform.LocalPosition.Z);
        }
    }

    /// <summary>Puts the own pads back on their main-stage places.</summary>
    void own_monsters_home()
    {
        for (int k = 1; k <= game_manager_script.slot_count; k++)
            if (own_pad(k) is { } pad && own_pad_home[k] is { } home) pad.Transform.LocalPosition = home;
    }
}
