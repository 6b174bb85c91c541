/*
 * Runs small scenes in a TestWorld and checks what can be observed after a given number of frames
 * or seconds. Each test builds its own world, adds counting or logging components, moves the host
 * on with Step, Frames or Advance, and then compares counters, active flags, positions or log
 * entries. The label test needs no frames: it draws straight into TextCalls, a recording IDraw,
 * and counts the calls.
 */
using System.Collections;
using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Tests.Platform;

/// <summary>What the cheaper frame must keep: the same callbacks, the same active state, the same routines, the same text.</summary>
public class FrameCostTests
{
    /// <summary>
    /// Overrides Update and FixedUpdate but not PreRender, which is why PreRender is the one flag
    /// expected in its class's Unused.
    /// </summary>
    sealed class Ticking : Component
    {
        public int Updates, Fixed;
        protected override void Update() => Updates++;
        protected override void FixedUpdate() => Fixed++;
    }

    /// <summary>
    /// Overrides no callback, so all three flags are expected in Unused once it has had its first
    /// frame.
    /// </summary>
    sealed class Quiet : Component;

    [Fact]
    public void Overridden_callbacks_run_every_frame_and_a_class_without_them_is_dropped_after_its_first_frame()
    {
        var w = new TestWorld();
        var quiet = w.Add<Quiet>("quiet");
        var ticking = w.Add<Ticking>("ticking");
        w.Host.Frames(3);
        Assert.Equal(3, ticking.Updates);
        // Only more than zero is asked, as fixed steps need not match frames one to one.
        Assert.True(ticking.Fixed > 0);
        Assert.Equal(FrameCallbacks.Update | FrameCallbacks.FixedUpdate | FrameCallbacks.PreRender, quiet.Class.Unused);
        Assert.Equal(FrameCallbacks.PreRender, ticking.Class.Unused);
        Assert.DoesNotContain(quiet, w.Scene.Updaters);
        // a component of a class known to be quiet never joins the lists; one created later still ticks
        Assert.DoesNotContain(w.Add<Quiet>("later"), w.Scene.Updaters);
        var late = w.Add<Ticking>("late");
        w.Host.Frames(2);
        // Exactly 2: the frames before its creation don't count, and what was learned about the
        // class has not cost it an update.
        Assert.Equal(2, late.Updates);
    }

    [Fact]
    public void The_active_state_follows_every_ancestor_and_destruction()
    {
        var w = new TestWorld();
        var root = w.Scene.Create("root");
        var mid = root.CreateChild("mid");
        var leaf = mid.CreateChild("leaf");
        // Only mid is switched off; leaf's own flag is never touched in this test, so each change
        // seen on it comes from above.
        mid.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(false);
        // The switched-off ancestor moves from mid to root, so turning mid back on must not wake
        // leaf.
        mid.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        // A child created under an inactive parent has to start inactive, then wake with the
        // others when root returns.
        var born = leaf.CreateChild("born");
        Assert.False(born.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy && born.ActiveInHierarchy);
        // No frame runs between the destruction and the checks, so the state below mid must change
        // at once, while root above it is unaffected.
        mid.Destroy();
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(root.ActiveInHierarchy);
    }

    [Fact]
    public void Objects_built_in_the_background_become_active_when_their_scene_goes_live()
    {
        var w = new TestWorld();
        SceneObject? built = null;
        w.Engine.RegisterScene(new DelegateSceneBuilder("next", s => built = s.Create("a").CreateChild("b")));
        var load = w.Engine.LoadSceneAsync("next");
        w.Host.Step();
        // One step has already run the builder, since built is set, but the scene is not live yet.
        Assert.False(built!.ActiveInHierarchy);
        // Stops as soon as the load is done; the limit of five more steps keeps a load that never
        // ends from hanging the test.
        for (int i = 0; i < 5 && !load.IsDone; i++) w.Host.Step();
        Assert.True(built.ActiveInHierarchy);
    }

    sealed class Nesting : Component
    {
        public readonly List<string> Log = new();
        public void Go() => StartRoutine(Outer());
        IEnumerator Outer()
        {
            Log.Add("outer");
            // Yields the enumerator itself rather than starting a second routine, so Outer must
            // wait until Inner has run to its end.
            yield return Inner();
            Log.Add("back");
            yield return Wait.Seconds(0.1f);
            Log.Add("done");
        }
        IEnumerator Inner()
        {
            Log.Add("inner");
            yield return Wait.Seconds(0.1f);
            Log.Add("inner done");
        }
    }

