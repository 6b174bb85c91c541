/*
 * Checks that caption_text_table can match a shown text against a template with {0} and {1}, hand
 * the numbers back as strings, and carry them into the translated caption.
 */
using Glimmerhold;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

public class CaptionNumberTests
{
    /// <summary>
    /// Matching is case-sensitive and must use up the whole text, so "12 more" fails. A failed
    /// match leaves both outputs as empty strings, and so does the second output when the template
    /// has only {0}.
    /// </summary>
    [Theory]
    [InlineData("Player level {0}", "Player level 12", true, "12", "")]
    [InlineData("{0} of {1} unlocked", "3 of 10 unlocked", true, "3", "10")]
    [InlineData("Monster {0}", "Monster 1,250", true, "1,250", "")]
    // a number may hold a dash, so the first one gives back what the dash between them needs
    [InlineData("Stage {0}-{1}", "Stage 3-2", true, "3", "2")]
    [InlineData("Stage {0}-{1}", "Stage 3-2-1", true, "3-2", "1")]
    [InlineData("Player level {0}", "Player level x", false, "", "")]
    [InlineData("Player level {0}", "Player level ", false, "", "")]
    [InlineData("Player level {0}", "Player level 12 more", false, "", "")]
    [InlineData("Player level {0}", "player level 12", false, "", "")]
    public void a_numbered_caption_reads_its_numbers_back(string template, string text, bool matches, string a, string b)
    {
        Assert.Equal(matches, caption_text_table.numbered_match(template, text, out var gotA, out var gotB));
        Assert.Equal((a, b), (gotA, gotB));
    }

    /// <summary>
    /// Numbers go in by their index, not by their place in the sentence: "2 of 9 unlocked" puts the
    /// 9 first in Japanese.
    /// </summary>
    [Theory]
    [InlineData("Unlocked 7", "KOREA", "달성 7")]
    [InlineData("2 of 9 unlocked", "JAPAN", "9個中2個解除")]
    [InlineData("DAY 3", "RUSIA", "ДЕНЬ 3")]
    public void a_numbered_caption_translates_with_its_numbers(string english, string language, string expected) =>
        Assert.Equal(expected, caption_text_table.translate(english, language));
}
