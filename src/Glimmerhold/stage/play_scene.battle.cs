using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

// The main-stage battle: the background, the six castle looks, the effects and the pick-up pools
// in world units; the stage line (thumbnail, number, sub-stage bar), the hit-point bar, the boss
// timer and its buttons over them.
public sealed partial class play_scene
{
    /// <summary>The sky and ground colours of the five main-stage backgrounds.</summary>
    static readonly (Color sky, Color ground)[] stage_backgrounds =
    [
        (Color.FromBytes(40, 60, 98), Color.FromBytes(62, 96, 58)),
        (Color.FromBytes(92, 58, 96), Color.FromBytes(88, 70, 52)),
        (Color.FromBytes(38, 92, 110), Color.FromBytes(70, 104, 72)),
        (Color.FromBytes(104, 66, 44), Color.FromBytes(110, 88, 50)),
        (Color.FromBytes(30, 34, 60), Color.FromBytes(52, 62, 80)),
    ];

    /// <summary>The wall and roof colours of the six castle looks.</summary>
    static readonly (Color wall, Color roof)[] castle_looks =
    [
        (Color.FromBytes(150, 140, 160), Color.FromBytes(200, 60, 60)),
        (Color.FromBytes(168, 150, 118), Color.FromBytes(60, 120, 200)),
        (Color.FromBytes(120, 132, 150), Color.FromBytes(80, 170, 90)),
        (Color.FromBytes(176, 120, 96), Color.FromBytes(90, 60, 140)),
        (Color.FromBytes(140, 150, 140), Color.FromBytes(210, 130, 40)),
        (Color.FromBytes(96, 96, 118), Color.FromBytes(170, 40, 120)),
    ];

    /// <summary>Where the stage castle stands: its centre, on the ground line, and its size.</summary>
    const float castle_y = 2.75f, castle_size = 3.2f;

    /// <summary>The local spaces of the effects, as offsets inside the effect set.</summary>
    static readonly Vector3 hit_space = new(0, -1.6f, 0), slot_space = new(0, -4.5f, 0),
        pickup_space = new(0, -3.8f, 0), ice_space = new(0, -0.6f, 0);

    /// <summary>The background and the ground, before everything else of the stage.</summary>
    void build_stage_background(Scene scene, castle_script castle)
    {
        var bg = scene.Create("stage_bg");
        castle.bg_main_sprite_script = bg.Add(new sprite_script(
            [.. stage_backgrounds.Select((c, i) => SpriteArt.Named($"stage_sky_{i}", SpriteShape.Rectangle, c.sky, c.sky, "", 512, 512))]));
        castle.bg_main_SpriteRenderer = bg.Add(new SpriteRenderer
        {
            sprite = castle.bg_main_sprite_script.sprite_img[0],
            WorldSize = new Vector2(7.2f, 12.8f),
            SortingOrder = -100,
        });

        // the ground starts at the middle line (y 175 of the screens = 1.17 world units)
        var ground = scene.Create("stage_ground");
        ground.Transform.LocalPosition = new Vector3(0, -2.62f, 0);
        castle.bg_ground_sprite_script = ground.Add(new sprite_script(
            [.. stage_backgrounds.Select((c, i) => SpriteArt.Named($"stage_ground_{i}", SpriteShape.Rectangle, c.ground, c.ground, "", 512, 512))]));
        castle.bg_ground_SpriteRenderer = ground.Add(new SpriteRenderer
        {
            sprite = castle.bg_ground_sprite_script.sprite_img[0],
            WorldSize = new Vector2(7.2f, 7.58f),
            SortingOrder = -90,
        });
    }

