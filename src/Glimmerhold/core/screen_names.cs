namespace Glimmerhold;

/// <summary>
/// The values of <see cref="game_manager_script.game_state"/>: which screen or popup the player
/// is on. The ten menu screens are set only by <c>menu_click</c>; the last four by their popups.
/// </summary>
public static class screen_names
{
    public const string main = "main";
    public const string monster = "monster";
    public const string monster_resist = "monster_resist";
    public const string skill = "skill";
    public const string artifact = "artifact";
    public const string map = "map";
    public const string pvp = "pvp";
    public const string shop = "shop";
    public const string quit = "quit";
    public const string option = "option";

    public const string state = "state";
    public const string daily_pop = "daily_pop";
    public const string wait_ad = "wait_ad";
    public const string library = "library";

    /// <summary>All 14, the menu screens first.</summary>
    public static IReadOnlyList<string> all { get; } =
        [main, monster, monster_resist, skill, artifact, map, pvp, shop, quit, option, state, daily_pop, wait_ad, library];
}
