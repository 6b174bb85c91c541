namespace Glimmerhold.Invasion;

/// <summary>What an invasion castle is: it pays gold or mana every minute once conquered, or it unlocks a monster.</summary>
public enum invasion_castle_kind { gold, mana, monster }

// The 228 castles of the invasion map: six zones of 38, conquered strictly in order. Everything a
// castle is (kind, monster, income, hit points, level gate, battle picture) follows from its
// number through the tables below; nothing of it is stored.
public sealed partial class invasion_script
{
    public const int castle_count = 228, zone_count = 6, zone_size = 38;

    /// <summary>Zone 1..6 of castle <paramref name="n"/>.</summary>
    public static int zone_of(int n) => (n - 1) / zone_size + 1;

    /// <summary>Position 1..38 of castle <paramref name="n"/> in its zone.</summary>
    public static int position_of(int n) => (n - 1) % zone_size + 1;

    /// <summary>Castle number of position <paramref name="p"/> in zone <paramref name="z"/>.</summary>
    public static int castle_number(int z, int p) => zone_size * (z - 1) + p;

    public static bool is_castle(int n) => n is >= 1 and <= castle_count;

    // Kinds by position; the zones 2 to 6 share one plan. Every other position is a gold castle.
    //                                                     monster castles at                                  mana castles at
    static readonly (int[] monster, int[] mana) zone_1_plan  = ([2, 4, 7, 10, 14, 18, 22, 26, 30, 34, 36, 38], [15, 20, 25, 31, 37]);
    static readonly (int[] monster, int[] mana) zone_2_6_plan = ([5, 10, 15, 20, 25, 30, 34, 38],              [7, 16, 24, 31, 37]);

    // Mana per minute of each zone's five mana castles, in castle order.
    static readonly int[][] mana_per_zone =
    [
        [1, 1, 1, 2, 2],
        [2, 2, 2, 3, 3],
        [3, 3, 3, 4, 4],
        [4, 4, 4, 5, 5],
        [5, 5, 6, 6, 6],
        [6, 6, 7, 7, 7],
    ];

    // Hit-point step of each position, the same in every zone.
    static readonly int[] hp_step_by_position =
    [
        0,
        8, 17, 32, 53, 80, 123, 162, 207, 258, 315,                   //  1 to 10
        403, 472, 547, 628, 715, 868, 967, 1072, 1183, 1300,          // 11 to 20
        1523, 1652, 1787, 1928, 2075, 2428, 2587, 2752, 2923, 3100,   // 21 to 30
        3583, 3772, 3967, 4168, 4975, 5188, 5407, 5632,               // 31 to 38
    ];

    // The castles that ask for a player level before they open.
    //                                                            castle  level
    static readonly Dictionary<int, int> level_gates = new() { [77] = 150, [115] = 350 };

    // Gold castles with a fixed battle picture; the others draw one of 2 to 5 at every selection.
    //                                                                  castle picture
    static readonly Dictionary<int, int> fixed_pictures = new() { [1] = 2, [3] = 4, [5] = 3, [6] = 5 };

    static readonly invasion_castle_kind[] kinds = new invasion_castle_kind[castle_count + 1];
    static readonly int[] unlocked_monster = new int[castle_count + 1];
    static readonly int[] mana_value = new int[castle_count + 1];

    static invasion_script()
    {
        int monster_castles = 0;
        for (int n = 1; n <= castle_count; n++)
        {
            int z = zone_of(n), p = position_of(n);
            var plan = z == 1 ? zone_1_plan : zone_2_6_plan;
            if (Array.IndexOf(plan.monster, p) >= 0)
            {
                kinds[n] = invasion_castle_kind.monster;
                unlocked_monster[n] = ++monster_castles + 3;
            }
            else if (Array.IndexOf(plan.mana, p) is var m and >= 0)
            {
                kinds[n] = invasion_castle_kind.mana;
                mana_value[n] = mana_per_zone[z - 1][m];
            }
            else kinds[n] = invasion_castle_kind.gold;
        }
    }

    /// <summary>The kind of castle <paramref name="n"/> (1..228).</summary>
    public static invasion_castle_kind kind_of(int n) => kinds[n];

