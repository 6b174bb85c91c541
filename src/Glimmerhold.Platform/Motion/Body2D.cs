/*
 * Moves a scene object by its velocity each time Step runs. Enabling hands the body to the engine
 * and disabling takes it back, with a flag keeping the two paired. Forces only change the
 * velocity; the position follows in the next Step.
 */
using System.Numerics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Platform.Motion;

public enum BodyType { Dynamic, Kinematic, Static }

public enum ForceMode { Force, Impulse }

/// <summary>A 2D body: gravity and launch forces move a dynamic body each physics step.</summary>
public sealed class Body2D : Component
{
    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    public BodyType bodyType { get; set; } = BodyType.Dynamic;

    public Vector2 velocity { get; set; }

    public float gravityScale { get; set; } = 1f;

    public float mass { get; set; } = 1f;

    public float angularVelocity { get; set; }

    bool registered;
    internal int BodyIndex = -1;

    protected override void OnEnable()
    {
        if (!registered) { Engine.AddBody(this); registered = true; }
    }

    protected override void OnDisable()
    {
        if (registered) { Engine.RemoveBody(this); registered = false; }
    }

    /// <summary>
    /// An active, enabled body was already disabled before this runs, so the flag makes the second
    /// call do nothing.
    /// </summary>
    protected override void OnDestroy() => OnDisable();

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (bodyType != BodyType.Dynamic) return;
        var m = mass <= 0 ? 1 : mass;
        // An impulse of 10 on mass 2 adds 5; as a force with a 0.02 s step it adds 0.1.
        velocity += mode == ForceMode.Impulse ? force / m : force / m * GameTime.FixedDeltaTime;
    }

    internal void Step(float dt)
    {
        if (bodyType == BodyType.Static || !IsLive) return;
        // Gravity goes in before the move, so this step already uses the new velocity.
        if (bodyType == BodyType.Dynamic) velocity += Gravity * gravityScale * dt;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p + new Vector3(velocity.X * dt, velocity.Y * dt, 0);
        if (angularVelocity != 0) Transform.RotationZ += angularVelocity * dt;
        if (bodyType == BodyType.Kinematic) return;
    }
}
