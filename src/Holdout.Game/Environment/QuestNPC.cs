namespace Holdout.Game.Environments;

/// <summary>A character who talks about the player's quests.</summary>
public class QuestNPC : NPC
{
}
