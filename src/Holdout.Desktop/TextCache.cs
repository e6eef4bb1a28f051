/*
 * Turns label text into measured lines and keeps them in one Entry per key object. Get compares
 * its inputs with those stored in the entry and, on a difference, runs Layout, which cuts the text
 * at line breaks, wraps paragraphs when a width is given and passes each line to AddLine for
 * encoding and measuring. EndFrame advances the frame counter that Get stamps on entries, and
 * prunes by it. Wrapping shares the _line builder as scratch space, so two layouts must not
 * overlap.
 */
using System.Text;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// Laid-out text, kept per label until its version, size or wrap width changes: UTF-8 bytes of
/// each line (zero-terminated, ready for Raylib) and the measured line widths. Drawing a label
/// that did not change allocates nothing.
/// </summary>
sealed unsafe class TextCache
{
    /// <summary>
    /// Serves both as the time between checks and as the age limit, so an entry goes 301 to 600
    /// frames after its last use: one last used in frame 0 survives the check at 300 and is dropped
    /// at 600.
    /// </summary>
    const int PruneInterval = 300;

    public sealed class Entry
    {
        public int Version = int.MinValue;
        public string? Text;
        public float FontSize;
        public float WrapWidth;
        /// <summary>
        /// The three arrays only grow and are reused by later layouts, so just the first LineCount
        /// items of LineStart and LineWidth are valid; anything beyond is left over.
        /// </summary>
        public byte[] Utf8 = new byte[64];
        public int[] LineStart = new int[4];
        public float[] LineWidth = new float[4];
        public int LineCount;
        public float Width;
        public int LastUsedFrame;

        public float LineHeight => FontSize * 1.2f;
        public float Height => LineCount * LineHeight;
    }

    /// <summary>
    /// Keys are compared by identity, so two equal but separate objects get their own layouts.
    /// </summary>
    readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<object> _stale = new();
    readonly GameFont _font;
    readonly StringBuilder _line = new();
    int _frame;

    public TextCache(GameFont font) => _font = font;

    public int Count => _entries.Count;

    /// <summary>Counts how often text was laid out again, for spotting labels that churn.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>The layout of <paramref name="key"/>'s text; rebuilt only when one of the inputs changed.</summary>
    public Entry Get(object key, int version, string text, float fontSize, float wrapWidth)
    {
        if (!_entries.TryGetValue(key, out var e)) _entries[key] = e = new Entry();
        e.LastUsedFrame = _frame;
        // Text is compared by reference, which costs the same at any length; an equal string in a
        // new instance is laid out again. The entry is rewritten in place, so one returned earlier
        // for this key changes with it.
        if (e.Version == version && ReferenceEquals(e.Text, text) && e.FontSize == fontSize && e.WrapWidth == wrapWidth) return e;
        e.Version = version;
        e.Text = text;
        e.FontSize = fontSize;
        e.WrapWidth = wrapWidth;
        Layout(e, text, fontSize, wrapWidth);
        Rebuilds++;
        return e;
    }

