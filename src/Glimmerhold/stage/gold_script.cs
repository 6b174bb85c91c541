using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Motion;

namespace Glimmerhold.Stage;

/// <summary>A gold coin of the effect manager's pool: it pays the gold per coin of the moment it lands.</summary>
public sealed class gold_script : pickup_script
{
    public Body2D gold_Rigidbody2D;

    /// <summary>True while flying to the gold counter.</summary>
    public bool gold_ani_bool;

    /// <summary>The launch force drawn.</summary>
    public float gold_ran_x, gold_ran_y;

    /// <summary>The coin's life, run by the effect manager.</summary>
    public IEnumerator gold_corou() => life();

    protected override Body2D body => gold_Rigidbody2D;

    protected override bool flying { get => gold_ani_bool; set => gold_ani_bool = value; }

    protected override Vector3 target => effect_manager.gold_col_obj_Vector3;

    protected override void force_drawn(float x, float y) => (gold_ran_x, gold_ran_y) = (x, y);

    protected override void credit() => game_manager_script.game_manager_script_singleton?.gold_drop_plus();
}
