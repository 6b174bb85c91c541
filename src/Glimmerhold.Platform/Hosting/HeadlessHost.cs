using System.Numerics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// The loop without a window: a manual clock that moves in 60 Hz frames. Tests drive the game
/// through it as a player would: tap a button by name, advance the clock, read a label.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// The commit interval of an unattended run (<c>--headless</c>): one window frame of wall-clock
    /// time, so a killed run loses no more than a killed window does. Tests leave it at zero and
    /// see every frame's commit.
    /// </summary>
    public static readonly TimeSpan RunCommitInterval = TimeSpan.FromSeconds(FrameSeconds);

    readonly PointerRouter router = new();

    public HeadlessHost(EngineServices services)
    {
        Engine = new Engine(services);
        Engine.ScreenWidth = 1080;
        Engine.ScreenHeight = 1920;
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.CurrentScene;

    /// <summary>Device clock when the services were given a <see cref="ManualClock"/>: it moves with the frames.</summary>
    public ManualClock? Clock => Engine.Clock as ManualClock;

    /// <summary>Runs one frame of <paramref name="seconds"/> (unscaled).</summary>
    public void Step(float seconds = FrameSeconds)
    {
        Clock?.Advance(TimeSpan.FromSeconds(seconds));
        router.Route(Engine);
        Engine.Frame(seconds);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++) Step();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    public SceneObject? Find(string pathOrName) =>
        pathOrName.Contains('/') ? Scene.Find(pathOrName) : Scene.FindByName(pathOrName);

    public SceneObject Get(string pathOrName) =>
        Find(pathOrName) ?? throw new InvalidOperationException($"no object '{pathOrName}' in scene {Scene.Name}");

    /// <summary>Taps the button on the named object; false when it is hidden or not interactable.</summary>
    public bool Tap(string pathOrName)
    {
        var b = Get(pathOrName).GetComponent<Button>() ?? throw new InvalidOperationException($"'{pathOrName}' has no button");
        if (!b.IsLive || !b.interactable) return false;
        b.Tap();
        return true;
    }

    /// <summary>A tap at a canvas point, through the pointer, over two frames.</summary>
    public void TapAt(Vector2 canvasPoint)
    {
        Engine.Input.PressPointer(canvasPoint);
        Step();
        Engine.Input.ReleasePointer(canvasPoint);
        Step();
    }

    public string Text(string pathOrName) =>
        (Get(pathOrName).GetComponent<Label>() ?? throw new InvalidOperationException($"'{pathOrName}' has no label")).text;

    public void PressBack()
    {
        Engine.Input.PressBack();
        Step();
    }

    public bool IsShown(string pathOrName) => Find(pathOrName)?.ActiveInHierarchy ?? false;
}
