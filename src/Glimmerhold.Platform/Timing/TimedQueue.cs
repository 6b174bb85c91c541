namespace Glimmerhold.Platform;

/// <summary>
/// The routines waiting for a moment of game time, earliest first and, at the same moment, in the
/// order they were started. A plain binary heap of value entries compared field by field: the
/// general priority queue's comparer calls showed in every frame of a busy stage, where coins and
/// hits resume a dozen routines a frame.
/// </summary>
internal sealed class TimedQueue
{
    struct Entry
    {
        public double At;
        public long Order;
        public Routine Routine;
    }

    Entry[] heap = new Entry[64];

    public int Count { get; private set; }

    static bool Before(in Entry a, in Entry b) => a.At < b.At || (a.At == b.At && a.Order < b.Order);

    public void Enqueue(Routine r, double at)
    {
        if (Count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        var e = new Entry { At = at, Order = r.Order, Routine = r };
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(e, heap[parent])) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = e;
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
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], last)) break;
            heap[i] = heap[child];
            i = child;
        }
        heap[i] = last;
    }
}
