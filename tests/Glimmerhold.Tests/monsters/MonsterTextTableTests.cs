/*
 * Pins the wording and the lookup rules of monster_text_table, whose static methods take a
 * language key and, for abilities and auras, a one-letter string. Some tests walk whole tables to
 * find gaps and repeated rows, others compare single entries with literal text. The rest cover
 * what the lookups answer outside the tables, how gate_ability_block joins lines, and whether
 * all_codepoints covers the texts the other methods return. No test keeps state, so they can run
 * in any order.
 */
using System.Text;
using Glimmerhold.Monsters;

namespace Glimmerhold.Tests.monsters;

public class MonsterTextTableTests
{
    /// <summary>
    /// The first six keys have texts of their own. FRENCH and null take the path of a key the table
    /// does not know.
    /// </summary>
    static readonly string?[] all_keys = ["KOREA", "ENGLISH", "JAPAN", "CHINA", "TAIWAN", "RUSIA", "FRENCH", null];

    [Fact]
    public void ability_prefix_table_is_complete_for_a_to_f()
    {
        foreach (string? key in all_keys)
        {
            var prefixes = "abcdef".Select(l => monster_text_table.ability_prefix(key, l.ToString())).ToList();
            // ability_line puts the number straight after the prefix, so the prefix has to end in
            // " +" with at least one character before it. A missing entry is null, fails the
            // pattern and is reported with its key.
            Assert.All(prefixes, p => Assert.True(p is { Length: > 2 } && p.EndsWith(" +", StringComparison.Ordinal), $"{key}: {p}"));
            // Six distinct prefixes show that no letter repeats the text of another.
            Assert.Equal(6, prefixes.Distinct().Count());
        }
    }

    [Fact]
    public void aura_table_is_complete_for_a_to_e()
    {
        foreach (string? key in all_keys)
        {
            var lines = "abcde".Select(l => monster_text_table.aura_line(key, l.ToString())).ToList();
            // Both spacings are accepted because an unknown key's lines for a to c read "+ 30%" or
            // "+ 2%", while the others have no space after the plus.
            Assert.All(lines, l => Assert.True(l is { Length: > 3 } && (l.EndsWith("+30%", StringComparison.Ordinal) || l.EndsWith("+2%", StringComparison.Ordinal)
                || l.EndsWith("+ 30%", StringComparison.Ordinal) || l.EndsWith("+ 2%", StringComparison.Ordinal)), $"{key}: {l}"));
            Assert.Equal(5, lines.Distinct().Count());
        }
    }

    [Theory]
    [InlineData("KOREA", "c", "치명타 공격력 +")]
    [InlineData("ENGLISH", "d", "Critical Chance +")]
    [InlineData("JAPAN", "e", "レベルごとのダメージ増加 +")]
    [InlineData("CHINA", "f", "每级致命伤害 +")]
    [InlineData("TAIWAN", "b", "攻擊速度 +")]
    [InlineData("RUSIA", "d", "Вероятность CRI ATK +")]
    [InlineData("RUSIA", "f", "CRI ATK за уровень +")]
    [InlineData("FRENCH", "f", "Critical damage per level +")]
    public void ability_prefixes_keep_their_text(string key, string letter, string expected)
    {
        Assert.Equal(expected, monster_text_table.ability_prefix(key, letter));
    }

    /// <summary>
    /// Cyrillic and Latin capitals can look the same on screen but differ as characters, so the
    /// escapes keep visible which alphabet the expected text uses.
    /// </summary>
    [Theory]
    // "АТК" here is Cyrillic, "CRI" Latin
    [InlineData("RUSIA", "a", "Все монстры \u0410\u0422\u041A +30%")]
    [InlineData("RUSIA", "c", "CRI \u0410\u0422\u041A всех монстров +30%")]
    [InlineData("KOREA", "e", "스테이지 골드 획득 +30%")]
    [InlineData("JAPAN", "c", "全モンスターの致命的攻撃+30%")]
    [InlineData("CHINA", "e", "增加黄金收购(阶段)+30%")]
    [InlineData("TAIWAN", "d", "所有怪物的關鍵機會+2%")]
    [InlineData("ENGLISH", "a", "All Monsters ATK +30%")]
    [InlineData("ENGLISH", "d", "All Monsters Critical Chance +2%")]
    public void aura_lines_keep_their_text(string key, string letter, string expected)
    {
        Assert.Equal(expected, monster_text_table.aura_line(key, letter));
    }

