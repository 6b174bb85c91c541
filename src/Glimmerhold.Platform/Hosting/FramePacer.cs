namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// Holds the window's frames to the display's rate where the swap does not (no vsync under Xvfb,
/// a driver or compositor that ignores the hint): the loop would otherwise draw as fast as it
/// can and burn cores on frames nobody sees. It only says how long the loop rests before its next
/// frame; game time is measured as before, from the clock, whatever the rest.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The rate kept when the display's cannot be read.</summary>
    public const int FallbackRate = 60;

    // what a real display refreshes at; a reading outside this is a failed one (Xvfb can read 0)
    const int LowestRate = 24, HighestRate = 500;

    double due = double.NaN;

    public FramePacer(int reportedRate) => SetRate(reportedRate);

    /// <summary>Frames a second kept for a display that reports <paramref name="reported"/> Hz.</summary>
    public static int RateFor(int reported) => reported is >= LowestRate and <= HighestRate ? reported : FallbackRate;

    public int Rate { get; private set; }

    /// <summary>Seconds from one frame's start to the next.</summary>
    public double Interval { get; private set; }

    public void SetRate(int reported)
    {
        Rate = RateFor(reported);
        // the display reports its rate rounded to whole hertz: pacing at the top of that rounding
        // leaves a vsync that holds in charge (pacing below it would skip a frame every few seconds)
        Interval = 1.0 / (Rate + 0.5);
    }

    /// <summary>
    /// Called as a frame ends at <paramref name="now"/> (seconds on any steady clock): how long to
    /// rest before the next one starts, zero when it is due already. Frames keep to a steady grid,
    /// so a rest that wakes a little late or early does not shift the ones after it; a loop that
    /// fell more than a frame behind (a long load, a stall) starts the grid afresh instead of
    /// racing to catch up.
    /// </summary>
    public double RestAfterFrame(double now)
    {
        due = double.IsNaN(due) ? now + Interval : due + Interval;
        if (now < due) return due - now;
        if (now - due >= Interval) due = now;
        return 0;
    }
}
