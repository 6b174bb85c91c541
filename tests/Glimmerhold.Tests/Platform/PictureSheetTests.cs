using System.Runtime.InteropServices;
using Glimmerhold.Platform.Graphics;

namespace Glimmerhold.Tests.Platform;

public sealed class PictureSheetTests
{
    [Theory]
    //          bytes in the file  read ahead
    [InlineData(2 * 8 * 4,         true)]  // grey and alpha for each of 8 x 4 pixels
    [InlineData(2 * 8 * 4 - 1,     false)] // cut short: the window reads it (and says so) itself
    [InlineData(2 * 8 * 4 + 2,     false)] // another sheet's file
    [InlineData(-1,                false)] // missing
    public unsafe void the_pixels_read_ahead_are_the_files_handed_over_once(int bytes, bool read)
    {
        var dir = Directory.CreateTempSubdirectory("glimmerhold-sheet-");
        try
        {
            var path = Path.Combine(dir.FullName, "sheet.raw");
            var data = Enumerable.Range(0, Math.Max(0, bytes)).Select(i => (byte)(i * 7)).ToArray();
            if (bytes >= 0) File.WriteAllBytes(path, data);
            var sheet = new PictureSheet(path, 8, 4);
            Assert.Equal(read, sheet.ReadPixels());
            var p = sheet.TakePixels();
            Assert.Equal(read, p != 0);
            if (read)
            {
                Assert.Equal(data, new ReadOnlySpan<byte>((void*)p, bytes).ToArray());
                NativeMemory.Free((void*)p);
            }
            Assert.Equal(0, sheet.TakePixels());
        }
        finally { dir.Delete(recursive: true); }
    }
}
