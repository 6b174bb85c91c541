using System.Globalization;
using System.Text;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Skills;
using Glimmerhold.Stage;

namespace Glimmerhold.Arena;

// The text messages between the two devices: the deck broadcast of the ready sequence, the
// attack, hit and skill messages of the match, and the receiver. Fields are split at ":"; numbers
// are written and read in the invariant culture, so both devices agree on the decimal point.
public sealed partial class pvp_script
{
    /// <summary>Fields of the deck message: the kind, the level, four per slot.</summary>
    public const int deck_field_count = 2 + 4 * game_manager_script.slot_count;

    // the arena names of the skills that send a message, and what each sends
    static readonly (string name, string kind, Func<long>? damage)[] own_skills =
    [
        ("bolt",   "skill_act_1", () => canvas_skill_script.skill_1_damage),
        ("fire",   "skill_act_2", () => canvas_skill_script.skill_2_damage),
        ("ice",    "skill_act_7", () => canvas_skill_script.skill_7_damage),
        ("poison", "skill_act_8", () => canvas_skill_script.skill_8_damage),
        ("cri",    "skill_act_3", null),
        ("speed",  "skill_act_5", null),
        ("power",  "skill_act_6", null),
    ];

    static readonly StringBuilder deck_text = new(512);

    /// <summary>The deck message from the current values: "player_what", the level, then per slot number, name, attack text, ability count.</summary>
    public static string deck_message()
    {
        var b = deck_text.Clear();
        b.Append("player_what:").Append(game_manager_script.player_lv.ToString(CultureInfo.InvariantCulture));
        for (int k = 1; k <= game_manager_script.slot_count; k++)
        {
            b.Append(':').Append(game_manager_script.slot_monster_nums[k].ToString(CultureInfo.InvariantCulture));
            b.Append(':').Append(field_text(slot_name_strings[k]));
            b.Append(':').Append(field_text(slot_atk_strings[k]));
            b.Append(':').Append((game_manager_script.slot_monster_skill_strings[k]?.Length ?? 0).ToString(CultureInfo.InvariantCulture));
        }
        return b.ToString();
    }

    // a ":" inside a text would shift every later field on the other side
    static string field_text(string? s) => s is null ? "" : s.Contains(':') ? s.Replace(':', ' ') : s;

    void send(string text, bool reliable) => rooms.SendMessageToAll(reliable, Encoding.UTF8.GetBytes(text));

    /// <summary>Tells the opponent that own slot <paramref name="num"/> attacks.</summary>
    public void player_2_act(int num) => send("player_2_act:" + num.ToString(CultureInfo.InvariantCulture), false);

    /// <summary>Tells the opponent of a hit and adds it to the own total.</summary>
    public void player_2_damage(decimal damage)
    {
        send("player_2_damage:" + damage.ToString(CultureInfo.InvariantCulture), false);
        pvp_player_1_total_damage = float_decimal.add(pvp_player_1_total_damage, damage);
        pvp_vs_damage_set();
    }

    /// <summary>An own arena skill cast, from the skill bar: its effect, its number over the opponent, the message, the own total.</summary>
    public void skill_pvp_act(string skill_name)
    {
        var fx = effect_manager.effect_manager_singlton;
        var nums = damage_num_set_damage_num_script;
        switch (skill_name)
        {
            case "bolt": fx?.pvp_right_skill_bolt.Play(); if (nums != null) nums.StartRoutine(nums.skill_thunder_damage_start_pvp_p_1()); break;
            case "fire": fx?.pvp_right_skill_fire.Play(); if (nums != null) nums.StartRoutine(nums.skill_fire_damage_start_pvp_p_1()); break;
            case "ice": fx?.pvp_right_skill_ice.Play(); if (nums != null) nums.StartRoutine(nums.skill_ice_damage_start_pvp_p_1()); break;
            case "poison": fx?.pvp_right_skill_poison.Play(); if (nums != null) nums.StartRoutine(nums.skill_poison_damage_start_pvp_p_1()); break;
            case "cri" or "speed" or "power": fx?.pvp_left_skill_buff.Play(); break;
            default: return;
        }
        var (_, kind, damage) = own_skills.First(s => s.name == skill_name);
        if (damage is null)
        {
            send(kind, false);
            return;
        }
        long d = damage();
        send(kind + ":" + d.ToString(CultureInfo.InvariantCulture), false);
        pvp_player_1_total_damage = float_decimal.add(pvp_player_1_total_damage, d);
        pvp_vs_damage_set();
    }

    // ---- receiving ----

    public void OnRealTimeMessageReceived(bool isReliable, string senderId, byte[] data) => receive(data);

