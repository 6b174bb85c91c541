using Glimmerhold.Core;

namespace Glimmerhold.Stage;

/// <summary>
/// Hit points of the main-stage castle by stage and sub-stage, and the fixed numbers of the boss fight.
/// </summary>
/// <remarks>
/// A stage has ten sub-stages: 1 to 9 are ordinary castles, 10 is the boss.
/// Up to stage 1000 the hit points are (A·s + u) · s · (B·s + u) with whole-number factors A and B;
/// from stage 1001 two single-precision factors L and h take over and the hit points carry a decimal
/// fraction, because every float passes through the 7-digit float→decimal conversion.
/// Stage 1 has its own small castles, and the boss has 1.5 times the hit points of its stage.
/// </remarks>
public static class castle_hp_table
{
    /// <summary>Sub-stages per stage; the last one is the boss.</summary>
    public const int sub_stage_count = 10;

    /// <summary>The boss sub-stage.</summary>
    public const int boss_sub_stage = 10;

    /// <summary>The boss has this many times the hit points of an ordinary castle of its stage and sub-stage.</summary>
    public const decimal boss_hp_factor = 1.5m;

    /// <summary>
    /// How much of the boss timer bar (1 full, 0 empty) runs out per second of game time.
    /// </summary>
    public const float boss_bar_drain_per_second = 0.033f;

    /// <summary>Length of a full boss fight in seconds of game time, 1 / 0.033 ≈ 30.3 s.</summary>
    public const float boss_time_seconds = 1f / boss_bar_drain_per_second;

    /// <summary>
    /// The boss timer bar after one physics step: <paramref name="castle_boss_bar_x_scale"/> (field of the
    /// castle) minus 0.033 × <paramref name="step_time"/> (the scaled physics step). The fight is lost once the
    /// result is 0 or less. The castle skips the step while skill 7 holds time.
    /// </summary>
    public static float boss_bar_step(float castle_boss_bar_x_scale, float step_time) =>
        castle_boss_bar_x_scale - boss_bar_drain_per_second * step_time;

    /// <summary>True on the boss sub-stage.</summary>
    public static bool is_boss(int game_sub_stage) => game_sub_stage == boss_sub_stage;

    // Stages up to 1000: first stage of the bracket, A, B. Looked up from the top.
    static readonly (int from, int a, int b)[] integer_brackets =
    [
        (901, 40, 70), (801, 36, 60), (701, 32, 50), (601, 28, 40), (501, 24, 30),
        (451, 20, 20), (401, 18, 15), (351, 16, 12), (301, 14, 10), (251, 12, 8),
        (201, 10, 7), (151, 8, 6), (101, 7, 5), (71, 6, 4), (51, 5, 3),
        (36, 4, 2), (21, 3, 2), (11, 2, 1), (1, 1, 1),
    ];

    /// <summary>Last stage of the whole-number formula; the float factors start at the next one.</summary>
    public const int last_integer_stage = 1000;

    // Stages from 1001: first stage of the bracket, L, h. Looked up from the top.
    //
    // Stages 8001-9000 use L = 0.14: the step of 0.02 that its neighbours take (0.10, 0.12, then 0.16,
    // 0.18, 0.20) left open in between, so the hit points keep rising across both of its edges
    // (L = 0.12 below it and 0.16 above, with h = 0.1 on all three).
    static readonly (int from, float l, float h)[] float_brackets =
    [
        (19001, 0.5f, 0.1f), (18001, 0.45f, 0.1f), (17001, 0.4f, 0.1f), (16001, 0.35f, 0.1f),
        (15001, 0.32f, 0.1f), (14001, 0.29f, 0.1f), (13001, 0.26f, 0.1f), (12001, 0.23f, 0.1f),
        (11001, 0.2f, 0.1f), (10001, 0.18f, 0.1f), (9001, 0.16f, 0.1f), (8001, 0.14f, 0.1f),
        (7001, 0.12f, 0.1f), (6001, 0.1f, 0.1f), (5001, 0.09f, 0.1f), (4001, 0.08f, 0.1f),
        (3001, 0.07f, 0.09f), (2001, 0.06f, 0.08f), (1001, 0.05f, 0.07f),
    ];

    /// <summary>The first stage of every bracket of the hit-point formula, in rising order.</summary>
    public static IReadOnlyList<int> bracket_starts { get; } =
        integer_brackets.Select(b => b.from).Concat(float_brackets.Select(b => b.from)).Order().ToArray();

    /// <summary>The whole-number factors A and B of a stage up to 1000.</summary>
    public static (int a, int b) integer_factors(int game_stage)
    {
        foreach (var br in integer_brackets)
            if (game_stage >= br.from) return (br.a, br.b);
        return (1, 1);
    }

    /// <summary>The single-precision factors L and h of a stage from 1001.</summary>
    public static (float l, float h) float_factors(int game_stage)
    {
        foreach (var br in float_brackets)
            if (game_stage >= br.from) return (br.l, br.h);
        return (float_brackets[^1].l, float_brackets[^1].h);
    }

    /// <summary>
    /// Hit points of the castle about to be set up, boss factor included: the castle's <c>castle_hp_max</c>.
    /// </summary>
    /// <param name="game_stage">The record's <c>game_stage</c> (from 1; lower reads as 1).</param>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> (1 to 10, 10 the boss; kept inside that range).</param>
    public static decimal castle_hp(int game_stage, int game_sub_stage)
    {
        decimal hp = castle_hp_before_boss(game_stage, game_sub_stage);
        return is_boss(Math.Clamp(game_sub_stage, 1, sub_stage_count))
            ? float_decimal.mul(hp, boss_hp_factor)
            : hp;
    }

    /// <summary>
    /// Hit points of a stage and sub-stage before the boss factor (stage 1 sub-stage 10 gives 102).
    /// Parameters as for <see cref="castle_hp"/>.
    /// </summary>
    public static decimal castle_hp_before_boss(int game_stage, int game_sub_stage)
    {
        int s = Math.Max(1, game_stage);
        int u = Math.Clamp(game_sub_stage, 1, sub_stage_count);

        // The first stage has its own small castles: 12, 22, ... 92, 102.
        if (s == 1) return u * 10 + 2;

        if (s <= last_integer_stage)
        {
            var (a, b) = integer_factors(s);
            int left = a * s + u;
            int right = b * s + u;
            return (decimal)left * s * right;
        }

        var (l, h) = float_factors(s);
        float fs = s;
        float g = (float)((float)((float)(fs * l) * fs) + (float)u);
        decimal p = float_decimal.mul(float_decimal.to_decimal(g), s);
        decimal q = float_decimal.add(float_decimal.mul(s, float_decimal.to_decimal((float)(fs * h))), u);
        return float_decimal.mul(p, q);
    }

    /// <summary>
    /// The share of hit points the bar shows: float(<paramref name="castle_hp_now"/>) /
    /// float(<paramref name="castle_hp_max"/>), at most 1 and with no lower bound (an overkill goes below 0).
    /// Becomes the castle's <c>castle_hp_bar_x_pos</c>.
    /// </summary>
    /// <param name="castle_hp_now">The castle's <c>castle_hp_now</c> after the hit.</param>
    /// <param name="castle_hp_max">The castle's <c>castle_hp_max</c>; a castle with no hit points shows an empty bar.</param>
    public static float hp_bar_fraction(decimal castle_hp_now, decimal castle_hp_max)
    {
        float max = (float)castle_hp_max;
        if (!(max > 0f)) return 0f;
        return MathF.Min((float)castle_hp_now / max, 1f);
    }
}
