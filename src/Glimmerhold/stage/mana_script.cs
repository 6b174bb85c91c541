using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Motion;

namespace Glimmerhold.Stage;

/// <summary>A mana orb of the effect manager's pool: one mana when it lands, shown and stored at once.</summary>
public sealed class mana_script : pickup_script
{
    public Body2D mana_Rigidbody2D;

    /// <summary>True while flying to the mana counter.</summary>
    public bool mana_ani_bool;

    /// <summary>The launch force drawn.</summary>
    public float ran_x, ran_y;

    /// <summary>The orb's life, run by the effect manager.</summary>
    public IEnumerator mana_corou() => life();

    protected override Body2D body => mana_Rigidbody2D;

    protected override bool flying { get => mana_ani_bool; set => mana_ani_bool = value; }

    protected override Vector3 target => effect_manager.mana_col_obj_Vector3;

    protected override void force_drawn(float x, float y) => (ran_x, ran_y) = (x, y);

    protected override void credit()
    {
        game_manager_script.mana_total_add(1);
        game_manager_script.game_manager_script_singleton?.game_mana_set();
    }
}
