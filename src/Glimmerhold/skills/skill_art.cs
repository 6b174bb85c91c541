using Glimmerhold.Platform.Graphics;

namespace Glimmerhold.Skills;

/// <summary>The skills' pictures, by the names the art table knows them by.</summary>
public static class skill_art
{
    static readonly (SpriteShape shape, Color fill, Color accent)[] looks =
    [
        default,
        (SpriteShape.Star,     Color.FromBytes(255, 236, 90),  Color.FromBytes(200, 150, 20)),   // 1 lightning
        (SpriteShape.Triangle, Color.FromBytes(255, 120, 40),  Color.FromBytes(190, 40, 20)),    // 2 fire storm
        (SpriteShape.Diamond,  Color.FromBytes(240, 70, 70),   Color.FromBytes(130, 20, 30)),    // 3 critical buff
        (SpriteShape.Coin,     Color.FromBytes(250, 200, 40),  Color.FromBytes(170, 110, 10)),   // 4 steal gold
        (SpriteShape.Hexagon,  Color.FromBytes(110, 230, 200), Color.FromBytes(20, 130, 110)),   // 5 wind rush
        (SpriteShape.Castle,   Color.FromBytes(250, 150, 60),  Color.FromBytes(150, 60, 20)),    // 6 power
        (SpriteShape.Diamond,  Color.FromBytes(170, 230, 255), Color.FromBytes(60, 140, 220)),   // 7 freeze
        (SpriteShape.Orb,      Color.FromBytes(180, 100, 230), Color.FromBytes(90, 30, 140)),    // 8 poison
        (SpriteShape.Circle,   Color.FromBytes(120, 230, 110), Color.FromBytes(30, 120, 40)),    // 9 attack aura
        (SpriteShape.Star,     Color.FromBytes(255, 110, 160), Color.FromBytes(150, 20, 70)),    // 10 critical aura
    ];

    /// <summary>The icon of skill 1 to 10 ("skill_icon_1" … "skill_icon_10").</summary>
    public static Sprite icon(int num)
    {
        var (shape, fill, accent) = looks[num];
        return SpriteArt.Named("skill_icon_" + num, shape, fill, accent);
    }

    /// <summary>The arena's icon looks: 0 an empty position, then skills 1 to 10.</summary>
    public static Sprite[] fake_icons()
    {
        var list = new Sprite[skill_table.skill_count + 1];
        list[0] = SpriteArt.Named("skill_fake_empty", SpriteShape.Frame, Color.FromBytes(40, 36, 60), Color.FromBytes(90, 80, 120));
        for (int n = 1; n <= skill_table.skill_count; n++) list[n] = icon(n);
        return list;
    }
}
