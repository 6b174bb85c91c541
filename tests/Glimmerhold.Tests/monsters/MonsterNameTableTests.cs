/*
 * Checks the table of monster names in six languages, reached by a language key and a monster
 * number from 1 to 55. The two inputs fail differently: an unknown key reads the English name,
 * while a number outside the range gives null. Loops over the whole table look for blanks,
 * repeats, foreign letters and wrongly shared names, and a few exact rows anchor the contents. The
 * last tests check the set of code points for each language, which has to cover the numbered names
 * built from the same table.
 */
using System.Text;
using Glimmerhold.Monsters;

namespace Glimmerhold.Tests.monsters;

public class MonsterNameTableTests
{
    /// <summary>
    /// The order matches the text columns of sample_rows_are_exact, which compares its arguments
    /// with the names read in this order. Keys are matched as spelled here; RUSSIA, for one, counts
    /// as unknown.
    /// </summary>
    static readonly string[] keys = ["KOREA", "ENGLISH", "JAPAN", "CHINA", "TAIWAN", "RUSIA"];

    /// <summary>
    /// A separate copy of the English names in catalogue order, with monster num at index num − 1.
    /// It also supplies the expected names when an unknown key falls back to English.
    /// </summary>
    static readonly string[] english =
    [
        "Slime", "Poison Honey Bee", "Wild Wolf", "Vampire bat", "Skeleton Soldier", "Murloc", "Goblin Fighter",
        "Harpy", "Orc Warrior", "Ent", "Monster Crab", "Naga Fighter", "Werewolf", "Stone Golem", "Troll Warrior",
        "Lizardman", "Goblin Knight", "Ice Golem", "Orc Captain", "Fire Golem", "Skeleton Knight", "Medusa",
        "Cyclops", "Slaughterer", "Slime king", "Ogre", "Dark Rich", "Bone collector", "Cerberus", "Steel giant",
        "Minotaurs", "Reaper", "Golem of Hell", "Fenrir", "Death Knight", "Behemoth", "Sobek", "Balrog", "Chaos",
        "Hydra", "Immortal", "Scorpion King", "Executor", "Sphinx", "Oliphaunt", "Anubis", "Pharaoh", "Turtle king",
        "Elite Frog", "Giant Crab", "Abyss creature", "Kraken", "Reptilia", "Dimension Golem", "Lord of the Abyss",
    ];

    // Monsters whose simplified and traditional Chinese names are one text.
    static readonly int[] chinese_shared =
        [1, 2, 3, 4, 8, 11, 12, 13, 14, 16, 18, 20, 22, 24, 25, 26, 28, 32, 34, 38, 39, 40, 42, 45, 46, 47, 49, 50, 54];

    /// <summary>
    /// The null-forgiving mark holds only for numbers from 1 to 55. Tests of numbers outside that
    /// range call the table directly, because null is the result they expect.
    /// </summary>
    static string name(string? key, int num) => monster_name_table.name(key, num)!;

    [Fact]
    public void english_names_are_the_game_names_in_order()
    {
        // The lengths are compared first, so a name missing from or added to either side is
        // reported before the loop indexes the list.
        Assert.Equal(monster_name_table.monster_count, english.Length);
        for (int num = 1; num <= 55; num++) Assert.Equal(english[num - 1], name("ENGLISH", num));
    }

    [Theory]
    [InlineData(1, "슬라임", "Slime", "スライム", "粘液", "粘液", "тина")]
    [InlineData(41, "임모탈 샌드맨", "Immortal", "不朽", "不朽", "不朽", "бессмертный")]
    [InlineData(43, "집행자", "Executor", "執行者", "执行者", "執行者", "душеприказчик")]
    [InlineData(52, "크라켄", "Kraken", "クラーケン", "鲲", "鯤", "Kraken")]
    public void sample_rows_are_exact(int num, string korea, string english_name, string japan, string china, string taiwan, string rusia)
    {
        // The samples include the irregular rows: 41 has one text for Japanese and both Chinese
        // columns, 43 shares its text between Japanese and traditional Chinese, and 52 keeps its
        // Latin name in Russian.
        Assert.Equal([korea, english_name, japan, china, taiwan, rusia], keys.Select(k => name(k, num)));
    }

    [Fact]
    public void every_name_is_filled_and_distinct_within_its_language()
    {
        foreach (string key in keys)
        {
            // The set starts afresh for each language, because a text may repeat across languages
            // but not within one. Add returns false for a text already seen.
            var seen = new HashSet<string>();
            for (int num = 1; num <= 55; num++)
            {
                string text = name(key, num);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{key} {num}");
                // A stray space at either end would go unnoticed on screen, so the trimmed text
                // must equal the text itself.
                Assert.Equal(text.Trim(), text);
                Assert.DoesNotContain(text, c => char.IsControl(c));
                Assert.True(seen.Add(text), $"{key} {num} repeats \"{text}\"");
            }
        }
    }

