using System.Numerics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Arena;

/// <summary>
/// The win's celebration: its stars drift down the screen turning, and start again above the top
/// once they have left the bottom, for as long as the layer is shown.
/// </summary>
public sealed class celebration_script : Component
{
    /// <summary>Fall speed in the screens' units a second, and turn in degrees a second, per star.</summary>
    public readonly List<(SceneObject star, float fall, float turn)> stars = new();

    public float top = 1000, bottom = -1000;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        foreach (var (star, fall, turn) in stars)
        {
            var p = star.Transform.LocalPosition;
            float y = p.Y - fall * dt;
            if (y < bottom) y = top;
            star.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
            star.Transform.RotationZ += turn * dt;
        }
    }
}
