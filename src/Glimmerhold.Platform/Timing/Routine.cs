using System.Collections;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Timing;

/// <summary>What a routine can wait for between its steps.</summary>
public abstract class Wait
{
    /// <summary>Waits this many scaled seconds; zero or less resumes on the next frame.</summary>
    public static Wait Seconds(float seconds)
    {
        // a wait holds only its length, so routines share one per length instead of allocating at every step
        if (cache.TryGetValue(seconds, out var w)) return w;
        // drawn lengths (random delays) would fill it without end, and a full cache that kept
        // its first lengths would shut out the fixed ones the game asks for later
        if (cache.Count >= CacheLimit) cache.Clear();
        w = new WaitSeconds(seconds);
        cache[seconds] = w;
        return w;
    }

    const int CacheLimit = 512;
    static readonly Dictionary<float, WaitSeconds> cache = new();

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    /// <summary>Resumes on the next frame (same as yielding null).</summary>
    public static readonly Wait Frame = new WaitFrame();
}

public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

sealed class WaitEndOfFrame : Wait;

sealed class WaitFrame : Wait;

/// <summary>A timed routine owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, long order)
    {
        Owner = owner;
        top = body;
        Order = order;
    }

    // the running body, and the bodies that yielded into it (most routines never nest)
    IEnumerator? top;
    Stack<IEnumerator>? outer;

    public Component Owner { get; }

    internal long Order { get; }

    public bool IsRunning { get; private set; } = true;

    internal double ResumeAt;
    internal int ResumeFrame;
    internal bool AtEndOfFrame;
    internal Routine? WaitingFor;
    internal bool Counted = true;
    internal bool Timed;

    internal static Routine Stopped(Component owner)
    {
        var r = new Routine(owner, Array.Empty<object>().GetEnumerator(), -1);
        r.Stop();
        return r;
    }

    internal void Stop()
    {
        IsRunning = false;
        top = null;
        outer?.Clear();
        WaitingFor = null;
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step(Engine engine)
    {
        while (IsRunning)
        {
            if (top == null) { IsRunning = false; return; }
            var body = top;
            bool more;
            try
            {
                more = body.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"routine of {Owner.GetType().Name} on '{Owner.Object.Name}' failed: {e}");
                Stop();
                engine.ReportException(e);
                return;
            }
            if (!more)
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            var y = body.Current;
            AtEndOfFrame = false;
            Timed = false;
            WaitingFor = null;
            ResumeFrame = engine.Time.FrameCount + 1;
            ResumeAt = -1;
            switch (y)
            {
                case null:
                case WaitFrame:
                    break;
                case WaitSeconds s:
                    ResumeAt = engine.Time.TimeExact + Math.Max(0, s.Duration);
                    Timed = true;
                    break;
                case WaitEndOfFrame:
                    AtEndOfFrame = true;
                    ResumeFrame = engine.Time.FrameCount;
                    break;
                case Routine r:
                    WaitingFor = r;
                    break;
                case IEnumerator nested:
                    (outer ??= new()).Push(body);
                    top = nested;
                    continue;
            }
            return;
        }
    }

    internal bool Ready(Engine engine, bool endOfFrame)
    {
        if (AtEndOfFrame != endOfFrame) return false;
        if (engine.Time.FrameCount < ResumeFrame) return false;
        if (WaitingFor != null) return !WaitingFor.IsRunning;
        return engine.Time.TimeExact >= ResumeAt;
    }
}

/// <summary>
/// All running routines. Those whose wait is over in a frame resume in the order they were
/// started (first in, first out). Timed waits sit in a heap so a frame with nothing due costs little.
/// </summary>
internal sealed class RoutineRunner
{
    readonly TimedQueue timed = new();
    // Waits that end within a few frames (a coin's hop, a shake's steps: most of a busy stage's
    // waits) are looked over every frame in a short flat list instead of passing through the heap.
    const double SoonSeconds = 0.05;
    (double at, Routine routine)[] soon = new (double, Routine)[32];
    int soonCount;
    List<Routine> nextFrame = new(), nextFrameSpare = new();
    readonly List<Routine> endOfFrame = new();
    readonly List<Routine> waitingOnOther = new();
    readonly List<Routine> batch = new();
    readonly List<Routine> notYet = new();
    long nextOrder;

    /// <summary>Routines still running.</summary>
    public int Count { get; private set; }

