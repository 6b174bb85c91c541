using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Platform.Ui;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A UI text label. <see cref="text"/> reads back exactly what was set; drawing honours line
/// breaks, the colour tag and best fit (the largest size up to the maximum that fits the rectangle).
/// </summary>
public sealed class Label : Component, IDrawable
{
    string value = "";

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    public Color color { get; set; } = Color.white;

    public int fontSize { get; set; } = 32;

    public bool resizeTextForBestFit { get; set; } = true;

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool supportRichText { get; set; } = true;

    public float lineSpacing { get; set; } = 1f;

    public int SortingOrder => 0;

    // layout cache
    string? laidText;
    Vector2 laidSize;
    int laidGen = -1, laidFont, laidMin, laidMax;
    bool laidFit;
    float laidFontSize;
    // each line as runs of one colour, with the width each was measured at when laid out
    readonly List<List<LaidRun>> lines = new();
    readonly List<float> lineWidths = new();

    readonly record struct LaidRun(string Text, Color? Color, float Width);

    /// <summary>The font size the last layout chose.</summary>
    public float ResolvedFontSize(ITextMeasure measure)
    {
        Layout(measure);
        return laidFontSize;
    }

    /// <summary>True when the text fits its rectangle at the chosen size.</summary>
    public bool Fits(ITextMeasure measure)
    {
        Layout(measure);
        return Fit(measure, laidFontSize, Transform.Size, null, null);
    }

