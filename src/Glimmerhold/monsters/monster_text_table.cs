using System.Globalization;
using System.Text;

namespace Glimmerhold.Monsters;

/// <summary>
/// The fixed texts of the summoning gate and the monster screens in the six languages:
/// the ability line prefixes, the aura lines of five-star monsters, the line of a lost
/// summon and the caption of the monster book's collection rate, together with the
/// language-neutral pieces the gate panel joins them with.
/// </summary>
/// <remarks>
/// The per-language rows have the columns KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA
/// and, where a key that is none of the six has a text of its own, a seventh column for
/// such a key. The ability prefixes and the failure line read the English text for an
/// unknown key; the aura lines read their seventh column, which for "a" to "c" has a
/// space after the "+"; the collection caption has no text for an unknown key.
/// </remarks>
public static class monster_text_table
{
    /// <summary>Between a monster's number and its name ("27. Dark Rich").</summary>
    public const string name_separator = ". ";

    /// <summary>After the success rate, an ability bonus and the collection rate.</summary>
    public const string percent = "%";

    /// <summary>The cost label of the empty gate without a discount; while it reads this the rate label stays blank.</summary>
    public const string empty_gate_full_cost_text = "30";

    /// <summary>In front of the first ability line (a middle dot).</summary>
    public const string line_dot = "\u00B7";

    /// <summary>Between the two lines of one row: seven spaces and a middle dot.</summary>
    public const string pair_separator = "       \u00B7";

    /// <summary>Between the two rows of lines: a line break and a middle dot.</summary>
    public const string row_separator = "\n\u00B7";

    /// <summary>In front of the aura line, which stands second in the second row, in orange.</summary>
    public const string aura_open = "       <color=#FF9900>\u00B7";

    /// <summary>After the aura line.</summary>
    public const string aura_close = "</color>";

    /// <summary>The letters that have an ability line.</summary>
    public const string ability_letters = "abcdef";

    /// <summary>The letters that have an aura line.</summary>
    public const string aura_letters = "abcde";

    /// <summary>Column of the texts for a key that is none of the six.</summary>
    public const int other_key_column = 6;

    // The prefix of an ability line; the line is the prefix, the bonus and "%".
    static readonly string[][] ability_prefixes =
    [
        //       KOREA                     ENGLISH                        JAPAN                           CHINA             TAIWAN            RUSIA                         other key
        /* a */ ["공격력 +",               "Attack +",                    "攻撃力 +",                     "攻击力 +",       "攻擊力 +",       "Сила атаки +",               "Attack +"],
        /* b */ ["공격속도 +",             "Attack speed +",              "攻撃速度 +",                   "攻击速度 +",     "攻擊速度 +",     "Скорость атаки +",           "Attack speed +"],
        /* c */ ["치명타 공격력 +",        "Critical damage +",           "クリティカル攻撃力 +",         "致命伤害 +",     "致命傷害 +",     "Критическое повреждение +",  "Critical damage +"],
        /* d */ ["치명타 확률 +",          "Critical Chance +",           "クリティカル確率 +",           "致命攻击概率 +", "致命攻擊概率 +", "Вероятность CRI ATK +",      "Critical Chance +"],
        /* e */ ["레벨당 공격력 +",        "Damage per level +",          "レベルごとのダメージ増加 +",   "每级增加伤害 +", "每級增加傷害 +", "Увеличен урон за уровень +", "Damage per level +"],
        /* f */ ["레벨당 치명타 공격력 +", "Critical damage per level +", "レベルごとに致命的な攻撃力 +", "每级致命伤害 +", "每級致命傷害 +", "CRI ATK за уровень +",       "Critical damage per level +"],
    ];

    // The aura line of the fourth letter of a five-star monster, complete.
    static readonly string[][] aura_lines =
    [
        //       KOREA                             ENGLISH                             JAPAN                                CHINA                     TAIWAN                    RUSIA                         other key
        /* a */ ["모든 몬스터 공격력 +30%",        "All Monsters ATK +30%",            "全モンスターの攻撃力+30%",          "所有怪物ATK +30%",       "所有怪物ATK +30%",       "Все монстры АТК +30%",       "All Monsters ATK + 30%"],
        /* b */ ["모든 몬스터 공격속도 +2%",       "All Monsters SPD +2%",             "全モンスターの速度+2%",             "所有怪物的速度+2%",      "所有怪物的速度+2%",      "Скорость всех монстров +2%", "All Monsters SPD + 2%"],
        /* c */ ["모든 몬스터 치명타 공격력 +30%", "All Critical ATK +30%",            "全モンスターの致命的攻撃+30%",      "所有怪物的致命攻击+30%", "所有怪物的致命攻擊+30%", "CRI АТК всех монстров +30%", "All Critical ATK + 30%"],
        /* d */ ["모든 몬스터 치명타 확률 +2%",    "All Monsters Critical Chance +2%", "全モンスターのクリティカル確率+2%", "所有怪物的关键机会+2%",  "所有怪物的關鍵機會+2%",  "CRI шанс всех монстров +2%", "All Monsters Critical Chance +2%"],
        /* e */ ["스테이지 골드 획득 +30%",        "Stage Gold Increase +30%",         "ステージゴールド増加+30%",          "增加黄金收购(阶段)+30%", "增加黃金收購(階段)+30%", "Золотая прибыль(этап) +30%", "Stage Gold Increase +30%"],
    ];

