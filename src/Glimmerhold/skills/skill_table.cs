namespace Glimmerhold.Skills;

/// <summary>One skill's constants: its code in a skill set, its kind, its level cap, its buy price and the two terms of its upgrade price.</summary>
public readonly record struct skill_row(int num, char code, string kind, int max_level, long buy_price, long up_cost, float cost_factor);

/// <summary>
/// The ten skills' constants and the formulas that turn a level into a skill's values and
/// prices. Every float step is a single-precision operation in the order written, so the last
/// digit of a high-level value comes out as the players have always seen it.
/// </summary>
public static class skill_table
{
    /// <summary>Skills, 1 to 10 (index 0 is unused): the one count the record, the texts and the screens read.</summary>
    public const int skill_count = 10;

    /// <summary>The code of each skill in a skill set ("0" is an empty position).</summary>
    public const string skill_codes = "123456789a";

    /// <summary>Skills 1 to 10 (index 0 unused).</summary>
    public static readonly skill_row[] rows =
    [
        default,
        //  num code kind                          max    buy     up_cost  factor
        new( 1, '1', "instant damage (lightning)", 9999,    500,     100,  0.1f),
        new( 2, '2', "instant damage (fire)",      9999,   3000,     500,  0.1f),
        new( 3, '3', "buff: critical rate",         700,  70000,   15000,  0.5f),
        new( 4, '4', "buff: extra gold",            700,  40000,    4000,  0.5f),
        new( 5, '5', "buff: attack speed",          500,  80000,   25000,  0.5f),
        new( 6, '6', "buff: monster attack",        999,  70000,   15000,  0.5f),
        new( 7, '7', "instant damage and freeze",  9999,  10000,    1500,  0.1f),
        new( 8, '8', "poison, five ticks",         9999,   8000,    1200,  0.1f),
        new( 9, '9', "passive: monster attack",    1500,  90000,   35000,  0.5f),
        new(10, 'a', "passive: critical damage",    999,  90000,   35000,  0.5f),
    ];

    /// <summary>Base cool-downs in seconds of the active skills 1 to 8 (index 0 unused).</summary>
    public static readonly int[] cool_times = [0, 7, 20, 60, 70, 90, 60, 40, 30];

    /// <summary>The curve constant and the addend of the damage skills 1, 2, 7 and 8.</summary>
    public static (float c, long addend) damage_terms(int num) => num switch
    {
        1 => (38f, 48),
        2 => (355f, 382),
        7 => (150f, 152),
        8 => (120f, 124),
        _ => throw new ArgumentOutOfRangeException(nameof(num), num, "only skills 1, 2, 7 and 8 deal damage"),
    };

    /// <summary>The skill number of a set code, 0 for "0" or a character that is no skill.</summary>
    public static int num_of(char code)
    {
        int i = skill_codes.IndexOf(code);
        return i < 0 ? 0 : i + 1;
    }

    /// <summary>The set code of skill 1 to 10.</summary>
    public static char code_of(int num) => rows[num].code;

    /// <summary>
    /// The damage curve D(L, c), each step rounded to single precision: q = L² as an integer,
    /// p = (L × 0.5) × q × c, m = L × 0.0005 + 0.1, x = m × p, then x to a whole number (a half
    /// to the even neighbour, otherwise floor of the single-precision x + 0.5).
    /// </summary>
    public static long damage_curve(int level, float c)
    {
        float q = level * level;
        float p = (float)level * 0.5f;
        p *= q;
        p *= c;
        float m = (float)level * 0.0005f;
        m += 0.1f;
        float x = m * p;
        return (long)round_half(x);
    }

    /// <summary>Rounds as the skill formulas always have: exactly .5 to even, else floor(x + 0.5) in single precision.</summary>
    public static float round_half(float x)
    {
        float floor = MathF.Floor(x);
        if (x - floor == 0.5f) return MathF.Round(x, MidpointRounding.ToEven);
        float lifted = x + 0.5f;
        return MathF.Floor(lifted);
    }

    /// <summary>The damage of one strike (one poison tick for skill 8) at a level.</summary>
    public static long damage(int num, int level)
    {
        var (c, addend) = damage_terms(num);
        return damage_curve(level, c) + addend;
    }

    /// <summary>(L − 1) × step + start in single precision, multiplied first, then added; capped when a cap is given.</summary>
    public static float linear(int level, float step, float start, float cap = float.PositiveInfinity)
    {
        float v = (float)(level - 1) * step;
        v += start;
        return v > cap ? cap : v;
    }

    /// <summary>
    /// The price of going from level L to L + 1: b + b × L × L × (t + 1) in 64-bit integers,
    /// t being the single-precision L × k truncated toward zero.
    /// </summary>
    public static long level_price(long b, float k, int level)
    {
        float tf = (float)level * k;
        long t = (long)tf;
        return b + b * level * level * (t + 1);
    }

    /// <summary>The single-level price of skill <paramref name="num"/> with its base cost of the table.</summary>
    public static long level_price(int num, int level) => level_price(rows[num].up_cost, rows[num].cost_factor, level);

    /// <summary>The price of <paramref name="levels"/> levels from <paramref name="level"/> on: the sum of their single prices.</summary>
    public static long levels_price(long b, float k, int level, int levels)
    {
        long sum = 0;
        for (int i = 0; i < levels; i++) sum += level_price(b, k, level + i);
        return sum;
    }
}
