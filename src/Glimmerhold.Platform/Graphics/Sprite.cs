using System.Runtime.InteropServices;

namespace Glimmerhold.Platform.Graphics;

/// <summary>
/// The plain shapes the engine can paint as stand-ins. Castle, Coin and Gem are names the game's
/// picture table answers with real pictures; without one the engine paints a plain block, disc
/// or diamond for them.
/// </summary>
public enum SpriteShape { Rectangle, RoundedRectangle, Circle, Diamond, Triangle, Star, Hexagon, Castle, Coin, Gem, Orb, Frame, Bar }

/// <summary>
/// One image file holding many pictures side by side: <see cref="Width"/> × <see cref="Height"/>
/// grey-and-alpha pixels, two bytes each, row by row, with no header (read straight into a
/// texture, no decoding). The window host loads it once, the first time one of its pictures is
/// drawn; headless runs never load it.
/// </summary>
public sealed class PictureSheet
{
    public PictureSheet(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Kept by the window host (its texture, or the fact that it could not be loaded).</summary>
    internal object? HostData { get; set; }

    // read ahead of the window: 2 x Width x Height bytes of native memory, until the host takes them
    nint pixels;

    /// <summary>
    /// Reads the sheet's pixels now, on the calling thread (a start-up worker, while the window
    /// opens), for the window host to take at its first draw of one of the pictures. False, and the
    /// host reads (and reports) the file itself later, when it is missing, of another size or
    /// unreadable.
    /// </summary>
    public unsafe bool ReadPixels()
    {
        long size = 2L * Width * Height;
        try
        {
            using var file = File.OpenHandle(Path);
            if (size <= 0 || size > int.MaxValue || RandomAccess.GetLength(file) != size) return false;
            var p = (byte*)NativeMemory.Alloc((nuint)size);
            int done = 0, n;
            while (done < size && (n = RandomAccess.Read(file, new Span<byte>(p + done, (int)size - done), done)) > 0) done += n;
            if (done != size)
            {
                NativeMemory.Free(p);
                return false;
            }
            pixels = (nint)p;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>The pixels <see cref="ReadPixels"/> read, handed over once (the taker frees them with <see cref="NativeMemory.Free"/>), or 0.</summary>
    internal nint TakePixels()
    {
        var p = pixels;
        pixels = 0;
        return p;
    }

    public override string ToString() => Path;
}

/// <summary>Answers the pictures the game has for its sprite names; a name it has no picture for gets the generated stand-in.</summary>
public interface IPictureSource
{
    /// <summary>The picture for <paramref name="name"/>, tinted <paramref name="fill"/> unless the source says otherwise; null when there is none.</summary>
    Sprite? Find(string name, Color fill);
}

/// <summary>
/// A picture: either a generated shape in two colours with a glyph on it (the window host paints
/// it once into a texture; headless runs never paint it), or a region of a picture sheet drawn
/// with a tint.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteShape shape, Color fill, Color accent, string glyph = "", int width = 128, int height = 128)
    {
        Name = name;
        Shape = shape;
        Fill = fill;
        Accent = accent;
        Glyph = glyph;
        Width = width;
        Height = height;
    }

    /// <summary>A region of <paramref name="sheet"/>, drawn tinted by <paramref name="tint"/>; <paramref name="standIn"/> is drawn if the sheet cannot be loaded.</summary>
    public Sprite(string name, PictureSheet sheet, int x, int y, int width, int height, Color tint, Sprite standIn)
        : this(name, standIn.Shape, standIn.Fill, standIn.Accent, standIn.Glyph, width, height)
    {
        Sheet = sheet;
        SheetX = x;
        SheetY = y;
        Tint = tint;
        StandIn = standIn;
    }

    public string Name { get; }
    public SpriteShape Shape { get; }
    public Color Fill { get; }
    public Color Accent { get; }
    public string Glyph { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The sheet this picture is a region of (null: a generated picture).</summary>
    public PictureSheet? Sheet { get; }
    public int SheetX { get; }
    public int SheetY { get; }

    /// <summary>Multiplied into the colour of every draw of a sheet picture.</summary>
    public Color Tint { get; } = Color.white;

    /// <summary>The generated picture drawn in place of a sheet picture whose sheet cannot be loaded.</summary>
    public Sprite? StandIn { get; }

    /// <summary>One colour edge to edge with no mark on it (a sky, a ground, a cover): drawn as a rectangle, with no texture.</summary>
    public bool IsFlat => Sheet == null && Shape == SpriteShape.Rectangle && Glyph.Length == 0 && Fill == Accent;

    /// <summary>Kept by the window host (its texture).</summary>
    internal object? HostData { get; set; }

    public override string ToString() => Name;
}

/// <summary>Makes the game's pictures, deterministically: a list name and an index always give the same sprite.</summary>
public static class SpriteArt
{
    static readonly Color[] palette =
    [
        Color.FromBytes(231, 76, 60), Color.FromBytes(46, 204, 113), Color.FromBytes(52, 152, 219),
        Color.FromBytes(155, 89, 182), Color.FromBytes(241, 196, 15), Color.FromBytes(230, 126, 34),
        Color.FromBytes(26, 188, 156), Color.FromBytes(236, 112, 160), Color.FromBytes(149, 165, 166),
        Color.FromBytes(121, 85, 72), Color.FromBytes(0, 150, 136), Color.FromBytes(63, 81, 181),
    ];

    static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The game's pictures: asked first for every named picture and list entry ("list_3"), so a
    /// name the game has a picture for shows it and every other name keeps its generated stand-in.
    /// </summary>
    public static IPictureSource? Pictures
    {
        get => pictures;
        set { pictures = value; cache.Clear(); }
    }
    static IPictureSource? pictures;

    /// <summary>A stable 32-bit hash of text (string.GetHashCode changes from run to run).</summary>
    public static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (var ch in s) { h ^= ch; h *= 16777619; }
        return h;
    }

    public static Color PaletteColor(int i) => palette[((i % palette.Length) + palette.Length) % palette.Length];

    /// <summary>Entry <paramref name="index"/> of the list <paramref name="list"/>: the game's picture "list_index", or a shape and colour of its own.</summary>
    public static Sprite ListEntry(string list, int index, SpriteShape? shape = null, int width = 128, int height = 128)
    {
        var key = $"{list}#{index}#{shape}#{width}x{height}";
        if (cache.TryGetValue(key, out var s)) return s;
        var h = Hash(list);
        var sh = shape ?? (SpriteShape)((h + (uint)index) % 8);
        var fill = PaletteColor((int)(h % 12) + index * 5);
        var accent = PaletteColor((int)(h % 12) + index * 5 + 3);
        s = pictures?.Find(list + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), fill)
            ?? new Sprite(key, sh, fill, accent, "", width, height);
        cache[key] = s;
        return s;
    }

    /// <summary>A named single picture (a button face, a bar, a panel).</summary>
    public static Sprite Named(string name, SpriteShape shape, Color fill, Color? accent = null, string glyph = "", int width = 128, int height = 128)
    {
        var key = $"{name}#{shape}#{fill}#{accent}#{glyph}#{width}x{height}";
        if (cache.TryGetValue(key, out var s)) return s;
        s = pictures?.Find(name, fill) ?? new Sprite(key, shape, fill, accent ?? Color.white, glyph, width, height);
        cache[key] = s;
        return s;
    }

    /// <summary>A list of <paramref name="count"/> distinct entries.</summary>
    public static Sprite[] List(string list, int count, SpriteShape? shape = null, int width = 128, int height = 128)
    {
        var a = new Sprite[count];
        for (int i = 0; i < count; i++) a[i] = ListEntry(list, i, shape, width, height);
        return a;
    }
}
