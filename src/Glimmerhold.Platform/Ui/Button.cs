using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Ui;

/// <summary>
/// A pressable rectangle: press when the pointer goes down on it, release when it comes up,
/// click when it comes up still over the button.
/// </summary>
public sealed class Button : Component
{
    public bool interactable { get; set; } = true;

    public event Action? onClick;
    public event Action? onPress;
    public event Action? onRelease;

    public bool IsPressed { get; private set; }

    /// <summary>How many presses the pointer had made when the button last became live (shown, or enabled).</summary>
    internal long LiveAfterPress { get; private set; } = -1;

    protected override void OnEnable() => LiveAfterPress = PointerRouter.Presses;

    /// <summary>True when a canvas point lies inside the button's rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = Transform.InverseTransformPoint(canvasPoint);
        var half = Transform.Size / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal void Press()
    {
        IsPressed = true;
        onPress?.Invoke();
    }

    internal void Release(bool click)
    {
        if (!IsPressed) return;
        IsPressed = false;
        onRelease?.Invoke();
        if (click && interactable && IsLive) onClick?.Invoke();
    }

    /// <summary>Presses and releases the button as a tap would (tests and the headless host).</summary>
    public void Tap()
    {
        if (!interactable || !IsLive) return;
        Press();
        Release(true);
    }
}

/// <summary>Routes the pointer to the topmost live button under it.</summary>
internal sealed class PointerRouter
{
    /// <summary>Seconds after a release within which the next press counts as the same quick series of taps.</summary>
    public const float SeriesSeconds = 0.4f;

    /// <summary>How far (canvas units) a press may land from the last release and still belong to its series.</summary>
    public const float SeriesDistance = 40f;

    Button? pressed;
    // where and when the last release was, and the frame of the last press
    Vector2 lastRelease;
    double lastReleaseTime = double.NegativeInfinity;

    /// <summary>Presses routed so far, in every engine of the process (buttons only compare them).</summary>
    internal static long Presses { get; private set; }

    public void Route(Engine engine)
    {
        var input = engine.Input;
        double now = engine.Time.UnscaledTime;
        if (input.PointerPressed)
        {
            var hit = HitTest(engine.CurrentScene, input.PointerPosition);
            bool sameSeries = now - lastReleaseTime <= SeriesSeconds
                && Vector2.Distance(lastRelease, input.PointerPosition) <= SeriesDistance;
            // A button that came up under the pointer because of the tap before (the tickets
            // where Sell was) would otherwise take the second tap of a double tap.
            pressed = hit != null && !(sameSeries && hit.LiveAfterPress == Presses) ? hit : null;
            Presses++;
            if (pressed != null) Call(engine, pressed.Press);
        }
        if (input.PointerReleased)
        {
            lastRelease = input.PointerPosition;
            lastReleaseTime = now;
        }
        if (input.PointerReleased && pressed != null)
        {
            var b = pressed;
            pressed = null;
            var over = b.IsLive && b.Contains(input.PointerPosition);
            Call(engine, () => b.Release(over));
        }
    }

    static void Call(Engine e, Action a)
    {
        try { a(); } catch (Exception ex) { e.ReportException(ex); }
    }

    /// <summary>The last-drawn live interactable button that contains the point.</summary>
    public static Button? HitTest(Scene scene, Vector2 p)
    {
        // in drawing order: by canvas order first, as the renderer sorts; in scene order a popup
        // on a higher canvas built before a lower one let that one's buttons take its taps
        var found = new List<(SceneObject o, Button? button, int canvas, int index)>();
        foreach (var r in scene.Roots) Walk(r, p, 0, found);
        found.Sort(static (a, b) => a.canvas != b.canvas ? a.canvas.CompareTo(b.canvas) : a.index.CompareTo(b.index));
        Button? hit = null;
        foreach (var (o, button, _, _) in found)
        {
            if (button != null) hit = button;
            // a picture drawn over a button catches the pointer before it
            else if (hit != null && !Under(o, hit.Object)) hit = null;
        }
        return hit;
    }

    static void Walk(SceneObject o, Vector2 p, int canvas, List<(SceneObject, Button?, int, int)> found)
    {
        if (!o.ActiveSelf || o.Destroyed) return;
        if (o.GetComponent<Canvas>() is { Enabled: true } cv) canvas = cv.SortOrder;
        var b = o.GetComponent<Button>();
        if (b != null && b.Enabled && b.interactable && SceneRenderer.IsUi(o) && b.Contains(p)) found.Add((o, b, canvas, found.Count));
        else if (o.GetComponent<UiImage>() is { raycastTarget: true, color.a: > 0 } img && img.Enabled && Covers(o, p) && SceneRenderer.IsUi(o)) found.Add((o, null, canvas, found.Count));
        foreach (var ch in o.Children) Walk(ch, p, canvas, found);
    }

    static bool Under(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    static bool Covers(SceneObject o, Vector2 p)
    {
        var local = o.Transform.InverseTransformPoint(p);
        var half = o.Transform.Size / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }
}
