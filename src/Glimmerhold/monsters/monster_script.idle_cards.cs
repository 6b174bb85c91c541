using System.Collections;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Monsters;

// The idle cards: on the idle screen, one card per filled battle slot with the monster's name in
// its star colour, its picture, its stars and the damage per second it has dealt there, and a
// total card with the sum of those rates. Nine endless readouts tick every 3 s, the eight slots
// first and the total last; the attack loops add each hit to its slot's sum while the idle
// screen shows.
public sealed partial class monster_script
{
    /// <summary>The seconds counted for each slot's damage sum on the idle screen (index 1 to 8); a placement zeroes them.</summary>
    public static readonly int[] slot_num_averages = new int[game_manager_script.slot_count + 1];
    public static int slot_1_num_average { get => slot_num_averages[1]; set => slot_num_averages[1] = value; }
    public static int slot_2_num_average { get => slot_num_averages[2]; set => slot_num_averages[2] = value; }
    public static int slot_3_num_average { get => slot_num_averages[3]; set => slot_num_averages[3] = value; }
    public static int slot_4_num_average { get => slot_num_averages[4]; set => slot_num_averages[4] = value; }
    public static int slot_5_num_average { get => slot_num_averages[5]; set => slot_num_averages[5] = value; }
    public static int slot_6_num_average { get => slot_num_averages[6]; set => slot_num_averages[6] = value; }
    public static int slot_7_num_average { get => slot_num_averages[7]; set => slot_num_averages[7] = value; }
    public static int slot_8_num_average { get => slot_num_averages[8]; set => slot_num_averages[8] = value; }

    /// <summary>Seconds between two readouts; a count above this many seconds rescales its sum.</summary>
    public const int idle_tick_seconds = 3, idle_count_limit = 60;

    /// <summary>What the total card says while no slot has dealt any damage on the idle screen.</summary>
    public const string dps_wait_text = "Wait...";

    /// <summary>One idle card: the card itself, its name and rate labels, its star picture and its thumbnail.</summary>
    public sealed class idle_card
    {
        public SceneObject? sleep_slot_obj;
        public Label? wait_monster_name, wait_monster_atk;
        public UiImage? wait_monster_star, wait_monster_thum_Image;
    }

    /// <summary>The eight idle cards, index 1 to 8 (0 unused).</summary>
    public readonly idle_card[] idle_cards = [.. Enumerable.Range(0, game_manager_script.slot_count + 1).Select(_ => new idle_card())];

    /// <summary>The star pictures by number of stars.</summary>
    public sprite_script? wait_monster_star_sprite_script;

    /// <summary>The total card's label, and the total it shows.</summary>
    public Label? dps_all_atk_text;
    public decimal dps_all_decimal;

    /// <summary>The stars and the label <see cref="name_color_set"/> colours.</summary>
    public int select_skill_length;
    public Label? select_monster_name_text;

    readonly Wait idle_tick = Wait.Seconds(idle_tick_seconds);

    /// <summary>The sums and counts live from start-up until the game is closed: a new play scene starts them at 0.</summary>
    static void idle_statics_reset()
    {
        Array.Clear(slot_num_averages);
        Array.Clear(slot_atk_averages);
    }

    /// <summary>Starts the nine readouts, the slots first and the total last (the first frame).</summary>
    void idle_readouts_start()
    {
        StartRoutine(slot_1_average_chk());
        StartRoutine(slot_2_average_chk());
        StartRoutine(slot_3_average_chk());
        StartRoutine(slot_4_average_chk());
        StartRoutine(slot_5_average_chk());
        StartRoutine(slot_6_average_chk());
        StartRoutine(slot_7_average_chk());
        StartRoutine(slot_8_average_chk());
        StartRoutine(slot_all_average_chk());
    }

    public IEnumerator slot_1_average_chk() => slot_average_chk(1);
    public IEnumerator slot_2_average_chk() => slot_average_chk(2);
    public IEnumerator slot_3_average_chk() => slot_average_chk(3);
    public IEnumerator slot_4_average_chk() => slot_average_chk(4);
    public IEnumerator slot_5_average_chk() => slot_average_chk(5);
    public IEnumerator slot_6_average_chk() => slot_average_chk(6);
    public IEnumerator slot_7_average_chk() => slot_average_chk(7);
    public IEnumerator slot_8_average_chk() => slot_average_chk(8);

