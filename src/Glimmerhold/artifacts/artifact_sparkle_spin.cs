using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Artifacts;

/// <summary>The sparkles round the dice turn while the roll shows them, a fixed step a frame.</summary>
public sealed class artifact_sparkle_spin : Component
{
    public float degrees_per_frame = 2.5f;

    protected override void Update() => Transform.RotationZ += degrees_per_frame;
}
