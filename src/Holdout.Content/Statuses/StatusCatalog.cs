using Holdout.Game.Characters;
using Holdout.Game.Characters.StatusEffects;

namespace Holdout.Content.Statuses;

/// <summary>The game's status definitions.</summary>
public static class StatusCatalog
{
    public const int AdrenalineId = 1;
    public const string AdrenalineName = "Adrenaline";

    /// <summary>
    /// A rush that stacks up to three times, each stack adding five seconds; when the time is up
    /// the stacks wear off one by one. Its effect names the move speed.
    /// </summary>
    public static StatusData Adrenaline()
    {
        var data = new StatusData
        {
            Id = AdrenalineId,
            Name = AdrenalineName,
            Description = "Faster for a while.",
            Tags = ["Buff"],
            MaxStack = 3,
            Duration = 5f,
            TickTime = 1f,
            StatusAddTimerChangeType = StatusAddTimerChangeType.Add,
            StatusRemoveStackChangeType = StatusRemoveStackChangeType.Reduce,
        };
        var speed = new StatsStatusEffect { Name = "AdrenalineSpeed", StatsType = StatsType.MoveSpeed, ModifierType = ModifierType.PctAdd };
        data.StatusEffects.Add(speed, [20f]);
        return data;
    }
}
