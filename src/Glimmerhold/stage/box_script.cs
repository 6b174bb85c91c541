using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Stage;

/// <summary>
/// The treasure box's motion: thrown up out of the castle, it lands on its floor and hops. The
/// effect manager enables it while a box is out and runs its launch.
/// </summary>
public sealed class box_script : Component
{
    /// <summary>The body that carries the launch.</summary>
    public Body2D box_Rigidbody2D;

    /// <summary>The launch force: straight up.</summary>
    public float gold_ran_x, gold_ran_y;

    /// <summary>Where the box starts, in the space of the pick-ups (the castle's middle), and the height of its floor.</summary>
    public const float launch_y = 6.5f, floor_y = 5.68f;

    /// <summary>The upward force of the launch.</summary>
    public const float launch_force = 900f;

    /// <summary>The box's local position at height <paramref name="y"/>, keeping its own z.</summary>
    public Vector3 at_height(float y) => new(0, y, Transform.LocalPosition.Z);

    /// <summary>The launch, run by the effect manager: up with one force, 0.5 s of flight, then the hop where it stands.</summary>
    public IEnumerator box_corou()
    {
        Object.SetActive(true);
        gold_ran_x = 0;
        gold_ran_y = launch_force;
        Transform.LocalPosition = at_height(launch_y);
        box_Rigidbody2D.bodyType = BodyType.Dynamic;
        box_Rigidbody2D.velocity = Vector2.Zero;
        box_Rigidbody2D.AddForce(new Vector2(gold_ran_x, gold_ran_y), ForceMode.Force);
        yield return Wait.Seconds(0.5f);

        stop();
        foreach (float dy in pickup_script.hop_moves)
        {
            Transform.LocalPosition += new Vector3(0, dy, 0);
            yield return game_manager_script.wait_003;
        }
    }

    /// <summary>Hidden in the arena; never below its floor, where it comes to rest.</summary>
    protected override void FixedUpdate()
    {
        if (game_manager_script.game_state == screen_names.pvp) Object.SetActive(false);
        if (Transform.LocalPosition.Y < floor_y)
        {
            Transform.LocalPosition = at_height(floor_y);
            stop();
        }
    }

    void stop()
    {
        box_Rigidbody2D.bodyType = BodyType.Static;
        box_Rigidbody2D.velocity = Vector2.Zero;
    }
}
