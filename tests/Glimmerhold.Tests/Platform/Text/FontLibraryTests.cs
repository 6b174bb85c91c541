/*
 * Checks how a font library orders its faces for each language, picks a face for a codepoint and
 * reports what it cannot draw. One library, discovered from the fonts on this machine, is shared
 * by the class through DiscoveredFonts, and the expected chains hold only where the installed set
 * is DejaVu, NanumGothic and the five regional Noto faces. Tests that need a smaller set build
 * their own library with FromFaces, or call Discover with folders and program paths of their
 * choice.
 */
using Glimmerhold.Platform.Text;

namespace Glimmerhold.Tests.Platform.Text;

/// <summary>The library discovered on this machine, shared by the class.</summary>
public sealed class DiscoveredFonts : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists by the time
    /// Discover is given its path.
    /// </summary>
    public readonly TempDir Cache = new();
    public readonly FontLibrary Library;

    public DiscoveredFonts() => Library = FontLibrary.Discover(Cache.Path);

    public void Dispose() => Cache.Dispose();
}

public class FontLibraryTests(DiscoveredFonts fonts) : IClassFixture<DiscoveredFonts>
{
    const string Dejavu = "DejaVu Sans";

    /// <summary>The settings button's label in each language, with digits and a percent sign.</summary>
    public static TheoryData<string, string> Samples => new()
    {
        { "ko", "설정 100%" },
        { "en", "Settings 100%" },
        { "ja", "設定 100%" },
        { "zh-Hans", "设置 100%" },
        { "zh-Hant", "設定 100%" },
        { "ru", "Настройки 100%" },
    };

