using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Glimmerhold.Platform.Text;

/// <summary>One installed face as the font listing reports it.</summary>
internal sealed record FontEntry(string Path, int Index, string[] Families, string[] Styles);

/// <summary>The parts a language's fallback chain is built from.</summary>
internal enum FontRole { JP, KR, SC, TC, HK, Hangul, Latin }

/// <summary>Finding the installed fonts: fontconfig's listing, or a scan of the font folders without it.</summary>
internal static class FontDiscovery
{
    const string Format = "%{file}\\t%{index}\\t%{family}\\t%{style}\\n";
    static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc", ".otc"];

    public static IReadOnlyList<string> DefaultScanRoots()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } x
            ? x : Path.Combine(home, ".local", "share");
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts")];
    }

    /// <summary>Every scalable face fontconfig knows; null when the command is missing or fails.</summary>
    public static List<FontEntry>? ListWithFontconfig(string command)
    {
        var output = Run(command, ":scalable=true", "--format=" + Format);
        return output is null ? null : ParseListing(output);
    }

    /// <summary>The face fontconfig would pick for a pattern such as "sans-serif:lang=ko".</summary>
    public static FontEntry? Match(string command, string pattern)
    {
        var output = Run(command, pattern, "--format=" + Format);
        return output is null ? null : ParseListing(output).FirstOrDefault();
    }

    internal static List<FontEntry> ParseListing(string output)
    {
        var entries = new List<FontEntry>();
        foreach (var line in output.Split('\n'))
        {
            var f = line.Split('\t');
            if (f.Length < 4 || !int.TryParse(f[1], out int index) || !Usable(f[0], index)) continue;
            entries.Add(new FontEntry(f[0], index, SplitNames(f[2]), SplitNames(f[3])));
        }
        return entries;
    }

    /// <summary>A face the game can load: a font file, and the default instance of a variable font.</summary>
    internal static bool Usable(string path, int index) =>
        // Instances of a variable font share its index's low bits; the default instance is enough.
        IsFontFile(path) && index >= 0 && index <= 0xFFFF;

    static string[] SplitNames(string s) =>
        s.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static bool IsFontFile(string path) =>
        FontExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads the names of every face in the font folders (used when fontconfig is absent).</summary>
    public static List<FontEntry> Scan(IEnumerable<string> roots)
    {
        var entries = new List<FontEntry>();
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var root in roots)
        {
            if (!Directory.Exists(root)) continue;
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(root, "*", options).Where(IsFontFile).Order(StringComparer.Ordinal).ToList(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"fonts: cannot list {root}: {e.Message}");
                continue;
            }
            foreach (var path in files)
                foreach (var face in FontCollection.Faces(path))
                    if (face.Families.Count > 0)
                        entries.Add(new FontEntry(path, face.Index, [.. face.Families], [.. face.Styles]));
        }
        return entries;
    }

    static string? Run(string command, params string[] args)
    {
        var psi = new ProcessStartInfo(command)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi);
            if (p is null) return null;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            // A first run may have to build fontconfig's cache; after that it answers in milliseconds.
            if (!p.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                Log.Warn($"fonts: {command} did not answer in 30 s");
                return null;
            }
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                Log.Warn($"fonts: {command} failed ({p.ExitCode}): {stderr.Result.Trim()}");
                return null;
            }
            return stdout.Result;
        }
        catch (Win32Exception)
        {
            return null; // not installed
        }
    }

    // ---- choosing the faces for each role ----

    static readonly string[] HangulFamilies =
        ["NanumGothic", "NanumBarunGothic", "NanumSquare", "NanumSquareRound", "NanumMyeongjo", "NanumGothicCoding"];
    static readonly string[] LatinFamilies = ["DejaVu Sans", "Noto Sans", "Liberation Sans"];

    /// <summary>How well a family fits a role: 0 best, null when it does not fit at all.</summary>
    public static int? FamilyRank(FontRole role, string family)
    {
        switch (role)
        {
            case FontRole.Hangul:
                int i = Array.FindIndex(HangulFamilies, f => f.Equals(family, StringComparison.OrdinalIgnoreCase));
                if (i >= 0) return i;
                return family.StartsWith("Nanum", StringComparison.OrdinalIgnoreCase) ? HangulFamilies.Length : null;
            case FontRole.Latin:
                int j = Array.FindIndex(LatinFamilies, f => f.Equals(family, StringComparison.OrdinalIgnoreCase));
                return j >= 0 ? j : null;
            default:
                if (family.Equals($"Noto Sans CJK {role}", StringComparison.OrdinalIgnoreCase)) return 0;
                if (family.Equals($"Noto Serif CJK {role}", StringComparison.OrdinalIgnoreCase)) return 1;
                return null;
        }
    }

    static readonly string[] PlainStyles = ["regular", "book", "normal", "roman", "standard"];
    static readonly string[] HeavyOrOddStyles =
        ["bold", "italic", "oblique", "condensed", "narrow", "light", "thin", "black", "heavy", "medium", "semi", "demi", "extra", "ultra"];

    /// <summary>0 for the plain upright weight, 1 for anything else.</summary>
    public static int StyleRank(IEnumerable<string> styles)
    {
        var words = styles.SelectMany(s => s.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(w => w.ToLowerInvariant()).ToList();
        bool plain = words.Any(w => PlainStyles.Contains(w));
        bool odd = words.Any(w => HeavyOrOddStyles.Any(w.Contains));
        return plain && !odd ? 0 : 1;
    }

    /// <summary>The best entry for a role, and the family name it matched by.</summary>
    public static (FontEntry Entry, string Family)? Pick(IEnumerable<FontEntry> entries, FontRole role)
    {
        (FontEntry, string)? best = null;
        (int, int, string, int) bestKey = default;
        foreach (var e in entries)
        {
            string? family = null;
            int rank = int.MaxValue;
            foreach (var f in e.Families)
                if (FamilyRank(role, f) is int r && r < rank) { rank = r; family = f; }
            if (family is null) continue;
            int style = StyleRank(e.Styles);
            // For the Hangul font the weight matters more than which Nanum family it is.
            var key = role == FontRole.Hangul ? (style, rank, e.Path, e.Index) : (rank, style, e.Path, e.Index);
            if (best is null || Compare(key, bestKey) < 0) { best = (e, family); bestKey = key; }
        }
        return best;
    }

    static int Compare((int, int, string, int) a, (int, int, string, int) b)
    {
        int c = a.Item1.CompareTo(b.Item1);
        if (c == 0) c = a.Item2.CompareTo(b.Item2);
        if (c == 0) c = string.CompareOrdinal(a.Item3, b.Item3);
        if (c == 0) c = a.Item4.CompareTo(b.Item4);
        return c;
    }
}
