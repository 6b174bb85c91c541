using System.Globalization;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

/// <summary>
/// The game services' achievements board: the game's 18 achievements with what each needs and,
/// once reached, the day it was unlocked. It reads the profile each time it opens; signed out,
/// it shows nothing but a line that says so.
/// </summary>
public sealed class achievements_board_script : Component
{
    public SceneObject board_obj;
    public Label board_summary_text;
    public Label board_sign_in_text;
    public readonly List<UiImage> row_icons = new();
    public readonly List<Label> row_names = new();
    public readonly List<Label> row_states = new();
    /// <summary>The badge pictures of a locked and an unlocked achievement.</summary>
    public Sprite locked_sprite, unlocked_sprite;

    static readonly Color reached = Color.FromBytes(255, 220, 120);
    static readonly Color not_reached = Color.FromBytes(150, 150, 165);

    public bool is_shown => board_obj != null && board_obj.ActiveSelf;

    public void board_show()
    {
        board_refresh();
        sound_script.sound_singleton?.pop_open_play();
        board_obj.SetActive(true);
    }

    public void board_close()
    {
        sound_script.sound_singleton?.pop_open_play();
        board_obj.SetActive(false);
    }

    /// <summary>Fills the rows from the profile.</summary>
    public void board_refresh()
    {
        var all = game_manager_script.achievements;
        var games = Engine.Games;
        bool signed_in = games.IsSignedIn;
        var states = signed_in ? games.ListAchievements(all.Select(a => a.id)) : [];

        int unlocked = 0;
        for (int i = 0; i < row_names.Count && i < all.Count; i++)
        {
            var state = i < states.Count ? states[i] : null;
            bool done = state is { Unlocked: true };
            if (done) unlocked++;
            row_names[i].color = done ? reached : not_reached;
            row_icons[i].sprite = done ? unlocked_sprite : locked_sprite;
            row_states[i].color = done ? reached : not_reached;
            row_states[i].text = !signed_in ? ""
                : done && state!.UnlockedUtc is { } when ? text_script.caption("Unlocked " + when.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
                : text_script.caption("Locked");
        }
        board_sign_in_text.text = signed_in ? "" : text_script.caption("Sign in to the game services to see your achievements.");
        board_summary_text.text = signed_in
            ? text_script.caption($"{unlocked} of {all.Count} unlocked")
            : "";
    }
}
