namespace Glimmerhold.Platform.Timing;

/// <summary>
/// The routines waiting for a moment of game time, earliest first. A plain heap of value entries,
/// four children to a parent so a stage's sixty waits are three levels deep and each level's
/// children sit side by side in memory: the general priority queue's comparer calls, and then a
/// binary heap's deeper walks, showed in every frame of a busy stage, where coins and hits resume
/// a dozen routines a frame.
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
            int parent = (i - 1) >> 2;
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

    void RemoveFirst()
    {
        int n = --Count;
        var last = heap[n];
        heap[n] = default; // a finished routine is not kept alive by a spare slot
        if (n == 0) return;
        // down to a leaf along the earliest children, then the last entry climbs back from
        // there: it came from the bottom, so it rarely climbs far
        int i = 0;
        while (true)
        {
            int first = 4 * i + 1;
            if (first >= n) break;
            int best = first;
            double at = heap[first].At;
            int end = Math.Min(first + 4, n);
            for (int c = first + 1; c < end; c++)
            {
                if (heap[c].At < at) { best = c; at = heap[c].At; }
            }
            heap[i] = heap[best];
            i = best;
        }
        while (i > 0)
        {
            int parent = (i - 1) >> 2;
            if (heap[parent].At <= last.At) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = last;
    }
}
