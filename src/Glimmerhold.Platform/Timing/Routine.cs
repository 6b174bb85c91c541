using System.Collections;

namespace Glimmerhold.Platform;

/// <summary>What a routine can wait for between its steps.</summary>
public abstract class Wait
{
    /// <summary>Waits this many scaled seconds; zero or less resumes on the next frame.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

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
        stack.Push(body);
        Order = order;
    }

    readonly Stack<IEnumerator> stack = new();

    public Component Owner { get; }

    internal long Order { get; }

    public bool IsRunning { get; private set; } = true;

    internal double ResumeAt;
    internal int ResumeFrame;
    internal bool AtEndOfFrame;
    internal Routine? WaitingFor;

    internal static Routine Stopped(Component owner)
    {
        var r = new Routine(owner, Array.Empty<object>().GetEnumerator(), -1);
        r.Stop();
        return r;
    }

    internal void Stop()
    {
        IsRunning = false;
        stack.Clear();
        WaitingFor = null;
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step(Engine engine)
    {
        while (IsRunning)
        {
            if (stack.Count == 0) { IsRunning = false; return; }
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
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
                stack.Pop();
                continue;
            }
            var y = top.Current;
            AtEndOfFrame = false;
            WaitingFor = null;
            ResumeFrame = engine.Time.FrameCount + 1;
            ResumeAt = 0;
            switch (y)
            {
                case null:
                case WaitFrame:
                    break;
                case WaitSeconds s:
                    ResumeAt = engine.Time.TimeExact + s.Duration;
                    break;
                case WaitEndOfFrame:
                    AtEndOfFrame = true;
                    ResumeFrame = engine.Time.FrameCount;
                    break;
                case Routine r:
                    WaitingFor = r;
                    break;
                case IEnumerator nested:
                    stack.Push(nested);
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

/// <summary>All running routines, resumed first in, first out.</summary>
internal sealed class RoutineRunner
{
    readonly List<Routine> routines = new();
    readonly List<Routine> batch = new();
    long nextOrder;

    public int Count => routines.Count;

    public Routine Start(Engine engine, Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body, nextOrder++);
        routines.Add(r);
        // The first step runs inside the start call.
        r.Step(engine);
        return r;
    }

    public void Resume(Engine engine, bool endOfFrame)
    {
        batch.Clear();
        foreach (var r in routines)
            if (r.IsRunning && r.Ready(engine, endOfFrame)) batch.Add(r);
        foreach (var r in batch)
        {
            if (!r.IsRunning) continue; // stopped by an earlier one this frame
            if (!r.Owner.Object.ActiveInHierarchy || r.Owner.Destroyed) { r.Stop(); continue; }
            r.Step(engine);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    public void StopOwnedBy(Component c)
    {
        foreach (var r in routines)
            if (r.Owner == c) r.Stop();
    }

    public void StopAll()
    {
        foreach (var r in routines) r.Stop();
        routines.Clear();
    }
}
