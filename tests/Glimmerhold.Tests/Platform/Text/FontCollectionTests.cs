/*
 * Checks how one face of a font collection is split into a standalone font file, by reading the
 * result back with OpenType and FontFace and by drawing it with Raylib. The tests share one cache
 * folder through the SplitCache fixture, so a copy made by one test may be reused by the next.
 * xUnit does not run tests of one class at the same time, but their order is not fixed, so a test
 * must work whether or not its copy exists and must not leave stray files behind. Tests that need
 * a folder listing or a failing folder of their own make a separate TempDir.
 */
using System.Buffers.Binary;
using Glimmerhold.Platform.Text;
using Raylib_cs;

namespace Glimmerhold.Tests.Platform.Text;

/// <summary>One cache folder for the class: each copied face is about 16 MB.</summary>
public sealed class SplitCache : IDisposable
{
    public readonly TempDir Dir = new();
    public void Dispose() => Dir.Dispose();
}

public unsafe class FontCollectionTests(SplitCache cache) : IClassFixture<SplitCache>
{
    /// <summary>
    /// Faces beyond these five families do not fail the test, because it looks for each name in the
    /// list instead of comparing the whole list.
    /// </summary>
    [Fact]
    public void The_collection_lists_one_face_per_region()
    {
        var families = FontCollection.Faces(InstalledFonts.NotoCjk).Select(f => f.Family).ToList();

        foreach (var region in new[] { "JP", "KR", "SC", "TC", "HK" })
            Assert.Contains("Noto Sans CJK " + region, families);
    }

    [Fact]
    public void A_split_face_is_a_well_formed_standalone_font_with_the_faces_own_tables()
    {
        int index = InstalledFonts.CjkIndex("KR");
        string? path = FontCollection.Split(InstalledFonts.NotoCjk, index, cache.Dir.Path);

        Assert.NotNull(path);
        Assert.StartsWith(cache.Dir.Path, path);
        var bytes = File.ReadAllBytes(path);
        using var copy = File.OpenHandle(path);
        // A single offset of 0 means the copy has one face whose table directory starts at the
        // first byte, so it is no longer a collection.
        Assert.Equal([0u], OpenType.FaceOffsets(copy, bytes.Length));
        var dir = OpenType.ReadDirectory(copy, bytes.Length, 0);
        foreach (var t in dir.Tables)
        {
            Assert.Equal(0u, t.Offset % 4);
            var body = bytes.AsSpan((int)t.Offset, (int)t.Length);
            if (t.Tag == OpenType.Tag("head"))
            {
                // The head table holds the whole-file checksum adjustment in bytes 8 to 11. That
                // value can be worked out only after the tables are summed, so head's own checksum
                // is taken with those four bytes at zero. Summing the table as stored would not
                // match the directory.
                var zeroed = body.ToArray();
                BinaryPrimitives.WriteUInt32BigEndian(zeroed.AsSpan(8), 0);
                Assert.Equal(t.Checksum, OpenType.Checksum(zeroed));
            }
            else Assert.Equal(t.Checksum, OpenType.Checksum(body));
        }
        // The adjustment in head is this constant minus the sum of the file with that field at
        // zero, so adding up the finished file gives the constant again. A change to a single byte
        // anywhere in the copy would shift the sum.
        Assert.Equal(0xB1B0AFBAu, OpenType.Checksum(bytes)); // the whole-file checksum lands where it should

        // Same tables, same bytes as the face inside the collection.
        using var source = File.OpenHandle(InstalledFonts.NotoCjk);
        long length = RandomAccess.GetLength(source);
        var original = OpenType.ReadDirectory(source, length, OpenType.FaceOffsets(source, length)[index]);
        // Only the source side is sorted, so this also requires the copy's directory to list its
        // tags in ascending order.
        Assert.Equal(original.Tables.Select(t => t.Tag).Order(), dir.Tables.Select(t => t.Tag));
        Assert.Equal(OpenType.ReadTable(source, length, original, "cmap"), OpenType.ReadTable(copy, bytes.Length, dir, "cmap"));

        // The face is opened at index 0, not at its index in the collection, because the copy has
        // just one face.
        var face = FontFace.Open(path, 0, cache.Dir.Path);
        Assert.NotNull(face);
        Assert.Equal("Noto Sans CJK KR", face.Family);
        Assert.True(face.HasGlyph('한'));
        Assert.True(face.HasGlyph('설'));
    }