    /// <summary>The castle's six looks, the effects and the pick-up pools; then the castle's and the effects' wiring.</summary>
    void build_battle_world(Scene scene, castle_script castle, SceneObject castle_obj, effect_manager fx)
    {
        castle.invasion_manager_invasion_script = hub.invasion_manager_invasion_script;

        var looks = new (SceneObject obj, sprite_script sprites, SpriteRenderer renderer)[castle_looks.Length];
        for (int look = 1; look <= castle_looks.Length; look++)
        {
            var o = ui_build.Node(castle_obj, $"castle_{look}_obj", active: false);
            var (wall, roof) = castle_looks[look - 1];
            // index 0 is never shown: sub-stages are 1 to 10; the boss wears gold and a darker wall
            var pictures = new Sprite[castle_hp_table.sub_stage_count + 1];
            for (int sub = 0; sub <= castle_hp_table.sub_stage_count; sub++)
            {
                bool boss = castle_hp_table.is_boss(sub);
                float shade = boss ? 0.7f : 1f - 0.03f * Math.Max(0, sub - 1);
                var w = new Color(wall.r * shade, wall.g * shade, wall.b * shade);
                pictures[sub] = SpriteArt.Named($"castle_{look}_{sub}", SpriteShape.Castle, w,
                    boss ? Color.FromBytes(240, 190, 40) : roof, "", 256, 256);
            }
            var sprites = o.Add(new sprite_script(pictures));
            var renderer = o.Add(new SpriteRenderer { sprite = pictures[1], WorldSize = new Vector2(castle_size, castle_size) });
            looks[look - 1] = (o, sprites, renderer);
        }
        (castle.castle_1_obj, castle.castle_1_sprite_script, castle.castle_1_SpriteRenderer) = looks[0];
        (castle.castle_2_obj, castle.castle_2_sprite_script, castle.castle_2_SpriteRenderer) = looks[1];
        (castle.castle_3_obj, castle.castle_3_sprite_script, castle.castle_3_SpriteRenderer) = looks[2];
        (castle.castle_4_obj, castle.castle_4_sprite_script, castle.castle_4_SpriteRenderer) = looks[3];
        (castle.castle_5_obj, castle.castle_5_sprite_script, castle.castle_5_SpriteRenderer) = looks[4];
        (castle.castle_6_obj, castle.castle_6_sprite_script, castle.castle_6_SpriteRenderer) = looks[5];

        build_effects(scene, fx, castle_obj);
        build_pickups(fx);

        if (stage_dev_keys.dev_on) castle.Object.Add(new stage_dev_keys { castle = castle });
    }

