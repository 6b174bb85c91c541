/*
 * Checks what an opened font face reports about itself (family, region, file and glyph coverage)
 * and how the cmap parser beneath that coverage behaves. The FontFace tests read installed fonts,
 * with a fresh cache folder wherever a face is opened. The parser tests feed OpenType.ParseCmap
 * small tables built by CmapBytes, where the glyph number of each codepoint is known in advance.
 * Unusable input shows up differently at the two levels: ParseCmap throws InvalidDataException,
 * while FontFace.Open logs a warning and returns null.
 */
using Glimmerhold.Platform.Text;
using static Glimmerhold.Tests.Platform.Text.CmapBytes;

namespace Glimmerhold.Tests.Platform.Text;

public class FontFaceTests
{
    /// <summary>
    /// The codepoint is an int, so a row can give a char or, like 0x1F600, a value too large for
    /// one.
    /// </summary>
    [Theory]
    // DejaVu: format 12 cmap; Latin and Cyrillic but no CJK.
    [InlineData(InstalledFonts.DejaVu, 'A', true)]
    [InlineData(InstalledFonts.DejaVu, 'Ж', true)]
    [InlineData(InstalledFonts.DejaVu, '×', true)]
    [InlineData(InstalledFonts.DejaVu, '한', false)]
    [InlineData(InstalledFonts.DejaVu, '中', false)]
    // NanumGothic: format 4 only; Hangul, kana and some Han.
    [InlineData(InstalledFonts.Nanum, '한', true)]
    [InlineData(InstalledFonts.Nanum, 'あ', true)]
    [InlineData(InstalledFonts.Nanum, 'A', true)]
    [InlineData(InstalledFonts.Nanum, '设', false)]
    [InlineData(InstalledFonts.Nanum, 0x1F600, false)]
    public void Installed_single_face_fonts_report_their_coverage(string path, int codepoint, bool expected)
    {
        using var cache = new TempDir();
        var face = FontFace.Open(path, 0, cache.Path);

        Assert.NotNull(face);
        Assert.False(face.InCollection);
        // A font with a single face is used where it lies, so the path comes back unchanged and no
        // copy is needed.
        Assert.Equal(path, face.GetFile());
        Assert.Equal(expected, face.HasGlyph(codepoint));
    }

    [Fact]
    public void Collection_faces_carry_region_names_and_full_coverage_without_being_copied()
    {
        using var cache = new TempDir();
        var kr = FontFace.Open(InstalledFonts.NotoCjk, InstalledFonts.CjkIndex("KR"), cache.Path);

        Assert.NotNull(kr);
        Assert.Equal("Noto Sans CJK KR", kr.Family);
        Assert.Equal("KR", kr.Region);
        Assert.True(kr.InCollection);
        // Walking the string by char is enough here because these characters all lie in the BMP;
        // codepoints beyond it are passed as numbers below.
        foreach (var c in "한설정設定设置Жあ%9")
            Assert.True(kr.HasGlyph(c), $"U+{(int)c:X4}");
        Assert.True(kr.HasGlyph(0x2000B), "a Han extension B ideograph, beyond the BMP");
        // The neighbour 0x2000B is present, so coverage has to be exact for each codepoint and not
        // assumed for a whole block.
        Assert.False(kr.HasGlyph(0x20000));
        Assert.False(kr.HasGlyph(0x1F600));
        Assert.True(kr.GlyphCount > 40000);
        // Comes last on purpose: reading the names and asking for glyphs above must not have
        // written anything.
        Assert.Empty(Directory.GetFiles(cache.Path)); // copied only when first drawn with
    }

    [Fact]
    public void Format_4_follows_deltas_and_the_glyph_array_and_skips_glyph_zero()
    {
        // Glyph numbers are added modulo 65536. For 'A' the delta is 1 - 65 = -64, giving glyph 1;
        // for 0x4E00 the array entry 5 plus 100 gives 105; for 0xAC00 the delta brings the sum to
        // 0, which means no glyph.
        var cmap = Table((3, 1, Format4(
            new Segment('A', 'C', 1 - 'A'),                 // A..C → glyphs 1..3
            new Segment(0x4E00, 0x4E02, 100, [5, 0, 7]),     // 一 → 105, U+4E01 → nothing (0 takes no delta), U+4E02 → 107
            new Segment(0xAC00, 0xAC00, -0xAC00))));         // delta onto glyph 0: not a glyph

        var cov = OpenType.ParseCmap(cmap);

        Assert.True(cov.Contains('A'));
        Assert.True(cov.Contains('C'));
        Assert.False(cov.Contains('D'));
        Assert.True(cov.Contains(0x4E00));
        Assert.False(cov.Contains(0x4E01));
        Assert.True(cov.Contains(0x4E02));
        Assert.False(cov.Contains(0xAC00));
        // Format4 adds a closing segment for 0xFFFF with delta 1, which wraps round to glyph 0 and
        // so must not count as covered.
        Assert.False(cov.Contains(0xFFFF));
        // A, B and C from the first segment, plus 0x4E00 and 0x4E02 from the second.
        Assert.Equal(5, cov.Count);
    }

