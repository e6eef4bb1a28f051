namespace Holdout.Game.Characters;

/// <summary>
/// Saved beside the player's inventories: whether this game's start items have been handed out,
/// so that a player whose inventories come back from a save is not given them again.
/// </summary>
public sealed class StartItemsRecord
{
    public bool Granted;
}
