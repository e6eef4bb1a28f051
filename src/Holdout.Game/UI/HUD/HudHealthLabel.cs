/*
 * Each frame compares the bound health's whole numbers with the last pair written and touches the
 * text only on a difference. Strings come from an array indexed by current health, which is
 * replaced when the maximum changes.
 */
using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.UI;

/// <summary>
/// "Health 85 / 100" for the bound health, written only when the whole numbers change; red when
/// low. The texts of one maximum are kept, so hits and refills allocate nothing once shown.
/// </summary>
public sealed class HudHealthLabel : Component
{
    public Health? Health;
    public Color NormalColor = Color.FromBytes(235, 238, 245);
    public Color LowColor = Color.FromBytes(255, 110, 100);
    public float LowFraction = 0.3f;

    UIText? _text;
    /// <summary>
    /// Starts at a value no clamped reading can equal, so the first frame writes.
    /// </summary>
    int _current = int.MinValue;
    int _maximum = int.MinValue;
    string?[] _texts = Array.Empty<string?>();
    int _textsMaximum = -1;

    protected override void OnCreated() => _text = GetComponent<UIText>();

    protected override void OnFrame()
    {
        if (_text is null) return;
        var health = Health;
        if (health is null || !Exists(health))
        {
            if (_current == int.MaxValue) return;
            // Marks the dashes as shown, so they are written once and a health bound later differs
            // and is drawn.
            _current = int.MaxValue;
            _text.Text = "Health --";
            return;
        }
        // Rounds up, so 0.2 health shows 1 and 0 appears only when none is left.
        int current = (int)MathF.Ceiling(MathF.Max(health.CurrentHealth, 0f));
        int maximum = (int)MathF.Round(health.MaximumHealth);
        if (current == _current && maximum == _maximum) return;
        _current = current;
        _maximum = maximum;
        _text.Text = Counted(current, maximum);
        // With a maximum of 100 and 0.3, 30 is low and 31 is normal.
        _text.Color = current <= maximum * LowFraction ? LowColor : NormalColor;
    }

    string Counted(int current, int maximum)
    {
        if (_textsMaximum != maximum)
        {
            _textsMaximum = maximum;
            _texts = new string?[Math.Clamp(maximum + 1, 1, 10000)];
        }
        // Health beyond the array, such as 120 of 100, is formatted without being kept.
        if ((uint)current >= (uint)_texts.Length) return Format(current, maximum);
        return _texts[current] ??= Format(current, maximum);
    }

    static string Format(int current, int maximum) => string.Create(CultureInfo.InvariantCulture, $"Health {current} / {maximum}");
}
