/*
 * Gives each of the seven artifact slots fixed-name access to its code, upgrade price, hide object
 * and price label, with no storage here. Reads and writes go straight through to elements 1 to 7
 * of the shared arrays, so a change made by a roll, upgrade or sale shows here at once.
 */
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Artifacts;

// The per-slot members by their own names; the logic works on the indexed arrays behind them.
public sealed partial class artifact_script
{
    /// <summary>
    /// Setting a code neither saves it nor refreshes totals and cards; artifact_save and
    /// artifact_all_set do that. The value must keep three characters, since the upgrade and sale
    /// code index into it: "b30" is kind b, three stars, level 0. An empty slot must hold exactly
    /// "000", or first_free_slot passes over it.
    /// </summary>
    public string artifact_slot_1_string { get => artifact_slot_strings[1]; set => artifact_slot_strings[1] = value; }
    public string artifact_slot_2_string { get => artifact_slot_strings[2]; set => artifact_slot_strings[2] = value; }
    public string artifact_slot_3_string { get => artifact_slot_strings[3]; set => artifact_slot_strings[3] = value; }
    public string artifact_slot_4_string { get => artifact_slot_strings[4]; set => artifact_slot_strings[4] = value; }
    public string artifact_slot_5_string { get => artifact_slot_strings[5]; set => artifact_slot_strings[5] = value; }
    public string artifact_slot_6_string { get => artifact_slot_strings[6]; set => artifact_slot_strings[6] = value; }
    public string artifact_slot_7_string { get => artifact_slot_strings[7]; set => artifact_slot_strings[7] = value; }

    /// <summary>
    /// artifact_up_set compares this number with the gem total and subtracts it; it is 0 until
    /// something assigns it.
    /// </summary>
    public int artifact_slot_1_up_cost { get => artifact_slot_up_costs[1]; set => artifact_slot_up_costs[1] = value; }
    public int artifact_slot_2_up_cost { get => artifact_slot_up_costs[2]; set => artifact_slot_up_costs[2] = value; }
    public int artifact_slot_3_up_cost { get => artifact_slot_up_costs[3]; set => artifact_slot_up_costs[3] = value; }
    public int artifact_slot_4_up_cost { get => artifact_slot_up_costs[4]; set => artifact_slot_up_costs[4] = value; }
    public int artifact_slot_5_up_cost { get => artifact_slot_up_costs[5]; set => artifact_slot_up_costs[5] = value; }
    public int artifact_slot_6_up_cost { get => artifact_slot_up_costs[6]; set => artifact_slot_up_costs[6] = value; }
    public int artifact_slot_7_up_cost { get => artifact_slot_up_costs[7]; set => artifact_slot_up_costs[7] = value; }

    /// <summary>
    /// Null until the card's widget has been assigned, so callers need a null check.
    /// </summary>
    public SceneObject? artifact_slot_hide_obj_1 => slot_cards[1].hide_obj;
    public SceneObject? artifact_slot_hide_obj_2 => slot_cards[2].hide_obj;
    public SceneObject? artifact_slot_hide_obj_3 => slot_cards[3].hide_obj;
    public SceneObject? artifact_slot_hide_obj_4 => slot_cards[4].hide_obj;
    public SceneObject? artifact_slot_hide_obj_5 => slot_cards[5].hide_obj;
    public SceneObject? artifact_slot_hide_obj_6 => slot_cards[6].hide_obj;
    public SceneObject? artifact_slot_hide_obj_7 => slot_cards[7].hide_obj;

    /// <summary>
    /// artifact_up_click copies this label's text into the popup as the price, while the gems
    /// charged come from artifact_slot_up_costs, so the two must agree.
    /// </summary>
    public Label? artifact_slot_1_up_text => slot_cards[1].up_text;
    public Label? artifact_slot_2_up_text => slot_cards[2].up_text;
    public Label? artifact_slot_3_up_text => slot_cards[3].up_text;
    public Label? artifact_slot_4_up_text => slot_cards[4].up_text;
    public Label? artifact_slot_5_up_text => slot_cards[5].up_text;
    public Label? artifact_slot_6_up_text => slot_cards[6].up_text;
    public Label? artifact_slot_7_up_text => slot_cards[7].up_text;
}
