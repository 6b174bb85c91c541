using System.Numerics;
using Glimmerhold.Shop;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Core;

// The shop as the hub's menu knows it; the start clears the video adverts' flag with it.
public sealed partial class play_scene
{
    screen_entry shop_screen() => new(screen_names.shop)
    {
        close = (_, _) => hub.shop_manager_shop_script.canvas_shop_close(),
        open = () =>
        {
            hub.sprite_mask.SetActive(false);
            hub.shop_manager_shop_script.canvas_shop_open();
            hub.middle_line_obj.Transform.LocalPosition = new Vector3(0, 600, 100);
            G.move(hub.skill_set_obj, y: -1500);
            hub.btn_hide_all();
            hub.btn_hide_6_obj.SetActive(true);
        },
        reset = () =>
        {
            videoads.reset_statics();
            shop_script.reset_statics();
        },
    };
}
