/*
 * Checks when coroutine-style routines start, resume and stop as the test host moves time forward.
 * A routine started with Run on a Runner writes to a log list. The test then moves time with Step,
 * Frames or Advance and compares the log, so order and timing are both visible. Nothing resumes by
 * itself: between Run and the next host call the log holds only what the routine did before its
 * first yield.
 */
using System.Collections;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Tests.Platform;

public class RoutineTests
{
    /// <summary>
    /// Shared routine body: one entry before the wait and one after it. A missing ":end" therefore
    /// means the routine is still waiting or was stopped.
    /// </summary>
    static IEnumerator Mark(List<string> log, string name, float wait)
    {
        log.Add(name + ":start");
        yield return Wait.Seconds(wait);
        log.Add(name + ":end");
    }

    [Fact]
    public void Equal_waits_resume_in_the_order_they_were_started()
    {
        var w = new TestWorld();
        var r = w.Add<Runner>();
        var log = new List<string>();
        // All four waits fall due together, so only the order of the Run calls can decide the
        // order of the ends.
        foreach (var n in new[] { "a", "b", "c", "d" }) r.Run(Mark(log, n, 0.5f));
        w.Host.Advance(1f);
        Assert.Equal(["a:start", "b:start", "c:start", "d:start", "a:end", "b:end", "c:end", "d:end"], log);
    }


    [Theory]
    [InlineData(6)]
    [InlineData(40)]
    public void Waits_that_end_in_the_same_frame_resume_in_start_order_whatever_their_length(int count)
    {
        // later starters wait less; some wait for the next frame only, some a few hundredths of a
        // second (the short waits the runner keeps apart): one long frame makes them all due at once
        var w = new TestWorld();
        var r = w.Add<Runner>();
        var log = new List<string>();
        // Even at 40 routines the waits stay above zero and within the 0.3 s step: the middle case
        // falls to 0.04 - 37 * 0.0005 = 0.0215 and the last to 0.3 - 38 * 0.005 = 0.11. Sorting by
        // due time would put later starters first and fail the test.
        for (int i = 0; i < count; i++) r.Run(Mark(log, $"r{i}", (i % 3) switch { 0 => 0f, 1 => 0.04f - i * 0.0005f, _ => 0.3f - i * 0.005f }));
        // The starts were logged inside Run; dropping them leaves only the ends to compare.
        log.Clear();
        w.Host.Step(0.3f);
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"r{i}:end"), log);
    }
    [Fact]
    public void First_step_runs_inside_the_start_call()
    {
        var w = new TestWorld();
        var log = new List<string>();
        w.Add<Runner>().Run(Mark(log, "x", 1));
        Assert.Equal(["x:start"], log);
    }

    /// <summary>
    /// A zero or negative wait still yields once: it neither continues inside Run nor hangs.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_wait_of_zero_or_less_resumes_on_the_next_frame(float wait)
    {
        var w = new TestWorld();
        var log = new List<string>();
        w.Add<Runner>().Run(Mark(log, "x", wait));
        Assert.DoesNotContain("x:end", log);
        w.Host.Step();
        Assert.Contains("x:end", log);
    }

    /// <summary>
    /// The frame count is wait / scale * 60, for example 1 / 1.5 * 60 = 40.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1.5f, 1f, 40)]
    [InlineData(2f, 1f, 30)]
    [InlineData(1f, 0.05f, 3)]
    [InlineData(1f, 0.1f, 6)]
    [InlineData(2f, 0.1f, 3)]
    public void Waits_count_scaled_seconds(float scale, float wait, int frames)
    {
        var w = new TestWorld();
        w.Engine.Time.TimeScale = scale;
        var log = new List<string>();
        w.Add<Runner>().Run(Mark(log, "x", wait));
        // Checks a window, not an exact frame, which leaves room for float rounding: with 40
        // expected, the routine must still wait after 38 frames and be done after 41.
        w.Host.Frames(frames - 2);
        Assert.DoesNotContain("x:end", log);
        w.Host.Frames(3);
        Assert.Contains("x:end", log);
    }

    [Fact]
    public void Hiding_the_owner_stops_its_routines_and_they_do_not_come_back()
    {
        var w = new TestWorld();
        var r = w.Add<Runner>();
        var log = new List<string>();
        var routine = r.Run(Mark(log, "x", 0.1f));
        r.Object.SetActive(false);
        // The routine ends inside SetActive, before another frame runs.
        Assert.False(routine.IsRunning);
        r.Object.SetActive(true);
        // Ten times the wait passes after showing the owner again, so a routine merely paused
        // would have ended.
        w.Host.Advance(1);
        Assert.DoesNotContain("x:end", log);
    }

    [Fact]
    public void Hiding_a_parent_stops_the_routines_of_its_children_and_destroy_stops_too()
    {
        var w = new TestWorld();
        var parent = w.Scene.Create("p");
        var child = parent.CreateChild("c").Add<Runner>();
        var other = w.Add<Runner>("o");
        var log = new List<string>();
        var a = child.Run(Mark(log, "a", 1));
        var b = other.Run(Mark(log, "b", 1));
        parent.SetActive(false);
        other.Object.Destroy();
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_frame_is_drawn_and_nested_routines_are_awaited()
    {
        var w = new TestWorld();
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.2f);
            log.Add("inner");
        }
        // The runner is passed in because the inner routine has to be started on it, and yielding
        // what Run returns makes the outer one wait for it.
        IEnumerator Outer(Runner r)
        {
            yield return Wait.EndOfFrame;
            log.Add("eof");
            yield return r.Run(Inner());
            log.Add("outer");
        }
        var runner = w.Add<Runner>();
        runner.Run(Outer(runner));
        Assert.Empty(log);
        w.Host.Step();
        Assert.Equal(["eof"], log);
        w.Host.Advance(0.5f);
        Assert.Equal(["eof", "inner", "outer"], log);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(1.5f, 75)]
    [InlineData(2f, 100)]
    public void Fixed_steps_per_real_second_follow_the_time_scale(float scale, int expected)
    {
        var w = new TestWorld();
        var r = w.Add<Runner>();
        w.Host.Step();
        // Drops the fixed steps counted during the first frame, so that only the two measured
        // seconds count.
        r.Fixed = 0;
        w.Engine.Time.TimeScale = scale;
        w.Host.Advance(2f);
        // Two seconds at scale 1.5 give 150 steps; one either way is allowed for where the frames
        // fall against the fixed step.
        Assert.InRange(r.Fixed, expected * 2 - 1, expected * 2 + 1);
    }
}
