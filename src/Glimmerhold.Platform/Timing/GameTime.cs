namespace Glimmerhold.Platform.Timing;

/// <summary>Frame time, the fixed physics step and the time scale that scales both.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A long hitch (a dragged window, a debugger) never counts as more than this.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    double time, unscaledTime;
    float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public float Time => (float)time;

    internal double TimeExact => time;

    public float UnscaledTime => (float)unscaledTime;

    /// <summary>Frames rendered so far; frame-stepped animations count these.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal double FixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta)) unscaledDelta = 0;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        unscaledTime += unscaledDelta;
        time += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
