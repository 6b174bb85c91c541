using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Shop;

/// <summary>
/// The shop and the timed boosts: lasting goods, gem packs and sets remembered as marks, revive
/// scrolls and summon tickets, and the bonus gift and the x2 power that a finished video starts.
/// </summary>
/// <remarks>
/// Split by concern: this file (the screen, its popups, the published factor), <c>.goods</c>
/// (marks, goods, packs, sets), <c>.scrolls</c> (revive scrolls, tickets, float-ups),
/// <c>.boosts</c> (the gift and the x2 power and their countdowns across launches) and
/// <c>.store</c> (the store that sells packs and sets; on the desktop a stand-in).
/// </remarks>
public sealed partial class shop_script : Component
{
    /// <summary>The x2 power factor: 1 normally, 2 while x2 power runs off the map and the arena.</summary>
    public static int x2_int = 1;

    /// <summary>Puts the published factor back to neutral (a new play scene, before anything reads it).</summary>
    public static void reset_statics() => x2_int = 1;

    // ---- the screen and its popups (made by the play scene's shop step) ----

    public SceneObject canvas_shop = null!;
    public SceneObject shop_gem_pop = null!, shop_revive_pop = null!, shop_ticket_pop = null!;
    public SceneObject shop_set_1_pop = null!, shop_set_2_pop = null!, shop_set_3_pop = null!;
    public SceneObject shop_buy_pop = null!;
    public UiImage shop_buy_pop_thum_Image = null!;
    public sprite_script shop_buy_pop_thum_sprite_script = null!;
    public Label buy_pop_gem_text = null!;

    /// <summary>The good being confirmed (3 to 6).</summary>
    public int select_shop_buy_num;

    public SceneObject shop_3_get_obj = null!, shop_4_get_obj = null!, shop_5_get_obj = null!, shop_6_get_obj = null!;
    public SceneObject shop_set_1_btn = null!, shop_set_2_btn = null!, shop_set_3_btn = null!;
    public SceneObject set_1_hide_obj = null!, set_2_hide_obj = null!, set_3_hide_obj = null!;
    public SceneObject gem_1_btn = null!, gem_2_btn = null!, gem_3_btn = null!, gem_4_btn = null!, gem_5_btn = null!, gem_6_btn = null!;

    public SceneObject x1_set = null!, x10_set = null!, x100_set = null!, x1000_set = null!;
    public UiImage x1_set_Image = null!, x10_set_Image = null!, x100_set_Image = null!, x1000_set_Image = null!;
    public sprite_script x_1_set_btn_sprite_script = null!;
    public SceneObject plus_1_obj = null!, plus_10_obj = null!;
    public Label revive_buy_text = null!, revive_buy_high_text = null!;

    public Label ticket_num_1_text = null!, ticket_num_2_text = null!;
    public SceneObject ticket_normal_10_btn_set = null!, ticket_star_10_btn_set = null!;
    public SceneObject ticket_plus_l_obj = null!, ticket_plus_r_obj = null!;
    public Label ticket_plus_l_text = null!, ticket_plus_r_text = null!;

    public monster_script monster_set_monster_script = null!;

    static game_manager_script hub => game_manager_script.game_manager_script_singleton!;

    static sound_script? sound => sound_script.sound_singleton;

    static void open_sounds()
    {
        sound?.score_up_sound_play();
        sound?.pop_open_play();
    }

    SceneObject[] owned_markers => [shop_3_get_obj, shop_4_get_obj, shop_5_get_obj, shop_6_get_obj];
    SceneObject[] set_buttons => [shop_set_1_btn, shop_set_2_btn, shop_set_3_btn];
    SceneObject[] set_covers => [set_1_hide_obj, set_2_hide_obj, set_3_hide_obj];
    SceneObject[] set_pops => [shop_set_1_pop, shop_set_2_pop, shop_set_3_pop];
    SceneObject[] gem_buttons => [gem_1_btn, gem_2_btn, gem_3_btn, gem_4_btn, gem_5_btn, gem_6_btn];
    SceneObject[] quantity_groups => [x1_set, x10_set, x100_set, x1000_set];
    UiImage[] quantity_tabs => [x1_set_Image, x10_set_Image, x100_set_Image, x1000_set_Image];

    public void canvas_shop_open()
    {
        open_sounds();
        shop_item_set();
        canvas_shop.SetActive(true);
        shop_gem_pop.SetActive(false);
        shop_revive_pop.SetActive(false);
        shop_ticket_pop.SetActive(false);
    }

    public void canvas_shop_close()
    {
        open_sounds();
        canvas_shop.SetActive(false);
    }

    public void shop_set_pop_open(int num)
    {
        open_sounds();
        if (num is >= 1 and <= 3) set_pops[num - 1].SetActive(true);
    }

    public void shop_set_pop_close()
    {
        sound?.pop_open_play();
        foreach (var pop in set_pops) pop.SetActive(false);
    }

    public void shop_buy_pop_close()
    {
        open_sounds();
        shop_buy_pop.SetActive(false);
    }

    void shop_buy_pop_open()
    {
        open_sounds();
        shop_buy_pop.SetActive(true);
    }

    public void shop_gem_pop_open()
    {
        open_sounds();
        shop_gem_pop.SetActive(true);
        gem_pop_btn_set();
    }

    public void shop_gem_pop_close()
    {
        open_sounds();
        shop_gem_pop.SetActive(false);
    }

    public void shop_revive_pop_open()
    {
        open_sounds();
        shop_revive_pop.SetActive(true);
    }

    public void shop_revive_pop_close()
    {
        open_sounds();
        shop_revive_pop.SetActive(false);
    }

    public void shop_tickete_pop_open()
    {
        ticket_total_set();
        open_sounds();
        shop_ticket_pop.SetActive(true);
    }

    public void shop_ticket_pop_close()
    {
        open_sounds();
        shop_ticket_pop.SetActive(false);
    }

    /// <summary>The revive popup's quantity tabs: shows group 1 (x1) to 4 (x1000) and marks its tab.</summary>
    public void x_set_view_click(int num)
    {
        var groups = quantity_groups;
        var tabs = quantity_tabs;
        for (int i = 0; i < groups.Length; i++)
        {
            groups[i].SetActive(false);
            tabs[i].sprite = x_1_set_btn_sprite_script.sprite_img[0];
        }
        if (num is < 1 or > 4) return;
        groups[num - 1].SetActive(true);
        tabs[num - 1].sprite = x_1_set_btn_sprite_script.sprite_img[1];
    }
}
