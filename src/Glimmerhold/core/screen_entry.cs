namespace Glimmerhold.Core;

/// <summary>
/// One screen as the hub's menu and back key know it: its <see cref="game_manager_script.game_state"/>
/// value and what <c>menu_click</c>, the back key and the play-scene start do with it. Each part of
/// the game makes the entries of its own screens; the play scene hands them to the hub in one list.
/// </summary>
public sealed class screen_entry(string? name)
{
    /// <summary>The screen state it answers to; null for a step of the tear-down that no state opens (a screen's popups).</summary>
    public string? name { get; } = name;

    /// <summary><c>menu_click</c>'s block for this screen, after the common tear-down.</summary>
    public Action? open { get; init; }

    /// <summary>Its step of the tear-down's closes, given the state before the call and the state asked for.</summary>
    public Action<string, string>? close { get; init; }

    /// <summary>Its step of the tear-down once the monster set and the skill bar are back in place.</summary>
    public Action? close_after_layout { get; init; }

    /// <summary>What the back key does on it; null goes back to the main screen.</summary>
    public Action? back { get; init; }

    /// <summary>Its owners' published flags back to neutral when the play scene starts.</summary>
    public Action? reset { get; init; }

    /// <summary>Builds its scene objects after the screens the play scene has always built first.</summary>
    public Action? build { get; init; }

    public override string ToString() => name ?? "(closes only)";
}