    /// <summary>Applies one message of the opponent; what does not fit is dropped with a log line, never thrown.</summary>
    public void receive(byte[] data)
    {
        string text;
        try { text = new UTF8Encoding(false, true).GetString(data); }
        catch (DecoderFallbackException)
        {
            Log.Warn("arena: a message that is not UTF-8 text was dropped");
            return;
        }
        var f = text.Split(':');
        switch (f[0])
        {
            case "player_2_act":
                if (f.Length > 1 && f[1].Length == 1 && f[1][0] is >= '1' and <= '8') opponent_attack(f[1][0] - '0');
                break;
            case "player_2_damage":
            {
                if (!received_hit(f, out decimal hit)) return;
                pvp_player_2_damage_decimal = hit;
                pvp_player_2_total_damage = float_decimal.add(pvp_player_2_total_damage, hit);
                StartRoutine(pvp_player_2_damage_start_corou());
                break;
            }
            case "skill_act_1": received_skill(f, "bolt"); break;
            case "skill_act_2": received_skill(f, "fire"); break;
            case "skill_act_7": received_skill(f, "ice"); break;
            case "skill_act_8": received_skill(f, "poison"); break;
            case "skill_act_3": skill_pvp_act_receive("cri"); break;
            case "skill_act_5": skill_pvp_act_receive("speed"); break;
            case "skill_act_6": skill_pvp_act_receive("power"); break;
            case "player_what": received_deck(f); break;
        }
    }

    /// <summary>A number field as the sender's 32-bit float; false for anything else.</summary>
    static bool float_field(string[] f, int i, out float value)
    {
        value = 0;
        return i < f.Length
            && float.TryParse(f[i], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    static bool received_hit(string[] f, out decimal hit)
    {
        hit = 0;
        if (!float_field(f, 1, out float v) || v < 0 || v > (float)decimal.MaxValue / 2)
        {
            Log.Warn($"arena: a hit message with the damage \"{shown(f, 1)}\" was dropped");
            return false;
        }
        // the float keeps 7 significant digits, as the decimal conversion of the sender's float does
        hit = (decimal)v;
        return true;
    }

    void received_skill(string[] f, string name)
    {
        // a skill damage is a 64-bit integer on the sender: anything outside that (or below 0) is none the sender dealt
        if (!float_field(f, 1, out float v) || v < 0 || v >= 9.2e18f)
        {
            Log.Warn($"arena: a skill message with the damage \"{shown(f, 1)}\" was dropped");
            return;
        }
        receive_skill_damage = (long)v;
        skill_pvp_act_receive(name);
    }

    static string shown(string[] f, int i) => i >= f.Length ? "" : f[i].Length > 40 ? f[i][..40] + "..." : f[i];

    void received_deck(string[] f)
    {
        if (f.Length < 2) return;
        opponent_level_set(f[1]);
        for (int k = 1; k <= game_manager_script.slot_count; k++)
        {
            int at = 2 + 4 * (k - 1);
            if (at + 3 >= f.Length) return;
            if (f[at] == "0" || opponent_shown(k)) continue;
            if (!float_field(f, at, out float num) || !float_field(f, at + 3, out float count)) return;
            int n = (int)num, c = (int)count;
            // numbers and counts outside the picture lists are none the sender has: the slot stays hidden
            if (!monster_catalogue.is_monster(n) || c < 0 || c > 4) continue;
            opponent_slot_set(k, n, f[at + 1], f[at + 2], c);
        }
    }

    /// <summary>A received skill cast: its sound, its effect on the own side and, for the damage skills, the opponent total and the number.</summary>
    public void skill_pvp_act_receive(string skill_name)
    {
        var sound = sound_script.sound_singleton;
        var fx = effect_manager.effect_manager_singlton;
        var nums = damage_num_set_damage_num_script;
        switch (skill_name)
        {
            case "bolt": sound?.thunder_sound_play(); fx?.pvp_left_skill_bolt.Play(); break;
            case "fire": sound?.bomb_play(2); fx?.pvp_left_skill_fire.Play(); break;
            case "ice": sound?.ice_sound_play(); fx?.pvp_left_skill_ice.Play(); break;
            case "poison": sound?.bomb_play(1); fx?.pvp_left_skill_poison.Play(); break;
            case "cri" or "speed" or "power":
                sound?.monster_tab_win_sound_play();
                fx?.pvp_right_skill_buff.Play();
                return;
            default: return;
        }
        pvp_player_2_total_damage = float_decimal.add(pvp_player_2_total_damage, receive_skill_damage);
        pvp_vs_damage_set();
        damage_num_script.pvp_recieve_damage = receive_skill_damage;
        if (nums is null) return;
        nums.StartRoutine(skill_name switch
        {
            "bolt" => nums.skill_thunder_damage_start_pvp_p_2(),
            "fire" => nums.skill_fire_damage_start_pvp_p_2(),
            "ice" => nums.skill_ice_damage_start_pvp_p_2(),
            _ => nums.skill_poison_damage_start_pvp_p_2(),
        });
    }

    /// <summary>The deck broadcast: one reliable message each physics step while the ready sequence shows the decks.</summary>
    void deck_broadcast()
    {
        if (player_2_area_ani_bool) send(deck_message(), true);
    }
}
