using System.Numerics;

namespace Glimmerhold.Platform;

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

    /// <summary>Wraps the text at a size; true when every line and the whole block fit.</summary>
    bool Fit(ITextMeasure m, float fs, Vector2 box, List<List<LaidRun>>? outLines, List<float>? outWidths)
    {
        var runs = supportRichText ? RichText.Parse(value) : [new TextRun(value, null)];
        var cur = new List<TextRun>();
        float curW = 0;
        int lineCount = 1;
        bool fits = true;
        // a laid-out line is aligned by the width of the runs as they are drawn
        void Flush()
        {
            if (outLines == null) return;
            var laid = Merge(m, fs, cur);
            outLines.Add(laid);
            outWidths?.Add(laid.Sum(r => r.Width));
        }
        void NewLine()
        {
            Flush();
            cur = new List<TextRun>();
            curW = 0;
            lineCount++;
        }
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0) NewLine();
                foreach (var word in Words(parts[p]))
                {
                    var w = m.MeasureWidth(word, fs);
                    if (curW + w > box.X && curW > 0 && word != " ")
                    {
                        NewLine();
                        if (word.Trim().Length == 0) continue;
                    }
                    if (w > box.X) fits = false;
                    cur.Add(new TextRun(word, run.Color));
                    curW += w;
                }
            }
        }
        Flush();
        if (lineCount * fs * 1.2f * lineSpacing > box.Y + 0.5f) fits = false;
        return fits;
    }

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

    /// <summary>Splits into wrap units: words with their trailing space, and single CJK characters.</summary>
    static IEnumerable<string> Words(string s)
    {
        int i = 0, start = 0;
        while (i < s.Length)
        {
            var cp = CharExtensions.ConvertToUtf32IfPossible(s, i, out var len);
            if (EstimatedTextMeasure.IsWide(cp))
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
