using Glimmerhold.Platform.Hosting;

namespace Glimmerhold.Tests.Platform;

/// <summary>The window's frame cap: the rate it keeps and the rests it asks for, on a clock the test moves.</summary>
public class FramePacerTests
{
    [Theory]
    [InlineData(60, 60)]
    [InlineData(75, 75)]
    [InlineData(144, 144)]
    [InlineData(0, 60)]      // Xvfb and some drivers read nothing
    [InlineData(-1, 60)]
    [InlineData(1, 60)]      // readings no display refreshes at
    [InlineData(2000, 60)]
    public void The_rate_is_the_displays_and_sixty_where_it_cannot_be_read(int reported, int kept)
    {
        Assert.Equal(kept, FramePacer.RateFor(reported));
        var pacer = new FramePacer(reported);
        Assert.Equal(kept, pacer.Rate);
        // never slower than the display, or a vsync that holds would skip frames
        Assert.InRange(pacer.Interval, 1.0 / (kept + 1), 1.0 / kept);
    }

    [Fact]
    public void A_quick_frame_rests_until_the_next_is_due_and_a_late_one_does_not_rest()
    {
        var pacer = new FramePacer(60);
        double i = pacer.Interval;
        Assert.Equal(i, pacer.RestAfterFrame(10), 9);
        double start = 10 + i;
        // drawn in 2 ms: rests the rest of its interval
        Assert.Equal(i - 0.002, pacer.RestAfterFrame(start + 0.002), 9);
        start += i;
        // overran by 3 ms: no rest, and the next one's rest is shorter, which keeps the frames on their grid
        Assert.Equal(0, pacer.RestAfterFrame(start + i + 0.003));
        Assert.Equal(i - 0.004, pacer.RestAfterFrame(start + i + 0.004), 9);
    }

    [Fact]
    public void A_rest_that_wakes_late_does_not_push_the_frames_after_it()
    {
        var pacer = new FramePacer(60);
        double i = pacer.Interval;
        double due = 1 + pacer.RestAfterFrame(1);
        for (int n = 0; n < 100; n++)
        {
            // woke 0.4 ms late, drew in 1 ms
            double end = due + 0.0004 + 0.001;
            Assert.Equal(due + i, end + pacer.RestAfterFrame(end), 9);
            due += i;
        }
    }

    [Fact]
    public void After_a_stall_the_grid_starts_afresh_instead_of_racing_to_catch_up()
    {
        var pacer = new FramePacer(60);
        double i = pacer.Interval;
        pacer.RestAfterFrame(0);
        // a frame that took half a second (a scene built, the window dragged)
        Assert.Equal(0, pacer.RestAfterFrame(0.5));
        // the next quick frame rests a whole interval: no burst of unrested frames
        Assert.Equal(i - 0.001, pacer.RestAfterFrame(0.501), 9);
    }

    [Fact]
    public void A_new_rate_takes_effect_from_the_next_frame()
    {
        var pacer = new FramePacer(0);
        pacer.RestAfterFrame(0);
        pacer.SetRate(144);
        Assert.Equal(144, pacer.Rate);
        Assert.Equal(pacer.Interval - 0.001, pacer.RestAfterFrame(1.0 / 60.5 + 0.001), 9);
    }
}
