using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Stage;

/// <summary>
/// What the coin, the mana orb and the gem share: one life from the request to the credit. The
/// pick-up jumps out of the castle on its physics body, hops where it stops, rests, flies to its
/// currency counter and, on arrival, credits one unit.
/// </summary>
/// <remarks>
/// A pool member is busy while its component is enabled. The life routine is run by the effect
/// manager (the member's own object is hidden while it waits), and nothing cancels it once begun:
/// a pick-up hidden in the arena still credits at the end of its life.
/// </remarks>
public abstract class pickup_script : Component
{
    /// <summary>Where a pick-up starts, in the local space of the pool (near the castle).</summary>
    public static readonly Vector3 launch_point = new(0, 6.5f, 0);

    /// <summary>The hop where it stops: changes of local y, 0.03 s apart; they add up to nothing.</summary>
    public static readonly float[] hop_moves = [0.02f, 0.02f, 0.015f, 0.01f, 0.01f, -0.01f, -0.01f, -0.015f, -0.02f, -0.02f];

    /// <summary>The start delay drawn, in seconds (0 to 0.3).</summary>
    public float ran_time;

    /// <summary>The body that carries the launch.</summary>
    protected abstract Body2D body { get; }

    /// <summary>The flag of the flight to the counter.</summary>
    protected abstract bool flying { get; set; }

    /// <summary>The counter's local position this kind flies to.</summary>
    protected abstract Vector3 target { get; }

    /// <summary>Keeps the launch force drawn in the kind's own fields.</summary>
    protected abstract void force_drawn(float x, float y);

    /// <summary>Credits one unit of this kind.</summary>
    protected abstract void credit();

    /// <summary>From request to credit: the delay plus 1.5 s of game time.</summary>
    protected IEnumerator life()
    {
        var random = Engine.Random;
        ran_time = random.Range(0f, 0.3f);
        yield return Wait.Seconds(ran_time);

        Object.SetActive(true);
        float x = random.Range(-200, 200);
        float y = random.Range(900, 970);
        force_drawn(x, y);
        Transform.LocalPosition = launch_point;
        body.bodyType = BodyType.Dynamic;
        body.velocity = Vector2.Zero;
        body.AddForce(new Vector2(x, y), ForceMode.Force);
        yield return Wait.Seconds(0.5f);

        stop();
        foreach (float dy in hop_moves)
        {
            Transform.LocalPosition += new Vector3(0, dy, 0);
            yield return game_manager_script.wait_003;
        }
        yield return Wait.Seconds(0.5f);

        flying = true;
        yield return Wait.Seconds(0.2f);

        flying = false;
        stop();
        Object.SetActive(false);
        Enabled = false;
        credit();
    }

    // a static body stands where it is; the launch speed is not kept for the next life
    void stop()
    {
        body.bodyType = BodyType.Static;
        body.velocity = Vector2.Zero;
    }

    /// <summary>The flight to the counter, then the arena's hiding.</summary>
    protected override void FixedUpdate()
    {
        if (flying)
        {
            float t = MathF.Min(1f, 10f * GameTime.FixedDeltaTime);
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, t);
        }
        if (game_manager_script.game_state == screen_names.pvp) Object.SetActive(false);
    }
}
