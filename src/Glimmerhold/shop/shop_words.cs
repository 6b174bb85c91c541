using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Shop;

/// <summary>
/// Keeps the labels that show the shop's own words (<see cref="shop_text_table"/>) in the
/// language on screen: they are written at once and again whenever the language changes.
/// </summary>
public sealed class shop_words : Component
{
    readonly List<(Label label, string key)> labels = new();
    string? shown_language;

    public Label add(Label label, string key)
    {
        labels.Add((label, key));
        label.text = shop_text_table.now(key);
        return label;
    }

    protected override void Update()
    {
        if (shown_language == text_script.language_string) return;
        shown_language = text_script.language_string;
        foreach (var (label, key) in labels) label.text = shop_text_table.text(key, shown_language);
    }
}
