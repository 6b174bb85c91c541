namespace Glimmerhold.Tests.core;

public class StatePopupAuraTests
{
    [Fact]
    public void the_state_popup_adds_up_the_slots_auras()
    {
        // fourth letters: two "b" (speed +2 each), one "c" (critical damage +30), one "d" (critical rate +2), one "e" (gold +30)
        string[] letters = ["abcb", "abcc", "abcd", "abce", "aacb"];
        using var game = new ProgressGame(s =>
        {
            s.SetInt("PLAYER_LV", 3);
            s.SetInt("GAME_STAGE", 5);
            s.SetInt("SLOT_LOCK_CHK", 1);
            for (int i = 0; i < letters.Length; i++)
            {
                s.SetInt($"SLOT_{i + 1}_MONSTER_NUM", 40 + i);
                s.SetInt($"SLOT_{i + 1}_MONSTER_LV", 1);
                s.SetString($"SLOT_{i + 1}_MONSTER_SKILL_STRING", letters[i]);
            }
        });
        game.Tap("player_state_btn");
        var lines = game.Text("player_state_right_text").Split('\n');
        // damage (level 3, no attack aura), speed, critical damage, critical rate, gold
        Assert.Equal(["+3%", "+4%", "+30%", "+2%", "+30%"], lines[1..6]);
    }
}
