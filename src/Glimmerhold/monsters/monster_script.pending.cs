namespace Glimmerhold;

// filled in with the sale, re-roll and revive, and the tutorial: the gate already calls these
// where they belong, so each arrives as a body, not as new calls
public sealed partial class monster_script
{
    /// <summary>The revive counts, label and button kind for the gate monster.</summary>
    public void monster_revive_text_set() { }

    /// <summary>The revive button.</summary>
    public void monster_re_set() { }

    /// <summary>The gold sale view: the gold button with the gate monster's gold price.</summary>
    public void gold_sell_btn_view() { }

    /// <summary>The mana sale view: the mana button with the gate monster's mana price.</summary>
    void mana_sell_btn_view() { }

    /// <summary>Opens tutorial step <paramref name="num"/>.</summary>
    public void tutorial_set_open(int num) { }
}
