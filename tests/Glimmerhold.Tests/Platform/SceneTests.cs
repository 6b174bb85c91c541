/*
 * Checks how a scene drives its components: set-up order, per-frame callbacks that throw, and
 * loading a scene in the background. The private components record their own callbacks, and each
 * test steps the host and compares those records.
 */
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Tests.Platform;

public class SceneTests
{
    sealed class Probe : Component
    {
        /// <summary>
        /// Static, so every Probe writes to one list in call order. It outlives a test, which is
        /// why the test using it clears it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        public int Order;
        public override int StartOrder => Order;
        protected override void Awake() => Calls.Add(Tag + ":awake");
        protected override void Start() => Calls.Add(Tag + ":start");
    }

    sealed class Caller : Component
    {
        public string Kind = "";
        public bool Throws;
        public int Calls;
        void Call(string kind)
        {
            if (kind != Kind) return;
            // Counted before the throw, so a throwing caller shows the same count as the others as
            // long as it keeps being called.
            Calls++;
            if (Throws) throw new InvalidOperationException("thrown on purpose");
        }
        protected override void Update() => Call("update");
        protected override void FixedUpdate() => Call("fixed");
        protected override void OnPreRender() => Call("prerender");
    }

    [Theory]
    [InlineData("update")]
    [InlineData("fixed")]
    [InlineData("prerender")]
    public void A_throwing_callback_is_logged_and_the_others_of_the_frame_still_run(string kind)
    {
        var w = new TestWorld();
        var callers = Enumerable.Range(0, 5).Select(i => w.Scene.Create($"c{i}").Add(new Caller { Kind = kind, Throws = i is 1 or 2 })).ToList();
        w.Host.Frames(3);
        // the fixed step comes every 0.02 s: two or three of them in three frames
        int expected = callers[0].Calls;
        Assert.True(expected >= 2);
        Assert.All(callers, c => Assert.Equal(expected, c.Calls));
        // Two of the five callers throw on each call, so three updates give six logged exceptions.
        Assert.Equal(2 * expected, w.Engine.UnhandledExceptions);
    }

    [Fact]
    public void First_frame_set_up_runs_lowest_order_first_and_creation_waits_for_activation()
    {
        Probe.Calls.Clear();
        var w = new TestWorld();
        // The tag is set before Add, since Awake may run during Add and logs it.
        w.Scene.Create("a").Add(new Probe { Tag = "a" });
        w.Scene.Create("hub").Add(new Probe { Tag = "hub", Order = -100 });
        var hidden = w.Scene.Create("h");
        // Hidden before the probe is added, so its Awake has to wait for activation.
        hidden.SetActive(false);
        hidden.Add(new Probe { Tag = "h" });
        w.Host.Step();
        // Awake follows creation order; only Start is sorted, which puts the hub at -100 ahead of
        // the earlier object.
        Assert.Equal(["a:awake", "hub:awake", "hub:start", "a:start"], Probe.Calls);
        hidden.SetActive(true);
        w.Host.Step();
        Assert.Equal(["h:awake", "h:start"], Probe.Calls.Skip(4));
    }

    [Fact]
    public void A_background_load_reports_progress_and_replaces_the_scene_when_done()
    {
        var w = new TestWorld();
        w.Engine.RegisterScene(new DelegateSceneBuilder("big", s => s.Create("one"), s => s.Create("two"), s => s.Create("three"), s => s.Create("four")));
        var load = w.Engine.LoadSceneAsync("big");
        var seen = new List<float>();
        while (!load.IsDone)
        {
            seen.Add(load.Progress);
            w.Host.Step();
        }
        // Each of the four build steps adds 0.9 / 4 = 0.225, one per frame. At 0.9 the load is not
        // done yet: one more frame completes it.
        Assert.Equal([0f, 0.225f, 0.45f, 0.675f, 0.9f], seen.Select(p => MathF.Round(p, 3)));
        Assert.Equal("big", w.Scene.Name);
        Assert.NotNull(w.Host.Find("four"));
    }
}
