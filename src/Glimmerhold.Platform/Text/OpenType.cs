/*
 * Reads OpenType font files from an open handle and works out which codepoints a face can show,
 * what it is called and its vertical metrics. The usual path is FaceOffsets for the faces in a
 * file, ReadDirectory for one face's tables, ReadTable for a table's bytes, then the parser for
 * that table. ReadExact checks file reads against the given file length, while U16 and U32 check
 * reads inside a table, so bad lengths surface as InvalidDataException. ParseCmap hands ranges to
 * GlyphCoverage.Builder, whose Build makes the sorted set that Contains searches.
 */
using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Glimmerhold.Platform.Text;

/// <summary>One entry of a face's table directory.</summary>
internal readonly record struct TableRecord(uint Tag, uint Checksum, uint Offset, uint Length)
{
    /// <summary>
    /// Widened to long before adding, so a huge offset cannot wrap: 0xFFFFFFF0 plus 0x20 gives
    /// 0x100000010, not 0x10, and the comparison with the file length still holds.
    /// </summary>
    public long End => (long)Offset + Length;
}

/// <summary>The table directory of one face: a whole .ttf/.otf, or one face inside a collection.</summary>
internal sealed class SfntDirectory
{
    public required uint SfntVersion { get; init; }
    public required TableRecord[] Tables { get; init; }

    /// <summary>
    /// Scans in directory order, so the first record wins if a tag appears twice; null means the
    /// face lacks the table.
    /// </summary>
    public TableRecord? Find(uint tag)
    {
        foreach (var t in Tables)
            if (t.Tag == tag) return t;
        return null;
    }

    public bool Has(uint tag) => Find(tag) is not null;

    /// <summary>Outlines the rasteriser can draw: TrueType glyf/loca or CFF (not CFF2).</summary>
    public bool HasDrawableOutlines =>
        (Has(OpenType.Tag("glyf")) && Has(OpenType.Tag("loca"))) || Has(OpenType.Tag("CFF "));
}

/// <summary>
/// Just enough of the OpenType file format for the font layer: collection headers, table
/// directories, and the cmap, name and hhea tables. Malformed data throws
/// <see cref="InvalidDataException"/>; callers turn that into a log line.
/// </summary>
internal static class OpenType
{
    public static readonly uint CollectionTag = Tag("ttcf");
    public static readonly uint CffVersion = Tag("OTTO");
    public static readonly uint AppleTrueType = Tag("true");
    public const uint TrueTypeVersion = 0x00010000;

    /// <summary>
    /// These caps are checked before a count sizes a buffer: 4096 offsets of 4 bytes or 1024
    /// records of 16 bytes both come to 16,384 bytes at most.
    /// </summary>
    const int MaxFaces = 4096;
    const int MaxTables = 1024;

    /// <summary>
    /// Packs the first character into the top byte, as a big-endian read of the file does: "true"
    /// becomes 0x74727565. The string needs four characters, so shorter tags carry their padding
    /// space, as in "CFF ".
    /// </summary>
    public static uint Tag(string s) =>
        (uint)s[0] << 24 | (uint)s[1] << 16 | (uint)s[2] << 8 | s[3];

    public static string TagName(uint tag) =>
        new([(char)(tag >> 24), (char)(tag >> 16 & 0xFF), (char)(tag >> 8 & 0xFF), (char)(tag & 0xFF)]);

    static bool IsFaceVersion(uint v) => v == TrueTypeVersion || v == CffVersion || v == AppleTrueType;

    /// <summary>Offsets of the faces in a file: one (0) for a single font, one per face for a collection.</summary>
    public static uint[] FaceOffsets(SafeFileHandle file, long fileLength)
    {
        // Twelve bytes cover the fixed part of either header; in a collection the face count is
        // the last four of them and the offsets follow directly.
        Span<byte> head = stackalloc byte[12];
        ReadExact(file, head, 0, fileLength);
        uint tag = U32(head, 0);
        if (IsFaceVersion(tag)) return [0];
        if (tag != CollectionTag) throw new InvalidDataException("not an OpenType font or collection");
        uint count = U32(head, 8);
        if (count == 0 || count > MaxFaces) throw new InvalidDataException($"collection claims {count} faces");
        var raw = new byte[count * 4];
        ReadExact(file, raw, 12, fileLength);
        var offsets = new uint[count];
        for (int i = 0; i < count; i++) offsets[i] = U32(raw, i * 4);
        // The offsets are returned as read; ReadDirectory checks that each lies within the file
        // and points at a font header.
        return offsets;
    }

