using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Monsters;

/// <summary>
/// Keeps the tutorial's layer to the screens it guides (the main stage and the monster screen).
/// The layer lies over every screen, so without this a new player who opened the shop or the
/// skills saw the gate's arrow and hint floating over them. It lives on its own object, so it
/// keeps watching while the layer is hidden; the steps' own shown flags stay as they are.
/// </summary>
public sealed class tutorial_layer_script : Component
{
    public SceneObject layer = null!;

    protected override void OnPreRender()
    {
        bool guided = guided_screen(game_manager_script.game_state);
        if (layer.ActiveSelf != guided) layer.SetActive(guided);
    }

    static bool guided_screen(string? state) =>
        string.IsNullOrEmpty(state) || state == screen_names.main || state == screen_names.monster || state == screen_names.monster_resist;
}
