using Raylib_cs;

namespace Glimmerhold.Platform.Text;

/// <summary>
/// One Raylib font built from several faces: each codepoint is rendered by the first face of
/// the language's chain that has it, and all glyphs share one atlas texture.
/// </summary>
public static unsafe class FontAtlas
{
    /// <summary>Blank pixels around each glyph in the atlas: Raylib draws a glyph with this margin, and filtering reads one pixel beyond it at most.</summary>
    public const int GlyphPadding = 2;

    /// <summary>Glyphs loaded for an atlas, in Raylib's memory (freed by UnloadFontData).</summary>
    internal sealed class GlyphSet
    {
        public GlyphInfo* Glyphs;
        public int Count;
        /// <summary>How many glyphs each face gave.</summary>
        public readonly Dictionary<FontFace, int> PerFace = [];
        /// <summary>Codepoints no face could give; they are drawn as boxes.</summary>
        public readonly List<int> Missing = [];

        public void Free()
        {
            if (Glyphs != null) Raylib.UnloadFontData(Glyphs, Count);
            Glyphs = null;
            Count = 0;
        }
    }

    /// <summary>
    /// Builds a font of ASCII 32..126 and <paramref name="codepoints"/> for a language, with
    /// bilinear filtering. Needs the window (the atlas is uploaded as a texture). When the
    /// library has no faces at all this is Raylib's built-in font. Free it with <see cref="Unload"/>.
    /// </summary>
    public static Font Build(FontLibrary lib, string languageTag, IEnumerable<int> codepoints, int baseSize) =>
        Upload(Prepare(lib, languageTag, codepoints, baseSize));

    /// <summary>An atlas rendered and packed on the CPU, waiting for the window to upload it.</summary>
    public sealed class Prepared
    {
        internal GlyphSet? Set;
        internal Image Atlas;
        internal Rectangle* Recs;
        internal int BaseSize;
        public string LanguageTag { get; internal set; } = "";

        /// <summary>Frees what was never uploaded.</summary>
        public void Discard()
        {
            if (Set == null) return;
            Set.Free();
            Raylib.UnloadImage(Atlas);
            if (Recs != null) Raylib.MemFree(Recs);
            Set = null;
        }
    }

    /// <summary>
    /// The part of <see cref="Build"/> that needs no window: the glyphs rendered and packed into
    /// one image. It touches nothing shared, so the start-up runs it while the window opens.
    /// </summary>
    public static Prepared Prepare(FontLibrary lib, string languageTag, IEnumerable<int> codepoints, int baseSize)
    {
        var p = new Prepared { LanguageTag = languageTag, BaseSize = baseSize };
        if (lib.Faces.Count == 0) return p;
        p.Set = LoadGlyphs(lib, languageTag, codepoints, baseSize);
        p.Atlas = PackAtlas(p.Set, baseSize, out p.Recs);
        return p;
    }

