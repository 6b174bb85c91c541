using Glimmerhold.Core;

namespace Glimmerhold.Monsters;

/// <summary>The scrolls that bring a monster back after a failed summon lost it.</summary>
public enum revive_scroll_kind
{
    none,
    normal,
    high,
}

/// <summary>What reviving one monster costs: the scroll kind and how many.</summary>
public readonly record struct revive_cost(revive_scroll_kind kind, int count);

/// <summary>
/// One monster kind. <paramref name="summon_base"/> is the base of the price of the next summon
/// while this monster stands on the gate, <paramref name="sale_base"/> the base of its gold sale,
/// <paramref name="mana_base"/> the base of its mana sale (0: the kind sells for gold only),
/// <paramref name="win_percent"/> the base chance in percent that a summon made from it succeeds.
/// </summary>
public readonly record struct monster_row(
    string skin,
    decimal atk_basic,
    decimal summon_base,
    decimal sale_base,
    float mana_base,
    int win_percent,
    revive_scroll_kind revive_kind,
    int revive_count);

/// <summary>
/// The 55 monster kinds in summoning order and every value that depends on nothing but a
/// monster's number, with the prices derived from them. Row 0 is the empty gate.
/// </summary>
/// <remarks>
/// Everything here is pure: values the game keeps elsewhere come in as parameters. Numbers
/// outside 0 to 55 read as row 0 (no monster); stored numbers are checked where they are loaded.
/// </remarks>
public static class monster_catalogue
{
    /// <summary>Monster numbers run from 1 to this; 0 means no monster.</summary>
    public const int monster_count = 55;

    /// <summary>The skin of the empty gate's skeleton.</summary>
    public const string empty_skin = "default";

    // Short names for the revive column.
    const revive_scroll_kind N = revive_scroll_kind.normal;
    const revive_scroll_kind H = revive_scroll_kind.high;
    const revive_scroll_kind _ = revive_scroll_kind.none;

