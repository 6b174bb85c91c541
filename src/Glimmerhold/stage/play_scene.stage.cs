/*
 * Builds the stage's scene objects from back to front of their dependencies: the castle set with
 * its script first, since the background and the battle world are handed that script, then the
 * slot pads, then the effect set. The results are left in the hub, which the rest of the scene
 * building reads; build_hit_numbers_and_box takes both the castle script and the effect set from
 * there, so build_stage has to run before it.
 */
using System.Numerics;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

// The stage in world units: the castle and its background, the slot monsters' pads, the effects.
public sealed partial class play_scene
{
    void build_stage(Scene scene)
    {
        var castle_set = scene.Create("castle_set");
        hub.castle_set_castle_script = castle_set.Add<castle_script>();
        hub.castle_castle_script = hub.castle_set_castle_script;
        build_stage_background(scene, hub.castle_set_castle_script);
        var castle = castle_set.CreateChild("castle");
        castle.Transform.LocalPosition = new Vector3(0, castle_y, 0);
        hub.castle_obj = castle;

        // the slot monsters stand in two rows below the line; the hub moves the whole set per screen
        var monster_set = scene.Create("monster_set");
        monster_set.Transform.LocalPosition = new Vector3(1, 1, 0);
        hub.monster_set_monster_script = monster_set.Add<monster_script>();
        hub.monster_set_obj = monster_set;
        for (int slot = 1; slot <= game_manager_script.slot_count; slot++)
        {
            var pad = monster_set.CreateChild($"slot_pad_{slot}");
            // Four pads to a row, 1.6 apart, and the set's own offset of (1, 1) centres them: slot
            // 1 lies at -3.4 in the set and -2.4 in the world, slot 4 at 1.4 and 2.4. Slot 5
            // starts the lower row under slot 1; a ninth slot would land on slot 5's place.
            pad.Transform.LocalPosition = new Vector3(-3.4f + 1.6f * ((slot - 1) % 4), slot <= 4 ? -1.5f : -3.1f, 0);
            pad.Add(new SpriteRenderer
            {
                sprite = SpriteArt.Named("slot_pad", SpriteShape.Circle, Color.white, Color.white, "", 64, 32),
                color = Color.white.WithAlpha(0.18f),
                WorldSize = new Vector2(1.2f, 0.45f),
                SortingOrder = -10,
            });
        }

        var effect_set = scene.Create("effect_set");
        var fx = effect_set.Add<effect_manager>();
        hub.effect_set_obj = effect_set;
        build_battle_world(scene, hub.castle_set_castle_script, castle, fx);
    }
}
