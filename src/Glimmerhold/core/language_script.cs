using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

/// <summary>Kept in the scene for its place only; the language choice lives in the text component.</summary>
public sealed class language_script : Component
{
    protected override void Start() { }
}
