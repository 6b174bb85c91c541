namespace Glimmerhold.Platform;

public enum SpriteShape { Rectangle, RoundedRectangle, Circle, Diamond, Triangle, Star, Hexagon, Castle, Coin, Gem, Orb, Frame, Bar }

/// <summary>
/// A generated picture: a shape in two colours with a glyph or number on it. The window host
/// paints it once into a texture; headless runs never paint it.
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

    public string Name { get; }
    public SpriteShape Shape { get; }
    public Color Fill { get; }
    public Color Accent { get; }
    public string Glyph { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>One colour edge to edge with no mark on it (a sky, a ground, a cover): drawn as a rectangle, with no texture.</summary>
    public bool IsFlat => Shape == SpriteShape.Rectangle && Glyph.Length == 0 && Fill == Accent;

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

    /// <summary>A stable 32-bit hash of text (string.GetHashCode changes from run to run).</summary>
    public static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (var ch in s) { h ^= ch; h *= 16777619; }
        return h;
    }

    public static Color PaletteColor(int i) => palette[((i % palette.Length) + palette.Length) % palette.Length];

    /// <summary>Entry <paramref name="index"/> of the list <paramref name="list"/>, numbered on its face.</summary>
    public static Sprite ListEntry(string list, int index, SpriteShape? shape = null, int width = 128, int height = 128)
    {
        var key = $"{list}#{index}#{shape}#{width}x{height}";
        if (cache.TryGetValue(key, out var s)) return s;
        var h = Hash(list);
        var sh = shape ?? (SpriteShape)((h + (uint)index) % 8);
        var fill = PaletteColor((int)(h % 12) + index * 5);
        var accent = PaletteColor((int)(h % 12) + index * 5 + 3);
        s = new Sprite(key, sh, fill, accent, index.ToString(System.Globalization.CultureInfo.InvariantCulture), width, height);
        cache[key] = s;
        return s;
    }

    /// <summary>A named single picture (a button face, a bar, a panel).</summary>
    public static Sprite Named(string name, SpriteShape shape, Color fill, Color? accent = null, string glyph = "", int width = 128, int height = 128)
    {
        var key = $"{name}#{shape}#{fill}#{accent}#{glyph}#{width}x{height}";
        if (cache.TryGetValue(key, out var s)) return s;
        s = new Sprite(key, shape, fill, accent ?? Color.white, glyph, width, height);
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