    [Fact]
    public void each_language_is_written_in_its_own_script()
    {
        static bool hangul(char c) => c is >= '\uAC00' and <= '\uD7A3';
        // This range spans hiragana and katakana and also holds the long vowel mark in クラーケン,
        // which a test for kana letters alone would reject.
        static bool kana(char c) => c is >= '\u3040' and <= '\u30FF';
        static bool han(char c) => c is >= '\u4E00' and <= '\u9FFF';
        static bool cyrillic(char c) => c is >= '\u0400' and <= '\u04FF';

        for (int num = 1; num <= 55; num++)
        {
            Assert.All(name("KOREA", num), c => Assert.True(hangul(c) || c == ' ', $"KOREA {num}"));
            // Japanese names may mix kana and Chinese characters, while the Chinese columns allow
            // Chinese characters only. Spaces are accepted in Korean and Russian but not here.
            Assert.All(name("JAPAN", num), c => Assert.True(kana(c) || han(c), $"JAPAN {num}"));
            Assert.All(name("CHINA", num), c => Assert.True(han(c), $"CHINA {num}"));
            Assert.All(name("TAIWAN", num), c => Assert.True(han(c), $"TAIWAN {num}"));
            // Monster 52 is skipped because its Russian entry is the Latin word Kraken, which
            // fails both the script test and the lower-case test.
            if (num != 52)
            {
                // Russian names stay in lower case throughout, like the Slime's "тина".
                string rusia = name("RUSIA", num);
                Assert.All(rusia, c => Assert.True(cyrillic(c) || c == ' ' || c == '-', $"RUSIA {num}"));
                Assert.Equal(rusia.ToLowerInvariant(), rusia);
            }
        }
    }

    [Fact]
    public void shared_texts_follow_the_sharing_rules()
    {
        foreach (int num in chinese_shared) Assert.Equal(name("CHINA", num), name("TAIWAN", num));
        // every other monster has a traditional name of its own, except 41 whose one
        // name also serves Japanese
        var same = Enumerable.Range(1, 55).Where(n => name("CHINA", n) == name("TAIWAN", n));
        // The complete list of equal pairs is compared, so a name wrongly shared fails as surely
        // as one wrongly separate. Order puts the appended 41 in its place, since the computed
        // list runs upwards.
        Assert.Equal(chinese_shared.Append(41).Order(), same);

        Assert.Equal(name("JAPAN", 41), name("CHINA", 41));
        Assert.Equal(name("JAPAN", 41), name("TAIWAN", 41));
        Assert.Equal(name("JAPAN", 43), name("TAIWAN", 43));
        Assert.NotEqual(name("JAPAN", 43), name("CHINA", 43));
        Assert.Equal(name("ENGLISH", 52), name("RUSIA", 52));
    }

    [Fact]
    public void only_the_kraken_borrows_the_english_name()
    {
        for (int num = 1; num <= 55; num++)
        {
            foreach (string key in new[] { "KOREA", "JAPAN", "CHINA", "TAIWAN" }) Assert.NotEqual(name("ENGLISH", num), name(key, num));
            // The equality must hold for 52 and fail for each other number, so one line checks
            // both directions.
            Assert.Equal(num == 52, name("ENGLISH", num) == name("RUSIA", num));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("korea")]
    [InlineData("RUSSIA")]
    [InlineData("FRENCH")]
    public void unknown_language_key_reads_english(string? key)
    {
        // Matching is case-sensitive, as the row with lower-case korea shows, and null or empty
        // text is answered without an exception. The column of −1 is how the table reports an
        // unknown key, yet name still returns English text for it.
        Assert.False(monster_name_table.is_language_key(key));
        Assert.Equal(-1, monster_name_table.language_column(key));
        for (int num = 1; num <= 55; num++) Assert.Equal(english[num - 1], name(key, num));
    }

    [Theory]
    [InlineData("ENGLISH", 1, "1. Slime")]
    [InlineData("ENGLISH", 27, "27. Dark Rich")]
    [InlineData("RUSIA", 52, "52. Kraken")]
    [InlineData("KOREA", 55, "55. 심연의 군주")]
    [InlineData("FRENCH", 10, "10. Ent")]
    public void numbered_name_joins_number_and_name(string key, int num, string expected)
    {
        // The result is the number, a point, a space and the name. The FRENCH row shows that the
        // English fallback applies here too.
        Assert.Equal(expected, monster_name_table.numbered_name(key, num));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(56)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void numbers_outside_the_catalogue_have_no_name(int num)
    {
        // A bad number gives null and no substitute text, unlike a bad language key, so callers
        // have to expect null.
        Assert.Null(monster_name_table.name("ENGLISH", num));
        Assert.Null(monster_name_table.numbered_name("KOREA", num));
    }

    [Theory]
    [InlineData("KOREA")]
    [InlineData("ENGLISH")]
    [InlineData("JAPAN")]
    [InlineData("CHINA")]
    [InlineData("TAIWAN")]
    [InlineData("RUSIA")]
    [InlineData("FRENCH")]
    public void codepoints_cover_every_numbered_name(string key)
    {
        IReadOnlyList<int> points = monster_name_table.all_codepoints(key);
        // Sorting the distinct values and comparing them with the list itself proves in one step
        // that it is ascending and free of repeats.
        Assert.Equal(points.Distinct().Order(), points);
        var set = points.ToHashSet();
        for (int num = 1; num <= 55; num++)
        {
            // The numbered form is used so that digits, the point and the space must be in the set
            // too. Runes are read instead of chars so that a character stored as a surrogate pair
            // would count as one code point.
            foreach (Rune rune in monster_name_table.numbered_name(key, num)!.EnumerateRunes()) Assert.Contains(rune.Value, set);
        }
    }

    [Fact]
    public void codepoints_belong_to_the_language()
    {
        // Coverage alone would also pass if each language returned the letters of all of them, so
        // this test checks that a Russian letter is missing from the Korean set.
        var korea = monster_name_table.all_codepoints("KOREA");
        var rusia = monster_name_table.all_codepoints("RUSIA");
        Assert.Contains((int)'슬', korea);
        Assert.DoesNotContain((int)'т', korea);
        Assert.Contains((int)'т', rusia);
        // the Kraken's Latin letters are part of the Russian set
        Assert.Contains((int)'K', rusia);
    }
}
