namespace Glimmerhold.Platform.Input;

/// <summary>
/// Puts back clicks the window library lost. It reports a press only when the button is down at
/// one frame and was up at the one before, so a press and release that both fall between two
/// frames (a quick tap, a touchpad's tap) is never seen. Fed each frame with the server's own
/// running counts of presses and releases and what the library reported, it answers whether a
/// whole click went unseen; then the host hands the game a press and a release in that frame.
/// </summary>
public sealed class MissedClicks
{
    /// <summary>Frames a count may run ahead of the library before it counts as lost (the two see the events a frame apart at times).</summary>
    public const int GraceFrames = 2;

    int seenPresses;
    int ahead;

    /// <summary>
    /// One frame: <paramref name="presses"/> and <paramref name="releases"/> are the server's
    /// running totals; <paramref name="reportedPress"/> whether the library saw a press this
    /// frame, <paramref name="down"/> whether it holds the button down now. True when a click
    /// is to be put back in this frame.
    /// </summary>
    public bool Frame(int presses, int releases, bool reportedPress, bool down)
    {
        if (reportedPress) seenPresses++;
        // a count that lags (no server counts at all) never makes clicks up
        if (seenPresses > presses) seenPresses = presses;
        bool unseen = presses > seenPresses && releases >= presses && !down;
        if (!unseen)
        {
            ahead = 0;
            return false;
        }
        if (++ahead < GraceFrames) return false;
        ahead = 0;
        seenPresses++;
        return true;
    }
}
