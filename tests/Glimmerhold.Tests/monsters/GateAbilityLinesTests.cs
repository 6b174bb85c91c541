/*
 * Boots the whole game once per language, puts a five-star monster on the gate and measures the
 * label that lists its abilities. The language goes into the store before the game starts, and the
 * climb to monster 3 fills the label with four ability lines. The test then checks that the text
 * fits, that its final size reaches the row's minimum, and that the rows split into four whole
 * abilities.
 */
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Ui;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class GateAbilityLinesTests
{
    [Theory]
    [InlineData("ENGLISH", 12f)]
    [InlineData("KOREA", 12f)]
    // the longest Russian line ("Увеличен урон за уровень") needs a wider panel than the gate leaves for 12 px
    [InlineData("RUSIA", 11.5f)]
    public void a_five_star_monsters_four_ability_lines_fit_the_gate_panel_at_a_readable_size(string language, float smallest)
    {
        // The two fill actions run in order on one store, first the veteran's values and then the
        // language, before the game boots.
        var game = new GateGame(GateGame.Veteran(monster_high_num: 55) + (s => s.SetString("LANGUAGE_STRING", language)));
        G.monster_attack_act_bool = false;
        game.Host.Advance(1);
        game.climb_to(3, stars: 5);
        var label = game.Host.Get("monster_skill_0_text").GetComponent<Label>()!;
        Assert.Equal(4, M.monster_skill!.Length);
        // World scale and the factor 960/1280 = 0.75 turn the label's own size into the compared
        // one, so 16 units at scale 1 count as 12 px.
        float px = label.ResolvedFontSize(EstimatedTextMeasure.Instance) * label.Transform.WorldScale.Y * 960f / 1280f;
        Assert.True(label.Fits(EstimatedTextMeasure.Instance), label.text);
        Assert.True(px >= smallest, $"{px:0.0} px: {label.text}");
        // each row breaks between two abilities, never inside one
        var abilities = System.Text.RegularExpressions.Regex.Split(RichText.Plain(label.text), " {7}|\n");
        Assert.Equal(4, abilities.Length);
        Assert.All(abilities, a => Assert.DoesNotContain(' ', a));
    }
}
