using System.Globalization;
using Holdout.Game.Characters.StatusEffects;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

/// <summary>
/// The player character of <see cref="StatsScene"/> with a <see cref="CharacterStatus"/>, effects
/// that write their calls into one journal, and a one-line picture of the live statuses.
/// </summary>
sealed class StatusFixture
{
    public const float Dt = 0.5f;

    public readonly List<string> Journal = new();
    public readonly StatsScene Scene;
    public readonly CharacterStatus Status;

    public StatusFixture(TestWorld tw)
    {
        Scene = StatsScene.Built(tw, StatsScene.Record());
        Status = Scene.Object.AddComponent<CharacterStatus>();
    }

    /// <summary>A status named <paramref name="name"/> with one recording effect per letter of <paramref name="effects"/> (by default its lower-cased name).</summary>
    public StatusData Data(string name, string? effects = null, int maxStack = 3, float duration = 5f, float tickTime = 1f,
        int priority = 0, bool forever = false,
        StatusAddTimerChangeType timer = StatusAddTimerChangeType.Add,
        StatusRemoveStackChangeType removal = StatusRemoveStackChangeType.Clear)
    {
        var data = new StatusData
        {
            Name = name, Id = name.GetHashCode(StringComparison.Ordinal), MaxStack = maxStack, Duration = duration,
            TickTime = tickTime, Priority = priority, IsForever = forever,
            StatusAddTimerChangeType = timer, StatusRemoveStackChangeType = removal,
        };
        foreach (char e in effects ?? name.ToLowerInvariant())
            data.StatusEffects.Add(new RecordingEffect(Journal) { Name = e.ToString() }, [1f]);
        return data;
    }

    public StatusInfo Add(StatusData data)
    {
        var info = new StatusInfo { StatusData = data, Creator = Scene.Object, Target = Scene.Object };
        Status.AddStatus(info);
        return info;
    }

    /// <summary>"Name xStack timeLeft tickTimer" per live status in list order, then the effect calls since the last picture.</summary>
    public string Picture()
    {
        var live = Status.StatusList.Select(s => string.Create(CultureInfo.InvariantCulture,
            $"{s.StatusData!.Name} x{s.CurStack} {s.DurationTimer:0.0} {s.TickTimer:0.0}"));
        var text = Status.StatusList.Count == 0 ? "none" : string.Join("; ", live);
        if (Journal.Count > 0) text += " | " + string.Join(" ", Journal);
        Journal.Clear();
        return text;
    }
}

/// <summary>Journals "+name stack" on apply and "-name data" on un-apply; its apply data is the stack it was applied for.</summary>
sealed class RecordingEffect(List<string> journal) : BaseStatusEffect
{
    public override object? Apply(StatusInfo info, float[]? args, float damage)
    {
        journal.Add($"+{Name}{info.CurStack}");
        return info.CurStack;
    }

    public override void UnApply(StatusInfo info, object? applyData) => journal.Add($"-{Name}{applyData}");
}

/// <summary>An effect whose un-apply always fails.</summary>
sealed class BrokenUnApplyEffect : BaseStatusEffect
{
    public override object? Apply(StatusInfo info, float[]? args, float damage) => 0;

    public override void UnApply(StatusInfo info, object? applyData) => throw new InvalidOperationException("broken on purpose");
}