    void Layout(ITextMeasure m)
    {
        var size = Transform.Size;
        if (laidText == value && laidSize == size && laidGen == m.Generation && laidFont == fontSize &&
            laidFit == resizeTextForBestFit && laidMin == resizeTextMinSize && laidMax == resizeTextMaxSize) return;
        laidText = value; laidSize = size; laidGen = m.Generation; laidFont = fontSize;
        laidFit = resizeTextForBestFit; laidMin = resizeTextMinSize; laidMax = resizeTextMaxSize;

        float chosen = fontSize;
        if (resizeTextForBestFit)
        {
            int lo = Math.Max(1, resizeTextMinSize), hi = Math.Max(lo, resizeTextMaxSize);
            chosen = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fit(m, mid, size, null, null)) { chosen = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        laidFontSize = chosen;
        lines.Clear();
        lineWidths.Clear();
        Fit(m, chosen, size, lines, lineWidths);
    }

    /// <summary>The lines as the last layout broke them, without their colours.</summary>
    internal IReadOnlyList<string> LaidLines(ITextMeasure measure)
    {
        Layout(measure);
        return [.. lines.Select(l => string.Concat(l.Select(r => r.Text)))];
    }

    /// <summary>Wraps the text at a size; true when every line and the whole block fit.</summary>
    bool Fit(ITextMeasure m, float fs, Vector2 box, List<List<LaidRun>>? outLines, List<float>? outWidths)
    {
        var runs = supportRichText ? RichText.Parse(value) : [new TextRun(value, null)];
        int lineCount = 0;
        bool fits = true;
        foreach (var paragraph in Paragraphs(runs))
        {
            var broken = Break(m, fs, box.X, paragraph, ref fits);
            lineCount += broken.Count;
            if (outLines == null) continue;
            foreach (var line in broken)
            {
                // a laid-out line is aligned by the width of the runs as they are drawn
                var laid = Merge(m, fs, line.SelectMany(g => g.Units).Select(u => u.Run).ToList());
                outLines.Add(laid);
                outWidths?.Add(laid.Sum(r => r.Width));
            }
        }
        if (lineCount * fs * 1.2f * lineSpacing > box.Y + 0.5f) fits = false;
        return fits;
    }

    /// <summary>A wrap unit and its width; <see cref="Glued"/> when no line may begin with it.</summary>
    readonly record struct Unit(TextRun Run, float Width, bool Glued, bool Letter);

    /// <summary>Units that stay on one line together.</summary>
    sealed class Group
    {
        public readonly List<Unit> Units = [];
        public float Width;
        public bool Blank => Units.All(u => u.Run.Text.Trim().Length == 0);
        public int Letters => Units.Count(u => u.Letter);
    }

    /// <summary>The text's runs cut at its line breaks: one list of runs a paragraph.</summary>
    static List<List<TextRun>> Paragraphs(List<TextRun> runs)
    {
        var paragraphs = new List<List<TextRun>> { new() };
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0) paragraphs.Add([]);
                if (parts[p].Length > 0) paragraphs[^1].Add(new TextRun(parts[p], run.Color));
            }
        }
        return paragraphs;
    }

    /// <summary>
    /// One paragraph broken into lines of groups: greedily, at spaces and between the characters
    /// of the scripts written without them, never where the line-start and line-end rules forbid,
    /// and never leaving the last line a single character of those scripts when a neighbour can join it.
    /// </summary>
    static List<List<Group>> Break(ITextMeasure m, float fs, float width, List<TextRun> paragraph, ref bool fits)
    {
        var groups = new List<Group>();
        bool gluedNext = false, inWord = false;
        foreach (var run in paragraph)
            foreach (var word in Words(run.Text))
            {
                int first = CharExtensions.ConvertToUtf32IfPossible(word, 0, out _);
                // a colour change inside a word ("<color=…>+90</color>%") is no place to break either
                bool glued = groups.Count > 0 && (gluedNext || NoLineStart(first) || (inWord && first != ' ' && !BreaksBetweenLetters(first)));
                var unit = new Unit(new TextRun(word, run.Color), m.MeasureWidth(word, fs), glued, word.Length <= 2 && BreaksBetweenLetters(first) && !NoLineStart(first));
                if (!glued) groups.Add(new Group());
                groups[^1].Units.Add(unit);
                groups[^1].Width += unit.Width;
                int last = char.IsLowSurrogate(word[^1]) && word.Length > 1 ? char.ConvertToUtf32(word[^2], word[^1]) : word[^1];
                gluedNext = NoLineEnd(last);
                inWord = last != ' ' && !BreaksBetweenLetters(last);
            }

        var lines = new List<List<Group>> { new() };
        float lineW = 0;
        foreach (var g in groups)
        {
            if (lineW + g.Width > width && lineW > 0 && !(g.Blank && g.Units.Count == 1 && g.Units[0].Run.Text == " "))
            {
                lines.Add([]);
                lineW = 0;
                if (g.Blank) continue;
            }
            if (g.Width > width) fits = false;
            lines[^1].Add(g);
            lineW += g.Width;
        }

        // a lone character on the last line ("…ください" / "い！") takes the character before it along
        if (lines.Count > 1 && lines[^1] is [{ Letters: 1 } lone] && lines[^2].Count > 1 && lines[^2][^1].Letters > 0)
        {
            var moved = lines[^2][^1];
            if (moved.Width + lone.Width <= width)
            {
                lines[^2].RemoveAt(lines[^2].Count - 1);
                lines[^1].Insert(0, moved);
            }
        }
        return lines;
    }

    /// <summary>Closing marks, small kana and the like, which may not begin a line.</summary>
    static bool NoLineStart(int cp) => cp switch
    {
        '!' or '?' or ',' or '.' or ':' or ';' or ')' or ']' or '}' or '%' => true,
        0x2026 or 0x2025 or 0x30FB or 0x30FC or 0x301C or 0x3005 => true, // … ‥ ・ ー 〜 々
        >= 0x3001 and <= 0x3003 => true, // 、 。 〃
        0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017 or 0x3019 or 0x301B => true, // closing brackets
        0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x308E => true, // small hiragana
        0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE or 0x30F5 or 0x30F6 => true, // small katakana
        0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF3D or 0xFF5D or 0xFF05 => true, // ！ ） ， ． ： ； ？ ］ ｝ ％
        _ => false,
    };

    /// <summary>Opening marks, which may not end a line.</summary>
    static bool NoLineEnd(int cp) => cp switch
    {
        '(' or '[' or '{' => true,
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0x3018 or 0x301A => true,
        0xFF08 or 0xFF3B or 0xFF5B => true,
        _ => false,
    };

    /// <summary>Scripts written without spaces between words (Han, kana, their marks): a line may break between any two of their characters. Hangul is written with spaces and breaks only there.</summary>
    static bool BreaksBetweenLetters(int cp) =>
        EstimatedTextMeasure.IsWide(cp) && !(cp <= 0x115F || (cp >= 0x3130 && cp <= 0x318F) || (cp >= 0xA960 && cp <= 0xA97F) || (cp >= 0xAC00 && cp <= 0xD7FF));

    /// <summary>A line's words joined into runs of one colour, each measured once: one text call per run when drawn.</summary>
    static List<LaidRun> Merge(ITextMeasure m, float fs, List<TextRun> words)
    {
        var runs = new List<LaidRun>();
        for (int i = 0; i < words.Count;)
        {
            int j = i + 1;
            while (j < words.Count && words[j].Color == words[i].Color) j++;
            var text = j == i + 1 ? words[i].Text : string.Concat(words.GetRange(i, j - i).Select(w => w.Text));
            runs.Add(new LaidRun(text, words[i].Color, m.MeasureWidth(text, fs)));
            i = j;
        }
        return runs;
    }

    /// <summary>Splits into wrap units: words with their trailing space, and single Han and kana characters.</summary>
    static IEnumerable<string> Words(string s)
    {
        int i = 0, start = 0;
        while (i < s.Length)
        {
            var cp = CharExtensions.ConvertToUtf32IfPossible(s, i, out var len);
            if (BreaksBetweenLetters(cp))
            {
                if (i > start) yield return s[start..i];
                yield return s.Substring(i, len);
                i += len;
                start = i;
                continue;
            }
            i += len;
            if (cp == ' ')
            {
                yield return s[start..i];
                start = i;
            }
        }
        if (i > start) yield return s[start..i];
    }

    public void Draw(IDraw draw, in RenderSpace space)
    {
        if (value.Length == 0 || color.a <= 0) return;
        Layout(draw);
        var ui = SceneRenderer.IsUi(Object);
        var center = space.ToCanvas(Transform, Vector2.Zero, ui);
        var scale = Transform.WorldScale * space.Scale(ui);
        var box = Transform.Size * scale;
        float fs = laidFontSize * scale.Y;
        if (fs < 1) return;
        float lh = fs * 1.2f * lineSpacing;
        float blockH = lines.Count * lh;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch
        {
            0 => center.Y + box.Y / 2,
            1 => center.Y + blockH / 2,
            _ => center.Y - box.Y / 2 + blockH,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            float lw = lineWidths[i] * scale.X;
            float left = col switch
            {
                0 => center.X - box.X / 2,
                1 => center.X - lw / 2,
                _ => center.X + box.X / 2 - lw,
            };
            float y = top - i * lh - (lh - fs) / 2;
            foreach (var run in lines[i])
            {
                var c = run.Color is { } rc ? rc with { a = rc.a * color.a } : color;
                draw.Text(run.Text, new Vector2(left, y), fs, c);
                left += run.Width * scale.X;
            }
        }
    }
}

static class CharExtensions
{
    public static int ConvertToUtf32IfPossible(this string s, int i, out int len)
    {
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            len = 2;
            return char.ConvertToUtf32(s[i], s[i + 1]);
        }
        len = 1;
        return s[i];
    }
}
