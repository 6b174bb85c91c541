using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>
/// The shop and the timed boosts. For now it opens and closes the shop screen, keeps the x2
/// factor at 1 and stores the boost countdowns; goods, packs and timers come with the shop.
/// </summary>
public sealed class shop_script : Component
{
    /// <summary>The x2 power factor: 1 normally, 2 while x2 power runs off the map and the arena.</summary>
    public static int x2_int = 1;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics() => x2_int = 1;

    /// <summary>The shop screen.</summary>
    public SceneObject? canvas_shop;

    /// <summary>The x2 power and bonus-gift countdowns as shown: minutes and seconds.</summary>
    public int x2_time_m, x2_time_s, bonus_time_m, bonus_time_s;

    public void canvas_shop_open()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        shop_item_set();
        canvas_shop?.SetActive(true);
    }

    public void canvas_shop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        canvas_shop?.SetActive(false);
    }

    /// <summary>Shows or hides the goods, packs and sets by the shop marks.</summary>
    public void shop_item_set() { }

    /// <summary>Stores the seconds already counted of the x2 power and bonus-gift countdowns.</summary>
    public void save_wait_time()
    {
        Settings.SetInt("X2_TIME_PROGRESS", 1800 - 60 * x2_time_m - x2_time_s);
        Settings.SetInt("BONUS_TIME_PROGRESS", 900 - 60 * bonus_time_m - bonus_time_s);
    }
}