    /// <summary>Call once per frame; drops the layouts of labels not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % PruneInterval != 0) return;
        _stale.Clear();
        foreach (var (key, e) in _entries)
            if (_frame - e.LastUsedFrame > PruneInterval) _stale.Add(key);
        for (int i = 0; i < _stale.Count; i++) _entries.Remove(_stale[i]);
        // Clearing here as well lets go of the pruned keys now, instead of holding them until the
        // next check.
        _stale.Clear();
    }

    public static float Spacing(float fontSize) => GameFont.Spacing(fontSize);

    /// <summary>Width in pixels of <paramref name="s"/> drawn at <paramref name="fontSize"/>, as DrawTextEx places it.</summary>
    public float Measure(ReadOnlySpan<char> s, float fontSize)
    {
        var font = _font.Font;
        float scale = fontSize / font.BaseSize;
        float spacing = Spacing(fontSize);
        float width = 0f;
        int glyphs = 0;
        for (int i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            // A surrogate pair is one glyph: ++i consumes its second half, so it adds one advance
            // and counts once towards the spacing.
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) cp = char.ConvertToUtf32(s[i], s[++i]);
            int index = Raylib.GetGlyphIndex(font, cp);
            float advance = font.Glyphs[index].AdvanceX;
            // A glyph with no advance of its own takes its rectangle's width plus its offset
            // instead.
            width += (advance > 0 ? advance : font.Recs[index].Width + font.Glyphs[index].OffsetX) * scale;
            glyphs++;
        }
        // Spacing lies between glyphs only: three glyphs have two gaps.
        return glyphs == 0 ? 0f : width + (glyphs - 1) * spacing;
    }

    void Layout(Entry e, string text, float fontSize, float wrapWidth)
    {
        e.LineCount = 0;
        e.Width = 0f;
        int bytes = 0;
        int start = 0;
        while (true)
        {
            // There is always one more line than there are breaks: an empty text gives one empty
            // line, and "a\n" gives "a" and an empty line.
            int nl = text.IndexOf('\n', start);
            var paragraph = text.AsSpan(start, (nl < 0 ? text.Length : nl) - start).TrimEnd('\r');
            if (wrapWidth > 0f) WrapParagraph(e, paragraph, fontSize, wrapWidth, ref bytes);
            else AddLine(e, paragraph, fontSize, ref bytes);
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    /// <summary>Greedy word wrap; a single word wider than the box is left on a line of its own.</summary>
    void WrapParagraph(Entry e, ReadOnlySpan<char> paragraph, float fontSize, float wrapWidth, ref int bytes)
    {
        _line.Clear();
        int i = 0;
        while (i < paragraph.Length)
        {
            // A leading space makes the first word empty, and runs of spaces are skipped after
            // each word. Wrapped text therefore loses leading and trailing spaces and keeps single
            // ones between words.
            int wordStart = i;
            while (i < paragraph.Length && paragraph[i] != ' ') i++;
            var word = paragraph[wordStart..i];
            int lengthBefore = _line.Length;
            if (lengthBefore > 0) _line.Append(' ');
            _line.Append(word);
            // The word is added first, then measured with its line. If "one two" is too wide, the
            // builder is cut back to "one", that line is stored and "two" starts the next. The
            // first word of a line skips the test, so it is accepted at any width.
            if (lengthBefore > 0 && MeasureBuilder(fontSize) > wrapWidth)
            {
                _line.Length = lengthBefore;
                AddBuilderLine(e, fontSize, ref bytes);
                _line.Clear();
                _line.Append(word);
            }
            while (i < paragraph.Length && paragraph[i] == ' ') i++;
        }
        AddBuilderLine(e, fontSize, ref bytes);
    }

    float MeasureBuilder(float fontSize)
    {
        float w = 0f;
        foreach (var chunk in _line.GetChunks()) w += Measure(chunk.Span, fontSize);
        return w;
    }

    void AddBuilderLine(Entry e, float fontSize, ref int bytes)
    {
        Span<char> buffer = _line.Length <= 512 ? stackalloc char[_line.Length] : new char[_line.Length];
        _line.CopyTo(0, buffer, _line.Length);
        AddLine(e, buffer, fontSize, ref bytes);
    }

    void AddLine(Entry e, ReadOnlySpan<char> line, float fontSize, ref int bytes)
    {
        // The worst-case byte count, plus one for the terminator, is reserved before encoding, so
        // GetBytes cannot run out of room.
        int needed = bytes + Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (needed > e.Utf8.Length) Array.Resize(ref e.Utf8, Math.Max(needed, e.Utf8.Length * 2));
        if (e.LineCount == e.LineStart.Length)
        {
            Array.Resize(ref e.LineStart, e.LineCount * 2);
            Array.Resize(ref e.LineWidth, e.LineCount * 2);
        }
        e.LineStart[e.LineCount] = bytes;
        float width = Measure(line, fontSize);
        e.LineWidth[e.LineCount] = width;
        e.Width = MathF.Max(e.Width, width);
        e.LineCount++;
        bytes += Encoding.UTF8.GetBytes(line, e.Utf8.AsSpan(bytes));
        // The reused buffer may hold old bytes here, so the zero must be written. Lines "ab" and
        // "c" start at 0 and 3.
        e.Utf8[bytes++] = 0;
    }
}
