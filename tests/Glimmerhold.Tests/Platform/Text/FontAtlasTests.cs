/*
 * Checks how glyphs are chosen from the fonts, drawn, packed into one atlas image and shrunk into
 * smaller levels, all without a window. Most tests load a glyph set for a language and a list of
 * codepoints, then look at its glyphs, its missing list or the packed image. Glyphs, rectangles
 * and pixels are unmanaged memory, so each test reads them inside a try and releases them in the
 * finally. The last tests measure text with a prepared atlas to check the widths of no-break
 * spaces.
 */
using Glimmerhold.Platform.Text;
using Raylib_cs;

namespace Glimmerhold.Tests.Platform.Text;

/// <summary>The glyph side of the atlas; uploading the texture needs the window and is checked there.</summary>
public unsafe class FontAtlasTests(DiscoveredFonts fonts) : IClassFixture<DiscoveredFonts>
{
    const string Sample = "설정 設定 设置 設定 Настройки Settings 100% ×";

    /// <summary>
    /// Fails on a repeated codepoint, so a caller's count of entries is a count of glyphs. The
    /// copied entries still point at the set's pixels and must not be used once the set is freed.
    /// </summary>
    static Dictionary<int, GlyphInfo> ByCodepoint(FontAtlas.GlyphSet set)
    {
        var map = new Dictionary<int, GlyphInfo>();
        for (int i = 0; i < set.Count; i++) Assert.True(map.TryAdd(set.Glyphs[i].Value, set.Glyphs[i]), "a codepoint twice");
        return map;
    }

    /// <summary>
    /// Reads the image as one byte per pixel and looks for any that is not zero. A glyph without
    /// width is blank, and its data is not touched.
    /// </summary>
    static bool HasInk(GlyphInfo g) =>
        g.Image.Width > 0 && new ReadOnlySpan<byte>(g.Image.Data, g.Image.Width * g.Image.Height).ContainsAnyExcept((byte)0);

    [Fact]
    public void Glyphs_come_once_each_from_the_first_face_that_has_them_plus_ascii()
    {
        // The line break is added to the request but not to the expected set below, so it must end
        // up neither as a glyph nor as missing.
        var set = FontAtlas.LoadGlyphs(fonts.Library, "en", FontLibrary.CodepointsOf(Sample + "\n"), 32);
        try
        {
            var glyphs = ByCodepoint(set);
            // The range covers the printable ASCII characters 32 to 126, which are loaded whether
            // asked for or not. The set drops those the sample repeats.
            var expected = Enumerable.Range(32, 95).Concat(FontLibrary.CodepointsOf(Sample)).ToHashSet();
            Assert.Equal(expected, glyphs.Keys.ToHashSet());
            Assert.Empty(set.Missing);
            foreach (var c in "설設设НSx%×")
                Assert.True(HasInk(glyphs[c]), $"U+{(int)c:X4} is blank");
            var perFace = set.PerFace.ToDictionary(p => p.Key.Family, p => p.Value);
            // The Cyrillic letters and the multiplication sign must come from DejaVu, since the
            // CJK face may only supply what the earlier face lacks.
            Assert.Equal(["DejaVu Sans", "Noto Sans CJK JP"], perFace.Keys.Order());
            Assert.Equal(6, perFace["Noto Sans CJK JP"]); // 설 정 設 定 设 置 and nothing else
        }
        finally { set.Free(); }
    }

    [Fact]
    public void A_fallback_face_sits_on_the_first_faces_baseline_at_a_matching_size()
    {
        // Ｈ (full width) comes from the CJK face, H from DejaVu: their feet and heights should agree.
        var set = FontAtlas.LoadGlyphs(fonts.Library, "en", [0xFF28], 48);
        try
        {
            var glyphs = ByCodepoint(set);
            // Only the full-width letter was requested; the plain H is there because ASCII is
            // always added.
            GlyphInfo latin = glyphs['H'], cjk = glyphs[0xFF28];
            Assert.Equal("Noto Sans CJK JP", fonts.Library.FaceFor("en", 0xFF28)?.Family);
            // Offset plus height is a glyph's bottom edge. The two edges may differ by one pixel,
            // which leaves room for rounding when each face is drawn.
            Assert.InRange(cjk.OffsetY + cjk.Image.Height - (latin.OffsetY + latin.Image.Height), -1, 1);
            Assert.InRange(cjk.Image.Height / (double)latin.Image.Height, 0.9, 1.1);
        }
        finally { set.Free(); }
    }

