namespace Holdout.Game.Quests;

/// <summary>The quest save file's record: one entry per runtime quest, in runtime-list order.</summary>
public sealed record SerializedQuests
{
    public SerializedQuest[] Quests { get; set; } = [];
}