    /// <summary>
    /// Each row gives only the start of a chain, and the set comparison covers the rest. The en row
    /// names six of the seven faces, which leaves NanumGothic for the last place.
    /// </summary>
    [Theory]
    [InlineData("ko", "Noto Sans CJK KR", "NanumGothic", Dejavu)]
    [InlineData("ja", "Noto Sans CJK JP", "NanumGothic", Dejavu)]
    [InlineData("zh-Hans", "Noto Sans CJK SC", "NanumGothic", Dejavu)]
    [InlineData("zh-Hant", "Noto Sans CJK TC", "Noto Sans CJK HK", "NanumGothic", Dejavu)]
    [InlineData("en", Dejavu, "Noto Sans CJK JP", "Noto Sans CJK KR", "Noto Sans CJK SC", "Noto Sans CJK TC", "Noto Sans CJK HK")]
    [InlineData("ru", Dejavu, "Noto Sans CJK JP")]
    public void Each_language_chain_starts_with_its_own_faces_and_holds_every_face(string language, params string[] first)
    {
        var chain = fonts.Library.ChainFor(language);

        Assert.Equal(first, chain.Take(first.Length).Select(f => f.Family));
        // Together with the set comparison below, the count rules out a face that appears twice,
        // which a set alone would hide.
        Assert.Equal(7, chain.Count);
        Assert.Equal(fonts.Library.Faces.ToHashSet(), chain.ToHashSet());
        Assert.Empty(fonts.Library.MissingScripts);
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Every_codepoint_of_each_languages_sample_has_a_face(string language, string text)
    {
        var cps = FontLibrary.CodepointsOf(text).ToList();

        Assert.Empty(fonts.Library.Missing(language, cps));
        Assert.All(cps, c => Assert.NotNull(fonts.Library.FaceFor(language, c)));
    }

    /// <summary>
    /// The character 設 is asked for under two languages and must come from a different face each
    /// time, so the order of the chain decides and not just coverage. English finds 설 in the JP
    /// face because that is the first one after DejaVu to have it.
    /// </summary>
    [Theory]
    [InlineData("ja", '設', "Noto Sans CJK JP")]
    [InlineData("zh-Hant", '設', "Noto Sans CJK TC")]
    [InlineData("zh-Hans", '设', "Noto Sans CJK SC")]
    [InlineData("ko", '설', "Noto Sans CJK KR")]
    [InlineData("ko", '%', "Noto Sans CJK KR")]
    [InlineData("en", 'S', Dejavu)]
    [InlineData("en", '×', Dejavu)]
    [InlineData("en", '설', "Noto Sans CJK JP")]
    [InlineData("ru", 'Ж', Dejavu)]
    [InlineData("ru", '％', "Noto Sans CJK JP")] // full-width, not in DejaVu
    public void FaceFor_takes_the_first_face_of_the_chain_that_has_the_glyph(string language, char c, string family)
    {
        // When no face is found the family is null, so the test fails on the comparison instead of
        // on a null reference.
        Assert.Equal(family, fonts.Library.FaceFor(language, c)?.Family);
    }

    [Fact]
    public void Without_a_CJK_font_the_CJK_codepoints_are_reported_missing()
    {
        using var cache = new TempDir();
        var lib = FontLibrary.FromFaces([FontFace.Open(InstalledFonts.DejaVu, 0, cache.Path)!]);

        // The word 설정 occurs twice in the text, yet each missing codepoint is expected once, in
        // order of first appearance. Latin letters, digits and spaces are covered by DejaVu and
        // stay out of the list.
        Assert.Equal([(int)'설', '정'], lib.Missing("ko", FontLibrary.CodepointsOf("설정 Settings 설정 100%")));
        Assert.Equal([(int)'設', '定'], lib.Missing("ja", FontLibrary.CodepointsOf("設定")));
        Assert.Empty(lib.Missing("ru", FontLibrary.CodepointsOf("Настройки 100%")));
        Assert.Null(lib.FaceFor("ko", '설'));
        Assert.Equal([Dejavu], lib.ChainFor("ko").Select(f => f.Family));
        // Cyrillic is not listed because DejaVu covers it. The comparison is ordered, so the
        // scripts must come in this sequence.
        Assert.Equal(["Hangul", "Kana", "Han", "simplified Han"], lib.MissingScripts);
    }

    [Fact]
    public void Explicit_faces_are_placed_by_family_whatever_order_they_come_in()
    {
        using var cache = new TempDir();
        var dejavu = FontFace.Open(InstalledFonts.DejaVu, 0, cache.Path)!;
        var nanum = FontFace.Open(InstalledFonts.Nanum, 0, cache.Path)!;
        var kr = FontFace.Open(InstalledFonts.NotoCjk, InstalledFonts.CjkIndex("KR"), cache.Path)!;

        // DejaVu is passed twice on purpose, and the chains below must hold it once.
        var lib = FontLibrary.FromFaces([dejavu, nanum, kr, dejavu]);

        Assert.Equal([kr, nanum, dejavu], lib.ChainFor("ko"));
        Assert.Equal([dejavu, kr, nanum], lib.ChainFor("en"));
        Assert.Equal([nanum, dejavu, kr], lib.ChainFor("ja")); // no JP face: Nanum's kana and kanji come first
        // Nothing is missing even without JP and SC faces, since these three cover all the scripts
        // between them.
        Assert.Empty(lib.MissingScripts);
    }

    [Fact]
    public void Control_characters_are_never_missing_and_an_empty_library_answers_without_throwing()
    {
        var empty = FontLibrary.FromFaces([]);

        // Uses the full library, so an entry here could come only from the newline, tab or
        // carriage return.
        Assert.Empty(fonts.Library.Missing("en", FontLibrary.CodepointsOf("a\nb\tc\r")));
        Assert.Empty(empty.ChainFor("ko"));
        Assert.Null(empty.FaceFor("ko", 'A'));
        // With no faces at all, every codepoint is missing except the newline, and the repeated A
        // is listed once.
        Assert.Equal([(int)'A', '설'], empty.Missing("ko", FontLibrary.CodepointsOf("A\n설A")));
        Assert.Equal(FontLibrary.Scripts.Select(s => s.Script), empty.MissingScripts);
    }

    [Fact]
    public void Without_fontconfig_a_scan_of_the_font_folders_finds_the_same_faces()
    {
        using var cache = new TempDir();
        using var log = new LogCapture();

        // Paths to programs that do not exist force the folder scan, even on a machine that has
        // fontconfig.
        var scanned = FontLibrary.Discover(cache.Path, "/nonexistent/fc-list", "/nonexistent/fc-match", ["/usr/share/fonts"]);

        // The arrays are compared in order, so the scan has to yield the same faces in the same
        // sequence.
        Assert.Equal(Describe(fonts.Library), Describe(scanned));
        Assert.Contains(log.Lines, l => l.Contains("fc-list is not available or lists nothing; scanning /usr/share/fonts"));

        // The two libraries come from separate discovery runs, so faces are matched by family,
        // file and index instead of as objects.
        static string[] Describe(FontLibrary lib) =>
            [.. lib.Faces.Select(f => $"{f.Family}|{f.SourcePath}|{f.FaceIndex}")];
    }

    [Fact]
    public void With_no_fonts_at_all_discovery_logs_what_cannot_be_drawn()
    {
        using var cache = new TempDir();
        using var empty = new TempDir();
        using var log = new LogCapture();

        // One folder is empty and the other does not exist; neither may make discovery throw.
        var lib = FontLibrary.Discover(cache.Path, "/nonexistent/fc-list", "/nonexistent/fc-match", [empty.Path, "/nonexistent"]);

        Assert.Empty(lib.Faces);
        Assert.Contains("warning: fonts: no face for Hangul; Korean text will show boxes", log.Lines);
        Assert.Contains("warning: fonts: no face for Cyrillic; Russian text will show boxes", log.Lines);
        Assert.Contains(log.Lines, l => l.StartsWith("fonts: no usable faces"));
    }

    /// <summary>
    /// Upper or lower case and a hyphen or underscore make no difference. For Chinese an explicit
    /// script outranks the region, so zh-Hans-HK stays simplified while zh-HK is traditional, and
    /// plain zh is simplified. Languages outside the set, and an empty tag, fall back to en.
    /// </summary>
    [Theory]
    [InlineData("ko", "ko")]
    [InlineData("ko_KR", "ko")]
    [InlineData("ja-JP", "ja")]
    [InlineData("EN-us", "en")]
    [InlineData("ru-RU", "ru")]
    [InlineData("zh", "zh-Hans")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-Hans-HK", "zh-Hans")]
    [InlineData("zh-TW", "zh-Hant")]
    [InlineData("zh-HK", "zh-Hant")]
    [InlineData("zh-hant", "zh-Hant")]
    [InlineData("de-DE", "en")]
    [InlineData("", "en")]
    public void Language_tags_fall_under_the_games_language_keys(string tag, string key)
    {
        Assert.Equal(key, FontLibrary.NormalizeLanguage(tag));
        // Asks for the same object, not just equal contents, so a tag must lead to the chain
        // already held for its key instead of a new list.
        Assert.Same(fonts.Library.ChainFor(key), fonts.Library.ChainFor(tag));
    }
}