    [Fact]
    public void Format_12_is_preferred_over_format_4_and_a_group_on_glyph_zero_loses_its_first_codepoint()
    {
        // The first group maps 0x41 to glyph 0, 0x42 to 1 and 0x43 to 2, so just its first
        // codepoint drops out. The letter x is only in the format 4 subtable, and its absence
        // shows that the two subtables are not merged.
        var cmap = Table(
            (3, 1, Format4(new Segment('x', 'x', 1))),
            (3, 10, Format12((0x41, 0x43, 0), (0x20000, 0x20001, 10))));

        var cov = OpenType.ParseCmap(cmap);

        Assert.False(cov.Contains('x'));
        Assert.False(cov.Contains(0x41));
        Assert.True(cov.Contains(0x42));
        Assert.True(cov.Contains(0x43));
        Assert.True(cov.Contains(0x20001));
        Assert.False(cov.Contains(0x20002));
    }

    [Fact]
    public void A_cmap_without_a_unicode_subtable_or_with_a_cut_off_one_is_rejected()
    {
        // Platform 3 with encoding 0 is the symbol encoding, so the subtable is refused although
        // its contents are well formed.
        Assert.Throws<InvalidDataException>(() => OpenType.ParseCmap(Table((3, 0, Format4(new Segment('A', 'A', 1))))));
        // The table is 52 bytes long: 12 of header, 16 of subtable header and two groups of 12.
        // Dropping 6 bytes cuts through the second group while the count still says two.
        var cut = Table((3, 10, Format12((0x41, 0x5A, 1), (0x61, 0x7A, 30))));
        Assert.Throws<InvalidDataException>(() => OpenType.ParseCmap(cut.AsSpan(0, cut.Length - 6)));
    }

    [Fact]
    public void Files_that_are_not_usable_fonts_give_null_and_a_warning()
    {
        using var dir = new TempDir();
        string junk = dir.File("junk.ttf");
        File.WriteAllText(junk, "not a font at all, just some words");
        string cut = dir.File("cut.ttf");
        // The first 4000 bytes begin like a real font, so this file gets further than the junk
        // text before the missing data is noticed.
        File.WriteAllBytes(cut, File.ReadAllBytes(InstalledFonts.DejaVu)[..4000]);
        using var log = new LogCapture();

        Assert.Null(FontFace.Open(junk, 0, dir.Path));
        Assert.Null(FontFace.Open(cut, 0, dir.Path));
        Assert.Null(FontFace.Open(dir.File("absent.ttf"), 0, dir.Path));
        Assert.Null(FontFace.Open(InstalledFonts.DejaVu, 1, dir.Path));
        Assert.Null(FontFace.Open(InstalledFonts.NotoCjk, 99, dir.Path));

        // Five failed calls and exactly five lines: each failure is reported once, whether the
        // file or the index is at fault.
        Assert.Equal(5, log.Lines.Count(l => l.StartsWith("warning: fonts: cannot use face")));
    }

    /// <summary>
    /// Letter case does not matter, and both Sans and Serif count. A missing or unknown region code
    /// gives null, as does the Mono family even though it ends in JP.
    /// </summary>
    [Theory]
    [InlineData("Noto Sans CJK KR", "KR")]
    [InlineData("noto serif cjk jp", "JP")]
    [InlineData("Noto Sans CJK HK", "HK")]
    [InlineData("Noto Sans CJK", null)]
    [InlineData("Noto Sans CJK XX", null)]
    [InlineData("Noto Sans Mono CJK JP", null)]
    [InlineData("DejaVu Sans", null)]
    public void Only_a_regional_CJK_family_names_a_region(string family, string? region) =>
        Assert.Equal(region, FontFace.RegionOf(family));
}
