using System.Globalization;
using System.Text;

namespace Holdout.Game.Characters.StatusEffects;

/// <summary>The live statuses of a character as debug text: one line per status with its stack, time left and tick timer.</summary>
public static class StatusListText
{
    public const string None = "Statuses: none";

    /// <summary>
    /// Appends "Name xStack, 4.2 s (tick 0.8 s)" per live status in list order ("for ever" in place
    /// of the time for a permanent one), or <see cref="None"/>; each line ends with a line break.
    /// Writes through the builder's culture-aware handler, so it allocates nothing of its own.
    /// </summary>
    public static void Append(StringBuilder b, CharacterStatus? status, CultureInfo culture)
    {
        var list = status?.StatusList;
        if (list is null || list.Count == 0)
        {
            b.Append(None).Append('\n');
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var info = list[i];
            var data = info.StatusData;
            b.Append(data?.Name).Append(" x").Append(info.CurStack).Append(", ");
            // An expired stack waits a frame below zero before it goes; no need to show that.
            if (data is { IsForever: true }) b.Append("for ever");
            else b.Append(culture, $"{MathF.Max(info.DurationTimer, 0f):0.0} s");
            b.Append(culture, $" (tick {MathF.Max(info.TickTimer, 0f):0.0} s)").Append('\n');
        }
    }
}
