using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;

namespace Glimmerhold.Texts;

/// <summary>The four labels of one skill on the skill screen.</summary>
public enum skill_label
{
    lv,
    name,
    info,
    colltime,
}

// The labels the text component writes. Each screen hands its labels over with bind(); until it
// does, a target keeps a hidden stand-in label, so the setters never depend on which screens
// exist yet and every text stays readable through label().
public sealed partial class text_script
{
    /// <summary>Every label name the component knows: the fixed screen texts, the gate panel, the shop popup, the invasion result and the skill screen.</summary>
    public static IReadOnlyCollection<string> label_targets => known_labels;

    static readonly HashSet<string> known_labels = make_label_targets();

    readonly Dictionary<string, Label> labels = new(StringComparer.Ordinal);
    // targets whose label is still our own stand-in, with that stand-in's object
    readonly Dictionary<string, SceneObject> stand_ins = new(StringComparer.Ordinal);
    // targets written since this component was created; a label bound later takes their text
    readonly HashSet<string> written = new(StringComparer.Ordinal);
    SceneObject? stand_in_root;
    SceneObject? atk_icon;

    // the summoning-gate panel
    public Label text_monster_num => label(nameof(text_monster_num));
    public Label text_monster_name => label(nameof(text_monster_name));
    public Label text_monster_persent_text => label(nameof(text_monster_persent_text));
    public Label text_monster_persent => label(nameof(text_monster_persent));
    public Label text_monster_failed_text => label(nameof(text_monster_failed_text));
    public Label text_gate_first_text => label(nameof(text_gate_first_text));
    public Label text_monster_atk_text => label(nameof(text_monster_atk_text));
    public Label text_summon_gold_text => label(nameof(text_summon_gold_text));
    public Label monster_skill_0_text => label(nameof(monster_skill_0_text));

    /// <summary>The attack icon beside the gate's attack text; a hidden stand-in until the gate sets its own.</summary>
    public SceneObject monster_atk_icon
    {
        get => atk_icon ??= stand_in_object(nameof(monster_atk_icon));
        set => atk_icon = value ?? throw new ArgumentNullException(nameof(value));
    }

    // the shop's confirm popup and the invasion result line
    public Label shop_pop_text_name => label(nameof(shop_pop_text_name));
    public Label shop_pop_text_info => label(nameof(shop_pop_text_info));
    public Label win_info_text => label(nameof(win_info_text));

    /// <summary>The field name of a skill screen label: skill 1 to 10, e.g. "skill_3_colltime_Text".</summary>
    public static string skill_target(int skill, skill_label part)
    {
        if (skill is < 1 or > skill_table.skill_count) throw new ArgumentOutOfRangeException(nameof(skill), skill, "skills run from 1 to 10");
        return $"skill_{skill}_{part}_Text";
    }

    /// <summary>A skill screen label: skill 1 to 10, its level, name, effect or cool-down line.</summary>
    public Label skill_Text(int skill, skill_label part) => label(skill_target(skill, part));

    /// <summary>
    /// The label of a target (any name in <see cref="label_targets"/>): the screen's own once
    /// bound, a hidden stand-in before that.
    /// </summary>
    public Label label(string target)
    {
        if (labels.TryGetValue(target, out var found)) return found;
        check_target(target);
        var holder = stand_in_object(target);
        var stand_in = holder.Add(new Label());
        stand_ins[target] = holder;
        labels[target] = stand_in;
        return stand_in;
    }

    /// <summary>True once a screen has handed over its own label for the target.</summary>
    public bool is_bound(string target) => labels.ContainsKey(target) && !stand_ins.ContainsKey(target);

    /// <summary>
    /// Adopts a screen's label for a target. When a setter or the start-up choice has already
    /// written the target, the label gets that text at once; otherwise it keeps the text the
    /// screen gave it, and that text is the target's text until a setter writes it.
    /// </summary>
    public void bind(string target, Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        check_target(target);
        if (labels.TryGetValue(target, out var previous) && written.Contains(target)) label.text = previous.text;
        if (stand_ins.Remove(target, out var holder)) holder.Destroy();
        labels[target] = label;
    }

    void set_text(string target, string value)
    {
        label(target).text = value;
        written.Add(target);
    }

    SceneObject stand_in_object(string name)
    {
        if (stand_in_root is null)
        {
            stand_in_root = Object.CreateChild("text_stand_ins");
            stand_in_root.SetActive(false);
        }
        return stand_in_root.CreateChild(name);
    }

    static void check_target(string target)
    {
        if (!known_labels.Contains(target))
            throw new ArgumentException($"\"{target}\" is not a label of the text component", nameof(target));
    }

    static HashSet<string> make_label_targets()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in screen_text_table.rows)
            if (row.kind == screen_text_kind.label) names.Add(row.target);
        names.UnionWith([
            nameof(text_monster_num), nameof(text_monster_name), nameof(text_monster_persent_text),
            nameof(text_monster_persent), nameof(text_monster_failed_text), nameof(text_gate_first_text),
            nameof(text_monster_atk_text), nameof(text_summon_gold_text), nameof(monster_skill_0_text),
            nameof(shop_pop_text_name), nameof(shop_pop_text_info), nameof(win_info_text),
        ]);
        for (int skill = 1; skill <= skill_table.skill_count; skill++)
            foreach (var part in Enum.GetValues<skill_label>()) names.Add(skill_target(skill, part));
        return names;
    }
}
