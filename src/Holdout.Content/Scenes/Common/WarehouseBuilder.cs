using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;

namespace Holdout.Content.Scenes;

/// <summary>
/// Storage chests: a solid chest with a zone in front of it where E opens the warehouse page,
/// and the saved inventory the chest binds when the scene starts.
/// </summary>
public static class WarehouseBuilder
{
    public const string InventoryName = "WarehouseInventory";
    public const int Slots = 24;

    public static readonly Color ChestColor = Color.FromBytes(96, 120, 150);

    public sealed record Settings
    {
        public required string Name { get; init; }
        public required Vector3 Position { get; init; }

        /// <summary>The chest's solid body, X by Z.</summary>
        public Vector2 Size { get; init; } = new(1.8f, 1f);

        /// <summary>The zone around it where E opens it, X by Z.</summary>
        public Vector2 ZoneSize { get; init; } = new(3.6f, 3f);
    }

    public static Warehouse Chest(Settings settings)
    {
        LevelGeometry.Solid(settings.Name, settings.Position, settings.Size, 0f, ChestColor);
        var zone = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = settings.Name + "Zone", Position = settings.Position, Size = settings.ZoneSize, Prompt = "E open",
        });
        var warehouse = zone.SceneObject.AddComponent<Warehouse>();
        warehouse.PlayerID = PlayerBuilder.PlayerID;
        warehouse.WarehouseInventoryName = InventoryName;
        zone.OnActivation.AddPersistent(warehouse.Open);
        return warehouse;
    }

    /// <summary>The player's storage: saved with the player's inventories, so what is stored stays.</summary>
    public static Inventory Inventory()
    {
        var inventory = new SceneObject(InventoryName).AddComponent<Inventory>();
        inventory.PlayerID = PlayerBuilder.PlayerID;
        inventory.Content = new InventoryItem?[Slots];
        inventory.Persistent = true;
        return inventory;
    }
}
