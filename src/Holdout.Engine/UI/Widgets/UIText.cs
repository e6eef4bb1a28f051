namespace Holdout.Engine;

/// <summary>Where text sits inside its rect.</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text label. The desktop caches the drawn text until <see cref="UIGraphic.Version"/> changes.</summary>
public class UIText : UIGraphic
{
    public const int DefaultFontSize = 14;

    /// <summary>Lines are drawn this many font sizes apart (the desktop's line height).</summary>
    public const float LineSpacing = 1.2f;

    [Authored] string _text = "";
    [Authored] int _fontSize = DefaultFontSize;
    [Authored] TextAlignment _alignment;
    [Authored] string _font = "";
    [Authored] bool _fitHeightToLines;

    /// <summary>Never null; setting null stores "".</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            MarkChanged();
        }
    }

    /// <summary>Height of a line in pixels.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value) return;
            _fontSize = value;
            MarkChanged();
        }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set
        {
            if (_alignment == value) return;
            _alignment = value;
            MarkChanged();
        }
    }

    /// <summary>The font's name; "" is the desktop's default font.</summary>
    public string Font
    {
        get => _font;
        set
        {
            value ??= "";
            if (string.Equals(_font, value, StringComparison.Ordinal)) return;
            _font = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// A column that lays this label out gives it the height of its lines (see
    /// <see cref="LinesHeight"/>), so a panel fitting its children follows the text.
    /// </summary>
    public bool FitHeightToLines { get => _fitHeightToLines; set => _fitHeightToLines = value; }

    /// <summary>The text's lines, counted at its line breaks (long lines are not wrapped here).</summary>
    public int LineCount
    {
        get
        {
            int lines = 1;
            foreach (char c in _text) if (c == '\n') lines++;
            return lines;
        }
    }

    /// <summary>The height its lines take when drawn.</summary>
    public float LinesHeight => LineCount * _fontSize * LineSpacing;
}