    [Fact]
    public void Codepoints_no_face_has_become_boxes()
    {
        using var cache = new TempDir();
        // With DejaVu as the only face there is nothing to fall back on: it has the Cyrillic
        // letter but not the two Korean syllables.
        var lib = FontLibrary.FromFaces([FontFace.Open(InstalledFonts.DejaVu, 0, cache.Path)!]);

        var set = FontAtlas.LoadGlyphs(lib, "ko", FontLibrary.CodepointsOf("설정 Ж"), 32);
        try
        {
            Assert.Equal([(int)'설', '정'], set.Missing);
            var glyphs = ByCodepoint(set);
            // The two missing syllables still get glyphs, so all three requested letters are added
            // to the 95 of ASCII. The space in the text is one of those already.
            Assert.Equal(95 + 3, glyphs.Count);
            Assert.True(HasInk(glyphs['설']));
            Assert.True(glyphs['설'].AdvanceX > 0);
            Assert.True(HasInk(glyphs['Ж']));
        }
        finally { set.Free(); }
    }

    [Fact]
    public void The_glyphs_pack_into_one_atlas_image_with_a_rectangle_each()
    {
        var set = FontAtlas.LoadGlyphs(fonts.Library, "ko", FontLibrary.CodepointsOf(Sample), 40);
        var atlas = FontAtlas.PackAtlas(set, 40, out var recs);
        try
        {
            Assert.True(atlas.Width > 0 && atlas.Height > 0);
            Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
            const int p = FontAtlas.GlyphPadding;
            // The format check above is what allows one byte per pixel here.
            var pixels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height);
            for (int i = 0; i < set.Count; i++)
            {
                var r = recs[i];
                var g = set.Glyphs[i].Image;
                Assert.Equal(g.Width, (int)r.Width);
                Assert.Equal(g.Height, (int)r.Height);
                // Raylib draws each glyph with its padding around it: that margin must lie inside and stay blank
                Assert.True(r.X >= p && r.Y >= p && r.X + r.Width + p <= atlas.Width && r.Y + r.Height + p <= atlas.Height,
                    $"glyph {i} and its margin lie outside the atlas");
                // Comparing each rectangle only with earlier ones covers every pair once.
                for (int j = 0; j < i; j++)
                {
                    var o = recs[j];
                    // Both rectangles are widened by the padding, so on at least one axis the gap
                    // between the glyphs must be twice the padding or more.
                    bool apart = r.X + r.Width + p <= o.X - p || o.X + o.Width + p <= r.X - p || r.Y + r.Height + p <= o.Y - p || o.Y + o.Height + p <= r.Y - p;
                    Assert.True(apart, $"glyphs {j} and {i} overlap with their margins");
                }
                // the glyph's own pixels are where its rectangle says
                for (int y = 0; y < g.Height; y++)
                    Assert.True(new ReadOnlySpan<byte>((byte*)g.Data + y * g.Width, g.Width).SequenceEqual(pixels.Slice(((int)r.Y + y) * atlas.Width + (int)r.X, g.Width)),
                        $"glyph {i} row {y} differs in the atlas");
            }
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            // The rectangles are an allocation of their own, apart from the image and the glyph
            // set, so all three are released.
            Raylib.MemFree(recs);
            set.Free();
        }
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(8, 8, 4)]
    [InlineData(5, 3, 3)]     // 5x3, 2x1, 1x1
    [InlineData(1024, 961, 11)]
    public void The_atlas_carries_every_smaller_level_down_to_one_texel(int width, int height, int levels)
    {
        Assert.Equal(levels, FontAtlas.MipLevels(width, height, out long bytes));
        long expected = 0;
        // Adds up the levels independently, halving each side and rounding down but never below 1.
        // For 5x3 that is 15 + 2 + 1 = 18 bytes, and for 8x8 it is 64 + 16 + 4 + 1 = 85.
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += (long)w * h;
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void A_thin_stroke_stays_visible_in_the_smaller_levels()
    {
        // a 1-texel bar across an 8x8 picture: sampled at a quarter size without levels it vanishes
        // whenever its row is skipped; in the levels it fades evenly instead
        const int w = 8, h = 8;
        int levels = FontAtlas.MipLevels(w, h, out long bytes);
        var pixels = (byte*)Raylib.MemAlloc((uint)bytes);
        try
        {
            // Clears all levels, not just the first, so any value found in the smaller ones was
            // put there by the fill.
            new Span<byte>(pixels, (int)bytes).Clear();
            // Row 5 is odd, so sampling only the even rows would miss it.
            new Span<byte>(pixels + 5 * w, w).Fill(255);
            FontAtlas.FillMipLevels(pixels, w, h, levels);
            // The levels lie one after another in the buffer: 64 bytes of 8x8, then 16 of 4x4, 4
            // of 2x2 and a single one.
            var level1 = new ReadOnlySpan<byte>(pixels + w * h, 16);
            for (int x = 0; x < 4; x++)
            {
                // Each texel averages a 2x2 block, here two of 0 and two of 255: 127.5, rounded up
                // to 128.
                Assert.Equal(128, level1[2 * 4 + x]); // rows 4 and 5 average to half
                Assert.Equal(0, level1[1 * 4 + x]);
            }
            var level2 = new ReadOnlySpan<byte>(pixels + w * h + 16, 4);
            // The lower row averages 128 and 0 to 64; the last texel then averages two of 0 and
            // two of 64 to 32.
            Assert.Equal([0, 0, 64, 64], level2.ToArray());
            Assert.Equal(32, pixels[w * h + 16 + 4]); // the last level, one texel
        }
        finally { Raylib.MemFree(pixels); }
    }

    [Fact]
    public void An_atlas_prepared_on_a_worker_thread_holds_the_languages_glyphs_until_uploaded_or_discarded()
    {
        FontAtlas.Prepared? made = null;
        var worker = new Thread(() => made = FontAtlas.Prepare(fonts.Library, "zh-Hans", FontLibrary.CodepointsOf("设置 100%"), 32));
        worker.Start();
        worker.Join();
        // Read only after the join, when the worker has finished and its assignment is visible
        // here.
        var prepared = made!;
        try
        {
            Assert.Equal("zh-Hans", prepared.LanguageTag);
            Assert.NotNull(prepared.Set);
            // The digits, the space and the percent sign are already among the 95.
            Assert.Equal(95 + 2, prepared.Set!.Count); // ASCII and the two hanzi
            Assert.True(prepared.Atlas.Width > 0 && prepared.Atlas.Height > 0);
        }
        finally { prepared.Discard(); }
        // Discarding clears the set, which is how a holder can tell that the glyphs are gone.
        Assert.Null(prepared.Set);
        prepared.Discard(); // twice is harmless
    }

    /// <summary>An ability line of each language, its words held together by no-break spaces.</summary>
    public static TheoryData<string, string, int> UnbrokenLines => new()
    {
        { "ko", "·치명타\u00A0피해\u00A0+90%", 14 },
        { "en", "·Critical\u00A0damage\u00A0+90%", 14 },
        { "en", "·Attack\u00A0speed\u00A0+6%", 40 },
        { "ja", "·会心\u00A0ダメージ\u00A0+90%", 24 },
        { "zh-Hans", "·暴击\u00A0伤害\u00A0+90%", 24 },
        { "zh-Hant", "·暴擊\u00A0傷害\u00A0+90%", 40 },
        { "ru", "·Урон\u00A0за\u00A0уровень\u00A0+15%", 14 },
        { "ru", "·Урон\u00A0за\u00A0уровень\u00A0+15%", 40 },
    };

    [Theory]
    [MemberData(nameof(UnbrokenLines))]
    public void A_no_break_space_draws_as_wide_as_a_plain_space(string tag, string line, int size)
    {
        // The glyphs are made at 56 while the lines are measured at 14 to 40, so the widths
        // compared below are scaled ones.
        var prepared = FontAtlas.Prepare(fonts.Library, tag, FontLibrary.CodepointsOf(line), 56);
        try
        {
            // measuring reads only the glyphs and their rectangles, so the atlas needs no window here
            var set = prepared.Set!;
            // The font only borrows the glyphs and rectangles, so all measuring has to happen
            // before the atlas is discarded.
            var draw = new Glimmerhold.Platform.Hosting.RaylibDraw(720, 1280)
            {
                Font = new Font { BaseSize = 56, GlyphCount = set.Count, GlyphPadding = FontAtlas.GlyphPadding, Recs = prepared.Recs, Glyphs = set.Glyphs },
            };
            float unbroken = draw.MeasureWidth(line, size), plain = draw.MeasureWidth(line.Replace('\u00A0', ' '), size);
            float word = draw.MeasureWidth(line.Replace("\u00A0", ""), size);
            Assert.Equal(plain, unbroken, 0.01f);
            // Equal widths alone would also hold if both kinds of space had none. The spaces
            // together must therefore add more than an eighth of the size, which is 5 at size 40.
            Assert.True(unbroken > word + size / 8f, $"{unbroken} wide with its spaces, {word} without");
        }
        finally { prepared.Discard(); }
    }

    [Fact]
    public void A_no_break_space_no_face_has_is_a_blank_not_a_box()
    {
        // Nanum Gothic has no narrow no-break space (U+202F)
        using var cache = new TempDir();
        var lib = FontLibrary.FromFaces([FontFace.Open(InstalledFonts.Nanum, 0, cache.Path)!]);
        // Guards the premise: if the font did have this space, the checks below would pass without
        // testing the substitute.
        Assert.False(lib.Faces[0].HasGlyph(0x202F), "the fixture needs a face without that space");
        var set = FontAtlas.LoadGlyphs(lib, "ko", [0x202F], 32);
        try
        {
            var glyphs = ByCodepoint(set);
            // Unlike a letter no face has, the space is not reported missing. It gets an empty
            // image and the advance of the plain space.
            Assert.Empty(set.Missing);
            Assert.False(HasInk(glyphs[0x202F]));
            Assert.Equal(glyphs[' '].AdvanceX, glyphs[0x202F].AdvanceX);
        }
        finally { set.Free(); }
    }
}
