/*
 * Gives the font tests their common ground: paths of real fonts, throwaway folders and hand-made
 * cmap tables. The table builders work in two steps: Format4 or Format12 makes a subtable, then
 * Table wraps one or more of them with a directory of offsets. They write what they are given
 * without sorting or checking it, so a test must pass segments and groups in ascending order if it
 * wants a valid table.
 */
using System.Buffers.Binary;
using Glimmerhold.Platform.Text;

namespace Glimmerhold.Tests.Platform.Text;

/// <summary>The Debian font files these tests read (fonts-dejavu-core, fonts-nanum, fonts-noto-cjk).</summary>
static class InstalledFonts
{
    public const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string Nanum = "/usr/share/fonts/truetype/nanum/NanumGothic.ttf";
    /// <summary>
    /// This file holds several faces, so callers pair it with an index from CjkIndex, which throws
    /// unless exactly one face bears the region's family name.
    /// </summary>
    public const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    /// <summary>The face index of a region in the collection, read from its names.</summary>
    public static int CjkIndex(string region) =>
        FontCollection.Faces(NotoCjk).Single(f => f.Family == "Noto Sans CJK " + region).Index;

    /// <summary>
    /// A codepoint above 0xFFFF becomes two chars, which is why the result is a string.
    /// </summary>
    public static string Text(int codepoint) => char.ConvertFromUtf32(codepoint);
}

/// <summary>A fresh folder for cache files, removed afterwards.</summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("glimmerhold-fonts-").FullName;

    /// <summary>
    /// Only builds the path and creates nothing, so tests also use it to name files that must be
    /// absent.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind, so that cleaning
        // up does not fail a test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Builds small cmap tables byte by byte.</summary>
static class CmapBytes
{
    /// <summary>
    /// End is inclusive. Glyphs, when given, needs one entry for each codepoint from Start to End;
    /// when null, the glyph comes from the delta alone.
    /// </summary>
    public sealed record Segment(int Start, int End, int Delta, int[]? Glyphs = null);

    /// <summary>A format 4 subtable; segments with glyph lists use idRangeOffset into glyphIdArray.</summary>
    public static byte[] Format4(params Segment[] segments)
    {
        // Format 4 has to end with a segment for 0xFFFF, so it is added here and callers leave it
        // out.
        var segs = segments.Append(new Segment(0xFFFF, 0xFFFF, 1)).ToArray();
        int n = segs.Length;
        var glyphArray = new List<int>();
        var rangeOffsets = new int[n];
        for (int i = 0; i < n; i++)
        {
            // A segment without a list keeps offset 0, meaning delta only. With four segments and
            // a list on the second, the offset is (4 - 1) * 2 = 6 bytes, which skips the remaining
            // offset words and lands on the first glyph entry.
            if (segs[i].Glyphs is not { } g) continue;
            // Offset from this segment's idRangeOffset word to its first glyphIdArray entry.
            rangeOffsets[i] = (n - i) * 2 + glyphArray.Count * 2;
            // Must follow the offset calculation, which takes the count so far as the place where
            // this list begins.
            glyphArray.AddRange(g);
        }
        // Fixed fields take 16 bytes, including a two-byte gap after the end codes, and the four
        // parallel arrays take 8 per segment. Four segments and three glyphs make 16 + 32 + 6 =
        // 54.
        int length = 16 + n * 8 + glyphArray.Count * 2;
        var b = new byte[length];
        W16(b, 0, 4); W16(b, 2, length); W16(b, 6, n * 2);
        for (int i = 0; i < n; i++)
        {
            W16(b, 14 + i * 2, segs[i].End);
            W16(b, 16 + n * 2 + i * 2, segs[i].Start);
            // The mask stores a negative delta as its 16-bit two's complement, so -64 is written
            // as 0xFFC0.
            W16(b, 16 + n * 4 + i * 2, segs[i].Delta & 0xFFFF);
            W16(b, 16 + n * 6 + i * 2, rangeOffsets[i]);
        }
        for (int i = 0; i < glyphArray.Count; i++) W16(b, 16 + n * 8 + i * 2, glyphArray[i]);
        return b;
    }

    public static byte[] Format12(params (int Start, int End, int Glyph)[] groups)
    {
        var b = new byte[16 + groups.Length * 12];
        W16(b, 0, 12); W32(b, 4, b.Length); W32(b, 12, groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            W32(b, 16 + i * 12, groups[i].Start);
            W32(b, 20 + i * 12, groups[i].End);
            W32(b, 24 + i * 12, groups[i].Glyph);
        }
        return b;
    }

    /// <summary>A cmap table holding the given (platform, encoding, subtable) records.</summary>
    public static byte[] Table(params (int Platform, int Encoding, byte[] Subtable)[] records)
    {
        int header = 4 + records.Length * 8;
        var b = new byte[header + records.Sum(r => r.Subtable.Length)];
        W16(b, 2, records.Length);
        // Offsets count from the start of the table, so the first subtable sits right after the
        // directory: at byte 20 when there are two records.
        int at = header;
        for (int i = 0; i < records.Length; i++)
        {
            W16(b, 4 + i * 8, records[i].Platform);
            W16(b, 6 + i * 8, records[i].Encoding);
            W32(b, 8 + i * 8, at);
            records[i].Subtable.CopyTo(b, at);
            at += records[i].Subtable.Length;
        }
        return b;
    }

    static void W16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);
    static void W32(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), (uint)v);
}
