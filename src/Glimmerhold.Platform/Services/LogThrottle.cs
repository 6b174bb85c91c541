namespace Glimmerhold.Platform.Services;

/// <summary>
/// One log line per key (an address, say) per interval, however often the thing it reports
/// happens: the first occurrence is written at once, the rest of the interval only counted, and
/// the next line says how many there were. The keys it remembers are capped too, so a flood from
/// many addresses cannot grow it: past the cap, every new key shares one line per interval.
/// </summary>
/// <remarks>Not thread-safe: the room server calls it under its lock.</remarks>
internal sealed class LogThrottle(long intervalMs, Func<long> clockMs, int maxKeys = 1024)
{
    const string Others = "(other addresses)";

    sealed class Entry
    {
        public long Since;
        public int Unsaid;
    }

    readonly Dictionary<string, Entry> entries = new();

    /// <summary>
    /// True when a line for <paramref name="key"/> may be written now; <paramref name="unsaid"/>
    /// is how many occurrences went unwritten since the last line for it.
    /// </summary>
    public bool Allow(string key, out int unsaid)
    {
        long now = clockMs();
        if (!entries.ContainsKey(key) && entries.Count >= maxKeys)
        {
            foreach (var (k, e) in entries.ToArray())
                if (now - e.Since >= intervalMs && e.Unsaid == 0) entries.Remove(k);
            if (entries.Count >= maxKeys) key = Others;
        }
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = new Entry { Since = now };
            unsaid = 0;
            return true;
        }
        if (now - entry.Since < intervalMs)
        {
            entry.Unsaid++;
            unsaid = 0;
            return false;
        }
        unsaid = entry.Unsaid;
        entry.Since = now;
        entry.Unsaid = 0;
        return true;
    }
}
