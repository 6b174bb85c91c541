using Glimmerhold.Stage;

namespace Glimmerhold.Core;

/// <summary>
/// The gold one landing coin pays on the main stage: worked out from the stage, the boss sub-stage and
/// the monsters in the slots, raised by the slots' gold aura and the artifacts' gold bonus, and many
/// times more while a treasure box's gold window is open.
/// </summary>
/// <remarks>
/// The hub works the amount out again at every screen switch and every new castle
/// (<see cref="gold_drop_plus_set"/>) and pays it for every landing coin (<see cref="coin_gold"/>);
/// a slot, aura or artifact change therefore takes effect at the next screen switch or castle.
/// </remarks>
public static class gold_per_coin
{
    /// <summary>Percent factor of the gold aura and the artifacts' gold bonus.</summary>
    public const float gold_bonus_factor = float_decimal.attack_factor;

    /// <summary>
    /// The slot sum: twice the monster number of slot 1 plus the monster numbers of slots 2 to 8
    /// (an empty slot counts 0). Becomes the hub's <c>monster_num_total_plus</c>.
    /// </summary>
    /// <param name="slot_monster_nums">The record's <c>slot_1_monster_num</c> to <c>slot_8_monster_num</c>, in slot order.</param>
    public static int monster_num_total_plus(ReadOnlySpan<int> slot_monster_nums)
    {
        int s = 0;
        for (int i = 0; i < slot_monster_nums.Length; i++)
            s = unchecked(s + (i == 0 ? 2 * slot_monster_nums[i] : slot_monster_nums[i]));
        return s;
    }

    /// <summary>2 on the boss sub-stage, else 1. Becomes the hub's <c>boss_gold_int</c>.</summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c>.</param>
    public static int boss_gold_int(int game_sub_stage) => castle_hp_table.is_boss(game_sub_stage) ? 2 : 1;

    /// <summary>⌊slot sum × 0.2⌋, the product taken in single precision and cut towards zero.</summary>
    /// <param name="monster_num_total_plus">The hub's <c>monster_num_total_plus</c>.</param>
    public static int slot_term(int monster_num_total_plus) => (int)(float)(monster_num_total_plus * 0.2f);

    /// <summary>
    /// ⌊stage × 0.3⌋, the product taken in single precision and cut towards zero. On very high stages the
    /// float product rounds up to the next whole number (stage 7000003 gives 2100001, not 2100000).
    /// </summary>
    /// <param name="game_stage">The record's <c>game_stage</c>.</param>
    public static int stage_term(int game_stage) => (int)(float)(game_stage * 0.3f);

    /// <summary>
    /// Base gold per coin: b × stage × (⌊slot sum × 0.2⌋ + ⌊stage × 0.3⌋ + 1), as a decimal.
    /// Becomes the hub's <c>get_gold</c>.
    /// </summary>
    /// <remarks>
    /// The product is taken in 64-bit integers. In 32 bits it passes 2,147,483,647 and wraps to a
    /// negative amount on very high stages (the boss of stage 59,800 or so), and a coin would then
    /// take gold away. Below that the result is the same; above it the gold keeps rising with the
    /// stage. The two terms are at most ⌊2^31 × 0.3⌋ and 99, so the 64-bit product cannot overflow.
    /// A coin never pays less than nothing, whatever the record holds.
    /// </remarks>
    /// <param name="game_stage">The record's <c>game_stage</c>.</param>
    /// <param name="boss_gold_int">The hub's <c>boss_gold_int</c> (<see cref="boss_gold_int(int)"/>).</param>
    /// <param name="monster_num_total_plus">The hub's <c>monster_num_total_plus</c> (<see cref="monster_num_total_plus(ReadOnlySpan{int})"/>).</param>
    public static decimal get_gold(int game_stage, int boss_gold_int, int monster_num_total_plus)
    {
        long terms = (long)slot_term(monster_num_total_plus) + stage_term(game_stage) + 1;
        long gold = (long)boss_gold_int * game_stage * terms;
        return Math.Max(0L, gold);
    }

    /// <summary>
    /// Gold per coin with the bonuses: g + g × A + g × F, where A = aura × 0.010001 and
    /// F = artifact bonus × 0.010001, each a single-precision product turned into a decimal of
    /// 7 significant digits. Becomes the hub's <c>get_gold_final</c>.
    /// </summary>
    /// <param name="get_gold">The hub's <c>get_gold</c>.</param>
    /// <param name="chk_monster_gold_bonus_all">The monster screen's <c>chk_monster_gold_bonus_all</c>, the slots' gold aura percentages.</param>
    /// <param name="artifact_gold_bonus">The artifacts' <c>artifact_gold_bonus</c> percentage.</param>
    public static decimal get_gold_final(decimal get_gold, int chk_monster_gold_bonus_all, float artifact_gold_bonus)
    {
        decimal a = float_decimal.percent_factor(chk_monster_gold_bonus_all, gold_bonus_factor);
        decimal f = float_decimal.percent_factor(artifact_gold_bonus, gold_bonus_factor);
        return float_decimal.add(
            float_decimal.add(get_gold, float_decimal.mul(get_gold, a)),
            float_decimal.mul(get_gold, f));
    }

    /// <summary>
    /// Everything the hub's <c>gold_drop_plus_set</c> recomputes, for its fields of the same names:
    /// <c>(monster_num_total_plus, boss_gold_int, get_gold, get_gold_final) = gold_per_coin.gold_drop_plus_set(...)</c>.
    /// </summary>
    /// <param name="game_stage">The record's <c>game_stage</c>.</param>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c>.</param>
    /// <param name="slot_monster_nums">The record's <c>slot_1_monster_num</c> to <c>slot_8_monster_num</c>, in slot order.</param>
    /// <param name="chk_monster_gold_bonus_all">The monster screen's <c>chk_monster_gold_bonus_all</c>.</param>
    /// <param name="artifact_gold_bonus">The artifacts' <c>artifact_gold_bonus</c>.</param>
    public static (int monster_num_total_plus, int boss_gold_int, decimal get_gold, decimal get_gold_final) gold_drop_plus_set(
        int game_stage, int game_sub_stage, ReadOnlySpan<int> slot_monster_nums,
        int chk_monster_gold_bonus_all, float artifact_gold_bonus)
    {
        int s = monster_num_total_plus(slot_monster_nums);
        int b = boss_gold_int(game_sub_stage);
        decimal g = get_gold(game_stage, b, s);
        return (s, b, g, get_gold_final(g, chk_monster_gold_bonus_all, artifact_gold_bonus));
    }

    /// <summary>
    /// Gold that one landing coin pays (the hub's <c>gold_drop_plus</c>): the gold per coin, or, while the
    /// treasure box's gold window is open, the gold per coin × (stage + 2 × slot sum).
    /// </summary>
    /// <param name="get_gold_final">The hub's <c>get_gold_final</c>.</param>
    /// <param name="box_open_gold_bool">The effect manager's <c>box_open_gold_bool</c>.</param>
    /// <param name="game_stage">The record's <c>game_stage</c>.</param>
    /// <param name="monster_num_total_plus">The hub's <c>monster_num_total_plus</c>.</param>
    public static decimal coin_gold(decimal get_gold_final, bool box_open_gold_bool, int game_stage, int monster_num_total_plus) =>
        box_open_gold_bool
            ? float_decimal.mul(get_gold_final, Math.Max(0L, game_stage + 2L * monster_num_total_plus))
            : get_gold_final;
}
