namespace Glimmerhold.Core;

/// <summary>
/// The values of <see cref="game_manager_script.game_state"/>: which screen or popup the player
/// is on. The ten menu screens are set only by <c>menu_click</c>; the last four by their popups.
/// </summary>
public static class screen_names
{
    public const string main = "main", monster = "monster", monster_resist = "monster_resist", skill = "skill", artifact = "artifact",
        map = "map", pvp = "pvp", shop = "shop", quit = "quit", option = "option";

    public const string state = "state", daily_pop = "daily_pop", wait_ad = "wait_ad", library = "library";

    /// <summary>All 14, the menu screens first.</summary>
    public static IReadOnlyList<string> all { get; } =
        [main, monster, monster_resist, skill, artifact, map, pvp, shop, quit, option, state, daily_pop, wait_ad, library];
}
