using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Invasion;

/// <summary>
/// The blinking arrow over the next castle to attack: one arrow drawn on each zone's map, an
/// anchor per castle, and the arrow of the zone holding the next castle put 60 units above it.
/// </summary>
public sealed class invasion_arrow_script : Component
{
    /// <summary>The arrow animation's frames.</summary>
    public sprite_script? arrow_sprite_script;

    /// <summary>The arrows of zones 1 to 6 (index 0 unused) and their pictures.</summary>
    public readonly SceneObject?[] arrow_obj = new SceneObject?[invasion_script.zone_count + 1];
    public readonly UiImage?[] arrow_Image = new UiImage?[invasion_script.zone_count + 1];

    /// <summary>The anchor of castle n (index 1 to 228), in the coordinates of its zone's arrow.</summary>
    public readonly Transform2D?[] casle_Transform = new Transform2D?[invasion_script.castle_count + 1];

    /// <summary>Far outside every view: where the arrows go once every castle is conquered.</summary>
    public static readonly Vector3 out_of_view = new(10000, 10000, 0);

    /// <summary>How far above a castle's anchor its arrow stands.</summary>
    public const float arrow_rise = 60;

    Wait? wait_arrow_time;

    /// <summary>The animation frame shown next.</summary>
    public int ani_count;

    protected override void Start()
    {
        wait_arrow_time = Wait.Seconds(0.035f);
        StartRoutine(arrow_ani_start_corou());
    }

    /// <summary>All six arrows step through the frames together while the map is shown; elsewhere the frame stands still.</summary>
    IEnumerator arrow_ani_start_corou()
    {
        while (true)
        {
            if (game_manager_script.game_state == screen_names.map)
            {
                var frames = arrow_sprite_script?.sprite_img ?? [];
                if (ani_count >= frames.Length) ani_count = 0;
                if (frames.Length > 0)
                    for (int z = 1; z <= invasion_script.zone_count; z++)
                        if (arrow_Image[z] is { } image) image.sprite = frames[ani_count];
                ani_count++;
            }
            yield return wait_arrow_time;
        }
    }

    /// <summary>The zone whose arrow shows for <paramref name="cleared"/> conquered castles (the zone of the next castle; zone 6 once all are conquered).</summary>
    public static int arrow_zone(int cleared) => Math.Clamp(cleared / invasion_script.zone_size + 1, 1, invasion_script.zone_count);

    /// <summary>Places the arrow for <paramref name="ppp"/> conquered castles.</summary>
    public void invasion_arrow_pos_set(int ppp)
    {
        for (int z = 1; z <= invasion_script.zone_count; z++) arrow_obj[z]?.SetActive(false);
        var shown = arrow_obj[arrow_zone(ppp)];
        shown?.SetActive(true);

        if (ppp is >= 0 and < invasion_script.castle_count)
        {
            if (shown != null && casle_Transform[ppp + 1] is { } anchor) shown.Transform.LocalPosition = anchor.LocalPosition;
        }
        else if (ppp == invasion_script.castle_count)
            for (int z = 1; z <= invasion_script.zone_count; z++)
                if (arrow_obj[z] is { } a) a.Transform.LocalPosition = out_of_view;

        for (int z = 1; z <= invasion_script.zone_count; z++)
            if (arrow_obj[z] is { } a)
            {
                var p = a.Transform.LocalPosition;
                a.Transform.LocalPosition = new Vector3(p.X, p.Y + arrow_rise, p.Z);
            }
    }
}