    [Fact]
    public void A_routine_that_yields_another_resumes_after_it_and_shared_waits_keep_their_length()
    {
        var w = new TestWorld();
        var n = w.Add<Nesting>();
        n.Go();
        // Both waits of the routine are this one shared object, so the time already waited cannot
        // be kept in it without shortening the second wait.
        Assert.Same(Wait.Seconds(0.1f), Wait.Seconds(0.1f));
        // No frame has run yet: starting the routine carries it through Outer and into Inner, up
        // to the first wait.
        Assert.Equal(["outer", "inner"], n.Log);
        // 0.15 s outlasts Inner's 0.1 s wait but not the second one, which begins only after it
        // and ends at about 0.2 s. "back" is therefore logged and "done" is not.
        w.Host.Advance(0.15f);
        Assert.Equal(["outer", "inner", "inner done", "back"], n.Log);
        w.Host.Advance(0.15f);
        Assert.Equal("done", n.Log[^1]);
        Assert.Equal(0, w.Engine.RunningRoutines);
    }

    [Fact]
    public void Bodies_leaving_in_any_order_leave_the_others_moving()
    {
        var w = new TestWorld();
        // Without gravity and with a velocity of 1 along X, a body that is still simulated shows
        // it by a growing X.
        var bodies = Enumerable.Range(0, 4).Select(i => w.Scene.Create("b" + i).Add(new Body2D { gravityScale = 0, velocity = new Vector2(1, 0) })).ToArray();
        w.Host.Step();
        // The second body leaves before the first, one by deactivation and one by destruction, so
        // removal can't rely on order or on a single way out.
        bodies[1].Object.SetActive(false);
        bodies[0].Object.Destroy();
        var before = bodies.Select(b => b.Transform.LocalPosition.X).ToArray();
        w.Host.Advance(0.5f);
        Assert.Equal(before[1], bodies[1].Transform.LocalPosition.X);
        Assert.True(bodies[2].Transform.LocalPosition.X > before[2]);
        Assert.True(bodies[3].Transform.LocalPosition.X > before[3]);
        // Switched on again, the body must rejoin the simulation and move on from where it stood.
        bodies[1].Object.SetActive(true);
        w.Host.Advance(0.5f);
        Assert.True(bodies[1].Transform.LocalPosition.X > before[1]);
    }

    /// <summary>
    /// Keeps the text calls and counts measurements; other drawing is ignored. Widths are
    /// estimated, and Generation stays 0, so it gives a label no sign of change between two draws.
    /// </summary>
    sealed class TextCalls : IDraw
    {
        public readonly List<(string text, Vector2 at, Color color)> Texts = new();
        public int Measures;
        public int Generation => 0;
        public float MeasureWidth(string text, float fontSize) { Measures++; return EstimatedTextMeasure.Instance.MeasureWidth(text, fontSize); }
        public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint) { }
        public void Rect(Vector2 center, Vector2 size, float rotation, Color color) { }
        public void Circle(Vector2 center, float radius, Color color) { }
        public void Sector(Vector2 center, float radius, float startDeg, float endDeg, Color color) { }
        public void Text(string text, Vector2 topLeft, float fontSize, Color color) => Texts.Add((text, topLeft, color));
        public void PushClip(Vector2 center, Vector2 size) { }
        public void PopClip() { }
    }

    [Fact]
    public void A_label_draws_each_run_of_one_colour_in_one_call_and_measures_nothing_once_laid_out()
    {
        var w = new TestWorld();
        var canvas = w.Scene.Create("canvas");
        canvas.Add<Canvas>();
        var o = canvas.CreateChild("l");
        o.Transform.Size = new Vector2(600, 60);
        var label = o.Add(new Label { text = "Gold per coin <color=#FF0000>up 20 %</color> today", resizeTextForBestFit = false, fontSize = 20 });
        var d = new TextCalls();
        label.Draw(d, new RenderSpace(Vector2.Zero, 100));
        // The colour tags split the text into three runs and are not drawn themselves, while the
        // spaces beside them stay with the outer runs.
        Assert.Equal(["Gold per coin ", "up 20 %", " today"], d.Texts.Select(t => t.text));
        Assert.Equal(new Color(1, 0, 0, 1), d.Texts[1].color);
        Assert.True(d.Texts[0].at.X < d.Texts[1].at.X && d.Texts[1].at.X < d.Texts[2].at.X);
        d.Texts.Clear();
        // Both records are cleared so that the second draw is judged alone: three texts again, but
        // no measurement, because the first draw's layout is reused.
        d.Measures = 0;
        label.Draw(d, new RenderSpace(Vector2.Zero, 100));
        Assert.Equal(3, d.Texts.Count);
        Assert.Equal(0, d.Measures);
    }
}