    /// <summary>
    /// Table offsets count from the start of the file, not of the face, so faces of a collection
    /// can share tables and ReadTable needs no face offset.
    /// </summary>
    public static SfntDirectory ReadDirectory(SafeFileHandle file, long fileLength, uint faceOffset)
    {
        Span<byte> head = stackalloc byte[12];
        ReadExact(file, head, faceOffset, fileLength);
        uint version = U32(head, 0);
        if (!IsFaceVersion(version)) throw new InvalidDataException($"face at {faceOffset} has no font header");
        int count = U16(head, 4);
        if (count == 0 || count > MaxTables) throw new InvalidDataException($"face claims {count} tables");
        var raw = new byte[count * 16];
        // The long literal keeps the sum from wrapping when faceOffset is near the top of the uint
        // range.
        ReadExact(file, raw, faceOffset + 12L, fileLength);
        var tables = new TableRecord[count];
        for (int i = 0; i < count; i++)
        {
            var t = new TableRecord(U32(raw, i * 16), U32(raw, i * 16 + 4), U32(raw, i * 16 + 8), U32(raw, i * 16 + 12));
            // One table out of range rejects the whole face. ReadTable relies on this, since it
            // sizes its buffer from Length before ReadExact checks the range.
            if (t.End > fileLength)
                throw new InvalidDataException($"table {TagName(t.Tag)} runs past the end of the file");
            tables[i] = t;
        }
        return new SfntDirectory { SfntVersion = version, Tables = tables };
    }

    public static byte[] ReadTable(SafeFileHandle file, long fileLength, TableRecord table)
    {
        var data = new byte[table.Length];
        ReadExact(file, data, table.Offset, fileLength);
        return data;
    }

    /// <summary>
    /// A missing table gives null, while a table that is present but unreadable throws, so callers
    /// can tell the two apart.
    /// </summary>
    public static byte[]? ReadTable(SafeFileHandle file, long fileLength, SfntDirectory dir, string tag) =>
        dir.Find(Tag(tag)) is { } t ? ReadTable(file, fileLength, t) : null;

    public static void ReadExact(SafeFileHandle file, Span<byte> into, long offset, long fileLength)
    {
        if (offset < 0 || offset + into.Length > fileLength) throw new InvalidDataException("read past the end of the file");
        // One read may return fewer bytes than asked for, so the loop moves the span and the
        // offset on together until the span is full. A read of zero means the file is shorter than
        // fileLength said.
        while (into.Length > 0)
        {
            int n = RandomAccess.Read(file, into, offset);
            if (n <= 0) throw new InvalidDataException("file ended early");
            into = into[n..];
            offset += n;
        }
    }

    // ---- cmap ----

