
namespace Glimmerhold.Platform.Text;

/// <summary>
/// One face of a font file, with the codepoints its cmap covers. A face of a collection (.ttc)
/// is handed to Raylib as a standalone copy in the cache folder, written the first time it is
/// needed (most players never need most faces).
/// </summary>
public sealed partial class FontFace
{
    readonly GlyphCoverage coverage;
    readonly string cacheDir;
    string? file;

    FontFace(string sourcePath, int faceIndex, bool inCollection, string family, string style,
        GlyphCoverage coverage, int unitsPerEm, int ascender, int descender, string cacheDir)
    {
        SourcePath = sourcePath;
        FaceIndex = faceIndex;
        InCollection = inCollection;
        Family = family;
        Style = style;
        this.coverage = coverage;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        this.cacheDir = cacheDir;
        Region = RegionOf(family);
        if (!inCollection) file = sourcePath;
    }

    /// <summary>Family name, e.g. "Noto Sans CJK KR", "NanumGothic", "DejaVu Sans".</summary>
    public string Family { get; }

    public string Style { get; }

    /// <summary>The region of a regional CJK face: "JP", "KR", "SC", "TC" or "HK"; null for other faces.</summary>
    public string? Region { get; }

    /// <summary>The installed file the face lives in (.ttf, .otf or .ttc).</summary>
    public string SourcePath { get; }

    /// <summary>The face's index inside its collection; 0 for a single-face file.</summary>
    public int FaceIndex { get; }

    public bool InCollection { get; }

    /// <summary>How many codepoints the face has glyphs for.</summary>
    public int GlyphCount => coverage.Count;

    /// <summary>hhea ascender and descender in font units: Raylib scales a face so their span is the font size.</summary>
    internal int UnitsPerEm { get; }
    internal int Ascender { get; }
    internal int Descender { get; }

    /// <summary>Whether the face's cmap maps the codepoint to a real glyph.</summary>
    public bool HasGlyph(int codepoint) => coverage.Contains(codepoint);

    /// <summary>
    /// A single-face .ttf/.otf path Raylib can load: the source file itself, or for a face of a
    /// collection its copy in the cache folder (written on the first call). Null when the copy
    /// cannot be written (logged).
    /// </summary>
    public string? GetFile()
    {
        file ??= FontCollection.Split(SourcePath, FaceIndex, cacheDir);
        return file;
    }

    /// <summary>
    /// The bytes of <see cref="GetFile"/>, for loading from memory; for a face of a collection
    /// whose copy cannot be written, the copy built in memory. Null (logged) on failure.
    /// </summary>
    public byte[]? ReadBytes()
    {
        var path = GetFile();
        // A cache folder that cannot be written costs the copy on disk, not the glyphs.
        if (path is null) return InCollection ? FontCollection.ExtractInMemory(SourcePath, FaceIndex) : null;
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (FontFile.IsReadError(e))
        {
            Log.Warn($"fonts: cannot read {path}: {e.Message}");
            file = null;
            return null;
        }
    }

    /// <summary>
    /// Opens face <paramref name="faceIndex"/> of a font file and reads its coverage.
    /// <paramref name="cacheDir"/> is where a face of a collection gets its standalone copy.
    /// Returns null (logged) when the file is missing, malformed, or has outlines Raylib cannot draw.
    /// </summary>
    public static FontFace? Open(string path, int faceIndex, string cacheDir) => Open(path, faceIndex, cacheDir, null, null);

    internal static FontFace? Open(string path, int faceIndex, string cacheDir, string? family, string? style)
    {
        try
        {
            using var handle = File.OpenHandle(path);
            long length = RandomAccess.GetLength(handle);
            var offsets = OpenType.FaceOffsets(handle, length);
            if (faceIndex < 0 || faceIndex >= offsets.Length)
                throw new InvalidDataException($"no face {faceIndex} (the file has {offsets.Length})");
            bool inCollection = offsets.Length > 1 || offsets[0] != 0;
            var dir = OpenType.ReadDirectory(handle, length, offsets[faceIndex]);
            if (!dir.HasDrawableOutlines)
                throw new InvalidDataException("no glyf or CFF outlines (variable CFF2 fonts are not supported)");
            var cmap = OpenType.ReadTable(handle, length, dir, "cmap") ?? throw new InvalidDataException("no cmap table");
            var hhea = OpenType.ReadTable(handle, length, dir, "hhea") ?? throw new InvalidDataException("no hhea table");
            var (ascender, descender) = OpenType.ParseHhea(hhea);
            var head = OpenType.ReadTable(handle, length, dir, "head") ?? throw new InvalidDataException("no head table");
            int unitsPerEm = OpenType.U16(head, 18);
            if (unitsPerEm is < 16 or > 16384) unitsPerEm = 1000;
            if (family is null || style is null)
            {
                var name = OpenType.ReadTable(handle, length, dir, "name");
                var (families, styles) = name is null ? ([], []) : OpenType.ParseNames(name);
                family ??= families.Length > 0 ? families[0] : Path.GetFileNameWithoutExtension(path);
                style ??= styles.Length > 0 ? styles[0] : "Regular";
            }
            return new FontFace(path, faceIndex, inCollection, family, style, OpenType.ParseCmap(cmap),
                unitsPerEm, ascender, descender, cacheDir);
        }
        catch (Exception e) when (FontFile.IsReadError(e))
        {
            Log.Warn($"fonts: cannot use face {faceIndex} of {path}: {e.Message}");
            return null;
        }
    }

    public override string ToString() => $"{Family} {Style}";

    /// <summary>"JP" for "Noto Sans CJK JP" or "noto serif cjk jp", and so on for KR, SC, TC and HK; null for any other family.</summary>
    internal static string? RegionOf(string family)
    {
        foreach (var prefix in (ReadOnlySpan<string>)["Noto Sans CJK ", "Noto Serif CJK "])
            if (family.Length == prefix.Length + 2 && family.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            {
                var region = family[^2..].ToUpperInvariant();
                if (region is "JP" or "KR" or "SC" or "TC" or "HK") return region;
            }
        return null;
    }
}
