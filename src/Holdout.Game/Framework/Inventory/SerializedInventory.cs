using System.Text.Json.Serialization;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// The saved form of one inventory: one entry per slot in each array. Partial, so that the game
/// can save more per slot in its extension files; a file written before such an addition simply
/// has no (or a shorter) array for it, and loading must allow for that.
/// </summary>
public partial class SerializedInventory
{
    /// <summary>Not filled; kept so the record's shape stays stable.</summary>
    public int NumberOfRows;

    /// <summary>Not filled; kept so the record's shape stays stable.</summary>
    public int NumberOfColumns;

    public string InventoryName = "Inventory";
    public Inventory.InventoryTypes InventoryType;
    public bool DrawContentInInspector;

    /// <summary>Each slot's item id; none for an empty slot. Its length is the saved slot count. A record without it is refused.</summary>
    [JsonRequired] public string?[]? ContentType = Array.Empty<string?>();

    /// <summary>Each slot's quantity; 0 for an empty slot. A record without it is refused.</summary>
    [JsonRequired] public int[]? ContentQuantity = Array.Empty<int>();
}
