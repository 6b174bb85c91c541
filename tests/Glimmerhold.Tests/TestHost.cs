/*
 * Builds a headless engine whose clock, random seed and language are fixed, so that engine-level
 * tests repeat exactly. A test creates a TestWorld, adds objects to its Scene and drives time and
 * input through Host; Runner gives it a component for starting routines and counting fixed
 * updates.
 */
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Tests;

/// <summary>A headless engine with one empty live scene, for engine-level tests.</summary>
public sealed class TestWorld
{
    /// <summary>
    /// Without realTime the real-time source stays at zero, so a test that depends on real time
    /// passing must hand in its own function.
    /// </summary>
    public TestWorld(SettingsStore? settings = null, TimeSpan commitInterval = default, Func<TimeSpan>? realTime = null)
    {
        Host = new HeadlessHost(new EngineServices
        {
            Settings = settings ?? SettingsStore.InMemory(),
            Clock = new ManualClock(new DateTime(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc)),
            Random = new SystemRandom(1234),
            Language = new FixedLanguage("en_US.UTF-8"),
            CommitInterval = commitInterval,
            RealTime = realTime ?? (() => TimeSpan.Zero),
        });
        // The scene has to be registered before it can be loaded by name; its builder does
        // nothing, which leaves the scene empty.
        Host.Engine.RegisterScene(new DelegateSceneBuilder("test", _ => { }));
        Host.Engine.LoadSceneNow("test");
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Scene Scene => Host.Scene;

    public T Add<T>(string name = "obj") where T : Component, new() => Scene.Create(name).Add<T>();
}

/// <summary>A component that runs whatever routine a test gives it.</summary>
public sealed class Runner : Component
{
    public Routine Run(System.Collections.IEnumerator r) => StartRoutine(r);
    public int Fixed;
    protected override void FixedUpdate() => Fixed++;
}
