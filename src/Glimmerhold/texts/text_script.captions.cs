using Glimmerhold.Platform;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Texts;

// The window's own captions in the current language, and the notice that the language changed.
public sealed partial class text_script
{
    /// <summary>After every language setter: screens that compose their texts write them again.</summary>
    public event Action? language_applied;

    // the caption keepers of this scene; they go with it
    readonly List<caption_label> captions = new();

    /// <summary>A caption of <see cref="caption_text_table"/> in the current language; the text itself when it is none.</summary>
    public static string caption(string english) =>
        caption_text_table.translate(english, language_string) ?? english;

    /// <summary>Shows a caption on a label, kept in the player's language from now on.</summary>
    public static void show_caption(Label label, string english) => caption_label.of(label).show(english);

    /// <summary>Shows a composed text on a label, made again at each language change.</summary>
    public static void show_caption(Label label, Func<string> make) => caption_label.of(label).show(make);

    // the start-up choice writes the gate itself once the game is loaded; a later change must write it again
    bool refresh_monster_texts;

    internal void keep_caption(caption_label keeper)
    {
        if (!captions.Contains(keeper)) captions.Add(keeper);
    }

    void language_applied_notify()
    {
        captions.RemoveAll(c => c.Object.Destroyed);
        foreach (var c in captions.ToArray()) c.refresh();
        if (refresh_monster_texts) monster_texts_refresh();
        try { language_applied?.Invoke(); }
        catch (Exception e) { Log.Error("language change: " + e); }
    }
}
