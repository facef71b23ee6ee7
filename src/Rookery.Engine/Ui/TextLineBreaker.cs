namespace Rookery.Engine.Ui;

/// <summary>One laid-out line: characters [Start, End) of the text, and its width without trailing spaces.</summary>
public record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Greedy line breaking of code points with known advances. Latin text breaks after spaces; Japanese
/// (and other wide) characters break between any two, except before closing punctuation, the long
/// vowel mark and small kana, or after opening brackets. A word longer than the line breaks between
/// characters. "\n" always breaks. A paragraph whose last line would be a fragment (one Latin character, or fewer than three
/// Japanese ones, closing punctuation aside) takes more from the line above when that still fits
/// (and, in Japanese, leaves the line above no shorter).
/// </summary>
public static class TextLineBreaker
{
    private const string NoLineStart = "、。，．・：；？！ー）」』】〕〉》’”ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…‥々〜～!?,.):;]}%";
    private const string NoLineEnd = "（「『【〔〈《‘“([{";

    /// <summary>
    /// Breaks <paramref name="codePoints"/> into lines no wider than <paramref name="maxWidth"/> (∞ for none),
    /// with <paramref name="spacing"/> added between neighbouring characters. Returns the line count;
    /// <paramref name="lines"/> grows as needed. An empty text has no lines.
    /// </summary>
    public static int Break(ReadOnlySpan<int> codePoints, ReadOnlySpan<float> advances, float maxWidth, float spacing, ref TextLine[] lines)
    {
        int n = codePoints.Length;
        int count = 0;
        if (n == 0) return 0;
        int lineStart = 0;
        int paragraphLine = 0;
        int lastBreak = -1;
        float x = 0f;
        const float tolerance = 1e-3f;
        for (int i = 0; i < n; i++)
        {
            int c = codePoints[i];
            if (c == '\n')
            {
                Add(ref lines, ref count, codePoints, advances, spacing, lineStart, i);
                AvoidFragmentLastLine(lines, count, paragraphLine, codePoints, advances, maxWidth, spacing);
                paragraphLine = count;
                lineStart = i + 1;
                lastBreak = -1;
                x = 0f;
                continue;
            }
            if (i > lineStart && CanBreakBefore(codePoints[i - 1], c)) lastBreak = i;
            float adv = advances[i];
            if (x + adv > maxWidth + tolerance && i > lineStart && !IsSpace(c))
            {
                int end = lastBreak > lineStart ? lastBreak : i;
                Add(ref lines, ref count, codePoints, advances, spacing, lineStart, end);
                lineStart = end;
                lastBreak = -1;
                x = 0f;
                for (int k = lineStart; k < i; k++) x += advances[k] + spacing;
            }
            x += adv + spacing;
        }
        Add(ref lines, ref count, codePoints, advances, spacing, lineStart, n);
        AvoidFragmentLastLine(lines, count, paragraphLine, codePoints, advances, maxWidth, spacing);
        return count;
    }

    /// <summary>
    /// Moves the last break of a paragraph back until its last line is no fragment, if the width allows:
    /// two characters for Latin text, <see cref="ShortestWideLastLine"/> for Japanese ("ため、" alone reads badly).
    /// </summary>
    private static void AvoidFragmentLastLine(TextLine[] lines, int count, int paragraphLine, ReadOnlySpan<int> cps, ReadOnlySpan<float> adv, float maxWidth, float spacing)
    {
        if (count - paragraphLine < 2) return;
        var above = lines[count - 2];
        var last = lines[count - 1];
        if (last.End == last.Start) return;
        bool wide = IsWide(cps[last.Start]);
        int wanted = wide ? ShortestWideLastLine : 2;
        int counted = CountedCharacters(cps, last.Start, last.End);
        if (counted == 0 || counted >= wanted) return;
        int best = -1;
        for (int k = above.End - 1; k > above.Start + 1; k--)
        {
            if (!CanBreakBefore(cps[k - 1], cps[k])) continue;
            if (CountedCharacters(cps, above.Start, k) < 2) break;
            if (Measure(cps, adv, spacing, k, last.End).Width > maxWidth + 1e-3f) break;
            int down = CountedCharacters(cps, k, last.End);
            // A Japanese line above never ends up shorter than the last one.
            if (wide && CountedCharacters(cps, above.Start, k) < down) break;
            best = k;
            if (down >= wanted) break;
        }
        if (best < 0) return;
        lines[count - 2] = Measure(cps, adv, spacing, above.Start, best);
        lines[count - 1] = Measure(cps, adv, spacing, best, last.End);
    }

    /// <summary>The fewest characters a wrapped Japanese paragraph leaves on its last line, room allowing.</summary>
    public const int ShortestWideLastLine = 3;

    /// <summary>Characters of [start, end) that count towards a line's length: not spaces, not punctuation that cannot start a line.</summary>
    private static int CountedCharacters(ReadOnlySpan<int> cps, int start, int end)
    {
        int n = 0;
        for (int k = start; k < end; k++)
        {
            int c = cps[k];
            if (IsSpace(c) || (c <= 0xFFFF && NoLineStart.Contains((char)c))) continue;
            n++;
        }
        return n;
    }

    public static bool IsSpace(int c) => c == ' ' || c == '\t';

    /// <summary>Closing punctuation, the long vowel mark, small kana and the like: never the first character of a line.</summary>
    public static bool CannotStartLine(int c) => c <= 0xFFFF && NoLineStart.Contains((char)c);

    /// <summary>Characters set one per em: kana, CJK ideographs and punctuation, Hangul, full-width forms.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x11FF
            or >= 0x2E80 and <= 0x9FFF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x20000 and <= 0x3FFFF;

    private static bool CanBreakBefore(int prev, int c)
    {
        if (IsSpace(c)) return false;
        if (IsSpace(prev)) return true;
        if (c <= 0xFFFF && NoLineStart.Contains((char)c)) return false;
        if (prev <= 0xFFFF && NoLineEnd.Contains((char)prev)) return false;
        return IsWide(c) || IsWide(prev);
    }

    private static void Add(ref TextLine[] lines, ref int count, ReadOnlySpan<int> cps, ReadOnlySpan<float> adv, float spacing, int start, int end)
    {
        if (count == lines.Length) Array.Resize(ref lines, Math.Max(4, lines.Length * 2));
        lines[count++] = Measure(cps, adv, spacing, start, end);
    }

    private static TextLine Measure(ReadOnlySpan<int> cps, ReadOnlySpan<float> adv, float spacing, int start, int end)
    {
        int e = end;
        while (e > start && IsSpace(cps[e - 1])) e--;
        float width = 0f;
        for (int k = start; k < e; k++) width += adv[k];
        if (e - start > 1) width += spacing * (e - start - 1);
        return new TextLine(start, end, width);
    }
}
