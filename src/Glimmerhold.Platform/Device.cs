namespace Glimmerhold.Platform;

/// <summary>The device's clock.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told to (tests and the headless host).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcStart, TimeSpan? utcOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        Offset = utcOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; set; }

    /// <summary>Local time = UTC + offset; change it to move time zones.</summary>
    public TimeSpan Offset { get; set; }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + Offset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;
}

/// <summary>Random draws: integers with the upper bound excluded, floats with both ends included.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

public sealed class SystemRandom : IRandomSource
{
    readonly Random random;

    public SystemRandom(int? seed = null) { random = seed is int s ? new Random(s) : new Random(); }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // NextDouble never reaches 1; scaling by a hair over the span lets the top end come up too.
        var t = Math.Min(1.0, random.NextDouble() * (1.0 + 1e-7));
        return (float)(minInclusive + (maxInclusive - minInclusive) * t);
    }
}

/// <summary>The device's language as the platform reports it (a POSIX locale on a desktop).</summary>
public interface IDeviceLanguage
{
    /// <summary>Locale name such as "ko_KR.UTF-8", "zh_TW", "zh-Hant" or "" when unknown.</summary>
    string Locale { get; }
}

public sealed class EnvironmentLanguage : IDeviceLanguage
{
    // POSIX order: LC_ALL overrides LC_MESSAGES, which overrides LANG.
    public string Locale
    {
        get
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var v = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrWhiteSpace(v)) return v;
            }
            return "";
        }
    }
}

public sealed class FixedLanguage(string locale) : IDeviceLanguage
{
    public string Locale { get; set; } = locale;
}