    public Routine Start(Engine engine, Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body, nextOrder++);
        owner.Routines.Add(r);
        Count++;
        // The first step runs inside the start call.
        r.Step(engine);
        Park(r, engine.Time.TimeExact);
        return r;
    }

    void Park(Routine r, double now)
    {
        if (!r.IsRunning)
        {
            Finish(r);
            return;
        }
        if (r.AtEndOfFrame) endOfFrame.Add(r);
        else if (r.WaitingFor != null) waitingOnOther.Add(r);
        else if (r.Timed)
        {
            if (r.ResumeAt - now > SoonSeconds) timed.Enqueue(r, r.ResumeAt);
            else
            {
                if (soonCount == soon.Length) Array.Resize(ref soon, soon.Length * 2);
                soon[soonCount++] = (r.ResumeAt, r);
            }
        }
        else nextFrame.Add(r);
    }

    void Finish(Routine r)
    {
        if (r.Counted)
        {
            r.Counted = false;
            Count--;
            r.Owner.Routines.Remove(r);
        }
    }

    public void Resume(Engine engine, bool atEndOfFrame)
    {
        batch.Clear();
        int frame = engine.Time.FrameCount;
        if (atEndOfFrame)
        {
            foreach (var r in endOfFrame) batch.Add(r);
            endOfFrame.Clear();
        }
        else
        {
            if (nextFrame.Count > 0)
            {
                (nextFrame, nextFrameSpare) = (nextFrameSpare, nextFrame);
                nextFrame.Clear();
                foreach (var r in nextFrameSpare)
                {
                    if (r.ResumeFrame <= frame) batch.Add(r);
                    else nextFrame.Add(r);
                }
                nextFrameSpare.Clear();
            }
            var now = engine.Time.TimeExact;
            // due ones leave by a swap with the last: the batch is put in start order below anyway
            for (int i = 0; i < soonCount;)
            {
                var (at, r) = soon[i];
                if (at > now || (r.IsRunning && r.ResumeFrame > frame)) { i++; continue; }
                soon[i] = soon[--soonCount];
                soon[soonCount] = default;
                if (r.IsRunning) batch.Add(r);
                else Finish(r);
            }
            if (notYet.Count > 0) notYet.Clear();
            while (timed.TryTakeDue(now, out var top))
            {
                if (!top.IsRunning) { Finish(top); continue; }
                if (top.ResumeFrame > frame) notYet.Add(top);
                else batch.Add(top);
            }
            foreach (var r in notYet) timed.Enqueue(r, r.ResumeAt);
            for (int i = waitingOnOther.Count - 1; i >= 0; i--)
            {
                var r = waitingOnOther[i];
                if (!r.IsRunning) { waitingOnOther.RemoveAt(i); Finish(r); continue; }
                if (r.ResumeFrame <= frame && !r.WaitingFor!.IsRunning)
                {
                    waitingOnOther.RemoveAt(i);
                    batch.Add(r);
                }
            }
            if (batch.Count > 1) SortByStart(batch);
        }
        foreach (var r in batch)
        {
            if (!r.IsRunning) { Finish(r); continue; } // stopped by an earlier one this frame
            if (!r.Owner.Object.ActiveInHierarchy || r.Owner.Destroyed) { r.Stop(); Finish(r); continue; }
            r.Step(engine);
            Park(r, engine.Time.TimeExact);
        }
        batch.Clear();
    }

    public void StopOwnedBy(Component c)
    {
        // Finish takes each out of the owner's list
        while (c.Routines.Count > 0)
        {
            var r = c.Routines[^1];
            r.Stop();
            Finish(r);
            if (c.Routines.Count > 0 && c.Routines[^1] == r) c.Routines.RemoveAt(c.Routines.Count - 1); // never loop for ever
        }
    }

    /// <summary>
    /// Puts a frame's due routines in the order they were started. The batch is a few routines,
    /// mostly in order already, so an insertion sort beats the general sort and its delegate;
    /// a large one (a box bursting open) still takes the general sort.
    /// </summary>
    static void SortByStart(List<Routine> list)
    {
        if (list.Count > 32)
        {
            list.Sort(ByStart.Instance);
            return;
        }
        for (int i = 1; i < list.Count; i++)
        {
            var r = list[i];
            int j = i - 1;
            if (list[j].Order < r.Order) continue;
            while (j >= 0 && list[j].Order > r.Order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = r;
        }
    }

    sealed class ByStart : IComparer<Routine>
    {
        public static readonly ByStart Instance = new();

        public int Compare(Routine? x, Routine? y) => x!.Order.CompareTo(y!.Order);
    }

    public void StopAll()
    {
        foreach (var r in nextFrame) { r.Stop(); Finish(r); }
        foreach (var r in endOfFrame) { r.Stop(); Finish(r); }
        foreach (var r in waitingOnOther) { r.Stop(); Finish(r); }
        while (timed.TryTakeDue(double.PositiveInfinity, out var r)) { r.Stop(); Finish(r); }
        for (int i = 0; i < soonCount; i++) { soon[i].routine.Stop(); Finish(soon[i].routine); }
        Array.Clear(soon, 0, soonCount);
        soonCount = 0;
        nextFrame.Clear();
        endOfFrame.Clear();
        waitingOnOther.Clear();
    }
}
