using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Items;

/// <summary>
/// The player's eleven inventories and the ability that binds them: one call for a scene builder.
/// The inventories are persistent scene objects of their own (saved on "Save", loaded on "Load"),
/// named as the ability's name fields say.
/// </summary>
public static class PlayerInventories
{
    public const string PlayerID = "Player1";

    public const string MainInventoryName = "MainInventory";
    public const string WeaponInventoryName = "WeaponInventory";
    public const string HotbarInventoryName = "HotbarInventory";
    public const string ArmorInventoryName = "ArmorInventory";
    public const string HelmetInventoryName = "HelmetInventory";
    public const string GloveInventoryName = "GloveInventory";
    public const string BackpackInventoryName = "BackpackInventory";
    public const string PantsInventoryName = "PantsInventory";
    public const string ShoesInventoryName = "ShoesInventory";
    public const string RingInventoryName = "RingInventory";
    public const string NecklaceInventoryName = "NecklaceInventory";

    public const int MainInventorySlots = 30;
    public const int HotbarSlots = 4;

    /// <summary>The eight equipment inventories, in binding order.</summary>
    public static readonly string[] EquipmentInventoryNames =
    {
        ArmorInventoryName, HelmetInventoryName, GloveInventoryName, BackpackInventoryName,
        PantsInventoryName, ShoesInventoryName, RingInventoryName, NecklaceInventoryName,
    };

    /// <summary>
    /// Creates the inventories (main, weapon, hotbar and the eight equipment ones) as scene roots
    /// and adds a <see cref="CharacterAdvInventory"/> to <paramref name="player"/> (its
    /// <c>Character</c> must be on it or above it) with every name field set. Returns the ability.
    /// </summary>
    public static CharacterAdvInventory Build(SceneObject player, bool persistent = true)
    {
        ArgumentNullException.ThrowIfNull(player);
        Create(MainInventoryName, MainInventorySlots, Inventory.InventoryTypes.Main, persistent);
        Create(WeaponInventoryName, 1, Inventory.InventoryTypes.Equipment, persistent);
        Create(HotbarInventoryName, HotbarSlots, Inventory.InventoryTypes.Main, persistent);
        foreach (var name in EquipmentInventoryNames) Create(name, 1, Inventory.InventoryTypes.Equipment, persistent);

        var ability = player.AddComponent<CharacterAdvInventory>();
        ability.PlayerID = PlayerID;
        ability.MainInventoryName = MainInventoryName;
        ability.WeaponInventoryName = WeaponInventoryName;
        ability.HotbarInventoryName = HotbarInventoryName;
        ability.ArmorInventoryName = ArmorInventoryName;
        ability.HelmetInventoryName = HelmetInventoryName;
        ability.GloveInventoryName = GloveInventoryName;
        ability.BackpackInventoryName = BackpackInventoryName;
        ability.PantsInventoryName = PantsInventoryName;
        ability.ShoesInventoryName = ShoesInventoryName;
        ability.RingInventoryName = RingInventoryName;
        ability.NecklaceInventoryName = NecklaceInventoryName;
        return ability;
    }

    static Inventory Create(string name, int slots, Inventory.InventoryTypes type, bool persistent)
    {
        var inventory = new SceneObject(name).AddComponent<Inventory>();
        inventory.PlayerID = PlayerID;
        inventory.InventoryType = type;
        inventory.Content = new InventoryItem?[slots];
        inventory.Persistent = persistent;
        return inventory;
    }
}
