namespace Glimmerhold.Platform;

/// <summary>
/// The routines waiting for a moment of game time, earliest first. A plain binary heap of value
/// entries: the general priority queue's comparer calls showed in every frame of a busy stage,
/// where coins and hits resume a dozen routines a frame.
/// </summary>
/// <remarks>
/// Routines due at the same moment come out in no particular order: the runner takes every
/// routine that is due in a frame and puts them in start order itself, so the heap needs no
/// second key.
/// </remarks>
internal sealed class TimedQueue
{
    struct Entry
    {
        public double At;
        public Routine Routine;
    }

    Entry[] heap = new Entry[64];

    public int Count { get; private set; }

    public void Enqueue(Routine r, double at)
    {
        if (Count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (heap[parent].At <= at) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = new Entry { At = at, Routine = r };
    }

    /// <summary>The earliest routine when it is due at or before <paramref name="now"/>; it leaves the queue.</summary>
    public bool TryTakeDue(double now, out Routine r)
    {
        if (Count == 0 || heap[0].At > now) { r = null!; return false; }
        r = heap[0].Routine;
        RemoveFirst();
        return true;
    }

    /// <summary>Takes the earliest routine whatever its time; false when none is left.</summary>
    public bool TryTake(out Routine r)
    {
        if (Count == 0) { r = null!; return false; }
        r = heap[0].Routine;
        RemoveFirst();
        return true;
    }

    void RemoveFirst()
    {
        int n = --Count;
        var last = heap[n];
        heap[n] = default; // a finished routine is not kept alive by a spare slot
        if (n == 0) return;
        // down to a leaf along the earlier children (one comparison a level), then the last entry
        // climbs back from there: it came from the bottom, so it rarely climbs far
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && heap[child + 1].At < heap[child].At) child++;
            heap[i] = heap[child];
            i = child;
        }
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (heap[parent].At <= last.At) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = last;
    }
}