    // Monster 52 has the geometric mean of its neighbours as its base attack, so it sits the
    // same factor (about 1.304) above 51 as 53 sits above it.
    static readonly monster_row[] rows =
    [
        //           skin                base attack        summon base          sale base  mana win% revive
        /*  0 */ new(empty_skin,                   0,                  0,                  0,     0, 100, _,   0),
        /*  1 */ new("slime",                      5,                 56,                  4,     0,  98, N,   1),
        /*  2 */ new("bee",                       12,                105,                 24,     0,  96, N,   1),
        /*  3 */ new("wolf",                      23,                196,                115,     0,  94, N,   1),
        /*  4 */ new("bat",                       41,                367,                245,     0,  92, N,   1),
        /*  5 */ new("skelton",                   73,                686,                505,     0,  90, N,   1),
        /*  6 */ new("murloc",                   128,               1283,               1016,     0,  88, N,   1),
        /*  7 */ new("goblin",                   220,               2399,               2047,     0,  86, N,   1),
        /*  8 */ new("harpy",                    377,               4486,               4180,     0,  84, N,   1),
        /*  9 */ new("orc",                      643,               8389,               9090,     0,  82, N,   1),
        /* 10 */ new("ent",                     1097,              15687,              18900,     0,  80, N,   1),
        /* 11 */ new("crab",                    1868,              29335,              37700,     0,  78, N,   2),
        /* 12 */ new("naga",                    3178,              54856,              75810,     0,  76, N,   4),
        /* 13 */ new("werwolf",                 5406,             102580,             141300,     0,  74, N,   6),
        /* 14 */ new("stonegolem",              9193,             191824,             331682,     0,  72, N,   8),
        /* 15 */ new("troll",                  15631,             358712,             594750,     0,  70, N,  10),
        /* 16 */ new("lizardman",              26575,             670791,            1060280,     0,  68, N,  12),
        /* 17 */ new("goblinknight",           45181,            1254378,            1863030,     0,  66, N,  14),
        /* 18 */ new("icegolem",               76811,            2345688,            3343860,     0,  64, N,  16),
        /* 19 */ new("orcwarrior",            130571,            4386436,            5874700,     0,  62, N,  18),
        /* 20 */ new("firegolem",             221992,            8202635,           10215140,     0,  60, N,  20),
        /* 21 */ new("skeletonking",          377389,           15338927,           17886700,     0,  58, N,  22),
        /* 22 */ new("medusa",                941564,           28683794,           31431400,     0,  56, N,  24),
        /* 23 */ new("cyclopes",             1090661,           53638695,           55655600,     0,  54, N,  26),
        /* 24 */ new("butcher",              1854127,          100304360,           99827000,     0,  52, N,  28),
        /* 25 */ new("slimeking",            3152019,          187569153,          180801400,     0,  50, N,  30),
        /* 26 */ new("oger",                 5358435,          360754317,          330174000,     0,  48, N,  32),
        /* 27 */ new("lich",                 9109343,          655910572,          607217000,     0,  46, N,  34),
        /* 28 */ new("bonecollector",       15485887,         1226552770,         1122550000,     0,  44, N,  36),
        /* 29 */ new("cerberos",            26326010,         2293653681,         2083406000,     0,  42, N,  38),
        /* 30 */ new("giant",               44754220,         4289132383,         3876561000,     0,  40, N,  60),
        /* 31 */ new("minotaur",            76082177,         8020677556,         7226661000,     0,  38, N, 147),
        /* 32 */ new("reaper",             129339705,        14998667029,        13488020000,     0,  36, N, 154),
        /* 33 */ new("hellgolem",          219339705,        28047507345,        25192974300,     0,  34, N, 161),
        /* 34 */ new("whitewerwolf",       373791755,        52448838735,        47076888300,     0,  32, N, 168),
        /* 35 */ new("deathknight",        635445986,        98079328434,        87994726300,  6500,  30, N, 225),
        /* 36 */ new("behemoth",          1080258179,       183408344172,       164505186300,     0,  28, N, 234),
        /* 37 */ new("leviathan",         1836438907,       352973603602,       307573306300,     0,  26, N, 243),
        /* 38 */ new("balrog",            3121946145,       641360638736,       575103435400,  7950,  24, N, 252),
        /* 39 */ new("amon",              5307308450,      1199344394436,      1075376653000,     0,  22, N, 261),
        /* 40 */ new("apep",              8879535294,      2242774017595,      2010878389000,     0,  20, H,   1),
        /* 41 */ new("sandman",          15095210002,      4193987412903,      3700257020000,  9550,  19, H,   2),
        /* 42 */ new("serket",           25661857007,      7842756462129,      6731583325000,     0,  18, H,   4),
        /* 43 */ new("idolater",         43625156915,     14665954584181,     12142840000000,     0,  17, H,   7),
        /* 44 */ new("sphinx",           74162766758,     27425335072418,     21824824000000, 11450,  16, H,  10),
        /* 45 */ new("oliphaunts",      126076703492,     51285376585421,     39327864210000,     0,  15, H,  15),
        /* 46 */ new("anubis",          214330395939,     95903654214737,     71324231300000,     0,  14, H,  22),
        /* 47 */ new("pharaoh",         364361673100,    179339833381558,    130284561231000, 13750,  13, H,  34),
        /* 48 */ new("6_7",             619414844273,    335365488423513,    239554123000000,     0,  12, H,  50),
        /* 49 */ new("6_1",            1053005235267,    627133463351969,    442675400000000,     0,  11, H,  70),
        /* 50 */ new("6_3",            1790108899957,   1172739576468180,    821075400000000, 19800,  10, H,  95),
        /* 51 */ new("6_6",            3043185129929,   2193023007995500,   1527101400000000,     0,   9, H, 130),
        /* 52 */ new("6_5",            3967827963703,   4100953024951580,   2845581400000000, 23750,   8, H, 170),
        /* 53 */ new("6_4",            5173414720883,   7668782156659460,   5309151400000000,     0,   7, H, 210),
        /* 54 */ new("6_2",           14951168543359,  14340622632953200,   9913751400000000, 28500,   6, H, 250),
        /* 55 */ new("6_8",           25416986523714,  26816964323622500,  18521751400000000, 34200,   5, H, 300),
    ];

    /// <summary>True for the numbers of real monsters, 1 to 55.</summary>
    public static bool is_monster(int num) => num >= 1 && num <= monster_count;

    /// <summary>The row of a monster number; anything outside 1 to 55 reads as row 0, the empty gate.</summary>
    public static monster_row row(int num) => rows[is_monster(num) ? num : 0];

    /// <summary>The skin of the monster's skeleton; "default" for no monster.</summary>
    public static string skin(int num) => row(num).skin;

    /// <summary>
    /// Base attack, a whole number; 0 for no monster. <paramref name="monster_select_num"/> is the
    /// number the caller has just chosen: the gate monster, a slot's monster or a book entry.
    /// </summary>
    public static decimal monster_atk_basic(int monster_select_num) => row(monster_select_num).atk_basic;

    /// <summary>The base G of the next summon's price while this monster stands on the gate.</summary>
    public static decimal summon_base(int num) => row(num).summon_base;

    /// <summary>The base S of a gold sale.</summary>
    public static decimal sale_base(int num) => row(num).sale_base;

    /// <summary>The base M of a mana sale; 0 for the kinds that sell for gold only.</summary>
    public static float mana_base(int num) => row(num).mana_base;

    /// <summary>True for the nine kinds that the gate sells for mana (35, 38, 41, 44, 47, 50, 52, 54, 55).</summary>
    public static bool sells_for_mana(int num) => row(num).mana_base > 0;

    /// <summary>
    /// The base chance in percent that a summon succeeds while <paramref name="monster_num"/>
    /// stands on the gate: 100 for the empty gate, and 100 for monster 1 while the player has no
    /// monster in slot 2 (<paramref name="slot_2_monster_num"/>, the game state's slot 2 number, is 0).
    /// </summary>
    public static int success_percent(int monster_num, int slot_2_monster_num)
    {
        if (monster_num == 1 && slot_2_monster_num == 0) return 100;
        return row(monster_num).win_percent;
    }

