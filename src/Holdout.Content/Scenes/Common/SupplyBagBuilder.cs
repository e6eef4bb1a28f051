using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Scenes;

/// <summary>A bag of supplies on the ground: E in its zone takes what it holds, and it goes.</summary>
public static class SupplyBagBuilder
{
    public static readonly Color BagColor = Color.FromBytes(96, 120, 72);
    public static readonly Vector2 BagSize = new(0.8f, 0.6f);
    public static readonly Vector2 ZoneSize = new(2.4f, 2.4f);

    /// <summary>What one bag holds and where it lies.</summary>
    public sealed record Settings
    {
        public required string Name { get; init; }
        public required Vector3 Position { get; init; }
        public string ItemId { get; init; } = ItemIds.MilitaryRation;
        public int Quantity { get; init; } = 2;
    }

    public static ManualPickableItem Build(Settings settings)
    {
        var zone = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = settings.Name, Position = settings.Position, Size = ZoneSize, Prompt = "E",
        });
        var obj = zone.SceneObject;
        var look = obj.AddComponent<ShapeRenderer>();
        look.Shape = ShapeKind.Box;
        look.Size = BagSize;
        look.Color = BagColor;
        look.Order = -30;

        // The zone's trigger is also the pickup's: the player walking in is the one it gives to.
        var bag = obj.AddComponent<ManualPickableItem>();
        bag.RequireCharacterComponent = true;
        bag.RequirePlayerType = true;
        bag.DisableObjectOnPick = true;
        var picker = obj.AddComponent<ItemPicker>();
        picker.Item = World.Current.Assets.Load<InventoryItem>(Inventory.ItemsFolder + settings.ItemId);
        picker.Quantity = picker.RemainingQuantity = settings.Quantity;
        zone.OnActivation.AddPersistent(bag.ManualPick);
        return bag;
    }
}