    [Fact]
    public void A_face_found_by_family_name_is_the_same_copy_as_by_index_and_an_unknown_name_gives_null()
    {
        var byName = FontCollection.Split(InstalledFonts.NotoCjk, "Noto Sans CJK JP", cache.Dir.Path);
        var byIndex = FontCollection.Split(InstalledFonts.NotoCjk, InstalledFonts.CjkIndex("JP"), cache.Dir.Path);

        // Checked before the comparison, since two nulls would also be equal.
        Assert.NotNull(byName);
        Assert.Equal(byIndex, byName);
        Assert.Null(FontCollection.Split(InstalledFonts.NotoCjk, "Noto Sans CJK XX", cache.Dir.Path));
    }

    [Fact]
    public void A_valid_copy_is_reused_and_a_damaged_one_is_written_again()
    {
        int index = InstalledFonts.CjkIndex("TC");
        string path = FontCollection.Split(InstalledFonts.NotoCjk, index, cache.Dir.Path)!;
        var written = File.GetLastWriteTimeUtc(path);
        // Moving the time back an hour makes a rewrite visible: a fresh write would carry the
        // present time, even if it came too soon after the first for the clock to tell them apart.
        File.SetLastWriteTimeUtc(path, written.AddHours(-1));

        Assert.Equal(path, FontCollection.Split(InstalledFonts.NotoCjk, index, cache.Dir.Path));
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(path)); // not rewritten