    static ParticleSystem particle(SceneObject parent, string name, Vector3 at, Color color, float radius, float duration = 0.6f, int count = 14)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        return o.Add(new ParticleSystem { startColor = color, radius = radius, duration = duration, count = count });
    }

    void build_effects(Scene scene, effect_manager fx, SceneObject castle_obj)
    {
        var set = fx.Object;
        fx.camera_obj = scene.Find("Main Camera")!;
        fx.castle_obj = castle_obj;

        var hits = ui_build.Node(set, "hit_fx");
        hits.Transform.LocalPosition = hit_space;
        var spark = Color.FromBytes(255, 210, 110);
        (fx.particle_hit_1_ParticleSystem, fx.particle_hit_2_ParticleSystem, fx.particle_hit_3_ParticleSystem, fx.particle_hit_4_ParticleSystem) =
            (particle(hits, "particle_hit_1", new(0, 4.5f, 0), spark, 0.5f, 0.35f),
             particle(hits, "particle_hit_2", new(0, 4.5f, 0), spark, 0.5f, 0.35f),
             particle(hits, "particle_hit_3", new(0, 4.5f, 0), spark, 0.5f, 0.35f),
             particle(hits, "particle_hit_4", new(0, 4.5f, 0), spark, 0.5f, 0.35f));
        var slash = Color.FromBytes(255, 250, 230);
        fx.hit_act_1_ParticleSystem = particle(hits, "hit_act_1", new(0, 4, 0), slash, 0.32f, 0.3f, 8);
        fx.hit_act_2_ParticleSystem = particle(hits, "hit_act_2", new(0, 4, 0), slash, 0.32f, 0.3f, 8);
        fx.hit_act_3_ParticleSystem = particle(hits, "hit_act_3", new(0, 4, 0), slash, 0.32f, 0.3f, 8);
        fx.hit_act_4_ParticleSystem = particle(hits, "hit_act_4", new(0, 4, 0), slash, 0.32f, 0.3f, 8);
        fx.hit_act_5_ParticleSystem = particle(hits, "hit_act_5", new(0, 4, 0), slash, 0.32f, 0.3f, 8);

        // the arena's two sides, in the same space as the arena's hit points
        var own = new Vector3(-1.7f, -1f, 0);
        var other = new Vector3(1.7f, -1f, 0);
        fx.pvp_left_skill_bolt = particle(hits, "pvp_left_skill_bolt", own, Color.FromBytes(255, 250, 120), 1f);
        fx.pvp_right_skill_bolt = particle(hits, "pvp_right_skill_bolt", other, Color.FromBytes(255, 250, 120), 1f);
        fx.pvp_left_skill_fire = particle(hits, "pvp_left_skill_fire", own, Color.FromBytes(255, 110, 40), 1f);
        fx.pvp_right_skill_fire = particle(hits, "pvp_right_skill_fire", other, Color.FromBytes(255, 110, 40), 1f);
        fx.pvp_left_skill_buff = particle(hits, "pvp_left_skill_buff", own, Color.FromBytes(120, 255, 160), 1f);
        fx.pvp_right_skill_buff = particle(hits, "pvp_right_skill_buff", other, Color.FromBytes(120, 255, 160), 1f);
        fx.pvp_left_skill_ice = particle(hits, "pvp_left_skill_ice", own, Color.FromBytes(170, 230, 255), 1f);
        fx.pvp_right_skill_ice = particle(hits, "pvp_right_skill_ice", other, Color.FromBytes(170, 230, 255), 1f);
        fx.pvp_left_skill_poison = particle(hits, "pvp_left_skill_poison", own, Color.FromBytes(170, 90, 220), 1f);
        fx.pvp_right_skill_poison = particle(hits, "pvp_right_skill_poison", other, Color.FromBytes(170, 90, 220), 1f);

        // over the castle
        var at_castle = new Vector3(0, castle_y, 0);
        fx.particle_castle_bomb_ParticleSystem = particle(set, "particle_castle_bomb", at_castle, Color.FromBytes(255, 150, 60), 2f, 0.9f, 28);
        fx.particle_castle_bomb_invasion_ParticleSystem = particle(set, "particle_castle_bomb_invasion", at_castle, Color.FromBytes(255, 120, 60), 2f, 0.9f, 28);
        fx.particle_castle_bomb_small_ParticleSystem = particle(set, "particle_castle_bomb_small", at_castle, Color.FromBytes(255, 200, 120), 1.1f, 0.5f, 18);
        fx.skill_thunder_ParticleSystem = particle(set, "skill_thunder", at_castle, Color.FromBytes(255, 250, 120), 1.6f, 0.6f, 20);
        fx.skill_fire_ParticleSystem = particle(set, "skill_fire", at_castle, Color.FromBytes(255, 110, 40), 1.6f, 0.7f, 20);
        fx.skill_buff_ParticleSystem = particle(set, "skill_buff", new(0, -1.3f, 0), Color.FromBytes(120, 255, 160), 2.6f, 0.8f, 24);
        fx.ice_fx = particle(set, "ice_fx", at_castle, Color.FromBytes(200, 240, 255), 1.6f, 0.6f, 20);
        fx.poison_fx = particle(set, "poison_fx", at_castle, Color.FromBytes(170, 90, 220), 1.4f, 0.8f, 18);

        // the slots, and the summoning gate at the foot of the screen
        var slots = ui_build.Node(set, "slot_fx");
        slots.Transform.LocalPosition = slot_space;
        var gate = new Vector3(gate_x * 720 / ui_width / 100, gate_y * 1280 / ui_height / 100 - slot_space.Y, 0);
        fx.particle_monster_set_ParticleSystem = particle(slots, "particle_monster_set", effect_manager.monster_set_positions[1], Color.FromBytes(255, 240, 160), 0.8f, 0.7f, 18);
        fx.particle_aura_ParticleSystem = particle(slots, "particle_aura", gate, Color.FromBytes(200, 160, 255), 2.4f, 0.8f, 24);
        fx.particle_option_re_ParticleSystem = particle(slots, "particle_option_re", gate, Color.FromBytes(140, 220, 255), 1.2f, 0.6f, 18);
        fx.particle_win_1_ParticleSystem = particle(slots, "particle_win_1", gate, Color.FromBytes(255, 240, 160), 1.4f, 0.7f, 20);
        fx.particle_win_2_ParticleSystem = particle(slots, "particle_win_2", gate, Color.FromBytes(255, 200, 60), 2.2f, 0.9f, 30);
        fx.particle_lose_ParticleSystem = particle(slots, "particle_lose", gate, Color.FromBytes(150, 150, 160), 1f, 0.6f, 12);

        // the ice overlay: two parts over the castle, four frames from thin to thick ice
        var ice = ui_build.Node(set, "ice_set");
        ice.Transform.LocalPosition = ice_space;
        fx.ice_sprite_script = ice.Add(new sprite_script(
            [.. Enumerable.Range(0, 4).Select(i => SpriteArt.Named($"ice_{i}", SpriteShape.RoundedRectangle,
                new Color(0.75f, 0.92f, 1f, 0.35f + 0.18f * i), Color.white, "", 256, 160))]));
        SpriteRenderer ice_part(string name, float y)
        {
            var o = ice.CreateChild(name);
            o.Transform.LocalPosition = new Vector3(0, y, -5);
            return o.Add(new SpriteRenderer { sprite = fx.ice_sprite_script.sprite_img[0], WorldSize = new Vector2(3.4f, 2f), SortingOrder = 40, color = Color.white.WithAlpha(0) });
        }
        fx.ice_1_SpriteRenderer = ice_part("ice_1_obj", 4.62f);
        fx.ice_2_SpriteRenderer = ice_part("ice_2_obj", 2.67f);
        fx.ice_1_obj = fx.ice_1_SpriteRenderer.Object;
        fx.ice_2_obj = fx.ice_2_SpriteRenderer.Object;
    }

    /// <summary>The three pools and the counters they fly to, in one space where (0, 6.5) is the castle's middle.</summary>
    static void build_pickups(effect_manager fx)
    {
        var pool = ui_build.Node(fx.Object, "pickup_fx");
        pool.Transform.LocalPosition = pickup_space;

        // the counters sit where the currency bar shows gold, mana and gems (its icons, in world units)
        SceneObject counter(string name, float ui_x)
        {
            var o = pool.CreateChild(name);
            var world = new Vector2(ui_x * 720 / ui_width / 100, 900 * 1280 / ui_height / 100);
            o.Transform.LocalPosition = new Vector3(world.X - pickup_space.X, world.Y - pickup_space.Y, 0);
            return o;
        }
        fx.gold_col_obj = counter("gold_col_obj", -480);
        fx.mana_col_obj = counter("mana_col_obj", -110);
        fx.gem_col_obj = counter("gem_col_obj", 250);

        T member<T>(string name, Sprite sprite, float size) where T : pickup_script, new()
        {
            var o = ui_build.Node(pool, name, active: false);
            o.Transform.LocalPosition = pickup_script.launch_point;
            o.Add(new SpriteRenderer { sprite = sprite, WorldSize = new Vector2(size, size), SortingOrder = 60 });
            var body = o.Add(new Body2D { bodyType = BodyType.Static, mass = pickup_body_mass, gravityScale = pickup_gravity_scale });
            var p = o.Add(new T());
            p.Enabled = false;
            switch (p)
            {
                case gold_script g: g.gold_Rigidbody2D = body; break;
                case mana_script m: m.mana_Rigidbody2D = body; break;
                case gem_script g: g.gem_Rigidbody2D = body; break;
            }
            return p;
        }

        var coin = SpriteArt.Named("pickup_coin", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10), "", 64, 64);
        var orb = SpriteArt.Named("pickup_mana", SpriteShape.Orb, Color.FromBytes(60, 200, 255), Color.FromBytes(20, 90, 200), "", 64, 64);
        var gem = SpriteArt.Named("pickup_gem", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120), "", 64, 64);
        for (int i = 0; i < effect_manager.gold_pool_size; i++) fx.gold_pool[i] = member<gold_script>($"gold_{i + 1}", coin, 0.34f);
        for (int i = 0; i < effect_manager.mana_pool_size; i++) fx.mana_pool[i] = member<mana_script>($"mana_{i + 1}", orb, 0.36f);
        for (int i = 0; i < effect_manager.gem_pool_size; i++) fx.gem_pool[i] = member<gem_script>($"gem_{i + 1}", gem, 0.38f);
    }

    /// <summary>
    /// The pick-ups' bodies: the one launch force (x −200 to 199, y 900 to 969) throws a body this
    /// heavy about 0.95 units up and up to 0.8 to either side, and this much gravity brings it back
    /// to about the height it started from within the 0.5 s of its flight.
    /// </summary>
    const float pickup_body_mass = 2.5f, pickup_gravity_scale = 3f;

    static readonly Color stage_gold = Color.FromBytes(255, 210, 70);

    /// <summary>The stage line, the sub-stage bar, the hit-point bar, the boss timer and its two buttons.</summary>
    void build_battle_hud(castle_script castle)
    {
        // the stage line: thumbnail, number, class-up icon
        var stage_line = hub.stage_num_set_obj;
        castle.stage_num_text = stage_line.Find("stage_num_text")!.GetComponent<Label>()!;
        castle.stage_thum_sprite_script = stage_line.Add(new sprite_script(
            [.. stage_backgrounds.Select((c, i) => SpriteArt.Named($"stage_thum_{i}", SpriteShape.Frame, c.sky, Color.FromBytes(220, 200, 150), "", 96, 96))]));
        castle.stage_thum_Image = ui_build.Image(stage_line, "stage_thum", -110, 0, 76, 76, Color.white, castle.stage_thum_sprite_script.sprite_img[0]);
        castle.stage_thum_Image.raycastTarget = false;
        castle.player_class_up_icon = ui_build.Button(stage_line, "player_class_up_icon", 110, 0, 76, 76, () => { },
            SpriteArt.Named("class_up_icon", SpriteShape.Star, Color.FromBytes(255, 200, 60), Color.white, "", 96, 96), active: false).Object;

        // the sub-stage bar: the line grows from its left end at x −92, one step of 18 per sub-stage
        var bar = ui_build.Node(stage_line, "stage_sub_set", 0, -62, 200, 20);
        bar.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1);
        ui_build.Image(bar, "stage_sub_track", -2, 0, 184, 8, Color.FromBytes(20, 16, 34, 220)).raycastTarget = false;
        var line = ui_build.Node(bar, "stage_yellow_line", -92, 0, 1, 6);
        line.Transform.LocalScale = new Vector3(1, 1, 1);
        ui_build.Image(line, "stage_yellow_line_fill", 9, 0, 18, 5, stage_gold).raycastTarget = false;
        castle.stage_yellow_line = line;
        var boxes = new SceneObject[castle_hp_table.sub_stage_count + 1];
        for (int k = 2; k <= castle_hp_table.sub_stage_count; k++)
        {
            float x = castle_script.sub_point_x(k);
            bool boss = castle_hp_table.is_boss(k);
            ui_build.Image(bar, $"stage_{k}_mark", x, 0, 8, 8, Color.FromBytes(70, 60, 100)).raycastTarget = false;
            var box = ui_build.Image(bar, $"stage_{k}_yellow_box", x, 0, boss ? 9 : 7, boss ? 9 : 7,
                boss ? Color.FromBytes(255, 90, 60) : stage_gold, active: false);
            box.raycastTarget = false;
            boxes[k] = box.Object;
        }
        (castle.stage_2_yellow_box, castle.stage_3_yellow_box, castle.stage_4_yellow_box, castle.stage_5_yellow_box, castle.stage_6_yellow_box,
         castle.stage_7_yellow_box, castle.stage_8_yellow_box, castle.stage_9_yellow_box, castle.stage_10_yellow_box) =
            (boxes[2], boxes[3], boxes[4], boxes[5], boxes[6], boxes[7], boxes[8], boxes[9], boxes[10]);
        var point = ui_build.Image(bar, "stage_sub_point", castle_script.sub_point_x(1), 0, 12, 12, Color.white,
            SpriteArt.Named("stage_sub_point", SpriteShape.Diamond, Color.white, Color.white, "", 48, 48));
        point.raycastTarget = false;
        castle.stage_sub_point = point.Object;
        castle.stage_sub_num_text = caption(stage_line, "stage_sub_num_text", 285, -62, 90, 60, "1", 44, color: stage_gold);

        // the hit-point bar shrinks towards its left end
        var hp = hub.castle_hp_obj;
        var hp_bar = ui_build.Node(hp, "castle_hp_bar", -255, 0, 1, 26);
        ui_build.Image(hp_bar, "castle_hp_fill", 255, 0, 510, 26, Color.FromBytes(220, 60, 60)).raycastTarget = false;
        castle.castle_hp_bar = hp_bar;

        // the boss timer under it, with the give-up button at its end
        var timer = ui_build.Image(hp, "boss_time_set", 0, -46, 520, 30, Color.FromBytes(30, 20, 10, 220), active: false).Object;
        var time_bar = ui_build.Node(timer, "boss_time_bar_obj", -250, 0, 1, 20);
        // an orange picture under a white tint, so the freeze can darken it and give it back
        var fill = ui_build.Image(time_bar, "boss_time_fill", 250, 0, 500, 20, Color.white,
            SpriteArt.Named("boss_time_fill", SpriteShape.Rectangle, Color.FromBytes(255, 170, 40), Color.FromBytes(255, 170, 40), "", 64, 8));
        fill.raycastTarget = false;
        castle.boss_bar_Image = fill;
        // the seconds sit at the bar's left end, which stays orange the longest
        castle.boss_time_bar_text = caption(timer, "boss_time_bar_text", -205, 0, 70, 30, "", 26, color: new Color(0.7f, 0, 0, 1));
        castle.boss_time_set = timer;
        castle.boss_time_bar_obj = time_bar;
        // below the timer's left end and in words: an "X" at its right end looked like the screens' close
        // button beside it, and at the timer's own height the level button lay over it
        castle.give_up_btn_obj = button(hp, "give_up_btn_obj", -310, -104, 150, 64, castle.give_up_btn_click, "Give up", Color.FromBytes(190, 120, 30), 34).Object;
        castle.give_up_btn_obj.SetActive(false);

        castle.boss_battle_btn = hub.boss_battle_btn;
    }
}
