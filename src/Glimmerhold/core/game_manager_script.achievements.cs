using Glimmerhold.Platform;

namespace Glimmerhold.Core;

/// <summary>One achievement of the game services: its identifier, and what the board shows of it.</summary>
public readonly record struct achievement(string id, string name, string condition);

// The achievement reports. Each marks an achievement complete; the game services keep it
// unlocked, so a repeated report changes nothing and the game never reads one back. The level
// reports go whatever the sign-in flag holds; all others only while the player is signed in.
public sealed partial class game_manager_script
{
    /// <summary>The 18 achievements, in the order of their roles (the indices below).</summary>
    public static IReadOnlyList<achievement> achievements { get; } =
    [
        //  identifier              board name                  reached when
        new("glimmerhold-ach-01", "Player level 50",           "Reach player level 50"),
        new("glimmerhold-ach-02", "Player level 100",          "Reach player level 100"),
        new("glimmerhold-ach-03", "Player level 150",          "Reach player level 150"),
        new("glimmerhold-ach-04", "Player level 250",          "Reach player level 250"),
        new("glimmerhold-ach-05", "Player level 350",          "Reach player level 350"),
        new("glimmerhold-ach-06", "Player level 500",          "Reach player level 500"),
        new("glimmerhold-ach-07", "Fifth slot",                "Fight with a monster in slot 5"),
        new("glimmerhold-ach-08", "Sixth slot",                "Fight with a monster in slot 6"),
        new("glimmerhold-ach-09", "Seventh slot",              "Fight with a monster in slot 7"),
        new("glimmerhold-ach-10", "Eighth slot",               "Fight with a monster in slot 8"),
        new("glimmerhold-ach-11", "Monster 10",                "Unlock monster 10"),
        new("glimmerhold-ach-12", "Monster 15",                "Unlock monster 15"),
        new("glimmerhold-ach-13", "Monster 20",                "Unlock monster 20"),
        new("glimmerhold-ach-14", "Monster 25",                "Unlock monster 25"),
        new("glimmerhold-ach-15", "Monster 30",                "Unlock monster 30"),
        new("glimmerhold-ach-16", "Artifact hunter",           "Roll an artifact"),
        new("glimmerhold-ach-17", "Arena victory",             "Win an arena match"),
        new("glimmerhold-ach-18", "Conqueror",                 "Win an invasion battle"),
    ];

    /// <summary>Index of the player level 50 achievement; levels 100 to 500 follow.</summary>
    const int achieve_player_lv_50 = 0;
    /// <summary>Index of the slot 5 achievement; slots 6 to 8 follow.</summary>
    const int achieve_slot_5 = 6;
    /// <summary>Index of the highest monster 10 achievement; 15 to 30 follow.</summary>
    const int achieve_monster_10 = 10;
    const int achieve_artifact = 15, achieve_pvp = 16, achieve_invasion = 17;

    /// <summary>The highest-monster thresholds, in reporting order.</summary>
    public static IReadOnlyList<int> achieve_monster_high_steps { get; } = [10, 15, 20, 25, 30];

    /// <summary>The options screen's sign-in flag is 1 (signed in): the reports other than the level ones go only then.</summary>
    static bool google_login_is_1 => option_script.google_login == 1;

    // one completion callback per place that reports; the results are not used
    static readonly Action<bool> achieve_lv_done = _ => { };
    static readonly Action<bool> achieve_slot_done = _ => { };
    static readonly Action<bool> achieve_high_done = _ => { };
    static readonly Action<bool> achieve_artifact_done = _ => { };
    static readonly Action<bool> achieve_pvp_done = _ => { };
    static readonly Action<bool> achieve_invasion_done = _ => { };

    void achieve_report(int index, Action<bool> done) => Engine.Games.UnlockAchievement(achievements[index].id, done);

    /// <summary>The level achievements of a band and of every band below it, highest first.</summary>
    void achieve_chk_player_lv(int band)
    {
        for (int b = band; b >= 1; b--) achieve_report(achieve_player_lv_50 + b - 1, achieve_lv_done);
    }

    /// <summary>Reports the slot 5 to 8 achievements of the slots that hold a monster.</summary>
    public void achieve_chk_monster_slot()
    {
        if (!google_login_is_1) return;
        for (int s = 5; s <= slot_count; s++)
            if (slot_monster_nums[s] != 0) achieve_report(achieve_slot_5 + s - 5, achieve_slot_done);
    }

    /// <summary>Reports the highest-monster achievements that <see cref="monster_high_num"/> reaches, lowest first.</summary>
    public void achieve_chk_monster_high()
    {
        if (!google_login_is_1 || monster_high_num < achieve_monster_high_steps[0]) return;
        for (int i = 0; i < achieve_monster_high_steps.Count; i++)
        {
            if (monster_high_num < achieve_monster_high_steps[i]) break;
            achieve_report(achieve_monster_10 + i, achieve_high_done);
        }
    }

    /// <summary>The end of an artifact roll (called with 1).</summary>
    public void achieve_chk_artifact(int num)
    {
        if (num == 1 && google_login_is_1) achieve_report(achieve_artifact, achieve_artifact_done);
    }

    /// <summary>An arena win (called with 1).</summary>
    public void achieve_chk_pvp(int num)
    {
        if (num == 1 && google_login_is_1) achieve_report(achieve_pvp, achieve_pvp_done);
    }

    /// <summary>An invasion win (called with 1).</summary>
    public void achieve_chk_invasion(int num)
    {
        if (num == 1 && google_login_is_1) achieve_report(achieve_invasion, achieve_invasion_done);
    }

    /// <summary>
    /// Sends again the reports a start makes before the game services are signed in: the load
    /// reports the level (and the highest monster and the open slots) while the sign-in is still
    /// on its way, and the services take no report before it succeeds. Called on a successful sign-in.
    /// </summary>
    public void achieve_chk_after_sign_in()
    {
        int band = player_lv_band(player_lv);
        if (band > 0) achieve_chk_player_lv(band);
        achieve_chk_monster_high();
        if (slot_lock_chk > 0) achieve_chk_monster_slot();
    }

    // ---- the achievements board of the game services ----

    /// <summary>The board; it lies over every screen.</summary>
    public achievements_board_script achievements_board;

    /// <summary>Shows the achievements board (the options screen's achievements button).</summary>
    public void achievements_board_show() => achievements_board.board_show();

    /// <summary>The back key closes the board before it reaches any screen.</summary>
    bool achievements_board_back()
    {
        if (achievements_board == null || !achievements_board.is_shown) return false;
        StartRoutine(pop_delay_corou());
        achievements_board.board_close();
        return true;
    }
}
