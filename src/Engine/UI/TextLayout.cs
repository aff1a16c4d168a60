using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Lays a label's text out into lines and runs: colour and size tags, explicit line breaks,
/// wrapping, line spacing, alignment and vertical truncation. Wrapping: Chinese and Japanese between
/// any two characters except before closing marks, small kana and the prolonged-sound mark or after
/// opening brackets; Korean and other scripts at spaces only; a word too long for the line per
/// character; and a paragraph never ends in a stub of one or two characters cut from a word when a
/// break after punctuation (or one character earlier) avoids it. Reused lists keep a relayout
/// cheap; runs hold substrings made only here, so drawing them allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private enum GlyphKind : byte { Normal, Space, Newline }

    private struct Glyph
    {
        public int Index;
        public byte Length;
        public GlyphKind Kind;
        public bool Wide;
        /// <summary>Part of a space-delimited word written in hangul: never broken inside.</summary>
        public bool Word;
        public int Style;
        public float Width;
        public float Size;
    }

    private struct Style
    {
        public bool HasColor;
        public Color Color;
        public float TagSize; // 0 = the label's size
        public byte Tag;      // 0 base, 1 color, 2 size
    }

    private struct Line
    {
        public int First, End; // glyph range, trailing spaces excluded from End
        public float Width, Height, Size;
    }

    private readonly List<Glyph> glyphs = new();
    private readonly List<Style> styles = new();
    private readonly List<Line> lines = new();
    private readonly List<TextRun> runs = new();
    private readonly List<int> stack = new();
    private string parsedText = "";
    private bool parsedRich;
    private bool parsed;

    public IReadOnlyList<TextRun> Runs => runs;
    public int LineCount => lines.Count;
    /// <summary>Widest line.</summary>
    public float Width { get; private set; }
    /// <summary>Height of the lines kept.</summary>
    public float Height { get; private set; }

    public void Invalidate() => parsed = false;

    /// <summary>Breaks the text into lines at <paramref name="size"/> within <paramref name="maxWidth"/> (no runs yet).</summary>
    public void Measure(string text, bool rich, ITextMeasurer measurer, string font, float size, float tagScale, float maxWidth, float lineSpacing)
    {
        if (!parsed || !ReferenceEquals(text, parsedText) || rich != parsedRich) Parse(text, rich);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var st = styles[g.Style];
            g.Size = st.TagSize > 0 ? st.TagSize * tagScale : size;
            g.Width = g.Kind == GlyphKind.Newline ? 0 : measurer.MeasureWidth(font, g.Size, text.AsSpan(g.Index, g.Length));
            glyphs[i] = g;
        }
        BreakLines(measurer, font, size, maxWidth);
        float y = 0, w = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            w = MathF.Max(w, lines[i].Width);
            y += i < lines.Count - 1 ? lines[i].Height * lineSpacing : lines[i].Height;
        }
        Width = w;
        Height = y;
    }

    /// <summary>After <see cref="Measure"/>: drops lines below the box when truncating, aligns, and builds the runs.</summary>
    public void BuildRuns(string text, ITextMeasurer measurer, string font, float boxWidth, float boxHeight, TextAnchor alignment, float lineSpacing, bool truncate)
    {
        runs.Clear();
        if (lines.Count == 0) return;
        // Always keep the first line, so a box a little too short still says something.
        int keep = lines.Count;
        if (truncate)
        {
            float top = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                if (i > 0 && top + lines[i].Height > boxHeight + 0.01f) { keep = i; break; }
                top += lines[i].Height * lineSpacing;
            }
            if (keep < lines.Count) lines.RemoveRange(keep, lines.Count - keep);
            float h = 0, w = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                h += i < lines.Count - 1 ? lines[i].Height * lineSpacing : lines[i].Height;
                w = MathF.Max(w, lines[i].Width);
            }
            Height = h; Width = w;
        }
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float y = row == 0 ? 0 : row == 1 ? (boxHeight - Height) / 2 : boxHeight - Height;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float x = col == 0 ? 0 : col == 1 ? (boxWidth - line.Width) / 2 : boxWidth - line.Width;
            int i = line.First;
            while (i < line.End)
            {
                var first = glyphs[i];
                if (first.Kind == GlyphKind.Newline) { i++; continue; }
                int j = i + 1;
                float runWidth = first.Width;
                while (j < line.End)
                {
                    var g = glyphs[j];
                    var prev = glyphs[j - 1];
                    if (g.Style != first.Style || g.Index != prev.Index + prev.Length || g.Kind == GlyphKind.Newline) break;
                    runWidth += g.Width;
                    j++;
                }
                var last = glyphs[j - 1];
                int start = first.Index, length = last.Index + last.Length - first.Index;
                string s = start == 0 && length == text.Length ? text : text.Substring(start, length);
                var st = styles[first.Style];
                float runHeight = measurer.LineHeight(font, first.Size);
                runs.Add(new TextRun(s, x, y + (line.Height - runHeight), runWidth, first.Size, li, st.HasColor, st.Color));
                x += runWidth;
                i = j;
            }
            y += line.Height * lineSpacing;
        }
    }

    // ---- parsing ----

    private void Parse(string text, bool rich)
    {
        parsedText = text; parsedRich = rich; parsed = true;
        glyphs.Clear(); styles.Clear(); stack.Clear();
        styles.Add(default);
        int style = 0;
        for (int i = 0; i < text.Length;)
        {
            char ch = text[i];
            if (rich && ch == '<' && TryTag(text, i, ref style, out int next)) { i = next; continue; }
            var g = new Glyph { Index = i, Length = 1, Style = style };
            if (ch == '\n') g.Kind = GlyphKind.Newline;
            else if (ch == '\r')
            {
                if (i + 1 < text.Length && text[i + 1] == '\n') { i++; continue; }
                g.Kind = GlyphKind.Newline;
            }
            else if (ch == ' ' || ch == '\t' || ch == '\u3000') g.Kind = GlyphKind.Space;
            else if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                g.Length = 2;
                g.Wide = char.ConvertToUtf32(ch, text[i + 1]) >= 0x20000; // CJK extension planes
            }
            else g.Wide = IsWide(ch);
            glyphs.Add(g);
            i += g.Length;
        }
        MarkHangulWords(text);
    }

    // Korean is spaced into words; a word with any hangul in it keeps together, hanja and brackets too.
    private void MarkHangulWords(string text)
    {
        int runStart = 0;
        bool hangul = false;
        for (int i = 0; i <= glyphs.Count; i++)
        {
            bool boundary = i == glyphs.Count || glyphs[i].Kind != GlyphKind.Normal;
            if (!boundary)
            {
                if (glyphs[i].Length == 1 && IsHangul(text[glyphs[i].Index])) hangul = true;
                continue;
            }
            if (hangul)
            {
                for (int k = runStart; k < i; k++) { var g = glyphs[k]; g.Word = true; glyphs[k] = g; }
            }
            hangul = false;
            runStart = i + 1;
        }
    }

    internal static bool IsHangul(char ch) =>
        (ch >= 0xAC00 && ch <= 0xD7A3) || (ch >= 0x1100 && ch <= 0x11FF) || (ch >= 0x3130 && ch <= 0x318F)
        || (ch >= 0xA960 && ch <= 0xA97F) || (ch >= 0xD7B0 && ch <= 0xD7FF);

    private bool TryTag(string text, int at, ref int style, out int next)
    {
        next = at;
        int close = -1;
        for (int k = at + 1; k < text.Length && k < at + 64; k++)
        {
            if (text[k] == '>') { close = k; break; }
            if (text[k] == '<' || text[k] == '\n') break;
        }
        if (close < 0) return false;
        var body = text.AsSpan(at + 1, close - at - 1).Trim();
        if (body.Length > 1 && body[0] == '/')
        {
            var name = body[1..].Trim();
            byte tag = name.Equals("color", StringComparison.OrdinalIgnoreCase) ? (byte)1
                : name.Equals("size", StringComparison.OrdinalIgnoreCase) ? (byte)2 : (byte)0;
            // Only the innermost open tag can be closed; anything else is shown as written.
            if (tag == 0 || stack.Count == 0 || styles[style].Tag != tag) return false;
            style = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            next = close + 1;
            return true;
        }
        int eq = body.IndexOf('=');
        if (eq <= 0) return false;
        var key = body[..eq].Trim();
        var value = body[(eq + 1)..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        var st = styles[style];
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(value, out var c)) return false;
            st.HasColor = true; st.Color = c; st.Tag = 1;
        }
        else if (key.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float sz) || !(sz > 0) || sz > 1000) return false;
            st.TagSize = sz; st.Tag = 2;
        }
        else return false;
        stack.Add(style);
        styles.Add(st);
        style = styles.Count - 1;
        next = close + 1;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        color = Color.White;
        if (value.Equals("white", StringComparison.OrdinalIgnoreCase)) color = Color.White;
        else if (value.Equals("black", StringComparison.OrdinalIgnoreCase)) color = Color.Black;
        else if (value.Equals("red", StringComparison.OrdinalIgnoreCase)) color = new Color(1, 0, 0);
        else if (value.Equals("green", StringComparison.OrdinalIgnoreCase)) color = new Color(0, 0.5f, 0);
        else if (value.Equals("blue", StringComparison.OrdinalIgnoreCase)) color = new Color(0, 0, 1);
        else if (value.Equals("yellow", StringComparison.OrdinalIgnoreCase)) color = new Color(1, 1, 0);
        else if (value.Equals("orange", StringComparison.OrdinalIgnoreCase)) color = new Color(1, 0.65f, 0);
        else if (value.Equals("grey", StringComparison.OrdinalIgnoreCase) || value.Equals("gray", StringComparison.OrdinalIgnoreCase)) color = new Color(0.5f, 0.5f, 0.5f);
        else return false;
        return true;
    }

    // ---- line breaking ----

    private void BreakLines(ITextMeasurer measurer, string font, float size, float maxWidth)
    {
        lines.Clear();
        int n = glyphs.Count;
        if (n == 0) return;
        int start = 0;
        while (true)
        {
            float width = 0;
            int lastBreak = -1, end = n, nextStart = n;
            bool hardBreak = false;
            for (int i = start; i < n; i++)
            {
                var g = glyphs[i];
                if (g.Kind == GlyphKind.Newline) { end = i; nextStart = i + 1; hardBreak = true; break; }
                if (i > start && CanBreakBefore(i)) lastBreak = i;
                // Spaces hang past the edge; the line breaks after them.
                if (g.Kind == GlyphKind.Space) { width += g.Width; continue; }
                if (i > start && width + g.Width > maxWidth + 0.01f)
                {
                    end = lastBreak > start ? lastBreak : i;
                    end = AvoidStub(start, end, maxWidth);
                    nextStart = end;
                    while (nextStart < n && glyphs[nextStart].Kind == GlyphKind.Space) nextStart++;
                    break;
                }
                width += g.Width;
            }
            AddLine(start, end, measurer, font, size);
            if (nextStart >= n)
            {
                // A text ending in a line break ends with an empty line.
                if (hardBreak) AddLine(n, n, measurer, font, size, glyphs[end].Size);
                return;
            }
            start = nextStart;
        }
    }

    private void AddLine(int first, int end, ITextMeasurer measurer, string font, float size, float emptySize = 0)
    {
        int trimmed = end;
        while (trimmed > first && glyphs[trimmed - 1].Kind == GlyphKind.Space) trimmed--;
        float w = 0, maxSize = 0;
        for (int i = first; i < trimmed; i++) { w += glyphs[i].Width; maxSize = MathF.Max(maxSize, glyphs[i].Size); }
        if (maxSize <= 0) maxSize = emptySize > 0 ? emptySize : first < glyphs.Count ? glyphs[first].Size : size;
        if (maxSize <= 0) maxSize = size;
        lines.Add(new Line { First = first, End = trimmed, Width = w, Size = maxSize, Height = measurer.LineHeight(font, maxSize) });
    }

    /// <summary>
    /// A break between two ideographs that leaves the paragraph's last line with one or two of them
    /// most likely cuts a word ("补充体 / 力吧"): break after the line's last punctuation instead when
    /// the rest then fits one line, else one character earlier.
    /// </summary>
    private int AvoidStub(int start, int end, float maxWidth)
    {
        if (end - start < 6 || !IsPlainBreak(end)) return end;
        int tail = 0, n = glyphs.Count, k = end;
        for (; k < n && glyphs[k].Kind == GlyphKind.Normal; k++)
        {
            if (!glyphs[k].Wide) return end;
            if (++tail > 2) return end;
        }
        if (k < n && glyphs[k].Kind != GlyphKind.Newline) return end; // a space: the paragraph goes on
        for (int b = end - 1; b > start + 1; b--)
        {
            if (!CanBreakBefore(b) || glyphs[b - 1].Length != 1 || !IsBreakAfterPunctuation(parsedText[glyphs[b - 1].Index])) continue;
            float rest = 0;
            for (int j = b; j < k; j++) rest += glyphs[j].Width;
            if (rest <= maxWidth + 0.01f) return b;
            break;
        }
        return end - 1 > start + 1 && CanBreakBefore(end - 1) && IsPlainBreak(end - 1) ? end - 1 : end;
    }

    private bool IsPlainBreak(int i) =>
        i > 0 && i < glyphs.Count && glyphs[i].Kind == GlyphKind.Normal && glyphs[i - 1].Kind == GlyphKind.Normal
        && glyphs[i].Wide && glyphs[i - 1].Wide && !(glyphs[i - 1].Length == 1 && IsBreakAfterPunctuation(parsedText[glyphs[i - 1].Index]));

    private static bool IsBreakAfterPunctuation(char ch) => ch switch
    {
        '，' or '。' or '、' or '！' or '？' or '；' or '：' or '」' or '』' or '）' or '》' or '】' or '…' or '．' => true,
        _ => false,
    };

    private bool CanBreakBefore(int i)
    {
        var prev = glyphs[i - 1];
        var cur = glyphs[i];
        if (cur.Kind == GlyphKind.Space) return false;
        if (prev.Kind == GlyphKind.Space) return true;
        if (prev.Word && cur.Word) return false;
        if (!prev.Wide && !cur.Wide) return false;
        // Closing marks stay with the character before them, opening marks with the one after.
        if (cur.Length == 1 && IsNoLineStart(parsedText[cur.Index])) return false;
        if (prev.Length == 1 && IsNoLineEnd(parsedText[prev.Index])) return false;
        return true;
    }

    internal static bool IsWide(char ch) => ApproximateTextMeasurer.IsWide(ch) || (ch >= 0x1100 && ch <= 0x11FF);

    private static bool IsNoLineStart(char ch) => ch switch
    {
        '，' or '。' or '、' or '！' or '？' or '；' or '：' or '．' or '｡' or '､' or '‼' or '⁇' or '⁈' or '⁉'
            or '」' or '』' or '）' or '》' or '〉' or '】' or '〕' or '〗' or '〙' or '〛' or '］' or '｝' or '｣' or '〟' or '»'
            or '…' or '‥' or '～' or '〜' or '・' or '·' or '゠' or '‐' or '–' or '々' or '〻' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ'
            or 'ー' or 'ｰ' or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ'
            or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ'
            or ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' or '”' or '’' => true,
        // Small katakana for Ainu sounds.
        >= 'ㇰ' and <= 'ㇿ' => true,
        _ => false,
    };

    private static bool IsNoLineEnd(char ch) => ch switch
    {
        '「' or '『' or '（' or '《' or '〈' or '【' or '〔' or '〖' or '〘' or '〚' or '［' or '｛' or '｢' or '〝' or '«'
            or '(' or '[' or '{' or '“' or '‘' => true,
        _ => false,
    };
}
