namespace Glimmerhold.Core;

// The screens the menu switches between: the play scene registers every part's screens here, in
// the order menu_click closes them, and menu_click, the back key and the start walk that order.
public sealed partial class game_manager_script
{
    readonly List<screen_entry> registered_screens = [];
    readonly Dictionary<string, screen_entry> screen_by_name = new(StringComparer.Ordinal);

    /// <summary>Every registered screen, in the order of <c>menu_click</c>'s closes.</summary>
    public IReadOnlyList<screen_entry> screens => registered_screens;

    /// <summary>Adds a screen after those registered before it.</summary>
    public void register_screen(screen_entry screen)
    {
        // two entries of one state would each open their screen on one menu_click
        if (screen.name is { } name && !screen_by_name.TryAdd(name, screen))
            throw new ArgumentException($"the screen {name} is registered twice", nameof(screen));
        registered_screens.Add(screen);
    }

    /// <summary>The entry of a screen state, or null for a state no screen registered.</summary>
    public screen_entry? screen_of(string? state) =>
        state is not null && screen_by_name.TryGetValue(state, out var screen) ? screen : null;
}