    /// <summary>
    /// Lookup is case-sensitive: "english" is treated like FRENCH, not like ENGLISH.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("english")]
    [InlineData("FRENCH")]
    public void unknown_key_reads_the_other_key_texts(string? key)
    {
        // The space after the plus tells this row from the ENGLISH one, which reads "All Monsters
        // ATK +30%".
        Assert.Equal("All Monsters ATK + 30%", monster_text_table.aura_line(key, "a"));
        Assert.Equal("All Monsters SPD + 2%", monster_text_table.aura_line(key, "b"));
        Assert.Equal("All Critical ATK + 30%", monster_text_table.aura_line(key, "c"));
        Assert.Equal("All Monsters Critical Chance +2%", monster_text_table.aura_line(key, "d"));
        Assert.Equal("Stage Gold Increase +30%", monster_text_table.aura_line(key, "e"));
        Assert.Equal("Failed to summon!", monster_text_table.summon_failed_line(key));
        // There is no fallback caption for the collection rate, so callers have to expect null for
        // such a key.
        Assert.Null(monster_text_table.collect_prefix(key));
        Assert.Null(monster_text_table.collect_line(key, "5.5"));
        foreach (char letter in "abcdef")
        {
            // Ability prefixes do fall back to the ENGLISH texts, unlike the aura lines above.
            Assert.Equal(monster_text_table.ability_prefix("ENGLISH", letter.ToString()), monster_text_table.ability_prefix(key, letter.ToString()));
        }
    }

    /// <summary>
    /// "A" shows that case counts, and "ab" that the whole string is matched, not its first letter.
    /// Empty and null give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("g")]
    [InlineData("A")]
    [InlineData("")]
    [InlineData("ab")]
    [InlineData(null)]
    public void letters_outside_the_tables_have_no_line(string? letter)
    {
        Assert.Null(monster_text_table.ability_prefix("ENGLISH", letter));
        Assert.Null(monster_text_table.ability_line("KOREA", letter, 30));
        Assert.Null(monster_text_table.aura_line("ENGLISH", letter));
    }

    /// <summary>
    /// The ability table runs from a to f, the aura table only from a to e.
    /// </summary>
    [Fact]
    public void f_has_an_ability_line_but_no_aura()
    {
        Assert.NotNull(monster_text_table.ability_line("ENGLISH", "f", 5));
        Assert.Null(monster_text_table.aura_line("ENGLISH", "f"));
    }

    [Theory]
    [InlineData("ENGLISH", "a", 60, "Attack +60%")]
    [InlineData("ENGLISH", "b", 4, "Attack speed +4%")]
    [InlineData("KOREA", "e", 15, "레벨당 공격력 +15%")]
    [InlineData("RUSIA", "c", 120, "Критическое повреждение +120%")]
    [InlineData("FRENCH", "d", 8, "Critical Chance +8%")]
    public void ability_line_is_prefix_bonus_and_percent(string key, string letter, int bonus, string expected)
    {
        Assert.Equal(expected, monster_text_table.ability_line(key, letter, bonus));
    }