        long size = new FileInfo(path).Length;
        // The file keeps its name and loses its second half, so finding a file at the path is not
        // enough for reuse; Split has to notice the damage. The size and checksum below show that
        // the copy was rebuilt in full, which also leaves a good copy for other tests in the
        // shared folder.
        using (var f = File.Open(path, FileMode.Open)) f.SetLength(size / 2); // a copy cut short
        Assert.Equal(path, FontCollection.Split(InstalledFonts.NotoCjk, index, cache.Dir.Path));
        Assert.Equal(size, new FileInfo(path).Length);
        Assert.Equal(0xB1B0AFBAu, OpenType.Checksum(File.ReadAllBytes(path)));
    }

    [Fact]
    public void A_start_that_reuses_its_copy_removes_the_half_written_copies_of_killed_starts_and_keeps_one_still_being_written()
    {
        // This first call makes sure a valid copy exists, so the second call below takes the reuse
        // path, and the clean-up must happen there too.
        int index = InstalledFonts.CjkIndex("TC");
        string path = FontCollection.Split(InstalledFonts.NotoCjk, index, cache.Dir.Path)!;
        // Once this process has ended, its id stands for a start that was killed, while the
        // sleeping process below supplies an id that is still alive.
        using var gone = System.Diagnostics.Process.Start("true")!;
        gone.WaitForExit();
        using var writing = System.Diagnostics.Process.Start("sleep", "60")!;
        try
        {
            string killed = $"{path}.{gone.Id}.tmp", live = $"{path}.{writing.Id}.tmp";
            // Both files are brand new and alike in size, so the process id in the name is the one
            // thing that can tell them apart.
            File.WriteAllBytes(killed, new byte[4096]);
            File.WriteAllBytes(live, new byte[4096]);

            Assert.Equal(path, FontCollection.Split(InstalledFonts.NotoCjk, index, cache.Dir.Path));
            Assert.False(File.Exists(killed));
            Assert.True(File.Exists(live));
            // The folder is shared, and another test asserts that it holds no .tmp files, so the
            // kept one has to be removed here.
            File.Delete(live);
        }
        finally
        {
            // Ends the sleeping process even when an assertion fails, or it would outlive the test
            // by up to a minute.
            writing.Kill();
        }
    }

    [Fact]
    public void Half_written_copies_older_than_an_hour_go_whatever_their_process_and_other_files_stay()
    {
        // A folder of its own lets the test compare the complete file listing at the end.
        using var dir = new TempDir();
        // A fixed time is passed to the clean-up, so the ages do not depend on the clock of the
        // machine.
        var now = new DateTime(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);
        // The id of the test run itself is alive for certain, so the first file can be removed
        // only because of its age.
        int alive = Environment.ProcessId;
        // The first two names have the form of a half-written copy. The others miss it in
        // different ways: no font name or id, an id that is not a number, a stem that is not a
        // font file, and no .tmp ending.
        string[] names = [$"A-Regular-0badf00d.otf.{alive}.tmp", $"B-Bold-12345678.ttf.{alive}.tmp", "notes.tmp", "A-Regular-0badf00d.otf.x1.tmp", "settings.db.77.tmp", "A-Regular-0badf00d.otf"];
        foreach (var n in names)
        {
            File.WriteAllBytes(dir.File(n), [1]);
            File.SetLastWriteTimeUtc(dir.File(n), now.AddHours(-2));
        }
        // this one a copy of the game is writing at this moment
        File.SetLastWriteTimeUtc(dir.File(names[1]), now.AddMinutes(-1));

        FontCollection.RemoveStaleTemporaryCopies(dir.Path, now);

        // Only the first name goes, being two hours old against a limit of one. The second is one
        // minute old, and the rest stay despite their two hours because of their names.
        Assert.Equal(names[1..].Order(), Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Raylib_reads_split_faces_and_each_region_keeps_its_own_glyph_forms()
    {
        // 直 and 骨 are drawn differently in Japan, mainland China and Taiwan.
        var images = new Dictionary<string, byte[][]>();
        foreach (var region in new[] { "JP", "SC", "TC" })
        {
            var path = FontCollection.Split(InstalledFonts.NotoCjk, "Noto Sans CJK " + region, cache.Dir.Path)!;
            // The results keep the order of the request, so index 0 is 直, 1 is 骨 and 2 is 한 in the
            // comparisons below.
            images[region] = RenderGlyphs(File.ReadAllBytes(path), ['直', '骨', '한'], 48);
        }

        foreach (var glyphs in images.Values)
            Assert.All(glyphs, g => Assert.Contains(g, b => b > 128)); // real ink for every glyph
        // The arrays are compared by content, and bitmaps of different sizes also count as
        // different.
        Assert.NotEqual(images["JP"][0], images["SC"][0]);
        Assert.NotEqual(images["SC"][1], images["TC"][1]);
        Assert.NotEqual(images["JP"][1], images["SC"][1]);
    }

    [Fact]
    public void Missing_collections_bad_indices_and_plain_files_give_null_with_a_warning()
    {
        using var log = new LogCapture();
        using var dir = new TempDir();
        // Sixteen bytes that pass for a collection header: the tag, a version, a count of one
        // face, and an offset of 99 that points past the end of the file.
        File.WriteAllBytes(dir.File("garbage.ttc"), [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 99]);

        Assert.Null(FontCollection.Split(dir.File("absent.ttc"), 0, cache.Dir.Path));
        Assert.Null(FontCollection.Split(InstalledFonts.NotoCjk, 10, cache.Dir.Path));
        Assert.Null(FontCollection.Split(InstalledFonts.NotoCjk, -1, cache.Dir.Path));
        Assert.Null(FontCollection.Split(dir.File("garbage.ttc"), 0, cache.Dir.Path));
        Assert.Empty(FontCollection.Faces(dir.File("garbage.ttc")));

        // Four Split calls and one Faces call fail above, so at least five warnings are due; a
        // failure may log more than one.
        Assert.True(log.Lines.Count(l => l.StartsWith("warning: fonts:")) >= 5);
        Assert.DoesNotContain(Directory.GetFiles(cache.Dir.Path), f => f.EndsWith(".tmp"));
    }

    [Fact]
    public void When_the_cache_folder_cannot_be_written_the_face_is_built_in_memory()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("taken"), "a file where the cache folder should go");
        // The parent of this path is a regular file, so the folder cannot be created, even by a
        // user whom file permissions would not stop.
        string unwritable = Path.Combine(dir.File("taken"), "fonts");
        using var log = new LogCapture();
        var face = FontFace.Open(InstalledFonts.NotoCjk, InstalledFonts.CjkIndex("KR"), unwritable)!;

        // Open succeeds in spite of the bad folder. GetFile has no path to give, so callers have
        // to fall back on ReadBytes for the font.
        Assert.Null(face.GetFile());
        var bytes = face.ReadBytes();

        Assert.NotNull(bytes);
        Assert.Contains(log.Lines, l => l.StartsWith("warning: fonts: cannot split face"));
        Assert.Contains(RenderGlyphs(bytes, ['한'], 24)[0], b => b > 128);
    }

    /// <summary>The 8-bit coverage bitmaps Raylib renders for the codepoints.</summary>
    internal static byte[][] RenderGlyphs(byte[] font, int[] codepoints, int size)
    {
        // Raylib allocates this array and its bitmaps in native memory. The bitmaps are copied
        // into managed arrays before the finally block releases them, so nothing returned points
        // into freed memory.
        GlyphInfo* glyphs;
        fixed (byte* data = font)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, font.Length, size, cps, codepoints.Length, FontType.Default);
        // Stands before the try, so a null pointer never reaches UnloadFontData.
        Assert.True(glyphs != null, "Raylib could not read the font");
        try
        {
            var result = new byte[codepoints.Length][];
            for (int i = 0; i < codepoints.Length; i++)
            {
                var img = glyphs[i].Image;
                // Confirms that entry i belongs to codepoint i, which callers rely on when they
                // index the result.
                Assert.Equal(codepoints[i], glyphs[i].Value);
                Assert.True(img.Width > 0 && img.Height > 0, $"no image for U+{codepoints[i]:X4}");
                // The bitmap has one byte per pixel, so width times height is its length in bytes.
                result[i] = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height).ToArray();
            }
            return result;
        }
        finally { Raylib.UnloadFontData(glyphs, codepoints.Length); }
    }
}
