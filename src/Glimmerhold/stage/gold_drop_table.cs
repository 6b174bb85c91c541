using Glimmerhold.Core;

namespace Glimmerhold.Stage;

/// <summary>
/// How many coins, mana orbs and gems a castle kill and a monster hit release on the main stage.
/// What a coin is worth is the gold per coin (<see cref="gold_per_coin"/>).
/// </summary>
/// <remarks>
/// <para>A kill releases its drops in this order, with the sub-stage and stage of the castle just killed:</para>
/// <list type="number">
/// <item>the coin sound;</item>
/// <item>each request of <see cref="coin_requests_before_rolls"/>;</item>
/// <item>the mana roll: <c>ran_mana</c> = random in [0, <see cref="mana_roll_range"/>), then
///   <see cref="mana_orbs"/> orbs when that is above 0;</item>
/// <item>on the boss only (<see cref="gem_roll_made"/>): the gem roll <c>ran_gem</c> = random in
///   [0, <see cref="gem_roll_range"/>), then <see cref="gems"/> gems when that is above 0;</item>
/// <item>each request of <see cref="coin_requests_after_rolls"/> (the boss's extra coins).</item>
/// </list>
/// <para>
/// A coin request of n releases coins one by one while fewer than n have gone, so it always releases at
/// least one: that is why a request list leaves out a request of 0 instead of holding it.
/// </para>
/// </remarks>
public static class gold_drop_table
{
    /// <summary>Coins released by each monster hit.</summary>
    public const int gold_1_drop_coins = 1;

    /// <summary>Extra coins released before each monster hit while skill 4 is active.</summary>
    public const int gold_2_drop_coins = 2;

    /// <summary>The first coin request of a boss kill.</summary>
    public const int boss_first_coins = 5;

    /// <summary>The second coin request of every kill.</summary>
    public const int second_coins = 2;

    /// <summary>The mana roll of an ordinary kill is drawn from [0, 10).</summary>
    public const int ordinary_mana_roll_range = 10;

    /// <summary>The mana roll of a boss kill is drawn from [0, 5).</summary>
    public const int boss_mana_roll_range = 5;

    /// <summary>The gem roll of a boss kill is drawn from [0, 5); a 1 gives one gem.</summary>
    public const int gem_roll_range = 5;

    /// <summary>
    /// The first coin request of an ordinary kill: max(1, round(u × 0.5)), halves to even
    /// (1, 1, 2, 2, 2, 3, 4, 4, 4 for sub-stages 1 to 9).
    /// </summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    public static int ordinary_first_coins(int game_sub_stage) =>
        Math.Max(1, float_decimal.round_even(game_sub_stage * 0.5f));

    /// <summary>
    /// Coins of an ordinary kill by sub-stage: 3, 3, 4, 4, 4, 5, 6, 6, 6 for sub-stages 1 to 9.
    /// </summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    public static int ordinary_kill_coins(int game_sub_stage) => ordinary_first_coins(game_sub_stage) + second_coins;

    /// <summary>
    /// Extra coins of a boss kill by stage: 0 up to stage 5, 1 for 6-10, 2 for 11-20, then one more
    /// every ten stages up to 10 for 91-100, and 11 from stage 101.
    /// </summary>
    /// <param name="game_stage">The record's <c>game_stage</c> of the killed boss.</param>
    public static int boss_extra_coins(int game_stage)
    {
        if (game_stage >= 101) return 11;
        if (game_stage >= 11) return (game_stage - 1) / 10 + 1;
        if (game_stage >= 6) return 1;
        return 0;
    }

    /// <summary>Coins of a boss kill by stage: 5 + 2 + the extra coins (7 up to stage 5, 18 from stage 101).</summary>
    /// <param name="game_stage">The record's <c>game_stage</c> of the killed boss.</param>
    public static int boss_kill_coins(int game_stage) => boss_first_coins + second_coins + boss_extra_coins(game_stage);

    /// <summary>All coins a kill releases (when the coin pool has room).</summary>
    /// <param name="game_stage">The record's <c>game_stage</c> of the killed castle.</param>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    public static int kill_coins(int game_stage, int game_sub_stage) =>
        castle_hp_table.is_boss(game_sub_stage) ? boss_kill_coins(game_stage) : ordinary_kill_coins(game_sub_stage);

    /// <summary>
    /// The coin requests of a kill that come before the mana roll: the sub-stage's first request and 2
    /// on an ordinary castle, 5 and 2 on the boss.
    /// </summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    public static IReadOnlyList<int> coin_requests_before_rolls(int game_sub_stage) =>
        castle_hp_table.is_boss(game_sub_stage)
            ? [boss_first_coins, second_coins]
            : [ordinary_first_coins(game_sub_stage), second_coins];

    /// <summary>
    /// The coin requests of a kill that come after the rolls: the boss's extra coins when there are any;
    /// empty after an ordinary castle and after a boss with no extra coins (stages 1 to 5).
    /// </summary>
    /// <param name="game_stage">The record's <c>game_stage</c> of the killed castle.</param>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    public static IReadOnlyList<int> coin_requests_after_rolls(int game_stage, int game_sub_stage)
    {
        if (!castle_hp_table.is_boss(game_sub_stage)) return [];
        int extra = boss_extra_coins(game_stage);
        return extra > 0 ? [extra] : [];
    }

    /// <summary>The upper bound (excluded) of a kill's mana roll <c>ran_mana</c>.</summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    public static int mana_roll_range(int game_sub_stage) =>
        castle_hp_table.is_boss(game_sub_stage) ? boss_mana_roll_range : ordinary_mana_roll_range;

    /// <summary>
    /// Mana orbs of a kill's mana roll: on an ordinary castle one orb on 1 or 2 (of 0 to 9); on the boss
    /// two orbs on 0 and one on 1 (of 0 to 4). Otherwise none.
    /// </summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    /// <param name="ran_mana">The castle's <c>ran_mana</c>, just rolled.</param>
    public static int mana_orbs(int game_sub_stage, int ran_mana)
    {
        if (castle_hp_table.is_boss(game_sub_stage))
            return ran_mana switch { 0 => 2, 1 => 1, _ => 0 };
        return ran_mana is 1 or 2 ? 1 : 0;
    }

    /// <summary>Only a boss kill rolls for a gem.</summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    public static bool gem_roll_made(int game_sub_stage) => castle_hp_table.is_boss(game_sub_stage);

    /// <summary>Gems of a kill's gem roll: one on a boss roll of 1, otherwise none.</summary>
    /// <param name="game_sub_stage">The record's <c>game_sub_stage</c> of the killed castle.</param>
    /// <param name="ran_gem">The castle's <c>ran_gem</c>, just rolled.</param>
    public static int gems(int game_sub_stage, int ran_gem) =>
        castle_hp_table.is_boss(game_sub_stage) && ran_gem == 1 ? 1 : 0;
}
