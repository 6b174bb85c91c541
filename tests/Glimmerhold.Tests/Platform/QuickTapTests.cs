using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Input;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Tests.Platform;

/// <summary>Taps as quick as a touchpad makes them, and double taps over a button that changes under the pointer.</summary>
public class QuickTapTests
{
    static (TestWorld world, SceneObject canvas) world()
    {
        var w = new TestWorld();
        var canvas = w.Scene.Create("Canvas");
        canvas.Add<Canvas>();
        return (w, canvas);
    }

    static Button button(SceneObject parent, string name, Action click, bool active = true)
    {
        var o = parent.CreateChild(name);
        o.Transform.Size = new Vector2(100, 100);
        o.Add<UiImage>();
        var b = o.Add<Button>();
        b.onClick += click;
        if (!active) o.SetActive(false);
        return b;
    }

    [Fact]
    public void a_press_and_release_in_one_frame_is_a_click_every_time()
    {
        var (w, canvas) = world();
        int clicks = 0;
        button(canvas, "gate", () => clicks++);
        for (int i = 0; i < 5; i++)
        {
            w.Engine.Input.PressPointer(new Vector2(5, 5));
            w.Engine.Input.ReleasePointer(new Vector2(5, 5));
            w.Host.Step();
        }
        Assert.Equal(5, clicks);
    }

    [Fact]
    public void a_button_shown_by_the_first_tap_of_a_double_tap_does_not_take_the_second()
    {
        var (w, canvas) = world();
        int sells = 0, tickets = 0;
        Button? ticket = null;
        var sell = button(canvas, "sell", () => { });
        sell.onClick += () =>
        {
            sells++;
            sell.Object.SetActive(false);
            ticket!.Object.SetActive(true);
        };
        ticket = button(canvas, "ticket", () => tickets++, active: false);

        w.Host.TapAt(new Vector2(10, 10));
        w.Host.TapAt(new Vector2(12, 8));
        Assert.Equal((1, 0), (sells, tickets));

        // a tap after the pause of a double tap is a tap of its own
        w.Host.Advance(PointerRouter.SeriesSeconds + 0.1f);
        w.Host.TapAt(new Vector2(10, 10));
        Assert.Equal((1, 1), (sells, tickets));
    }

    [Fact]
    public void quick_taps_on_one_button_all_count()
    {
        var (w, canvas) = world();
        int clicks = 0;
        button(canvas, "upgrade", () => clicks++);
        for (int i = 0; i < 4; i++) w.Host.TapAt(new Vector2(0, 0));
        Assert.Equal(4, clicks);
    }

    [Theory]
    // presses, releases, reported press, held down → click put back (two frames in a row)
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 }, new[] { false, false }, new[] { false, false }, new[] { false, true })]
    // the library saw it: nothing is added
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 }, new[] { true, false }, new[] { true, false }, new[] { false, false })]
    // the library sees the press a frame after the server counts it: nothing is added
    [InlineData(new[] { 1, 1, 1 }, new[] { 0, 0, 1 }, new[] { false, true, false }, new[] { false, true, false }, new[] { false, false, false })]
    // no server counts at all: nothing is made up
    [InlineData(new[] { 0, 0 }, new[] { 0, 0 }, new[] { true, false }, new[] { true, false }, new[] { false, false })]
    public void lost_clicks_are_found_from_the_servers_counts(int[] presses, int[] releases, bool[] reported, bool[] down, bool[] expected)
    {
        var m = new MissedClicks();
        for (int f = 0; f < presses.Length; f++)
            Assert.Equal(expected[f], m.Frame(presses[f], releases[f], reported[f], down[f]));
    }
}
