using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Motion;

namespace Glimmerhold.Stage;

/// <summary>A gem of the effect manager's pool: one gem when it lands, shown and stored at once.</summary>
public sealed class gem_script : pickup_script
{
    public Body2D gem_Rigidbody2D;

    /// <summary>True while flying to the gem counter.</summary>
    public bool gem_ani_bool;

    /// <summary>The launch force drawn.</summary>
    public float ran_x, ran_y;

    /// <summary>The gem's life, run by the effect manager (it keeps the orb's name).</summary>
    public IEnumerator mana_corou() => life();

    protected override Body2D body => gem_Rigidbody2D;

    protected override bool flying { get => gem_ani_bool; set => gem_ani_bool = value; }

    protected override Vector3 target => effect_manager.gem_col_obj_Vector3;

    protected override void force_drawn(float x, float y) => (ran_x, ran_y) = (x, y);

    protected override void credit()
    {
        game_manager_script.gem_total = game_manager_script.saturating_add(game_manager_script.gem_total, 1);
        game_manager_script.game_manager_script_singleton?.game_gem_set();
    }
}
