using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Texts;

/// <summary>
/// Keeps a label's caption in the player's language: the label shows the caption of
/// <see cref="english"/> (or what <see cref="compose"/> makes) and is written again at every
/// language change, as long as nobody else has written the label meanwhile.
/// </summary>
public sealed class caption_label : Component
{
    /// <summary>The caption's English text (the table's key).</summary>
    public string english = "";

    /// <summary>Makes the text from the current language instead, for a caption joined with other text.</summary>
    public Func<string>? compose;

    string? shown;

    protected override void Awake()
    {
        listen();
        refresh();
    }

    // the text component of this label's scene (the singleton may still be the last scene's while a scene is built)
    text_script? owner;

    void listen() => (owner ??= Object.Scene.Roots.Select(r => r.GetComponent<text_script>()).FirstOrDefault(t => t is not null))?.keep_caption(this);

    /// <summary>Shows <paramref name="caption"/> (English) now and in every language to come.</summary>
    public void show(string caption)
    {
        english = caption;
        compose = null;
        shown = null;
        listen();
        refresh();
    }

    /// <summary>Shows what <paramref name="make"/> returns, made again at each language change.</summary>
    public void show(Func<string> make)
    {
        compose = make;
        shown = null;
        listen();
        refresh();
    }

    internal void refresh()
    {
        if (Object.Destroyed || Object.GetComponent<Label>() is not { } label) return;
        // a label another part has written since keeps that text
        if (shown is not null && label.text != shown) return;
        string text = compose?.Invoke() ?? text_script.caption(english);
        label.text = text;
        shown = text;
    }

    /// <summary>Gives every label in the tree whose text is a caption of the table its own keeper.</summary>
    public static void attach_all(SceneObject root)
    {
        if (root.GetComponent<Label>() is { } l && l.text is { Length: > 0 } t && root.GetComponent<caption_label>() is null
            && !text_script.label_targets.Contains(root.Name) && caption_text_table.has(t))
            root.Add(new caption_label()).show(t);
        foreach (var child in root.Children) attach_all(child);
    }

    /// <summary>The keeper of a label's caption, added when it has none.</summary>
    public static caption_label of(Label label) =>
        label.Object.GetComponent<caption_label>() ?? label.Object.Add(new caption_label());
}
