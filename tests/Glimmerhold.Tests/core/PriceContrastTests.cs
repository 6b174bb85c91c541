/*
 * Checks that both price colours, payable and not, can be read on the slot upgrade button, by
 * their contrast ratio against the fill colour of the button's picture.
 */
using System.Numerics;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Tests.core;

public class PriceContrastTests
{
    static double luminance(Color c)
    {
        static double ch(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * ch(c.r) + 0.7152 * ch(c.g) + 0.0722 * ch(c.b);
    }

    /// <summary>
    /// The brighter colour goes on top, so the order of arguments does not matter: black and white
    /// give 1.05 / 0.05 = 21, equal colours give 1.
    /// </summary>
    static double contrast(Color a, Color b)
    {
        double la = luminance(a), lb = luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void slot_upgrade_prices_read_on_their_buttons_payable_or_not()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var face = game.Get("slot_1_upgrade_btn").GetComponent<UiImage>()!.sprite!.Fill;
        foreach (var ink in new[] { monster_pop_script.color_orange, monster_pop_script.color_gray })
            Assert.True(contrast(ink, face) >= 3, $"price {ink} on {face}: contrast {contrast(ink, face):0.0}");
    }
}
