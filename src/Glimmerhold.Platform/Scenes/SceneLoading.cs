namespace Glimmerhold.Platform.Scenes;

/// <summary>Builds one named scene, in steps so a background load can show its progress.</summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    /// <summary>How many steps <see cref="BuildStep"/> takes.</summary>
    public virtual int StepCount => 1;

    /// <summary>Creates the scene's objects for one step (0 .. StepCount-1).</summary>
    public abstract void BuildStep(Scene scene, int step);
}

/// <summary>A scene builder made of plain delegates.</summary>
public sealed class DelegateSceneBuilder(string name, params Action<Scene>[] steps) : SceneBuilder
{
    public override string Name => name;
    public override int StepCount => steps.Length;
    public override void BuildStep(Scene scene, int step) => steps[step](scene);
}

/// <summary>A scene being built in the background, one step a frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneBuilder builder, Scene scene)
    {
        Builder = builder;
        Scene = scene;
    }

    internal SceneBuilder Builder { get; }
    internal Scene Scene { get; }
    internal int StepsDone;

    /// <summary>0 to 1; building counts to 0.9, the switch-over to the new scene is the last tenth.</summary>
    public float Progress => IsDone ? 1f : 0.9f * StepsDone / Math.Max(1, Builder.StepCount);

    public bool IsDone { get; internal set; }
}
