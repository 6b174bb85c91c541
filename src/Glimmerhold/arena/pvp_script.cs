using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Text;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using Glimmerhold.Texts;

namespace Glimmerhold.Arena;

/// <summary>
/// The arena: a real-time 30-second damage race against one opponent over the game-services
/// rooms. This file holds the published flags, the scene references, the screen's opening and
/// closing, the start button and the room callbacks; <c>.match</c> the ready sequence, the
/// countdown and the results; <c>.protocol</c> the messages; <c>.display</c> what the screen shows.
/// </summary>
public sealed partial class pvp_script : Component, IRoomListener
{
    // ---- published statics ----

    /// <summary>A match runs: from the end of the ready sequence until the room is left.</summary>
    public static bool pvp_start_bool;

    /// <summary>An opponent was found and the ready sequence runs.</summary>
    public static bool pvp_ready_bool;

    /// <summary>The own panel is slid in: from the room set-up progress to the fourth step of the ready sequence.</summary>
    public static bool player_1_area_ani_bool;

    /// <summary>Name and attack text of each own slot's card, written by the slot stats; null until the slot is first filled (index 0 is unused).</summary>
    public static readonly string?[] slot_name_strings = new string?[game_manager_script.slot_count + 1];
    public static readonly string?[] slot_atk_strings = new string?[game_manager_script.slot_count + 1];
    public static string? slot_1_name_string { get => slot_name_strings[1]; set => slot_name_strings[1] = value; }
    public static string? slot_2_name_string { get => slot_name_strings[2]; set => slot_name_strings[2] = value; }
    public static string? slot_3_name_string { get => slot_name_strings[3]; set => slot_name_strings[3] = value; }
    public static string? slot_4_name_string { get => slot_name_strings[4]; set => slot_name_strings[4] = value; }
    public static string? slot_5_name_string { get => slot_name_strings[5]; set => slot_name_strings[5] = value; }
    public static string? slot_6_name_string { get => slot_name_strings[6]; set => slot_name_strings[6] = value; }
    public static string? slot_7_name_string { get => slot_name_strings[7]; set => slot_name_strings[7] = value; }
    public static string? slot_8_name_string { get => slot_name_strings[8]; set => slot_name_strings[8] = value; }
    public static string? slot_1_atk_string { get => slot_atk_strings[1]; set => slot_atk_strings[1] = value; }
    public static string? slot_2_atk_string { get => slot_atk_strings[2]; set => slot_atk_strings[2] = value; }
    public static string? slot_3_atk_string { get => slot_atk_strings[3]; set => slot_atk_strings[3] = value; }
    public static string? slot_4_atk_string { get => slot_atk_strings[4]; set => slot_atk_strings[4] = value; }
    public static string? slot_5_atk_string { get => slot_atk_strings[5]; set => slot_atk_strings[5] = value; }
    public static string? slot_6_atk_string { get => slot_atk_strings[6]; set => slot_atk_strings[6] = value; }
    public static string? slot_7_atk_string { get => slot_atk_strings[7]; set => slot_atk_strings[7] = value; }
    public static string? slot_8_atk_string { get => slot_atk_strings[8]; set => slot_atk_strings[8] = value; }

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics()
    {
        pvp_start_bool = pvp_ready_bool = player_1_area_ani_bool = false;
        Array.Clear(slot_name_strings);
        Array.Clear(slot_atk_strings);
    }

    // ---- the match ----

    /// <summary>The deck broadcast runs and the opponent panel may slide in.</summary>
    public bool player_2_area_ani_bool;

    /// <summary>The result of the current match has been paid.</summary>
    public bool pvp_award_chk_bool;

    /// <summary>The countdown value: 30 at its start, 0 when it has run out or the room was left.</summary>
    public int pvp_count_int;

    /// <summary>Both totals together, the own total and the opponent total of the current match.</summary>
    public decimal pvp_total_damage, pvp_player_1_total_damage, pvp_player_2_total_damage;

    /// <summary>The last received hit and the last received skill damage.</summary>
    public decimal pvp_player_2_damage_decimal;
    public long receive_skill_damage;

    /// <summary>The searching dots run.</summary>
    public bool dot_pvp_act_bool;

    // Each room the player enters (or search he starts) gets a new number; the timed routines of
    // a match stop at their next step once the number has moved on, so a room that was left
    // never reaches a countdown, a result or a spent point.
    int match_serial;
    // the countdown of the current match is running (a disconnect then is a win)
    bool count_running;

    // ---- scene references ----

    public SceneObject canvas_pvp_pop = null!, pvp_bg_obj = null!, player_2_monster_set = null!, pvp_start_pop_obj = null!;
    public SceneObject btn_x_obj = null!, pvp_first_set_obj = null!, pvp_start_btn = null!, battle_start_btn = null!, battle_start_btn_no = null!;
    public SceneObject? battle_point_ad_obj;
    public SceneObject top_x_btn = null!, pvp_wait_full_bg = null!, pvp_search_obj = null!;
    public SceneObject win_pop = null!, lose_pop = null!, win_dis_pop = null!, win_obj = null!, lose_obj = null!, dis_obj = null!, canvas_celebration = null!;
    public SceneObject? select_win_obj;
    public Label battle_point_text = null!, pvp_wait_text = null!, pvp_time_text = null!;

