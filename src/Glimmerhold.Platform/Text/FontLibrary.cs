using System.Diagnostics;

namespace Glimmerhold.Platform.Text;

/// <summary>
/// The faces the game draws text with, and for each language a fallback chain of them: the
/// language's own regional face first (so kanji, hanzi and hanja take their local forms), then
/// the Hangul font, then the Latin/Cyrillic font, then every other face for stray glyphs.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>The language keys the game ships texts for.</summary>
    public static readonly IReadOnlyList<string> Languages = ["ko", "en", "ja", "zh-Hans", "zh-Hant", "ru"];

    static readonly Dictionary<string, FontRole[]> Preferred = new()
    {
        ["ko"] = [FontRole.KR, FontRole.Hangul, FontRole.Latin],
        ["ja"] = [FontRole.JP, FontRole.Hangul, FontRole.Latin],
        ["zh-Hans"] = [FontRole.SC, FontRole.Hangul, FontRole.Latin],
        ["zh-Hant"] = [FontRole.TC, FontRole.HK, FontRole.Hangul, FontRole.Latin],
        ["en"] = [FontRole.Latin],
        ["ru"] = [FontRole.Latin],
    };

    // Whatever a chain does not name comes after it in this order.
    static readonly FontRole[] RestOrder =
        [FontRole.JP, FontRole.KR, FontRole.SC, FontRole.TC, FontRole.HK, FontRole.Hangul, FontRole.Latin];

    /// <summary>The scripts checked at start-up, with a few probe characters each.</summary>
    internal static readonly (string Script, string Probes, string Languages)[] Scripts =
    [
        ("Latin", "Az", "English"),
        ("Cyrillic", "Жя", "Russian"),
        ("Hangul", "한글", "Korean"),
        ("Kana", "あア", "Japanese"),
        ("Han", "設定", "Japanese and Chinese"),
        ("simplified Han", "设置", "Simplified Chinese"),
    ];

    static readonly Dictionary<string, string> RegionLanguage = new()
    {
        ["KR"] = "ko", ["JP"] = "ja", ["SC"] = "zh-Hans", ["TC"] = "zh-Hant",
    };

    static readonly Dictionary<string, string> LanguageNames = new()
    {
        ["ko"] = "Korean", ["ja"] = "Japanese", ["zh-Hans"] = "Simplified Chinese", ["zh-Hant"] = "Traditional Chinese",
        ["en"] = "English", ["ru"] = "Russian",
    };

    readonly Dictionary<FontRole, FontFace> roles;
    readonly Dictionary<string, IReadOnlyList<FontFace>> chains = [];

    FontLibrary(Dictionary<FontRole, FontFace> roles, List<FontFace> extras)
    {
        this.roles = roles;
        var all = new List<FontFace>();
        foreach (var r in RestOrder) if (roles.TryGetValue(r, out var f)) all.Add(f);
        all.AddRange(extras);
        Faces = all;
        foreach (var (language, preferred) in Preferred)
        {
            var chain = new List<FontFace>();
            foreach (var r in preferred) if (roles.TryGetValue(r, out var f)) chain.Add(f);
            foreach (var f in all) if (!chain.Contains(f)) chain.Add(f);
            chains[language] = chain;
        }
        MissingScripts = [.. Scripts.Where(s => !Covers(s.Probes)).Select(s => s.Script)];
    }

    /// <summary>Every face in the library, each once.</summary>
    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>Scripts of the game's languages that no face can draw (e.g. "Hangul").</summary>
    public IReadOnlyList<string> MissingScripts { get; }

    /// <summary>
    /// A library of exactly these faces. Each is placed by its family: "Noto Sans CJK XX" as
    /// region XX's face, a Nanum family as the Hangul font, DejaVu Sans as the Latin one; faces
    /// of other families (and second faces for a place already taken) go after them in every chain.
    /// </summary>
    public static FontLibrary FromFaces(IEnumerable<FontFace> faces)
    {
        var roles = new Dictionary<FontRole, FontFace>();
        var extras = new List<FontFace>();
        foreach (var face in faces)
        {
            if (roles.ContainsValue(face) || extras.Contains(face)) continue;
            FontRole? role = null;
            foreach (var r in Enum.GetValues<FontRole>())
                if (FontDiscovery.FamilyRank(r, face.Family) is not null) { role = r; break; }
            if (role is FontRole r2 && roles.TryAdd(r2, face)) continue;
            extras.Add(face);
        }
        return new FontLibrary(roles, extras);
    }

    /// <summary>
    /// Finds the installed fonts through fontconfig (a scan of the font folders when it is
    /// missing) and builds the chains. Faces of collections get their standalone copies in
    /// <paramref name="cacheDir"/> when first drawn with. Never throws; what cannot be drawn is logged.
    /// </summary>
    public static FontLibrary Discover(string cacheDir)
    {
        using var fc = FontconfigLibrary.TryOpen();
        return fc is null
            ? Discover(cacheDir, "fc-list", "fc-match", FontDiscovery.DefaultScanRoots())
            : Discover(cacheDir, fc.List, fc.Match, "fontconfig", FontDiscovery.DefaultScanRoots());
    }

    internal static FontLibrary Discover(string cacheDir, string fcList, string fcMatch, IReadOnlyList<string> scanRoots) =>
        Discover(cacheDir, () => FontDiscovery.ListWithFontconfig(fcList), pattern => FontDiscovery.Match(fcMatch, pattern), fcList, scanRoots);

    static FontLibrary Discover(string cacheDir, Func<List<FontEntry>?> list, Func<string, FontEntry?> match, string listName, IReadOnlyList<string> scanRoots)
    {
        var clock = Stopwatch.StartNew();
        FontLibrary lib;
        string via;
        try
        {
            var listed = list();
            bool fontconfig = listed is { Count: > 0 };
            via = fontconfig ? "fontconfig" : "a scan of the font folders";
            if (!fontconfig)
                Log.Info($"fonts: {listName} is not available or lists nothing; scanning {string.Join(", ", scanRoots)}");
            var entries = fontconfig ? listed! : FontDiscovery.Scan(scanRoots);
            var roles = new Dictionary<FontRole, FontFace>();
            foreach (var role in Enum.GetValues<FontRole>())
            {
                if (FontDiscovery.Pick(entries, role) is not { } pick) continue;
                var (entry, family) = pick;
                if (FontFace.Open(entry.Path, entry.Index, cacheDir, family, entry.Styles.FirstOrDefault()) is { } face)
                    roles[role] = face;
            }
            lib = new FontLibrary(roles, []);
            if (fontconfig && lib.MissingScripts.Count > 0)
                lib = lib.WithMatches(cacheDir, match);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A broken font setup must not stop the game: it draws with what it has.
            Log.Warn($"fonts: discovery failed: {e.Message}");
            lib = new FontLibrary([], []);
            via = "nothing";
        }
        lib.LogSummary(via, clock.Elapsed.TotalMilliseconds);
        return lib;
    }

    /// <summary>For scripts no known family covers, asks fontconfig which face it would use.</summary>
    FontLibrary WithMatches(string cacheDir, Func<string, FontEntry?> match)
    {
        var extras = Faces.Where(f => !roles.ContainsValue(f)).ToList();
        foreach (var script in MissingScripts)
        {
            string lang = script switch
            {
                "Latin" => "en", "Cyrillic" => "ru", "Hangul" => "ko", "Kana" => "ja", "Han" => "zh-tw", _ => "zh-cn",
            };
            if (match("sans-serif:lang=" + lang) is not { } m) continue;
            if (Faces.Concat(extras).Any(f => f.SourcePath == m.Path && f.FaceIndex == m.Index)) continue;
            var face = FontFace.Open(m.Path, m.Index, cacheDir, m.Families.FirstOrDefault(), m.Styles.FirstOrDefault());
            var probes = Scripts.First(s => s.Script == script).Probes;
            if (face is not null && probes.EnumerateRunes().All(r => face.HasGlyph(r.Value))) extras.Add(face);
        }
        return new FontLibrary(roles, extras);
    }

    void LogSummary(string via, double ms)
    {
        string faces = Faces.Count == 0 ? "no usable faces" : string.Join(", ", Faces.Select(f => f.Family));
        Log.Info($"fonts: {faces} (via {via}, {ms:0} ms)");
        foreach (var script in MissingScripts)
        {
            var s = Scripts.First(x => x.Script == script);
            Log.Warn($"fonts: no face for {script}; {s.Languages} text will show boxes");
        }
        foreach (var (region, language) in RegionLanguage)
        {
            if (roles.ContainsKey(Enum.Parse<FontRole>(region))) continue;
            if (region == "TC" && roles.ContainsKey(FontRole.HK)) continue;
            var first = ChainFor(language).FirstOrDefault();
            if (first is null) continue;
            Log.Info($"fonts: no Noto Sans CJK {region} face; {LanguageNames[language]} text uses {first.Family}'s glyph forms");
        }
    }

    /// <summary>
    /// The language key a tag falls under: "ko-KR" → "ko", "zh-TW"/"zh-Hant-HK" → "zh-Hant",
    /// "zh"/"zh-CN" → "zh-Hans"; languages the game has no texts for fall under "en".
    /// </summary>
    public static string NormalizeLanguage(string? tag)
    {
        string t = (tag ?? "").Trim().Replace('_', '-').ToLowerInvariant();
        string primary = t.Split('-')[0];
        switch (primary)
        {
            case "ko": case "ja": case "ru": case "en": return primary;
            case "zh":
                var parts = t.Split('-');
                bool traditional = parts.Contains("hant") || (!parts.Contains("hans") && parts.Any(p => p is "tw" or "hk" or "mo"));
                return traditional ? "zh-Hant" : "zh-Hans";
            default: return "en";
        }
    }

    /// <summary>The faces to draw a language with, best first; every face of the library is in every chain.</summary>
    public IReadOnlyList<FontFace> ChainFor(string languageTag) => chains[NormalizeLanguage(languageTag)];

    /// <summary>The first face in the language's chain that has the codepoint; null when none has it.</summary>
    public FontFace? FaceFor(string languageTag, int codepoint)
    {
        foreach (var face in ChainFor(languageTag))
            if (face.HasGlyph(codepoint)) return face;
        return null;
    }

    /// <summary>The distinct codepoints no face in the chain can draw, in first-seen order. Control characters need no glyph and are never reported.</summary>
    public IReadOnlyList<int> Missing(string languageTag, IEnumerable<int> codepoints)
    {
        var chain = ChainFor(languageTag);
        var seen = new HashSet<int>();
        var missing = new List<int>();
        foreach (int c in codepoints)
        {
            if (NeedsNoGlyph(c) || !seen.Add(c)) continue;
            if (!chain.Any(f => f.HasGlyph(c))) missing.Add(c);
        }
        return missing;
    }

    /// <summary>The codepoints of a text, one per Unicode scalar (a broken surrogate becomes U+FFFD).</summary>
    public static IEnumerable<int> CodepointsOf(string text)
    {
        foreach (var rune in text.EnumerateRunes()) yield return rune.Value;
    }

    /// <summary>Line breaks, tabs and other control characters are laid out, not drawn.</summary>
    internal static bool NeedsNoGlyph(int codepoint) =>
        codepoint < 0x20 || (codepoint >= 0x7F && codepoint < 0xA0) || codepoint > 0x10FFFF;

    bool Covers(string probes) => probes.EnumerateRunes().All(r => Faces.Any(f => f.HasGlyph(r.Value)));
}
