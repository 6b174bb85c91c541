using System.Text;

namespace Glimmerhold.Platform.Text;

/// <summary>
/// The characters a text from outside (a peer's name, a board row, a stored value in a log line)
/// may not carry in: control characters, and those that show nothing yet change how the text
/// around them reads, the direction overrides, embeddings, isolates and marks (U+202A to U+202E,
/// U+2066 to U+2069, U+200E, U+200F, U+061C) and the zero-width ones (U+200B to U+200D, U+2060,
/// U+FEFF). None of the game's six languages needs any of them.
/// </summary>
public static class HiddenCharacters
{
    public static bool Is(char c) => char.IsControl(c) || c is
        (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') or '\u200E' or '\u200F' or '\u061C'
        or (>= '\u200B' and <= '\u200D') or '\u2060' or '\uFEFF';

    public static bool Is(Rune r) => r.IsBmp && Is((char)r.Value);
}
