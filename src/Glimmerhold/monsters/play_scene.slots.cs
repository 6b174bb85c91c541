using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

// The eight slot monsters standing on their pads of the stage, what their attacks reach (the castle,
// the hit numbers, the arena), and the picture lists of the slot cards.
public sealed partial class play_scene
{
    /// <summary>The ability icons: 0 none, 1 to 6 the own letters a to f, 7 to 11 the auras a to e.</summary>
    static readonly (string glyph, Color fill)[] ability_icons =
    [
        ("A", Color.FromBytes(230, 70, 60)),   // attack
        ("S", Color.FromBytes(60, 200, 230)),  // speed
        ("C", Color.FromBytes(250, 150, 40)),  // critical power
        ("R", Color.FromBytes(250, 220, 60)),  // critical rate
        ("L", Color.FromBytes(240, 110, 170)), // attack by level
        ("F", Color.FromBytes(170, 100, 230)), // critical power by level
    ];

    static readonly Color aura_gold = Color.FromBytes(255, 200, 40);

    /// <summary>Size of a slot monster on the stage, in world units.</summary>
    const float slot_monster_size = 1.25f;

    void build_slots(Scene scene)
    {
        var monsters = hub.monster_set_monster_script;
        monsters.castle_set_castle_script = hub.castle_set_castle_script;
        monsters.damage_num_set_damage_num_script = hub.canvas_damage_num_damage_num_script;
        monsters.pvp_pop_pvp_script = hub.canvas_pvp_pop_pvp_script;

        for (int slot = 1; slot <= game_manager_script.slot_count; slot++)
        {
            var pad = hub.monster_set_obj.Find($"slot_pad_{slot}")
                ?? throw new InvalidOperationException($"the stage has no pad for slot {slot}");
            var body = pad.CreateChild($"monster_{slot}");
            // stand on the pad, not in its middle
            body.Transform.LocalPosition = new Vector3(0, slot_monster_size * 0.4f, 0);
            var skeleton = body.Add(new SkeletonAnimation
            {
                WorldSize = new Vector2(slot_monster_size, slot_monster_size),
                // the back row stands nearer the viewer and is drawn over the front row
                SortingOrder = slot <= 4 ? 20 : 21,
                LungeDirection = 1,
            });
            skeleton.skeleton.a = 0;
            monsters.slot_skeletons[slot] = skeleton;
        }

        var cards = hub.monster_pop_monster_pop_script;
        cards.monster_thum_sprite_script = monsters.monster_thum_sprite_script;
        cards.slot_monster_star_sprite_script = monsters.monster_star_sprite_script;
        var icons = new Sprite[1 + ability_icons.Length + 5];
        icons[0] = SpriteArt.Named("ability_none", SpriteShape.Rectangle, Color.clear, Color.clear, "", 8, 8);
        for (int i = 0; i < ability_icons.Length; i++)
        {
            var (glyph, fill) = ability_icons[i];
            icons[1 + i] = SpriteArt.Named($"ability_{i + 1}", SpriteShape.Circle, fill, Color.white, glyph, 96, 96);
            // the auras a to e wear a star
            if (i < 4) icons[7 + i] = SpriteArt.Named($"ability_{7 + i}", SpriteShape.Star, fill, Color.white, glyph, 96, 96);
        }
        icons[11] = SpriteArt.Named("ability_11", SpriteShape.Star, aura_gold, Color.white, "G", 96, 96);
        cards.skill_icon_sprite_script = scene.Create("ability_icon_sprite").Add(new sprite_script(icons));
    }
}