    // Every 3 s on the idle screen with slot n filled: show its card, count 3 more seconds and
    // show sum ÷ seconds. A count past 60 first cuts the sum to a sixtieth and starts over.
    IEnumerator slot_average_chk(int n)
    {
        var card = idle_cards[n];
        card.sleep_slot_obj?.SetActive(false);
        while (true)
        {
            yield return idle_tick;
            if (game_manager_script.game_state != screen_names.wait_ad || game_manager_script.slot_monster_nums[n] == 0) continue;

            card.sleep_slot_obj?.SetActive(true);
            if (slot_num_averages[n] > idle_count_limit)
            {
                slot_atk_averages[n] /= idle_count_limit;
                slot_num_averages[n] = 0;
            }
            slot_num_averages[n] += idle_tick_seconds;
            if (card.wait_monster_atk is { } label) label.text = short_gold_text(slot_rate(n));
        }
    }

    /// <summary>Slot <paramref name="n"/>'s damage per second on the idle screen: its sum ÷ its seconds, 0 before any second was counted.</summary>
    public static decimal slot_rate(int n) =>
        slot_num_averages[n] > 0 ? slot_atk_averages[n] / slot_num_averages[n] : 0;

    /// <summary>The total card's readout: the rates of the filled slots added up, every 3 s on the idle screen.</summary>
    public IEnumerator slot_all_average_chk()
    {
        while (true)
        {
            yield return idle_tick;
            if (game_manager_script.game_state != screen_names.wait_ad) continue;

            dps_all_decimal = 0;
            for (int n = 1; n <= game_manager_script.slot_count; n++)
                if (game_manager_script.slot_monster_nums[n] != 0) dps_all_decimal = float_decimal.add(dps_all_decimal, slot_rate(n));
            if (dps_all_atk_text is { } label) label.text = dps_all_decimal == 0 ? dps_wait_text : short_gold_text(dps_all_decimal);
        }
    }

    /// <summary>Fills idle card <paramref name="num"/> (1 to 8) from its slot: name, picture, stars and name colour. Any other number does nothing.</summary>
    public void sleep_slot_thum_set(int num)
    {
        if (num < 1 || num > game_manager_script.slot_count) return;
        var card = idle_cards[num];
        int monster = game_manager_script.slot_monster_nums[num];
        int stars = (game_manager_script.slot_monster_skill_strings[num]?.Length ?? 0) + 1;

        if (card.wait_monster_name is { } name) name.text = slot_monster_name_text(num);
        if (card.wait_monster_thum_Image is { } thum && monster_thum_sprite_script is { sprite_img: var thumbs } && monster >= 0 && monster < thumbs.Length)
        {
            thum.sprite = thumbs[monster];
            thum.color = game_manager_script.star_color(Math.Clamp(stars, 1, 5))!.Value;
        }
        if (card.wait_monster_star is { } star && wait_monster_star_sprite_script is { sprite_img: var pictures } && stars < pictures.Length)
            star.sprite = pictures[stars];

        select_skill_length = stars;
        select_monster_name_text = card.wait_monster_name;
        name_color_set();
    }

    // The text of the slot's name label on the monster screen, which the slot stats have just
    // written; the numbered name itself when that label is missing.
    static string slot_monster_name_text(int num)
    {
        var cards = game_manager_script.game_manager_script_singleton?.monster_pop_monster_pop_script?.slot_cards;
        if (cards is not null && num < cards.Length && cards[num].monster_name_text is { } label) return label.text;
        var texts = text_script.text_script_singlton;
        texts?.monster_name_set(game_manager_script.slot_monster_nums[num]);
        return text_script.select_monster_name ?? "";
    }

    /// <summary>Colours <see cref="select_monster_name_text"/> by <see cref="select_skill_length"/> stars; other counts leave it.</summary>
    public void name_color_set()
    {
        if (select_monster_name_text is not { } label) return;
        if (game_manager_script.star_color(select_skill_length) is { } c) label.color = c;
    }

    /// <summary>Hides the eight idle cards (the class up empties the slots).</summary>
    public void sleep_slot_all_reset()
    {
        for (int n = 1; n <= game_manager_script.slot_count; n++) idle_cards[n].sleep_slot_obj?.SetActive(false);
    }
}