    /// <summary>The popup that says why a search or a match ended with no result, and its line.</summary>
    public SceneObject arena_notice_pop = null!;
    public Label arena_notice_text = null!;

    /// <summary>Where the hub lays the battle-point row of the arena screen (in the pre-match layer).</summary>
    public SceneObject? canvas_pvp;

    /// <summary>The arena's layer over the world: waiting screen, deck panels, match layer, results.</summary>
    public SceneObject canvas_pvp_over = null!;
    public monster_script? monster_set_monster_script;
    public skill_script? skill_set_skill_script;
    public damage_num_script? damage_num_set_damage_num_script;

    /// <summary>The rooms of the game services (the engine's client unless a test gives another).</summary>
    public RoomClient rooms => Engine.Rooms;

    static game_manager_script? hub => game_manager_script.game_manager_script_singleton;

    // ---- first frame, opening and closing ----

    protected override void Start()
    {
        // the game services' client: signed in at once, the result is not needed here
        Engine.Games.SignIn();
        if (hub?.x_btn_obj is { } x) btn_x_obj = x;
        if (canvas_pvp?.Find("battle_point_set_pvp/battle_point_ad_btn_pvp") is { } ad) battle_point_ad_obj = ad;
        monster_thum_sprite_script ??= monster_set_monster_script?.monster_thum_sprite_script;
        monster_star_sprite_script ??= monster_set_monster_script?.monster_star_sprite_script;
        fill_captions();
        own_pad_homes_take();
    }

    /// <summary>The hub's screen switch opens the arena.</summary>
    public void pvp_pop_open()
    {
        player_area_reset();
        pvp_start_pop_obj.SetActive(false);
        player_2_monster_set.SetActive(true);
        canvas_pvp_pop.SetActive(true);
        canvas_pvp_over.SetActive(true);
        pvp_bg_obj.SetActive(true);
        fill_captions();
        opponent_monsters_hide();
        own_monsters_to_arena();
        own_monsters_idle();
        // the arena's sparks and numbers strike its two halves: the map's lowered effect layer would miss them
        set_xy(hub?.effect_set_obj, 0, 0);
    }

    /// <summary>The hub's screen switch leaves the arena.</summary>
    public void pvp_pop_close()
    {
        player_area_reset();
        pvp_ready_bool = false;
        own_monsters_home();
        player_2_monster_set.SetActive(false);
        pvp_bg_obj.SetActive(false);
        canvas_pvp_pop.SetActive(false);
        arena_notice_pop.SetActive(false);
        // a result popup shown after the screen closed stays until its own close button
        if (!win_pop.ActiveSelf && !lose_pop.ActiveSelf && !win_dis_pop.ActiveSelf) canvas_pvp_over.SetActive(false);
        // a search or a room does not outlive the screen: the request is withdrawn, the room left,
        // and the ready sequence of a room left here stops instead of spending a point unseen
        if (pvp_start_bool || rooms.IsSearching || rooms.IsInRoom || pvp_ready_bool) leave_room();
        match_serial++;
        dot_pvp_act_bool = false;
    }

    /// <summary>Has the game-services client leave the current room (or withdraw the search); it calls <see cref="OnLeftRoom"/> after.</summary>
    public void leave_room() => rooms.LeaveRoom();

    /// <summary>Shows the battle points and starts the refill while fewer than 5 are held.</summary>
    public void battle_point_set()
    {
        battle_point_text.text = game_manager_script.battle_point + " / 5";
        if (game_manager_script.battle_point > 4)
        {
            game_manager_script.battle_point_remaider_int = 0;
            battle_point_ad_obj?.SetActive(false);
        }
        else
        {
            battle_point_ad_obj?.SetActive(true);
            if (!game_manager_script.battle_point_start_bool) hub?.battle_point_time_start();
        }
        bool can_start = game_manager_script.battle_point >= 1;
        battle_start_btn.SetActive(can_start);
        battle_start_btn_no.SetActive(!can_start);
    }

    /// <summary>The side reset of opening, closing and leaving: pre-match layer shown, panels off screen, skill bar home.</summary>
    public void player_area_reset()
    {
        btn_x_obj.SetActive(true);
        pvp_start_btn.SetActive(true);
        pvp_first_set_obj.SetActive(true);
        // without these the waiting screen of a room left before it was ready would stay over the arena
        pvp_wait_full_bg.SetActive(false);
        top_x_btn.SetActive(false);
        pvp_search_obj.SetActive(false);
        player_1_area_ani_bool = false;
        player_2_area_ani_bool = false;
        panels_off_screen();
        set_xy(hub?.monster_set_obj, own_set_open.X, own_set_open.Y);
        set_xy(pvp_bg_obj, 0, 3.01f);
        hub?.skill_pos_set_pvp_hide_and_show("main");
        battle_point_set();
    }

