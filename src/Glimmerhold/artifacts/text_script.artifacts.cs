using Glimmerhold.Artifacts;

namespace Glimmerhold.Texts;

// The artifact texts: the name and the bonus line of one artifact, from the value texts the
// artifact component leaves in bonus_text_1 and bonus_text_2. The table is artifact_text_table.
public sealed partial class text_script
{
    /// <summary>
    /// Builds the name and the bonus line of kind <paramref name="artifact_what"/> ("a" to "l") in
    /// the current language into <see cref="artifact_script.artifact_name"/> and
    /// <see cref="artifact_script.artifact_slot_text"/>; any other letter or language leaves both as they are.
    /// </summary>
    public void artifact_slot_text_set(string artifact_what) => artifact_slot_text_build(artifact_what, language_string);

    /// <summary>The builder for a given language key.</summary>
    public static void artifact_slot_text_build(string? artifact_what, string? language_key)
    {
        if (artifact_what is not { Length: 1 }) return;
        char letter = artifact_what[0];
        if (artifact_text_table.name(letter, language_key) is not { } name
            || artifact_text_table.prefix(letter, language_key) is not { } prefix) return;

        artifact_script.artifact_name = name;
        artifact_script.artifact_slot_text = artifact_text_table.joiner(letter, language_key) is { } joiner
            ? prefix + artifact_script.bonus_text_1 + joiner + artifact_script.bonus_text_2 + artifact_text_table.line_end
            : prefix + artifact_script.bonus_text_1 + artifact_text_table.line_end;
    }
}