    // The line of a lost summon.
    static readonly string[] summon_failed_lines =
        //  KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA, other key
        ["소환 실패!", "Failed to summon!", "失敗！", "失败！", "失敗！", "Не удалось!", "Failed to summon!"];

    // The caption in front of the monster book's collection rate; none for an unknown key.
    static readonly string?[] collect_prefixes =
        //  KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA, other key
        ["수집률 : ", "Collect : ", "集める : ", "搜集 : ", "蒐集 : ", "Собирать : ", null];

    /// <summary>The column of a key in these tables: 0 to 5 for the six keys, 6 for any other.</summary>
    public static int text_column(string? language_key)
    {
        int column = monster_name_table.language_column(language_key);
        return column < 0 ? other_key_column : column;
    }

    /// <summary>The prefix of the ability line of a letter "a" to "f", or null for any other letter.</summary>
    public static string? ability_prefix(string? language_key, string? letter)
    {
        int row = letter_row(letter, ability_letters);
        return row < 0 ? null : ability_prefixes[row][text_column(language_key)];
    }

    /// <summary>
    /// The ability line of a letter "a" to "f": its prefix, the bonus in plain decimal and
    /// "%" ("Attack +60%"); null for any other letter.
    /// </summary>
    public static string? ability_line(string? language_key, string? letter, int bonus)
    {
        string? prefix = ability_prefix(language_key, letter);
        return prefix is null ? null : prefix + bonus.ToString(CultureInfo.InvariantCulture) + percent;
    }

    /// <summary>The aura line of a letter "a" to "e", or null for any other letter ("f" included).</summary>
    public static string? aura_line(string? language_key, string? letter)
    {
        int row = letter_row(letter, aura_letters);
        return row < 0 ? null : aura_lines[row][text_column(language_key)];
    }

    /// <summary>The line shown when a summon fails.</summary>
    public static string summon_failed_line(string? language_key) => summon_failed_lines[text_column(language_key)];

    /// <summary>The caption in front of the collection rate, or null for a key that is none of the six.</summary>
    public static string? collect_prefix(string? language_key) => collect_prefixes[text_column(language_key)];

    /// <summary>
    /// The monster book's rate text: the caption, the rate text as given and "%"; null for
    /// a key that is none of the six.
    /// </summary>
    public static string? collect_line(string? language_key, string rate_text)
    {
        string? prefix = collect_prefix(language_key);
        return prefix is null ? null : prefix + rate_text + percent;
    }

    /// <summary>
    /// The gate's ability block from the lines of the gate monster's letters, in order:
    /// two lines to a row, the fourth (the aura line of a five-star monster) in orange.
    /// No lines, or more than four, give "".
    /// </summary>
    /// <summary>No-break space: an ability line wraps as a whole.</summary>
    public const char no_break_space = '\u00A0';

    /// <summary>
    /// An ability line whose spaces do not break: where two lines of a row do not fit the gate
    /// panel, the row then breaks between them, not in the middle of one ("·Attack +120% ·Attack" / "speed +8%").
    /// </summary>
    public static string unbroken(string line) => line.Replace(' ', no_break_space);

    public static string gate_ability_block(IReadOnlyList<string> lines)
    {
        return lines.Count switch
        {
            1 => line_dot + lines[0],
            2 => line_dot + lines[0] + pair_separator + lines[1],
            3 => line_dot + lines[0] + pair_separator + lines[1] + row_separator + lines[2],
            4 => line_dot + lines[0] + pair_separator + lines[1] + row_separator + lines[2] + aura_open + lines[3] + aura_close,
            _ => "",
        };
    }

    /// <summary>
    /// Every character the monster texts of a language can show: the monster names, the
    /// ability and aura lines, the failure line, the collection caption and the digits,
    /// signs and decimal marks of the numbers in them. The colour tag of the aura line is
    /// markup, not drawn, and is left out; so are line breaks. Distinct code points in
    /// ascending order.
    /// </summary>
    public static IReadOnlyList<int> all_codepoints(string? language_key)
    {
        var set = new SortedSet<int>();
        monster_name_table.add_codepoints(set, language_key);
        int column = text_column(language_key);
        foreach (string[] row in ability_prefixes) add_text(set, row[column]);
        foreach (string[] row in aura_lines) add_text(set, row[column]);
        add_text(set, summon_failed_lines[column]);
        if (collect_prefixes[column] is string caption) add_text(set, caption);
        // Numbers: the bonuses, the success rate and the collection rate, whose decimal
        // mark follows the device's culture.
        add_text(set, "0123456789-.," + percent + line_dot + " ");
        return [.. set];
    }

    internal static void add_text(SortedSet<int> set, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune)) set.Add(rune.Value);
        }
    }

    static int letter_row(string? letter, string letters)
    {
        if (letter is null || letter.Length != 1) return -1;
        return letters.IndexOf(letter[0], StringComparison.Ordinal);
    }
}