    /// <summary>The scrolls that revive this monster after a failed summon lost it; none for no monster.</summary>
    public static revive_cost revive_scrolls(int num)
    {
        var r = row(num);
        return new revive_cost(r.revive_kind, r.revive_count);
    }

    // ---- Prices derived from the table ----

    /// <summary>
    /// The price of the next summon while <paramref name="monster_num"/> stands on the gate:
    /// G + G × 0.5, less the summon discount. 0 means the empty gate, which has a price of its own
    /// (<see cref="empty_gate_summon_gold"/>). <paramref name="artifact_summon_bonus"/> is the
    /// artifacts' summon discount in percent. A price never goes below 0, however large the discount.
    /// </summary>
    public static decimal monster_summon_gold(int monster_num, float artifact_summon_bonus)
    {
        if (!is_monster(monster_num)) return empty_gate_summon_gold(artifact_summon_bonus);
        decimal g = summon_base(monster_num);
        decimal p = float_decimal.add(g, g * 0.5m);
        decimal d = float_decimal.percent_factor(artifact_summon_bonus, float_decimal.discount_factor);
        p = float_decimal.add(p, -float_decimal.mul(p, d));
        return p < 0 ? 0 : p;
    }

    /// <summary>
    /// The price of a summon from the empty gate: 30 less a whole-gold discount of
    /// <paramref name="artifact_summon_bonus"/> × 30 × 0.011 (cut toward zero); 30, 27 and 14 for a
    /// bonus of 0, 10 and 50. Never below 0.
    /// </summary>
    public static decimal empty_gate_summon_gold(float artifact_summon_bonus)
    {
        float scaled = artifact_summon_bonus * 30f;
        if (float.IsNaN(scaled)) scaled = 0;
        double t = Math.Truncate((double)scaled * 0.011);
        double price = 30 - t;
        if (price <= 0) return 0;
        // A negative bonus only raises the price; keep it inside the decimal range.
        return price >= 7.9e28 ? decimal.MaxValue : (decimal)price;
    }

    /// <summary>The gold sale base of a monster: S + S × 1.5.</summary>
    public static decimal monster_summon_change_gold(int num)
    {
        decimal s = sale_base(num);
        return s + s * 1.5m;
    }

    /// <summary>
    /// What a gold sale of a <paramref name="stars"/>-star monster pays: the sale base × stars, plus the
    /// artifacts' sale bonus (<paramref name="artifact_soul_bonus"/>, percent), doubled with shop mark "b"
    /// in <paramref name="shop_buy_save_string"/> (the game state's shop marks). Never below 0.
    /// </summary>
    public static decimal monster_final_gold(int num, int stars, float artifact_soul_bonus, string? shop_buy_save_string)
    {
        decimal f = float_decimal.mul(monster_summon_change_gold(num), clamp_stars(stars));
        decimal e = float_decimal.percent_factor(artifact_soul_bonus, float_decimal.discount_factor);
        f = float_decimal.add(f, float_decimal.mul(f, e));
        if (has_mark(shop_buy_save_string, 'b')) f = float_decimal.mul(f, 2);
        return f < 0 ? 0 : f;
    }

    /// <summary>The star factor of a mana sale: 1, 1.5, 2, 2.5 or 3 for 1 to 5 stars.</summary>
    public static float mana_change_plus_method(int stars) => 1f + 0.5f * (clamp_stars(stars) - 1);

    /// <summary>
    /// What a mana sale of a <paramref name="stars"/>-star monster pays, in whole mana: M × star factor,
    /// plus the artifacts' sale bonus (<paramref name="artifact_soul_bonus"/>, percent), doubled with shop
    /// mark "b". 0 for the kinds that sell for gold only. Never below 0.
    /// </summary>
    public static long monster_final_mana(int num, int stars, float artifact_soul_bonus, string? shop_buy_save_string)
    {
        float m = mana_base(num);
        if (m <= 0) return 0;
        long v = truncate(m * mana_change_plus_method(stars));
        long w = truncate(artifact_soul_bonus * v * 0.01001f);
        v = checked_add(v, w);
        if (has_mark(shop_buy_save_string, 'b')) v = checked_add(v, v);
        return v < 0 ? 0 : v;
    }

    static int clamp_stars(int stars) => Math.Clamp(stars, 1, 5);

    static bool has_mark(string? marks, char mark) => marks is not null && marks.Contains(mark);

    // A float cut toward zero to a whole number, kept inside the 64-bit range.
    static long truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= 9.2e18f) return long.MaxValue;
        if (value <= -9.2e18f) return long.MinValue;
        return (long)value;
    }

    static long checked_add(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow when both have the same sign and the sum's sign differs.
        if (((a ^ sum) & (b ^ sum)) < 0) return a > 0 ? long.MaxValue : long.MinValue;
        return sum;
    }
}
