namespace Holdout.Game.Quests;

/// <summary>The saved state of one quest: its id and the four states; everything else comes from the asset.</summary>
public sealed record SerializedQuest(string QuestID, bool UnlockedStatus, int ProgressCurrent, bool HandleStatus, bool FinishedStatus);
