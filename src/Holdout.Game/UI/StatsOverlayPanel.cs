using System.Globalization;
using System.Text;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.StatusEffects;
using Holdout.Game.Ext;

namespace Holdout.Game.UI;

/// <summary>
/// The debug overlay toggled with F3: the player's current hunger, thirst, infection and stamina,
/// the live statuses, then the 35 attribute values of its stat sheet, in two columns of about as
/// many lines each (the attributes the first column has no room for start the second), so the
/// whole sheet fits above the hotbar. While shown it reads them a few times a second (in real
/// time, so it keeps working while paused) and rewrites a column only when its text changed;
/// while hidden it costs nothing.
/// </summary>
public sealed class StatsOverlayPanel : Component
{
    public Key ToggleKey = Key.F3;

    /// <summary>Seconds of real time between two reads.</summary>
    public float RefreshInterval = 0.2f;

    /// <summary>The panel shown and hidden; its text is in <see cref="FirstColumn"/> and <see cref="SecondColumn"/>.</summary>
    public SceneObject? Panel;

    /// <summary>The needs, the statuses and the first attributes.</summary>
    public UIText? FirstColumn;

    /// <summary>The rest of the attributes; without it the first column holds them all.</summary>
    public UIText? SecondColumn;

    public CharacterStats? Stats;

    public Stamina? Stamina;

    public CharacterStatus? Status;

    readonly CharacterStatsOverlay _overlay = new();
    readonly StringBuilder _first = new(1024);
    readonly StringBuilder _second = new(1024);
    float _sinceRefresh;

    public bool IsShown => Panel is not null && Panel.IsSelfActive;

    protected override void OnStarted()
    {
        if (Panel is not null && Panel.IsSelfActive) Panel.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (World.Input.KeyPressed(ToggleKey)) Toggle();
        if (!IsShown) return;
        _sinceRefresh += World.Clock.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshInterval) return;
        Refresh();
    }

    public void Toggle()
    {
        if (Panel is null) return;
        Panel.SetActive(!Panel.IsSelfActive);
        if (IsShown) Refresh();
    }

    /// <summary>Reads the values now and rewrites each column whose text changed.</summary>
    public void Refresh()
    {
        _sinceRefresh = 0f;
        if (FirstColumn is null) return;
        _overlay.Stats = Stats is not null && Exists(Stats) ? Stats : null;
        _overlay.Stamina = Stamina is not null && Exists(Stamina) ? Stamina : null;
        _overlay.Refresh();

        var b = _first.Clear();
        var culture = CultureInfo.CurrentCulture;
        b.Append("Stats (F3)\n");
        var stats = _overlay.Stats;
        AppendNeed(b, culture, "Hunger", stats?.Hunger, stats?.HungerMax);
        AppendNeed(b, culture, "Thirst", stats?.Thirst, stats?.ThirstMax);
        AppendNeed(b, culture, "Infection", stats?.Infection, stats?.InfectionMax);
        b.Append("Stamina ").Append(_overlay.StaminaText).Append('\n');
        StatusListText.Append(b, Status is not null && Exists(Status) ? Status : null, culture);
        b.Append('\n');

        // The first column takes attributes until both columns have about as many lines.
        int count = _overlay.Count;
        int inFirst = SecondColumn is null ? count : Math.Clamp((count - LineBreaks(b) + 1) / 2, 0, count);
        AppendAttributes(b, 0, inFirst);
        AppendAttributes(_second.Clear(), inFirst, count);
        Rewrite(FirstColumn, b);
        if (SecondColumn is not null) Rewrite(SecondColumn, _second);
    }

    void AppendAttributes(StringBuilder b, int from, int to)
    {
        for (int row = from; row < to; row++)
        {
            if (row > from) b.Append('\n');
            b.Append(_overlay.GetName(row)).Append(": ").Append(_overlay.GetValue(row));
        }
    }

    static void Rewrite(UIText column, StringBuilder b)
    {
        if (b.Equals(column.Text.AsSpan())) return;
        column.Text = b.ToString();
    }

    static int LineBreaks(StringBuilder b)
    {
        int breaks = 0;
        foreach (var chunk in b.GetChunks()) breaks += chunk.Span.Count('\n');
        return breaks;
    }

    static void AppendNeed(StringBuilder b, CultureInfo culture, string name, FloatNumeric? current, FloatNumeric? maximum)
    {
        b.Append(name).Append(' ');
#pragma warning disable CA1834 // the no-value mark is a text that happens to be one character
        if (current is null || maximum is null) b.Append(CharacterStatsOverlay.NoValue);
#pragma warning restore CA1834
        else b.Append(culture, $"{current.Value:0.##} / {maximum.Value:0.##}");
        b.Append('\n');
    }
}