    /// <summary>Turns a prepared atlas into a font (on the window's thread, with the window open).</summary>
    public static Font Upload(Prepared p)
    {
        if (p.Set is not { } set)
        {
            Log.Warn("fonts: no faces at all; drawing with the built-in font (ASCII only)");
            return Raylib.GetFontDefault();
        }
        var atlas = p.Atlas;
        var texture = Raylib.LoadTextureFromImage(atlas);
        InkFromCoverage(texture);
        Raylib.SetTextureFilter(texture, atlas.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // The glyph bitmaps live in the texture now; a CPU copy of each (Raylib's own loader keeps
        // one, for drawing text into images, which the game never does) doubled the atlas's cost.
        for (int i = 0; i < set.Count; i++)
        {
            Raylib.UnloadImage(set.Glyphs[i].Image);
            set.Glyphs[i].Image = default;
        }
        Log.Info($"fonts: {NormalizeForLog(p.LanguageTag)} atlas of {set.Count} glyphs at {p.BaseSize} px, {atlas.Width}x{atlas.Height} "
            + $"({string.Join(", ", set.PerFace.Select(f => $"{f.Key.Family} {f.Value}"))}"
            + (set.Missing.Count > 0 ? $", {set.Missing.Count} as boxes" : "") + ")");
        Raylib.UnloadImage(atlas);
        p.Set = null; // the font owns the glyphs and the rectangles now
        return new Font
        {
            BaseSize = p.BaseSize,
            GlyphCount = set.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = p.Recs,
            Glyphs = set.Glyphs,
        };
    }

    /// <summary>
    /// Packs the glyph images into one single-channel image of coverage (no GPU needed), each
    /// glyph kept <see cref="GlyphPadding"/> pixels clear of the next, as Raylib draws a glyph
    /// with that margin. Shelves of glyphs sorted by height, in an image exactly as tall as they
    /// need: Raylib's own packer gives every glyph a row as tall as the tallest and rounds the
    /// image up to a power of two, in two channels of which one is always white (a CJK atlas
    /// held 4 MB where this holds under 2).
    /// </summary>
    internal static Image PackAtlas(GlyphSet set, int baseSize, out Rectangle* recs)
    {
        const int gap = 2 * GlyphPadding;
        long area = 0;
        int widest = 1;
        for (int i = 0; i < set.Count; i++)
        {
            var g = set.Glyphs[i].Image;
            area += (long)(g.Width + gap) * (g.Height + gap);
            widest = Math.Max(widest, g.Width + gap);
        }
        int width = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area) / 64) * 64, Math.Max(64, widest + gap), 8192);
        var order = new int[set.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var glyphs = set.Glyphs;
        Array.Sort(order, (a, b) => glyphs[b].Image.Height != glyphs[a].Image.Height
            ? glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height) : a.CompareTo(b));

        var r = (Rectangle*)Raylib.MemAlloc((uint)(Math.Max(1, set.Count) * sizeof(Rectangle)));
        int x = GlyphPadding, y = GlyphPadding, shelf = 0;
        foreach (int i in order)
        {
            var g = glyphs[i].Image;
            if (x + g.Width + GlyphPadding > width)
            {
                x = GlyphPadding;
                y += shelf + gap;
                shelf = 0;
            }
            r[i] = new Rectangle(x, y, g.Width, g.Height);
            shelf = Math.Max(shelf, g.Height);
            x += g.Width + gap;
        }
        int height = Math.Max(1, y + shelf + GlyphPadding);
        int levels = MipLevels(width, height, out long total);
        var pixels = (byte*)Raylib.MemAlloc((uint)total);
        new Span<byte>(pixels, width * height).Clear();
        for (int i = 0; i < set.Count; i++)
        {
            var g = glyphs[i].Image;
            if (g.Data == null) continue;
            var src = (byte*)g.Data;
            int x0 = (int)r[i].X, y0 = (int)r[i].Y;
            for (int row = 0; row < g.Height; row++)
                new ReadOnlySpan<byte>(src + row * g.Width, g.Width).CopyTo(new Span<byte>(pixels + (y0 + row) * width + x0, g.Width));
        }
        recs = r;
        FillMipLevels(pixels, width, height, levels);
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Levels of a full chain down to 1x1 (each half the one before, rounded down), and the bytes of all of them.</summary>
    internal static int MipLevels(int width, int height, out long bytes)
    {
        int levels = 0;
        bytes = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            levels++;
            bytes += (long)w * h;
            if (w == 1 && h == 1) return levels;
        }
    }

    /// <summary>
    /// The smaller levels of the atlas, each texel the mean of the two-by-two block above it,
    /// written after the full-size picture in the order the texture upload reads them. The
    /// glyphs are rasterised large and most captions draw at a quarter of that size or less:
    /// sampled from the full-size level alone, whole rows are skipped and thin strokes (the bar
    /// of a "+") drop out. Made here on the CPU, on the start-up worker with the rest of the
    /// atlas, rather than by the driver, which on a software renderer first compiles a program
    /// for it (some 70 ms before the first frame).
    /// </summary>
    internal static void FillMipLevels(byte* pixels, int width, int height, int levels)
    {
        byte* src = pixels;
        int sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* dst = src + (long)sw * sh;
            for (int y = 0; y < dh; y++)
            {
                int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                byte* r0 = src + (long)y0 * sw, r1 = src + (long)y1 * sw, d = dst + (long)y * dw;
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    d[x] = (byte)((r0[x0] + r0[x1] + r1[x0] + r1[x1] + 2) / 4);
                }
            }
            src = dst;
            sw = dw;
            sh = dh;
        }
    }

    /// <summary>
    /// Makes the coverage texture read as white ink of that coverage: Raylib shows a
    /// single-channel texture as opaque grey, and text is drawn by tinting white ink.
    /// </summary>
    static void InkFromCoverage(Texture2D texture)
    {
        const int GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_SWIZZLE_RGBA = 0x8E46, GL_ONE = 1, GL_RED = 0x1903;
        Rlgl.EnableTexture(texture.Id);
        int* swizzle = stackalloc int[] { GL_ONE, GL_ONE, GL_ONE, GL_RED };
        glTexParameteriv(GL_TEXTURE_2D, GL_TEXTURE_SWIZZLE_RGBA, swizzle);
        Rlgl.DisableTexture();
    }

    [System.Runtime.InteropServices.DllImport("libGL.so.1")]
    static extern void glTexParameteriv(int target, int pname, int* values);

    static string NormalizeForLog(string tag) => FontLibrary.NormalizeLanguage(tag);

    /// <summary>Frees a font from <see cref="Build"/> (the built-in font is left alone).</summary>
    public static void Unload(Font font) => Raylib.UnloadFont(font);

    /// <summary>
    /// The glyph images of the atlas, without touching the GPU: ASCII and the given codepoints,
    /// each from the first face of the chain that has it, on one common baseline; codepoints no
    /// face has become empty boxes.
    /// </summary>
    internal static GlyphSet LoadGlyphs(FontLibrary lib, string languageTag, IEnumerable<int> codepoints, int baseSize)
    {
        baseSize = Math.Clamp(baseSize, 4, 512);
        var wanted = new List<int>();
        var seen = new HashSet<int>();
        for (int c = 32; c <= 126; c++) if (seen.Add(c)) wanted.Add(c);
        foreach (int c in codepoints) if (!FontLibrary.NeedsNoGlyph(c) && seen.Add(c)) wanted.Add(c);

        var chain = lib.ChainFor(languageTag);
        var byFace = new Dictionary<FontFace, List<int>>();
        var set = new GlyphSet();
        foreach (int c in wanted)
        {
            var face = lib.FaceFor(languageTag, c);
            if (face is null) { set.Missing.Add(c); continue; }
            if (!byFace.TryGetValue(face, out var list)) byFace[face] = list = [];
            list.Add(c);
        }

        var primary = chain.Count > 0 ? chain[0] : null;
        int baseline = primary is null ? baseSize * 4 / 5 : Baseline(primary, baseSize);
        set.Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(wanted.Count * sizeof(GlyphInfo)));
        foreach (var face in chain)
        {
            if (!byFace.TryGetValue(face, out var list)) continue;
            int size = primary is null ? baseSize : MatchedSize(face, primary, baseSize);
            int got = LoadFace(face, list, size, baseline - Baseline(face, size), set.Glyphs + set.Count);
            if (got == 0) { set.Missing.AddRange(list); continue; }
            set.Count += got;
            set.PerFace[face] = got;
        }
        int space = SpaceAdvance(set, baseSize);
        foreach (int c in set.Missing)
            set.Glyphs[set.Count++] = IsBlank(c) ? Blank(c, space) : Box(c, baseSize, baseline);
        set.Missing.RemoveAll(IsBlank);
        // Raylib gives an inkless glyph other than the plain space no advance: a no-break space
        // drew with no width and "Critical damage" read "Criticaldamage"
        for (int i = 0; i < set.Count; i++)
            if (IsBlank(set.Glyphs[i].Value) && set.Glyphs[i].AdvanceX <= 0)
                set.Glyphs[i].AdvanceX = space;
        return set;
    }

    /// <summary>Spaces other than the plain one (the no-break space and its kin): no ink, the plain space's width.</summary>
    internal static bool IsBlank(int codepoint) =>
        codepoint != ' ' && codepoint <= 0xFFFF && char.GetUnicodeCategory((char)codepoint) == System.Globalization.UnicodeCategory.SpaceSeparator;

    static int SpaceAdvance(GlyphSet set, int baseSize)
    {
        for (int i = 0; i < set.Count; i++)
            if (set.Glyphs[i].Value == ' ' && set.Glyphs[i].AdvanceX > 0) return set.Glyphs[i].AdvanceX;
        return Math.Max(1, baseSize / 4);
    }

    /// <summary>A glyph with a width and no ink.</summary>
    static GlyphInfo Blank(int codepoint, int advance) => new() { Value = codepoint, AdvanceX = advance };

    /// <summary>Renders a face's codepoints into <paramref name="into"/>; returns how many (0 on failure, logged).</summary>
    static int LoadFace(FontFace face, List<int> codepoints, int baseSize, int shiftY, GlyphInfo* into)
    {
        var bytes = face.ReadBytes();
        if (bytes is null) return 0;
        var cps = codepoints.ToArray();
        GlyphInfo* loaded;
        fixed (byte* data = bytes)
        fixed (int* cp = cps)
            loaded = Raylib.LoadFontData(data, bytes.Length, baseSize, cp, cps.Length, FontType.Default);
        if (loaded == null)
        {
            Log.Warn($"fonts: Raylib could not read {face.Family} ({face.GetFile()})");
            return 0;
        }
        for (int i = 0; i < cps.Length; i++)
        {
            var g = loaded[i];
            g.OffsetY += shiftY;
            into[i] = g;
        }
        Raylib.MemFree(loaded); // the images now belong to the merged array
        return cps.Length;
    }

    /// <summary>
    /// The size to render a fallback face at so its em matches the chain's first face: Raylib
    /// sizes a face by its ascender-to-descender span, and CJK faces have a taller span for
    /// their em than Latin ones, so at the same size their ideographs would look too small.
    /// </summary>
    internal static int MatchedSize(FontFace face, FontFace primary, int baseSize)
    {
        if (face == primary) return baseSize;
        double emPrimary = primary.UnitsPerEm / (double)Math.Max(1, primary.Ascender - primary.Descender);
        double emFace = face.UnitsPerEm / (double)Math.Max(1, face.Ascender - face.Descender);
        double ratio = Math.Clamp(emPrimary / emFace, 0.5, 2.0);
        return Math.Max(1, (int)Math.Round(baseSize * ratio));
    }

    /// <summary>
    /// Where Raylib puts a face's baseline below the top of the line: it scales each face so its
    /// hhea ascender-to-descender span is the font size, so faces differ by a pixel or two.
    /// </summary>
    internal static int Baseline(FontFace face, int baseSize)
    {
        int span = face.Ascender - face.Descender;
        return span > 0 ? (int)(face.Ascender * (baseSize / (float)span)) : baseSize * 4 / 5;
    }

    /// <summary>An outlined box standing in for a codepoint no installed face has.</summary>
    static GlyphInfo Box(int codepoint, int baseSize, int baseline)
    {
        int w = Math.Max(3, baseSize * 45 / 100), h = Math.Max(4, baseline * 9 / 10);
        int t = Math.Max(1, baseSize / 20), margin = Math.Max(1, baseSize / 16);
        var pixels = (byte*)Raylib.MemAlloc((uint)(w * h));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = (byte)(x < t || y < t || x >= w - t || y >= h - t ? 255 : 0);
        return new GlyphInfo
        {
            Value = codepoint,
            OffsetX = margin,
            OffsetY = baseline - h,
            AdvanceX = w + 2 * margin,
            Image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
    }
}
