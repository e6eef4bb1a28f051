namespace Holdout.Game.Framework.Inventories;

// The game's additions to the saved record. A file written before them has none of these arrays
// (or shorter ones); the slots they do not cover keep what the definition gives.
public partial class SerializedInventory
{
    /// <summary>Each slot item's custom data (for equipment, its fitted accessory ids); none for an empty slot.</summary>
    public object?[]? ContentCustomData;

    /// <summary>Each slot item's rarity; 0 for an empty slot.</summary>
    public int[]? ContentRarity;
}
