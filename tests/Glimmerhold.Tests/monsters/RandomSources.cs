using System.Numerics;
using Glimmerhold.Platform;

namespace Glimmerhold.Tests.monsters;

/// <summary>An exact probability, always reduced.</summary>
public readonly record struct Chance
{
    public BigInteger num { get; }
    public BigInteger den { get; }

    public Chance(BigInteger num, BigInteger den)
    {
        var g = BigInteger.GreatestCommonDivisor(num, den);
        if (g.IsZero) g = 1;
        this.num = num / g;
        this.den = den / g;
    }

    public static Chance operator +(Chance a, Chance b) => new(a.num * b.den + b.num * a.den, a.den * b.den);

    public static readonly Chance zero = new(0, 1);
    public static readonly Chance one = new(1, 1);

    public override string ToString() => $"{num}/{den}";
}

/// <summary>
/// Hands out fixed results in order and checks that each lies in the range asked for; records the ranges.
/// </summary>
public sealed class ScriptedRandom(params int[] results) : IRandomSource
{
    readonly Queue<int> results = new(results);

    public List<(int min, int max)> calls { get; } = [];

    public int remaining => results.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        calls.Add((minInclusive, maxExclusive));
        if (results.Count == 0) throw new InvalidOperationException($"no scripted result left for Range({minInclusive}, {maxExclusive})");
        int r = results.Dequeue();
        if (r < minInclusive || r >= maxExclusive)
            throw new InvalidOperationException($"scripted {r} lies outside Range({minInclusive}, {maxExclusive})");
        return r;
    }

    public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException("no float draws expected");
}

/// <summary>
/// Runs a draw once for every possible sequence of integer results and gives each outcome its
/// exact probability (each result of Range(a, b) weighs 1 / (b − a)).
/// </summary>
public sealed class EnumeratedRandom : IRandomSource
{
    // The results chosen so far along the current path, with the range each came from.
    readonly List<(int value, int min, int max)> path = [];
    int depth;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) throw new InvalidOperationException($"empty Range({minInclusive}, {maxExclusive})");
        if (depth < path.Count)
        {
            var step = path[depth++];
            if (step.min != minInclusive || step.max != maxExclusive)
                throw new InvalidOperationException("the draw is not repeatable: the same path asked for another range");
            return step.value;
        }
        path.Add((minInclusive, minInclusive, maxExclusive));
        depth++;
        return minInclusive;
    }

    public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException("no float draws expected");

    Chance weight()
    {
        BigInteger den = 1;
        foreach (var step in path) den *= step.max - step.min;
        return new Chance(1, den);
    }

    // The next path in order; false once every path has been run.
    bool advance()
    {
        depth = 0;
        while (path.Count > 0)
        {
            var last = path[^1];
            if (last.value + 1 < last.max)
            {
                path[^1] = (last.value + 1, last.min, last.max);
                return true;
            }
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    /// <summary>Every outcome of <paramref name="draw"/> with its probability.</summary>
    public static Dictionary<T, Chance> distribution<T>(Func<IRandomSource, T> draw) where T : notnull
    {
        var source = new EnumeratedRandom();
        var result = new Dictionary<T, Chance>();
        do
        {
            var outcome = draw(source);
            if (source.depth != source.path.Count) throw new InvalidOperationException("the draw used fewer results than before");
            result[outcome] = result.GetValueOrDefault(outcome, Chance.zero) + source.weight();
        } while (source.advance());
        return result;
    }

    /// <summary>The probability that <paramref name="draw"/> gives an outcome matching <paramref name="test"/>.</summary>
    public static Chance probability<T>(Func<IRandomSource, T> draw, Func<T, bool> test) where T : notnull =>
        distribution(draw).Where(kv => test(kv.Key)).Aggregate(Chance.zero, (sum, kv) => sum + kv.Value);
}
