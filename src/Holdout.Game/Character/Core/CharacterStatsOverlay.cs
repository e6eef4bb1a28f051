using System.Globalization;
using Holdout.Game.Ext;

namespace Holdout.Game.Characters;

/// <summary>
/// The text of the debug stats overlay: the 35 attribute names with their current values, and
/// the stamina. It draws nothing. A value is formatted again only when it changed, so refreshing
/// it every frame costs no allocation while the numbers stand still.
/// </summary>
public sealed class CharacterStatsOverlay
{
    /// <summary>Shown for an attribute before the stat sheet has built it.</summary>
    public const string NoValue = "-";

    readonly float[] _shown = new float[StatsTypeNames.Count];
    readonly string[] _values = new string[StatsTypeNames.Count];
    float _shownStamina = float.NaN, _shownStaminaMax = float.NaN;
    string _stamina = NoValue;

    public CharacterStatsOverlay(CharacterStats? stats = null, Stamina? stamina = null)
    {
        Stats = stats;
        Stamina = stamina;
        Array.Fill(_shown, float.NaN);
        Array.Fill(_values, NoValue);
    }

    public CharacterStats? Stats { get; set; }

    public Stamina? Stamina { get; set; }

    /// <summary>The number of attribute rows: 35.</summary>
    public int Count => StatsTypeNames.Count;

    /// <summary>The attribute name of row <paramref name="row"/> (0 = HealthPointMax ... 34 = Load).</summary>
    public string GetName(int row) => StatsTypeNames.NameOf((StatsType)(StatsTypeNames.First + row));

    /// <summary>The value text of row <paramref name="row"/> as of the last <see cref="Refresh"/>.</summary>
    public string GetValue(int row) => _values[row];

    /// <summary>"current / maximum" of the stamina as of the last <see cref="Refresh"/>.</summary>
    public string StaminaText => _stamina;

    /// <summary>Reads the current values.</summary>
    public void Refresh()
    {
        var stats = Stats;
        for (int row = 0; row < Count; row++)
        {
            var numeric = stats is not null && Holdout.Engine.EngineObject.Exists(stats)
                ? stats.Get((StatsType)(StatsTypeNames.First + row))
                : null;
            if (numeric is null)
            {
                _shown[row] = float.NaN;
                _values[row] = NoValue;
            }
            else if (!Same(numeric.Value, _shown[row]))
            {
                _shown[row] = numeric.Value;
                _values[row] = Format(numeric.Value);
            }
        }

        var stamina = Stamina;
        if (stamina is null || !Holdout.Engine.EngineObject.Exists(stamina))
        {
            _shownStamina = _shownStaminaMax = float.NaN;
            _stamina = NoValue;
        }
        else if (!Same(stamina.CurrentStamina, _shownStamina) || !Same(stamina.MaximumStamina, _shownStaminaMax))
        {
            _shownStamina = stamina.CurrentStamina;
            _shownStaminaMax = stamina.MaximumStamina;
            _stamina = Format(_shownStamina) + " / " + Format(_shownStaminaMax);
        }
    }

    /// <summary>Appends one "Name: value" line per attribute, then the stamina line.</summary>
    public void AppendLines(List<string> lines)
    {
        for (int row = 0; row < Count; row++) lines.Add(GetName(row) + ": " + _values[row]);
        lines.Add("Stamina: " + _stamina);
    }

    static bool Same(float a, float b) => a == b || float.IsNaN(a) && float.IsNaN(b);

    /// <summary>Two decimals at most; huge values (an unbounded maximum) in short scientific form.</summary>
    public static string Format(float value) =>
        value.ToString(MathF.Abs(value) < 1e6f ? "0.##" : "G3", CultureInfo.CurrentCulture);
}
