using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Glimmerhold.Platform.Text;

/// <summary>
/// Font collections (.ttc): Raylib reads only single-face files, so a face of a collection is
/// copied out into a standalone OpenType file in a cache folder and reused from there.
/// </summary>
public static class FontCollection
{
    /// <summary>One face of a font file: its index and its names.</summary>
    public readonly record struct FaceInfo(int Index, IReadOnlyList<string> Families, IReadOnlyList<string> Styles)
    {
        public string Family => Families.Count > 0 ? Families[0] : "";
        public string Style => Styles.Count > 0 ? Styles[0] : "";
    }

    /// <summary>The faces of a font file (one for a plain .ttf/.otf). Empty, with a log line, when it cannot be read.</summary>
    public static IReadOnlyList<FaceInfo> Faces(string path)
    {
        try
        {
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            var offsets = OpenType.FaceOffsets(file, length);
            var faces = new List<FaceInfo>(offsets.Length);
            for (int i = 0; i < offsets.Length; i++)
            {
                var dir = OpenType.ReadDirectory(file, length, offsets[i]);
                var name = OpenType.ReadTable(file, length, dir, "name");
                var (families, styles) = name is null ? ([], []) : OpenType.ParseNames(name);
                faces.Add(new FaceInfo(i, families, styles));
            }
            return faces;
        }
        catch (Exception e) when (FontFile.IsReadError(e))
        {
            Log.Warn($"fonts: cannot read {path}: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Copies the face with the given family name (say "Noto Sans CJK JP") out of a collection
    /// into <paramref name="cacheDir"/>. Returns the file's path, or null (logged) when the
    /// collection has no such face or the copy cannot be written.
    /// </summary>
    public static string? Split(string collectionPath, string family, string cacheDir)
    {
        var faces = Faces(collectionPath);
        foreach (var f in faces)
            if (f.Families.Contains(family, StringComparer.OrdinalIgnoreCase))
                return Split(collectionPath, f.Index, cacheDir);
        if (faces.Count > 0) Log.Warn($"fonts: {collectionPath} has no face named {family}");
        return null;
    }

    /// <summary>
    /// Copies face <paramref name="faceIndex"/> of a collection into a standalone OpenType file in
    /// <paramref name="cacheDir"/>: the face's tables behind a fresh table directory, each table
    /// 4-byte aligned, checksums recomputed. A copy already in the cache is reused when its
    /// layout matches; the file name carries the collection's path, size and time, so an updated
    /// font package gets a fresh copy. Returns null (logged) on failure.
    /// </summary>
    public static string? Split(string collectionPath, int faceIndex, string cacheDir)
    {
        try
        {
            using var file = File.OpenHandle(collectionPath);
            long length = RandomAccess.GetLength(file);
            var offsets = OpenType.FaceOffsets(file, length);
            if (faceIndex < 0 || faceIndex >= offsets.Length)
            {
                Log.Warn($"fonts: {collectionPath} has no face {faceIndex} (it has {offsets.Length})");
                return null;
            }
            var dir = OpenType.ReadDirectory(file, length, offsets[faceIndex]);
            var name = OpenType.ReadTable(file, length, dir, "name");
            var (families, styles) = name is null ? ([], []) : OpenType.ParseNames(name);
            string family = families.Length > 0 ? families[0] : Path.GetFileNameWithoutExtension(collectionPath);
            string style = styles.Length > 0 ? styles[0] : "Regular";
            return SplitFace(file, length, collectionPath, faceIndex, dir, family, style, cacheDir);
        }
        catch (Exception e) when (FontFile.IsReadError(e))
        {
            Log.Warn($"fonts: cannot split face {faceIndex} of {collectionPath}: {e.Message}");
            return null;
        }
    }

    /// <summary>The name the copy of a face gets in the cache folder.</summary>
    internal static string CacheFileName(string collectionPath, int faceIndex, string family, string style, uint sfntVersion)
    {
        var info = new FileInfo(collectionPath);
        string key = $"{info.FullName}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{faceIndex}|v1";
        string ext = sfntVersion == OpenType.CffVersion ? ".otf" : ".ttf";
        return $"{Stem(family, style)}-{Fnv1a(key):x8}{ext}";
    }

    static string Stem(string family, string style)
    {
        var sb = new StringBuilder();
        foreach (char c in family) if (char.IsAsciiLetterOrDigit(c)) sb.Append(c);
        sb.Append('-');
        foreach (char c in style) if (char.IsAsciiLetterOrDigit(c)) sb.Append(c);
        return sb.ToString();
    }

    static uint Fnv1a(string s)
    {
        uint h = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(s)) { h ^= b; h *= 16777619; }
        return h;
    }

    static string SplitFace(SafeFileHandle file, long length, string collectionPath, int faceIndex,
        SfntDirectory dir, string family, string style, string cacheDir)
    {
        var (tables, layout, total) = Layout(dir);

        string target = Path.Combine(cacheDir, CacheFileName(collectionPath, faceIndex, family, style, dir.SfntVersion));
        RemoveStaleTemporaryCopies(cacheDir);
        if (CachedCopyMatches(target, total, tables, layout)) return target;

        var data = Extract(file, length, dir.SfntVersion, tables, layout, total);
        Directory.CreateDirectory(cacheDir);
        string temp = target + $".{Environment.ProcessId}.tmp";
        try
        {
            File.WriteAllBytes(temp, data);
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            throw;
        }
        RemoveStaleCopies(cacheDir, target);
        Log.Info($"fonts: wrote {family} {style} ({total / 1024} KiB) to {target}");
        return target;
    }

    /// <summary>
    /// The standalone font for one face, built in memory only: for when the cache folder cannot
    /// be written. Null (logged) on failure.
    /// </summary>
    internal static byte[]? ExtractInMemory(string collectionPath, int faceIndex)
    {
        try
        {
            using var file = File.OpenHandle(collectionPath);
            long length = RandomAccess.GetLength(file);
            var offsets = OpenType.FaceOffsets(file, length);
            if (faceIndex < 0 || faceIndex >= offsets.Length) throw new InvalidDataException($"no face {faceIndex}");
            var dir = OpenType.ReadDirectory(file, length, offsets[faceIndex]);
            var (tables, layout, total) = Layout(dir);
            return Extract(file, length, dir.SfntVersion, tables, layout, total);
        }
        catch (Exception e) when (FontFile.IsReadError(e))
        {
            Log.Warn($"fonts: cannot read face {faceIndex} of {collectionPath}: {e.Message}");
            return null;
        }
    }

    /// <summary>The tables a standalone copy keeps, sorted by tag, where each goes, and the file's size.</summary>
    static (TableRecord[] Tables, uint[] Layout, long Total) Layout(SfntDirectory dir)
    {
        // A signature covers the whole original file; in a copy it would only be wrong.
        var tables = dir.Tables.Where(t => t.Tag != OpenType.Tag("DSIG")).OrderBy(t => t.Tag).ToArray();
        var layout = new uint[tables.Length];
        long at = 12 + 16 * tables.Length;
        for (int i = 0; i < tables.Length; i++)
        {
            layout[i] = (uint)at;
            at += (tables[i].Length + 3) & ~3L;
        }
        if (at > int.MaxValue) throw new InvalidDataException("face is too large");
        return (tables, layout, at);
    }

    static byte[] Extract(SafeFileHandle file, long length, uint sfntVersion, TableRecord[] tables, uint[] layout, long total)
    {
        int n = tables.Length;
        var data = new byte[total];
        var span = data.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, sfntVersion);
        int log2 = 0;
        while (1 << (log2 + 1) <= n) log2++;
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)n);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(16 << log2));
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)log2);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(n * 16 - (16 << log2)));

        int headAt = -1;
        for (int i = 0; i < n; i++)
        {
            var t = tables[i];
            var body = span.Slice((int)layout[i], (int)t.Length);
            OpenType.ReadExact(file, body, t.Offset, length);
            if (t.Tag == OpenType.Tag("head") && t.Length >= 12)
            {
                headAt = (int)layout[i];
                BinaryPrimitives.WriteUInt32BigEndian(body[8..], 0); // checkSumAdjustment, filled in below
            }
            var rec = span.Slice(12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(rec, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], OpenType.Checksum(body));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], layout[i]);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], t.Length);
        }
        if (headAt >= 0)
            BinaryPrimitives.WriteUInt32BigEndian(span[(headAt + 8)..], 0xB1B0AFBA - OpenType.Checksum(span));
        return data;
    }

    /// <summary>A cached copy is trusted when its size and table directory are what this face gives.</summary>
    static bool CachedCopyMatches(string path, long total, TableRecord[] tables, uint[] layout)
    {
        try
        {
            if (!File.Exists(path)) return false;
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            if (length != total) return false;
            var dir = OpenType.ReadDirectory(file, length, 0);
            if (dir.Tables.Length != tables.Length) return false;
            for (int i = 0; i < tables.Length; i++)
            {
                var t = dir.Tables[i];
                if (t.Tag != tables[i].Tag || t.Offset != layout[i] || t.Length != tables[i].Length) return false;
            }
            return true;
        }
        catch (Exception e) when (FontFile.IsReadError(e))
        {
            return false;
        }
    }

    /// <summary>A half-written copy older than this belongs to no copy still writing it, whatever its process number.</summary>
    static readonly TimeSpan TemporaryCopyLifetime = TimeSpan.FromHours(1);

    /// <summary>
    /// Deletes the half-written copies (<c>face.ttf.PID.tmp</c>) that a start killed while writing
    /// left behind: those whose process is gone, and any older than an hour (a process number
    /// may have been given again). Another copy of the game writing its own at this moment keeps it.
    /// </summary>
    internal static void RemoveStaleTemporaryCopies(string cacheDir, DateTime? nowUtc = null)
    {
        // a kill during the first start left one of these at every try, each as big as a face, and nothing removed them
        try
        {
            if (!Directory.Exists(cacheDir)) return;
            var now = nowUtc ?? DateTime.UtcNow;
            foreach (var path in Directory.EnumerateFiles(cacheDir, "*.tmp"))
            {
                if (TemporaryCopyProcess(Path.GetFileName(path)) is not { } pid) continue;
                bool old = now - File.GetLastWriteTimeUtc(path) > TemporaryCopyLifetime;
                if (old || (pid != Environment.ProcessId && !ProcessAlive(pid))) File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"fonts: cannot tidy {cacheDir}: {e.Message}");
        }
    }

    /// <summary>The process number in a half-written copy's name (<c>stem.ttf.PID.tmp</c> or .otf); null for any other file.</summary>
    internal static int? TemporaryCopyProcess(string name)
    {
        if (!name.EndsWith(".tmp", StringComparison.Ordinal)) return null;
        var rest = name[..^4];
        int dot = rest.LastIndexOf('.');
        if (dot < 0) return null;
        var copy = rest[..dot];
        if (!copy.EndsWith(".ttf", StringComparison.Ordinal) && !copy.EndsWith(".otf", StringComparison.Ordinal)) return null;
        return int.TryParse(rest.AsSpan(dot + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid) && pid > 0 ? pid : null;
    }

    static bool ProcessAlive(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // not known to be gone: its copy waits for the hour
            return true;
        }
    }

    /// <summary>Copies of the same face from an older version of its collection are deleted.</summary>
    static void RemoveStaleCopies(string cacheDir, string target)
    {
        string name = Path.GetFileName(target);
        // name = Stem-xxxxxxxx.ext
        int dash = name.LastIndexOf('-');
        string stem = name[..dash], ext = Path.GetExtension(name);
        try
        {
            foreach (var other in Directory.EnumerateFiles(cacheDir, stem + "-*" + ext))
            {
                string o = Path.GetFileName(other);
                if (o == name || o.Length != name.Length) continue;
                if (!o.AsSpan(dash + 1, 8).ContainsAnyExcept("0123456789abcdef")) File.Delete(other);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"fonts: cannot tidy {cacheDir}: {e.Message}");
        }
    }
}

internal static class FontFile
{
    /// <summary>The failures that reading or writing a font file from outside can produce.</summary>
    public static bool IsReadError(Exception e) =>
        e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException or OverflowException or IndexOutOfRangeException;
}