    /// <summary>The monster a monster castle unlocks (the j-th monster castle unlocks monster j + 3); 0 for the other castles.</summary>
    public static int monster_of(int n) => is_castle(n) ? unlocked_monster[n] : 0;

    /// <summary>Mana per minute of a mana castle; 0 for the other castles.</summary>
    public static int mana_of(int n) => is_castle(n) ? mana_value[n] : 0;

    /// <summary>The hit-point step of position <paramref name="p"/> (1..38).</summary>
    public static int hp_step(int p) => hp_step_by_position[p];

    /// <summary>The player level castle <paramref name="n"/> asks for; 0 for an ungated castle.</summary>
    public static int level_gate(int n) => level_gates.GetValueOrDefault(n);

    /// <summary>
    /// Hit points of castle <paramref name="n"/>, exact in decimals: zone 1 by the castle number
    /// alone, zones 2 to 6 with the step <paramref name="h"/> of its position.
    /// </summary>
    public static decimal castle_hp(decimal n, int z, int h) => z switch
    {
        1 => 300 + 60 * n * n * (n * 0.13m) + n * n * n * n,
        2 => (2 * h + 520) * n * n * (n * 0.1m),
        3 => (5 * h + 900) * n * n * n * (n * 0.02m),
        4 => (7 * h + 1500) * pow(n, 4),
        5 => (20 * h + 2000) * pow(n, 5),
        _ => (40 * h + 2500) * pow(n, 6),
    };

    static decimal pow(decimal n, int e)
    {
        decimal r = 1;
        for (int i = 0; i < e; i++) r *= n;
        return r;
    }

    /// <summary>The battle picture of castle <paramref name="n"/>: 0 monster, 1 mana, 2 to 5 gold (drawn with <paramref name="random_2_to_5"/> where not fixed).</summary>
    public static int battle_picture(int n, Func<int> random_2_to_5) => kind_of(n) switch
    {
        invasion_castle_kind.monster => 0,
        invasion_castle_kind.mana => 1,
        _ => fixed_pictures.TryGetValue(n, out var pic) ? pic : random_2_to_5(),
    };

    // ---- the income table, filled once when the map component is made ----

    /// <summary>Income per minute of each castle by number: gold for a gold castle, mana for a mana castle, 0 for a monster castle.</summary>
    readonly long[] castle_income = new long[castle_count + 1];

    /// <summary>Running index of the gold castles while the table is filled, and the multiplier of the zone being filled.</summary>
    int gold_int_count, gold_plus_method;

    /// <summary>Gold per minute of the gold castle at position <paramref name="p"/> of zone <paramref name="z"/>.</summary>
    public long castle_gold(int z, int p) => kind_of(castle_number(z, p)) == invasion_castle_kind.gold ? castle_income[castle_number(z, p)] : 0;

    /// <summary>Mana per minute of the mana castle at position <paramref name="p"/> of zone <paramref name="z"/>.</summary>
    public long castle_mana(int z, int p) => kind_of(castle_number(z, p)) == invasion_castle_kind.mana ? castle_income[castle_number(z, p)] : 0;

    /// <summary>What castle <paramref name="n"/> pays per minute once conquered (gold or mana by its kind).</summary>
    public long income_of(int n) => is_castle(n) ? castle_income[n] : 0;

    /// <summary>
    /// The k-th gold castle of the whole map (k from 1, not restarting per zone) in zone z pays
    /// (2z + 3)·k² + 10 gold a minute; the first gold castle of a zone already takes its multiplier.
    /// </summary>
    void income_table_fill()
    {
        gold_int_count = 1;
        gold_plus_method = 5;
        for (int n = 1; n <= castle_count; n++)
        {
            int z = zone_of(n);
            gold_plus_method = 2 * z + 3;
            switch (kind_of(n))
            {
                case invasion_castle_kind.gold:
                    // the products stay below 2^24, so the float step keeps every value exact
                    int product = gold_plus_method * gold_int_count * gold_int_count;
                    castle_income[n] = (long)MathF.Round((float)product, MidpointRounding.ToEven) + 10;
                    gold_int_count++;
                    break;
                case invasion_castle_kind.mana:
                    castle_income[n] = mana_value[n];
                    break;
            }
        }
    }
}