    /// <summary>
    /// The codepoints a face maps to a real glyph. Reads the Unicode subtable the rasteriser
    /// uses: a format 12 (full repertoire) when there is one, else a format 4 (BMP).
    /// </summary>
    public static GlyphCoverage ParseCmap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = 4 + i * 8;
            int platform = U16(cmap, rec), encoding = U16(cmap, rec + 2);
            long offset = U32(cmap, rec + 4);
            // A record pointing outside the table is skipped, so another usable subtable can still
            // be chosen. The check also keeps the cast to int below in range.
            if (offset + 2 > cmap.Length) continue;
            int format = U16(cmap, (int)offset);
            // The lowest rank wins, and the first record wins a tie. A face with (3, 1, 4) and (0,
            // 4, 12) gets ranks 2 and 1, so the format 12 subtable is read. Unlisted combinations
            // never beat the starting bestRank.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, 4 or 6, 12) => 1,
                (3, 1, 4) => 2,
                (0, <= 3, 4) => 3,
                _ => int.MaxValue,
            };
            if (rank < bestRank) { bestRank = rank; best = (int)offset; }
        }
        if (best < 0) throw new InvalidDataException("cmap has no Unicode subtable of format 4 or 12");
        return U16(cmap, best) == 12 ? ParseFormat12(cmap[best..]) : ParseFormat4(cmap[best..]);
    }

    static GlyphCoverage ParseFormat4(ReadOnlySpan<byte> sub)
    {
        // A declared length beyond the data is cut to what is there; the array check below then
        // decides whether enough remains.
        int length = Math.Min(U16(sub, 2), sub.Length);
        sub = sub[..length];
        int segCount = U16(sub, 6) / 2;
        // Four parallel arrays of 16-bit values, with a 2-byte pad after the ends. For three
        // segments they begin at 14, 22, 28 and 34.
        int ends = 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, ranges = deltas + segCount * 2;
        if (ranges + segCount * 2 > sub.Length) throw new InvalidDataException("cmap format 4 is truncated");
        var builder = new GlyphCoverage.Builder();
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            int delta = U16(sub, deltas + s * 2), rangeOffset = U16(sub, ranges + s * 2);
            if (start > end) continue;
            // 0xFFFF is left out because the format's closing segment uses it as an end marker.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The delta works modulo 65536, so an unsigned read can still subtract: 0x41 +
                // 0xFFE3 is 0x10024, masked to glyph 0x24.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own entry's position. With three segments,
                    // segment 1 and an offset of 4, the first glyph is at 34 + 2 + 4 = 40, just
                    // after the offsets array.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    // Later codepoints of the segment lie further on still, so the rest of it is
                    // dropped and the next segment is tried.
                    if (at + 2 > sub.Length) break;
                    glyph = U16(sub, at);
                    // Zero means no glyph and must stay zero; adding the delta would turn it into
                    // a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) builder.Add(c, c);
            }
        }
        return builder.Build();
    }

    static GlyphCoverage ParseFormat12(ReadOnlySpan<byte> sub)
    {
        long length = Math.Min(U32(sub, 4), (uint)sub.Length);
        long groups = U32(sub, 12);
        // Computed in long so a huge group count cannot wrap past the check. Once it passes, each
        // group lies within the span and its position fits an int.
        if (16 + groups * 12 > length) throw new InvalidDataException("cmap format 12 is truncated");
        var builder = new GlyphCoverage.Builder();
        for (int g = 0; g < groups; g++)
        {
            int at = 16 + g * 12;
            // Clamping end to the last Unicode codepoint makes the casts to int below fit; a group
            // starting beyond it ends up with start above end and is skipped.
            uint start = U32(sub, at), end = Math.Min(U32(sub, at + 4), 0x10FFFFu), glyph = U32(sub, at + 8);
            if (start > end) continue;
            if (glyph == 0) start++; // the first codepoint maps to the missing-glyph box
            // Tested again because a one-codepoint group on glyph 0 is now empty: 0x20 to 0x20 has
            // become 0x21 to 0x20.
            if (start <= end) builder.Add((int)start, (int)end);
        }
        return builder.Build();
    }

    // ---- name ----

    /// <summary>Family and style names, the typographic ones (16/17) first, then the legacy ones (1/2).</summary>
    public static (string[] Families, string[] Styles) ParseNames(ReadOnlySpan<byte> name)
    {
        int count = U16(name, 2), strings = U16(name, 4);
        var best = new Dictionary<int, (int Rank, string Text)>();
        for (int i = 0; i < count; i++)
        {
            int rec = 6 + i * 12;
            // A cut-off record list keeps the names found so far instead of failing the face.
            if (rec + 12 > name.Length) break;
            int platform = U16(name, rec), encoding = U16(name, rec + 2), language = U16(name, rec + 4);
            int id = U16(name, rec + 6), len = U16(name, rec + 8), off = U16(name, rec + 10);
            if (id is not (1 or 2 or 16 or 17)) continue;
            // Lower is better: Windows US English, then Macintosh English or the Unicode platform,
            // then other Windows languages, then other Macintosh ones. Equal ranks keep the first
            // name found.
            int rank = (platform, encoding) switch
            {
                (3, 1 or 10) => language == 0x409 ? 0 : 2,
                (1, 0) => language == 0 ? 1 : 3,
                (0, _) => 1,
                _ => int.MaxValue,
            };
            if (rank == int.MaxValue) continue;
            if (best.TryGetValue(id, out var have) && have.Rank <= rank) continue;
            int at = strings + off;
            if (at + len > name.Length) continue;
            var bytes = name.Slice(at, len);
            string text = platform == 1 ? Encoding.Latin1.GetString(bytes) : Encoding.BigEndianUnicode.GetString(bytes);
            text = text.Trim();
            // Blank text does not claim the id, so a lower-ranked record can still supply the
            // name.
            if (text.Length > 0) best[id] = (rank, text);
        }
        // Gives zero to two names. "Foo" and "Foo Light" are both kept, while "Foo" and "FOO"
        // leave just the first.
        static string[] Pick(Dictionary<int, (int, string Text)> b, int first, int second)
        {
            var list = new List<string>(2);
            if (b.TryGetValue(first, out var x)) list.Add(x.Text);
            if (b.TryGetValue(second, out var y) && !list.Contains(y.Text, StringComparer.OrdinalIgnoreCase)) list.Add(y.Text);
            return [.. list];
        }
        return (Pick(best, 16, 1), Pick(best, 17, 2));
    }

    // ---- hhea ----

    /// <summary>The vertical metrics the rasteriser scales by (hhea ascender and descender, in font units).</summary>
    public static (int Ascender, int Descender) ParseHhea(ReadOnlySpan<byte> hhea) =>
        ((short)U16(hhea, 4), (short)U16(hhea, 6));

    // ---- helpers ----

    public static ushort U16(ReadOnlySpan<byte> s, int at) =>
        at >= 0 && at + 2 <= s.Length ? BinaryPrimitives.ReadUInt16BigEndian(s[at..]) : throw Truncated();

    public static uint U32(ReadOnlySpan<byte> s, int at) =>
        at >= 0 && at + 4 <= s.Length ? BinaryPrimitives.ReadUInt32BigEndian(s[at..]) : throw Truncated();

    static InvalidDataException Truncated() => new("font table is truncated");

    /// <summary>The OpenType checksum: the sum of the data as big-endian 32-bit words, zero padded.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        // Rounds down to a multiple of four: 10 bytes give 8 here and leave 2 for the padded word.
        int whole = data.Length & ~3;
        for (int i = 0; i < whole; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        if (whole < data.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            // The leftover bytes fill the high end of the word, so 0x12 0x34 counts as 0x12340000.
            data[whole..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }
}

/// <summary>A set of codepoints kept as sorted, merged ranges.</summary>
internal sealed class GlyphCoverage
{
    /// <summary>
    /// Range i runs from starts[i] to ends[i], both included. Ranges ascend with a gap between
    /// neighbours; the binary search and the count depend on that, and Build establishes it.
    /// </summary>
    readonly int[] starts;
    readonly int[] ends;

    GlyphCoverage(int[] starts, int[] ends)
    {
        this.starts = starts;
        this.ends = ends;
        long n = 0;
        for (int i = 0; i < starts.Length; i++) n += ends[i] - starts[i] + 1;
        Count = (int)n;
    }

    public static readonly GlyphCoverage Empty = new([], []);

    /// <summary>How many codepoints are covered.</summary>
    public int Count { get; }

    /// <summary>
    /// With 0x20 to 0x7E and 0xA0 to 0xFF, 0x80 is above the first range and below the second, so
    /// lo passes hi and the answer is false. An empty set skips the loop.
    /// </summary>
    public bool Contains(int codepoint)
    {
        int lo = 0, hi = starts.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (codepoint < starts[mid]) hi = mid - 1;
            else if (codepoint > ends[mid]) lo = mid + 1;
            else return true;
        }
        return false;
    }

    public sealed class Builder
    {
        readonly List<(int Start, int End)> ranges = [];

        /// <summary>
        /// Ranges may come in any order and may overlap, as Build sorts and merges them, but start
        /// must not exceed end.
        /// </summary>
        public void Add(int start, int end)
        {
            // Runs of single codepoints (format 4) are joined as they arrive.
            if (ranges.Count > 0 && ranges[^1].End + 1 == start && start <= end)
                ranges[^1] = (ranges[^1].Start, end);
            else ranges.Add((start, end));
        }

        public GlyphCoverage Build()
        {
            // Tuples sort by start, then end, so each range needs comparing with just the last
            // merged one.
            ranges.Sort();
            var s = new List<int>(ranges.Count);
            var e = new List<int>(ranges.Count);
            foreach (var (start, end) in ranges)
            {
                // The + 1 also joins ranges that merely touch: 0x20 to 0x2F and 0x30 to 0x39
                // become one. Max keeps the longer end when a range lies inside the previous one.
                if (s.Count > 0 && start <= e[^1] + 1) e[^1] = Math.Max(e[^1], end);
                else { s.Add(start); e.Add(end); }
            }
            return new GlyphCoverage([.. s], [.. e]);
        }
    }
}
