/*
 * Builds the idle screen's total card and one hidden card per battle slot, then stores their
 * changing parts on the monster script. The texts start empty and no live value is written here,
 * so those stored references are how the cards get filled and shown later. The hub's monster
 * script and its card entries must exist before the call.
 */
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The idle cards in the middle of the idle screen: the total on top, then one card per battle
// slot, two to a row.
public sealed partial class play_scene
{
    static readonly Color idle_card_color = Color.FromBytes(40, 34, 64, 235);

    void build_idle_cards(SceneObject set)
    {
        var gate = hub.monster_set_monster_script;

        var total = ui_build.Image(set, "dps_all_card", 0, 365, 900, 130, panel_edge).Object;
        total.GetComponent<UiImage>()!.raycastTarget = false;
        caption(total, "dps_all_caption", -300, 0, 260, 100, "Total", 44, color: title_color);
        gate.dps_all_atk_text = caption(total, "dps_all_atk_text", 120, 0, 560, 110, "", 64);

        // The index is the star count, so six entries cover 0 to 5, and the clear entry 0 makes a
        // card without stars show nothing.
        var stars = new Sprite[6];
        stars[0] = SpriteArt.Named("monster_none", SpriteShape.Rectangle, Color.clear, Color.clear, "", 8, 8);
        for (int s = 1; s <= 5; s++)
            stars[s] = SpriteArt.Named($"monster_star_{s}", SpriteShape.Star, Color.FromBytes(235, 140, 20), Color.FromBytes(150, 80, 10),
                s.ToString(System.Globalization.CultureInfo.InvariantCulture), 96, 96);
        gate.wait_monster_star_sprite_script = set.CreateChild("wait_monster_star_sprite").Add(new sprite_script(stars));

        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            // Integer division gives the row: slot 4 has (4 - 1) / 2 = 1, so it stands at x 225, y
            // 215 - 180 = 35. A card is 170 high, which leaves a gap of 10.
            float x = (n - 1) % 2 == 0 ? -225 : 225, y = 215 - (n - 1) / 2 * 180;
            var card = ui_build.Image(set, $"sleep_slot_{n}_obj", x, y, 440, 170, idle_card_color, active: false).Object;
            card.GetComponent<UiImage>()!.raycastTarget = false;
            var thum = ui_build.Image(card, $"wait_monster_{n}_thum_Image", -150, 0, 130, 130, Color.white);
            thum.raycastTarget = false;
            var star = ui_build.Image(card, $"wait_monster_star_{n}", -195, -48, 48, 48, Color.white);
            star.raycastTarget = false;
            // Entries are indexed by slot number from 1 and must already exist, as only their
            // fields are set.
            var c = gate.idle_cards[n];
            c.sleep_slot_obj = card;
            c.wait_monster_thum_Image = thum;
            c.wait_monster_star = star;
            c.wait_monster_name = caption(card, $"wait_monster_name_{n}", 65, 35, 280, 60, "", 34, TextAnchor.MiddleLeft);
            c.wait_monster_atk = caption(card, $"wait_monster_atk_{n}", 65, -35, 280, 60, "", 40, TextAnchor.MiddleLeft);
        }
    }
}
