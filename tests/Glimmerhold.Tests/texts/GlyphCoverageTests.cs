using Glimmerhold.Platform.Text;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

/// <summary>Every character a language's texts use has a face in the system font chain of that language.</summary>
/// <remarks>
/// The font library gets a cache folder of this run's own: a fixed folder under /tmp was shared
/// with every other test run on the machine, which rewrote and pruned the split faces under it.
/// </remarks>
public class GlyphCoverageTests(Glimmerhold.Tests.Platform.Text.DiscoveredFonts fonts) : IClassFixture<Glimmerhold.Tests.Platform.Text.DiscoveredFonts>
{
    Lazy<FontLibrary> library { get; } = new(() => fonts.Library);

    [Theory]
    [InlineData("KOREA", "ko")]
    [InlineData("ENGLISH", "en")]
    [InlineData("JAPAN", "ja")]
    [InlineData("CHINA", "zh-Hans")]
    [InlineData("TAIWAN", "zh-Hant")]
    [InlineData("RUSIA", "ru")]
    public void Every_codepoint_of_every_text_of_a_language_draws(string key, string tag)
    {
        Assert.Equal(tag, text_script.text_language_tag(key));
        var missing = library.Value.Missing(tag, text_script.codepoints_for(tag));
        Assert.True(missing.Count == 0, $"{key}: no glyph for " + string.Join(" ", missing.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")));
    }

    [Theory]
    [InlineData("ja", "KR")]
    [InlineData("ko", "SC")]
    [InlineData("zh-Hans", "JP")]
    [InlineData("zh-Hant", "SC")]
    public void Han_characters_take_the_regional_face_of_the_language(string tag, string notRegion)
    {
        var face = library.Value.FaceFor(tag, '直');
        Assert.NotNull(face);
        Assert.NotEqual(notRegion, face!.Region);
        var expected = tag switch { "ja" => "JP", "ko" => "KR", "zh-Hans" => "SC", _ => "TC" };
        Assert.Equal(expected, face.Region);
    }
}
