namespace Holdout.Game.Environments;

// The loot box's view: the pause panel's inventory page beside the player's inventories.
public partial class LootBox
{
    /// <summary>How often the box asked for its page; the page itself comes with the pause panel.</summary>
    public int PageRequests { get; private set; }

    void ShowLootPage()
    {
        PageRequests++;
    }
}
