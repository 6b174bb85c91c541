/*
 * Turns a label's string into a flat list of one-colour runs in reading order. Parse makes one
 * pass, asks TryOpen at each '<' and keeps the open colours on a stack, so the end of a nested tag
 * brings back the outer colour. Flush cuts off the stretch before each tag, and whatever is not a
 * recognised tag stays in the text as written.
 */
using Glimmerhold.Platform.Graphics;

namespace Glimmerhold.Platform.Ui;

/// <summary>One stretch of text in one colour.</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>Reads the colour tag of labels: &lt;color=#RRGGBB&gt;…&lt;/color&gt;, also with the value in single quotes.</summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        int i = 0, start = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var color, out var len))
                {
                    // Flushed before the push, because the text ahead of the tag still belongs to
                    // the outer colour.
                    Flush(runs, text, start, i, stack);
                    stack.Push(color);
                    i += len;
                    start = i;
                    continue;
                }
                // With no colour open, a closing tag is not consumed and is shown as ordinary
                // text.
                if (string.CompareOrdinal(text, i, "</color>", 0, 8) == 0 && stack.Count > 0)
                {
                    Flush(runs, text, start, i, stack);
                    stack.Pop();
                    i += 8;
                    start = i;
                    continue;
                }
            }
            i++;
        }
        Flush(runs, text, start, text.Length, stack);
        return runs;
    }

    /// <summary>The text without its tags.</summary>
    public static string Plain(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new System.Text.StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }

    static void Flush(List<TextRun> runs, string text, int from, int to, Stack<Color> stack)
    {
        // Adjacent tags leave an empty stretch, which adds no run. A null colour means no tag was
        // open, and Label then draws in its own colour.
        if (to > from) runs.Add(new TextRun(text[from..to], stack.Count > 0 ? stack.Peek() : null));
    }

    static bool TryOpen(string text, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        const string head = "<color=";
        if (string.CompareOrdinal(text, at, head, 0, head.Length) != 0) return false;
        var close = text.IndexOf('>', at + head.Length);
        if (close < 0) return false;
        var value = text.Substring(at + head.Length, close - at - head.Length);
        if (!Color.TryParseHex(value, out color)) return false;
        // Counts both brackets: "<color=#FF0000>" has its '>' at offset 14, so 15 characters are
        // skipped.
        length = close - at + 1;
        return true;
    }
}
