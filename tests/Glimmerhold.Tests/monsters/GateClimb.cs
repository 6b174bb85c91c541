using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

/// <summary>Summons up the catalogue to a chosen monster, every summon a success.</summary>
public static class GateClimb
{
    /// <summary>Star rolls of a range of 700 (stage below 50, level below 50) for each star count.</summary>
    public static int star_roll(int stars) => stars switch
    {
        5 => 0,
        4 => 5,
        3 => 30,
        2 => 100,
        _ => 500,
    };

    /// <summary>
    /// Taps the gate until monster <paramref name="num"/> stands on it; the last arrival gets
    /// <paramref name="stars"/> stars (the others whatever they roll). With
    /// <paramref name="settle"/> false the short pause after the last tap is not waited out.
    /// </summary>
    public static void climb_to(this GateGame game, int num, int stars = 1, bool settle = true)
    {
        Assert.True(num > M.monster_num, "the gate climbs up only");
        while (M.monster_num < num - 1)
        {
            game.Random.success(1);
            game.Random.force(0, 700, star_roll(1));
            game.TapGate();
        }
        game.Random.success(1);
        game.Random.force(0, 700, star_roll(stars));
        if (settle) game.TapGate();
        else game.Tap("monster_tab_btn_obj");
        Assert.Equal((num, stars), (M.monster_num, M.monster_new_star));
    }
}
