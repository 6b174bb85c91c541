namespace Glimmerhold.Artifacts;

/// <summary>The eight bonus totals an artifact can add to.</summary>
public enum artifact_total { atk, speed, criatk, crirate, gold, soul, summon, skill_time }

/// <summary>
/// One artifact kind: its letter, its icon number, and its one or two values, each a base by stars
/// (1 to 5) that grows by a per-level step. The steps live on the component as its per-level fields.
/// </summary>
public sealed record artifact_kind(char letter, int icon, artifact_total first, float[] first_bases, artifact_total? second, float[]? second_bases)
{
    public bool two_values => second is not null;
}

/// <summary>The twelve artifact kinds "a" to "l".</summary>
public static class artifact_bonus_table
{
    public const string letters = "abcdefghijkl";

    //   kind  icon  first value, bases for 1 to 5 stars                       second value, bases for 1 to 5 stars
    public static readonly artifact_kind[] kinds =
    [
        new('a',  1, artifact_total.atk,        [20, 40, 60, 80, 100],       null,                   null),
        new('b',  2, artifact_total.speed,      [2, 3, 4, 5, 6],             null,                   null),
        new('c',  3, artifact_total.criatk,     [20, 40, 60, 80, 100],       null,                   null),
        new('d',  4, artifact_total.crirate,    [1, 2, 3, 4, 5],             null,                   null),
        new('e',  5, artifact_total.gold,       [20, 40, 60, 80, 100],       null,                   null),
        new('f',  6, artifact_total.soul,       [10, 15, 20, 25, 30],        null,                   null),
        new('g',  7, artifact_total.summon,     [2, 3, 4, 5, 6],             null,                   null),
        new('h',  8, artifact_total.atk,        [10, 20, 30, 40, 50],        artifact_total.speed,   [1, 1, 2, 2, 3]),
        new('i',  9, artifact_total.crirate,    [1, 1, 2, 2, 3],             artifact_total.criatk,  [10, 20, 30, 40, 50]),
        new('j', 10, artifact_total.gold,       [10, 20, 30, 40, 50],        artifact_total.soul,    [5, 7, 9, 12, 15]),
        new('k', 11, artifact_total.atk,        [10, 20, 30, 40, 50],        artifact_total.criatk,  [10, 20, 30, 40, 50]),
        new('l', 12, artifact_total.skill_time, [2, 3, 4, 5, 6],             null,                   null),
    ];

    /// <summary>The kind of a letter, or null for anything but "a" to "l".</summary>
    public static artifact_kind? kind_of(char letter)
    {
        int i = letters.IndexOf(letter);
        return i < 0 ? null : kinds[i];
    }

    /// <summary>The empty slot's code.</summary>
    public const string empty_code = "000";

    /// <summary>An artifact code: kind "a" to "l", stars "1" to "5", level digit "0" to "9"; or "000".</summary>
    public static bool is_code(string code) =>
        code == empty_code
        || code.Length == 3 && letters.Contains(code[0]) && code[1] >= '1' && code[1] <= '5' && char.IsAsciiDigit(code[2]);

    /// <summary>Gems for the next roll with 0 to 6 artifacts owned; with 7 owned the roll is refused.</summary>
    public static readonly int[] roll_price_by_count = [300, 600, 900, 1200, 1500, 2000, 3000];

    /// <summary>The roll price kept while seven are owned; no roll is bought then.</summary>
    public const int roll_price_full = 4000;

    /// <summary>Gems for the next level of an artifact at this level digit (an empty slot's "000" gives 300).</summary>
    public static int upgrade_price(int level_digit) => level_digit * 300 + 300;

    /// <summary>Gems a sale pays: from 100 (one star, level 1) to 3000 (five stars at the top level).</summary>
    public static int sale_price(int stars, int level_digit) => (level_digit + 1) * (stars * 50 + 50);

    /// <summary>
    /// Stars of a star roll from 1 to 999: 10 in 999 give five stars, 30 four, 150 three, 310 two
    /// and the remaining 499 one.
    /// </summary>
    public static int stars_of_roll(int roll) => roll <= 10 ? 5 : roll <= 40 ? 4 : roll <= 190 ? 3 : roll <= 500 ? 2 : 1;

    /// <summary>
    /// A new artifact's one or two values at level 1 as whole numbers, as the roll popup shows them;
    /// they equal the table's bases.
    /// </summary>
    public static (int first, int? second) new_values(artifact_kind kind, int stars) =>
        ((int)kind.first_bases[stars - 1], kind.second_bases is { } b ? (int)b[stars - 1] : null);
}
