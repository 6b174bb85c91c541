using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;
using Glimmerhold.Tests.monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.skills;

/// <summary>A game with gold and placed monsters, and the skill screen's parts at hand.</summary>
static class SkillScreen
{
    /// <summary>A veteran with <paramref name="gold"/>, the given skills bought and levels and sets stored.</summary>
    public static GateGame game(string gold = "1000000000", string bought = "", string set = "", params (int skill, int level)[] levels) =>
        new(s =>
        {
            GateGame.Veteran(gold: gold)(s);
            if (bought != "") s.SetString("SKILL_BUY_STRING", bought);
            if (set != "")
                foreach (var key in (string[])["SKILL_SET_MAIN", "SKILL_SET_MAP", "SKILL_SET_PVP"]) s.SetString(key, set);
            foreach (var (skill, level) in levels) s.SetInt($"SKILL_{skill}_LEVEL", level);
        });

    public static canvas_skill_script screen(GateGame g) => g.Hub.cavas_skill_canvas_skill_script;

    public static skill_script bar(GateGame g) => g.Hub.skill_set_skill_script;

    /// <summary>Opens the skill screen through the menu.</summary>
    public static canvas_skill_script open(GateGame g)
    {
        g.Tap("menu_skill_btn");
        Assert.Equal("skill", G.game_state);
        return screen(g);
    }

    public static Label label(GateGame g, string name) => g.Host.Get(name).GetComponent<Label>()!;

    public static float x(GateGame g, string name) => g.Host.Get(name).Transform.LocalPosition.X;
}