    /// <summary>The start button: asks the rooms for one opponent.</summary>
    public void pvp_start_btn_click()
    {
        if (game_manager_script.slot_1_monster_num == 0) return;
        // a match costs a point: without one it would be spent into -1
        if (game_manager_script.battle_point < 1) return;
        if (pvp_ready_bool || pvp_start_bool || rooms.IsSearching || rooms.IsInRoom) return;
        player_1_area_set();
        pvp_ready_bool = false;
        pvp_start_btn.SetActive(false);
        pvp_start_bool = false;
        match_serial++;
        StartRoutine(dot_pvp_wait_start_corou());
        Engine.Games.SignIn(_ => rooms.CreateQuickGame(1, 1, 0, this));
    }

    /// <summary>The waiting screen's close button.</summary>
    public void wait_x_btn_click()
    {
        pvp_ready_bool = false;
        leave_room();
    }

    // ---- the room listener ----

    public void OnRoomSetupProgress(float percent)
    {
        top_x_btn.SetActive(true);
        dot_pvp_act_bool = false;
        pvp_search_obj.SetActive(false);
        pvp_wait_full_bg.SetActive(true);
        player_1_area_ani_bool = true;
        hub?.skill_pos_set_pvp_hide_and_show("ready");
        StartRoutine(wait_dot_ani());
        pvp_wait_text.text = text_script.pvp_player_wait_string ?? "";
        var people = rooms.GetConnectedParticipants();
        if (people.Count > 0) player_1_name_text.text = shown_name(people[0]);
    }

    /// <summary>A name from the room as the labels show it: without control or hidden characters, whichever server sent it.</summary>
    static string shown_name(Participant p) => string.Concat(p.DisplayName.Where(c => !HiddenCharacters.Is(c)));

    public void OnRoomConnected(bool success)
    {
        if (!success)
        {
            leave_room();
            return;
        }
        var people = rooms.GetConnectedParticipants();
        if (people.Count >= 2)
        {
            if (shown_name(people[0]) == player_1_name_text.text) player_2_name_text.text = shown_name(people[1]);
            else if (shown_name(people[1]) == player_1_name_text.text) player_2_name_text.text = shown_name(people[0]);
        }
        player_1_name_text_bot.text = player_1_name_text.text;
        player_2_name_text_bot.text = player_2_name_text.text;
        StartRoutine(pvp_ready_corou());
    }

    public void OnLeftRoom()
    {
        bool was_on = pvp_start_bool || pvp_ready_bool;
        pvp_start_pop_obj.SetActive(false);
        pvp_start_bool = false;
        pvp_ready_bool = false;
        match_serial++;
        count_running = false;
        // a left match keeps no countdown: its value would turn a disconnect in the next ready sequence into a win
        pvp_count_int = 0;
        dot_pvp_act_bool = false;
        // the arena may have been closed meanwhile: its reset would move the skill bar of another screen
        if (canvas_pvp_pop.ActiveSelf)
        {
            player_area_reset();
            // a match ended here with no result (the server or the other player gone) would leave the
            // own monsters striking on, their hit numbers floating over the lobby and the next search
            if (was_on && game_manager_script.game_state == screen_names.pvp)
            {
                game_manager_script.monster_attack_act_bool = false;
                damage_num_set_damage_num_script?.damage_num_all_hide();
            }
        }
        else player_1_area_ani_bool = player_2_area_ani_bool = false;
        opponent_monsters_hide();
        if (was_on) Log.Info("arena: the room was left");
    }

    public void OnParticipantLeft(Participant participant) { }

    public void OnPeersConnected(string[] participantIds) { }

    public void OnPeersDisconnected(string[] participantIds)
    {
        if (Array.IndexOf(participantIds, rooms.SelfId) >= 0)
        {
            // this device lost the room server: the search or match ends with no result (cutting
            // one's own connection must earn nothing), and the player is told why; a result the
            // countdown already reached still comes
            if (!(pvp_start_bool && !count_running)) arena_notice_open("arena_lost_text");
            Log.Info("arena: the connection to the room server was lost");
            leave_room();
            return;
        }
        // only a running countdown turns the opponent's leaving into a win; in the ready sequence it ends the match
        if (pvp_count_int != 0 && count_running && pvp_start_bool)
        {
            hub?.skill_pos_set_pvp_hide_and_show("pvp_end");
            win_dis_pop_open();
        }
        else if (pvp_ready_bool) arena_notice_open("arena_left_text");
        leave_room();
    }

    /// <summary>Shows the notice popup with the arena caption <paramref name="row"/> in the player's language.</summary>
    public void arena_notice_open(string row)
    {
        sound_script.sound_singleton?.pop_open_play();
        arena_notice_text.text = arena_text_table.text(row, text_script.language_string);
        canvas_pvp_over.SetActive(true);
        arena_notice_pop.SetActive(true);
    }

    /// <summary>The notice popup's button.</summary>
    public void arena_notice_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        arena_notice_pop.SetActive(false);
    }

    static void set_xy(SceneObject? o, float x, float y)
    {
        if (o is null) return;
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new System.Numerics.Vector3(x, y, p.Z);
    }
}