    /// <summary>
    /// The rate arrives as finished text and is inserted unchanged, so rounding and the decimal
    /// separator are up to the caller.
    /// </summary>
    [Theory]
    [InlineData("KOREA", "소환 실패!", "수집률 : 18.2%")]
    [InlineData("ENGLISH", "Failed to summon!", "Collect : 18.2%")]
    [InlineData("JAPAN", "失敗！", "集める : 18.2%")]
    [InlineData("CHINA", "失败！", "搜集 : 18.2%")]
    [InlineData("TAIWAN", "失敗！", "蒐集 : 18.2%")]
    [InlineData("RUSIA", "Не удалось!", "Собирать : 18.2%")]
    public void failure_and_collection_lines_per_language(string key, string failed, string collect)
    {
        Assert.Equal(failed, monster_text_table.summon_failed_line(key));
        Assert.Equal(collect, monster_text_table.collect_line(key, "18.2"));
    }

    [Fact]
    public void gate_block_stands_two_lines_to_a_row_with_the_aura_in_orange()
    {
        string[] lines = ["Attack +120%", "Attack speed +8%", "Critical damage +120%", "All Monsters Critical Chance +2%"];
        Assert.Equal("", monster_text_table.gate_ability_block([]));
        Assert.Equal("·Attack +120%", monster_text_table.gate_ability_block(lines[..1]));
        // Each line gets its own dot, and spaces separate the two lines that share a row.
        Assert.Equal("·Attack +120%       ·Attack speed +8%", monster_text_table.gate_ability_block(lines[..2]));
        Assert.Equal("·Attack +120%       ·Attack speed +8%\n·Critical damage +120%", monster_text_table.gate_ability_block(lines[..3]));
        // Only the fourth line is coloured, and the tag encloses its dot as well.
        Assert.Equal("·Attack +120%       ·Attack speed +8%\n·Critical damage +120%       <color=#FF9900>·All Monsters Critical Chance +2%</color>",
            monster_text_table.gate_ability_block(lines));
        // A fifth line empties the whole block; it is not cut down to four.
        Assert.Equal("", monster_text_table.gate_ability_block([.. lines, "x"]));
        Assert.Equal('\u00B7', monster_text_table.line_dot[0]);
    }

    [Theory]
    [InlineData("KOREA")]
    [InlineData("ENGLISH")]
    [InlineData("JAPAN")]
    [InlineData("CHINA")]
    [InlineData("TAIWAN")]
    [InlineData("RUSIA")]
    [InlineData("FRENCH")]
    public void codepoints_cover_every_text_of_the_language(string key)
    {
        IReadOnlyList<int> points = monster_text_table.all_codepoints(key);
        // Comparing the list with its own sorted, distinct copy proves that it is ascending and
        // free of duplicates.
        Assert.Equal(points.Distinct().Order(), points);
        var set = points.ToHashSet();
        // An unknown key has no collection line, hence the empty string. "1,5%" adds the comma
        // that some locales use as decimal separator.
        var texts = new List<string> { monster_text_table.summon_failed_line(key), monster_text_table.collect_line(key, "100.0") ?? "", "1,5%" };
        // The negative bonus brings the minus sign into the required set.
        texts.AddRange("abcdef".Select(l => monster_text_table.ability_line(key, l.ToString(), -25)!));
        texts.AddRange("abcde".Select(l => monster_text_table.aura_line(key, l.ToString())!));
        texts.AddRange(Enumerable.Range(1, 55).Select(n => monster_name_table.numbered_name(key, n)!));
        // Three lines are enough to bring in the dot, the padding and a line break.
        string block = monster_text_table.gate_ability_block(texts.Take(3).ToList());
        foreach (string text in texts.Append(block))
        {
            // Runes, not chars, so that a character stored as a surrogate pair counts as one
            // codepoint.
            foreach (Rune rune in text.EnumerateRunes())
            {
                // Control characters such as the line break are exempt, and the check after the
                // loop requires that the break is not listed.
                if (rune.Value >= 0x20) Assert.Contains(rune.Value, set);
            }
        }
        Assert.DoesNotContain((int)'\n', set);
        Assert.Superset(monster_name_table.all_codepoints(key).ToHashSet(), set);
    }
}
