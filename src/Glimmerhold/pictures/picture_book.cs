using System.Globalization;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;

namespace Glimmerhold.Pictures;

/// <summary>
/// The game's pictures: the sheet the build bakes from <see cref="picture_table"/> and, for a
/// sprite name, its region on that sheet and the colour it is tinted with. Handed to the engine
/// at start; the engine asks it before generating a stand-in for any name.
/// </summary>
public sealed class picture_book : IPictureSource
{
    /// <summary>Where the build puts the sheet and its index, beside the game's assembly.</summary>
    public const string sheet_file = "pictures/sheet.raw", index_file = "pictures/sheet.txt";

    readonly PictureSheet sheet;
    readonly Dictionary<(string icon, int size), (int x, int y)> places;
    readonly Dictionary<string, picture_row> exact = new(StringComparer.Ordinal);
    readonly picture_row[] by_prefix;
    readonly Dictionary<string, string> creature_icons = new(StringComparer.Ordinal);

    picture_book(PictureSheet sheet, Dictionary<(string icon, int size), (int x, int y)> places)
    {
        this.sheet = sheet;
        this.places = places;
        foreach (var row in picture_table.rows)
            if (!row.name.EndsWith('*')) exact[row.name] = row;
        // the longest prefix first, so "shop_good_3" beats "shop_good_*"
        by_prefix = [.. picture_table.rows.Where(r => r.name.EndsWith('*')).OrderByDescending(r => r.name.Length)];
        foreach (var (skin, icon) in picture_table.monster_icons) creature_icons[skin] = icon;
    }

    /// <summary>Hands the game's pictures to the engine, once a run; without a readable index the stand-ins stay.</summary>
    public static void install()
    {
        if (installed) return;
        installed = true;
        SpriteArt.Pictures = ahead?.Result ?? load(AppContext.BaseDirectory);
        ahead = null;
    }

    static Task<picture_book?>? ahead;

    /// <summary>
    /// Reads the index and the sheet's pixels on a worker thread while the window opens (the
    /// loading screen's logo is on the sheet); <see cref="install"/> takes the book over.
    /// </summary>
    public static void read_ahead() => ahead ??= Task.Run(() =>
    {
        var book = load(AppContext.BaseDirectory);
        book?.sheet.ReadPixels();
        return book;
    });

    // the table and the sheet do not change while the game runs: a later play scene keeps the book
    static bool installed;

    /// <summary>The book of the sheet in <paramref name="folder"/>, or null (logged) when its index is missing or unreadable.</summary>
    public static picture_book? load(string folder)
    {
        var index = Path.Combine(folder, index_file);
        try
        {
            if (!File.Exists(index))
            {
                Log.Warn($"pictures: no {index_file} beside the game; generated pictures are drawn");
                return null;
            }
            var places = new Dictionary<(string, int), (int, int)>();
            int width = 0, height = 0;
            foreach (var line in File.ReadLines(index))
            {
                if (line.Length == 0 || line[0] == '#') continue;
                var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (f.Length == 3 && f[0] == "sheet" && number(f[1]) is > 0 and var w && number(f[2]) is > 0 and var h)
                {
                    (width, height) = (w, h);
                    continue;
                }
                var (size, x, y) = f.Length == 4 ? (number(f[1]) ?? 0, number(f[2]) ?? -1, number(f[3]) ?? -1) : (0, -1, -1);
                if (size <= 0 || x < 0 || y < 0 || x + size > width || y + size > height)
                {
                    Log.Warn($"pictures: {index_file} has a line that is not \"icon size x y\" inside the sheet; generated pictures are drawn");
                    return null;
                }
                places[(f[0], size)] = (x, y);
            }
            return new picture_book(new PictureSheet(Path.Combine(folder, sheet_file), width, height), places);
        }
        catch (IOException e)
        {
            Log.Warn($"pictures: cannot read {index_file} ({e.Message}); generated pictures are drawn");
            return null;
        }
    }

    public Sprite? Find(string name, Color fill)
    {
        // a monster by its skin ("creature_slime"), or its shadow in the book ("silhouette_slime")
        if (skin_of(name, "creature_") is { } skin)
            return creature_icons.TryGetValue(skin, out var icon) ? picture(name, icon, picture_table.monster_size, Color.white, CreatureArt.StandIn(skin)) : null;
        if (skin_of(name, "silhouette_") is { } shadow)
            return creature_icons.TryGetValue(shadow, out var icon) ? picture(name, icon, picture_table.monster_size, fill, CreatureArt.StandIn(shadow)) : null;
        if (row_of(name) is not { } row) return null;
        var tint = row.tint == 0 ? fill : Color.FromBytes((byte)(row.tint >> 16), (byte)(row.tint >> 8), (byte)row.tint);
        return picture(name, row.icon, row.size, tint, new Sprite(name, SpriteShape.Circle, tint, Color.white, "", row.size, row.size));
    }

    /// <summary>The row that answers <paramref name="name"/>: its own, else the longest "prefix*" row it starts with.</summary>
    public picture_row? row_of(string name)
    {
        if (exact.TryGetValue(name, out var row)) return row;
        // a button's face is never a family's picture: "shop_good_3_buy_btn_face" drew as a shrunken gem icon behind its price
        if (name.EndsWith("_face", StringComparison.Ordinal)) return null;
        foreach (var r in by_prefix)
            if (name.StartsWith(r.name.AsSpan(0, r.name.Length - 1), StringComparison.Ordinal)) return r;
        return null;
    }

    /// <summary>Whether the sheet holds <paramref name="icon"/> at <paramref name="size"/>.</summary>
    public bool holds(string icon, int size) => places.ContainsKey((icon, size));

    static int? number(string s) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    static string? skin_of(string name, string prefix) => name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : null;

    Sprite? picture(string name, string icon, int size, Color tint, Sprite stand_in)
    {
        if (!places.TryGetValue((icon, size), out var at))
        {
            Log.Warn($"pictures: the sheet has no {icon} at {size}; {name} keeps its generated picture");
            return null;
        }
        return new Sprite(name, sheet, at.x, at.y, size, size, tint, stand_in);
    }
}
