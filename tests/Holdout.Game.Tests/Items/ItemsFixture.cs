/*
 * Builds the item definitions and the player that the item tests work with. Define creates an
 * item, lets a callback adjust it and registers it in the current world's assets; Weapon,
 * Equipment and Accessory go through it with the fields of their kind filled in. Fitted, Infos and
 * Describe turn state into text that tests can compare. ItemsPlayer.Build assembles a player
 * object, and Equip moves gear by sending an InventoryEvent request. A TestWorld has to exist
 * before items or players are built.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Items;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Items;

using GameCharacter = Holdout.Game.Framework.Action.Character;
using Socket = EquipmentItem.EquipmentAccessoryConstraint;

/// <summary>Small item definitions, registered at "Items/" + id, and a player wired like the game's.</summary>
static class ItemsFixture
{
    /// <summary>
    /// The id serves as object name, item id, display name and end of the asset path. The callback
    /// runs before registration and can override the defaults, such as the stack limit of 1, but
    /// the path keeps the id argument.
    /// </summary>
    public static T Define<T>(string id, Action<T>? setup = null) where T : InventoryItem, new()
    {
        var item = new T { Name = id, ItemID = id, ItemName = id, Quantity = 1, MaximumStack = 1 };
        setup?.Invoke(item);
        World.Current.Assets.Register(Inventory.ItemsFolder + id, item);
        return item;
    }

    /// <summary>
    /// Each prefix becomes one socket, so its position in the arguments is the socket index.
    /// Without prefixes the weapon has no sockets, and default blocks add nothing to a sum.
    /// </summary>
    public static InventoryAdvWeapon Weapon(string id, WeaponStatsData block = default, CharacterStatsData record = default, params string[] prefixes) =>
        Define<InventoryAdvWeapon>(id, w =>
        {
            w.ItemClass = ItemClasses.Weapon;
            w.Equippable = true;
            w.TargetEquipmentInventoryName = PlayerInventories.WeaponInventoryName;
            w.WeaponStatsData = block;
            w.CharacterStatsData = record;
            w.Sockets = prefixes.Select(p => new Socket(p)).ToList();
        });

    /// <summary>
    /// The slot is the name of the inventory that the piece is equipped into; ItemClass is Armor
    /// whichever slot is given.
    /// </summary>
    public static InventoryAdvEquipment Equipment(string id, string slot, CharacterStatsData record = default, params string[] prefixes) =>
        Define<InventoryAdvEquipment>(id, e =>
        {
            e.ItemClass = ItemClasses.Armor;
            e.Equippable = true;
            e.TargetEquipmentInventoryName = slot;
            e.CharacterStatsData = record;
            e.Sockets = prefixes.Select(p => new Socket(p)).ToList();
        });

    public static InventoryAdvAccessory Accessory(string id, WeaponStatsData block = default, CharacterStatsData record = default) =>
        Define<InventoryAdvAccessory>(id, a =>
        {
            a.ItemClass = ItemClasses.Accessory;
            a.WeaponStatsData = block;
            a.CharacterStatsData = record;
        });

    /// <summary>
    /// An item that is not equipment, or lacks equipment custom data, gives "-". An empty id leaves
    /// nothing between the commas and a null id reads "null", so "A,,null" means fitted, empty,
    /// null.
    /// </summary>
    public static string Fitted(InventoryItem? item) =>
        item is EquipmentItem e && e.CustomData is EquipmentItem.EquipmentCustomData d ? string.Join(",", d.AccessoriesIDs.Select(s => s ?? "null")) : "-";

    public static List<string> Infos(TestWorld tw) => tw.Lines(LogLevel.Info).Select(l => l.Message).ToList();

    /// <summary>"Rifle x1, -, Coin x12" for the slots in order.</summary>
    public static string Describe(Inventory? inventory) => inventory is null ? "none" :
        string.Join(", ", inventory.Content.Select(i => InventoryItem.IsNull(i) ? "-" : $"{i!.ItemID} x{i.Quantity}"));
}

/// <summary>A player character with health, a stat sheet, a weapon handler and the eleven inventories.</summary>
sealed class ItemsPlayer
{
    public required GameCharacter Character { get; init; }
    public required CharacterStats Stats { get; init; }
    public required WeaponHandler Handler { get; init; }
    public required CharacterAdvInventory Inventory { get; init; }

    /// <summary>
    /// The base sheet that gear adds to: HPMax 100 with a vest of 20 gives the 120 expected by the
    /// save tests.
    /// </summary>
    public static CharacterStatsData Record => new() { HPMax = 100, MoveSpeed = 6, RunSpeed = 10, CriticalStrikeMultiplier = 1, HungerMax = 100, ThirstMax = 100, InfectionMax = 100, StaminaMax = 100 };

    /// <summary>
    /// Passes persistent on to the inventories; the save tests set it to true. The character has
    /// its base stats before the stat sheet is added to the object.
    /// </summary>
    public static ItemsPlayer Build(bool persistent = false)
    {
        var obj = new SceneObject("Player") { Layer = Layers.Player };
        obj.AddComponent<CharacterController3D>();
        var health = obj.AddComponent<Health>();
        health.InitialHealth = health.MaximumHealth = health.CurrentHealth = 100f;
        var character = obj.AddComponent<GameCharacter>();
        character.CharacterType = CharacterTypes.Player;
        character.PlayerID = PlayerInventories.PlayerID;
        character.StatsData = Record;
        var handler = obj.AddComponent<WeaponHandler>();
        var inventory = PlayerInventories.Build(obj, persistent);
        var stats = obj.AddComponent<CharacterStats>();
        return new ItemsPlayer { Character = character, Stats = stats, Handler = handler, Inventory = inventory };
    }

    public Inventory Main => Inventory.MainInventory!;

    /// <summary>
    /// Assumes that the attribute exists, so read it only after the sheet has been built.
    /// </summary>
    public float HPMax => Stats.Get(StatsType.HealthPointMax)!.Value;

    /// <summary>Equips the first item with this id from the main inventory through the framework's request.</summary>
    public void Equip(string id)
    {
        // A slot may hold null, which ?. turns into no match. With duplicates the lowest slot
        // wins, and the assert below reports a missing id before -1 can be used as an index.
        int index = Array.FindIndex(Main.Content, i => i?.ItemID == id);
        Assert.True(index >= 0, $"{id} is not in the main inventory");
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, Main.Name, Main.Content[index], 0, index, PlayerInventories.PlayerID);
    }
}
