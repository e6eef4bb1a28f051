/*
 * Assembles a breakable prop in one call: a circle collider and health on the root object, a
 * filled circle with an outline child for its look, and a loot component that drops a coin pickup
 * when the barrel dies. Build loads the coin item through World.Current, so a world with its
 * assets must be current before the call.
 */
using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Scenes;

/// <summary>A barrel on the enemies' layer: shots break it, and it leaves a pile of coins.</summary>
public static class BarrelBuilder
{
    public const float Radius = 0.45f;
    public const float Health = 20f;
    public const int Coins = 10;

    // Hazard yellow with a dark rim: nothing like the zombies' red.
    public static readonly Color BarrelColor = Color.FromBytes(214, 172, 48);
    public static readonly Color RimColor = Color.FromBytes(70, 56, 24);

    public static LootSO Build(string name, Vector3 position)
    {
        var obj = new SceneObject(name) { Layer = Layers.Enemies };
        obj.Transform.Position = position;
        obj.AddComponent<CircleCollider>().Radius = Radius;
        // The type argument names the component, while the bare Health assigned below is the 20f
        // constant. All three values match, so the barrel starts at full health.
        var health = obj.AddComponent<Health>();
        health.InitialHealth = health.MaximumHealth = health.CurrentHealth = Health;
        var body = obj.AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Circle;
        // Shapes are sized by diameter: 0.45 * 2 = 0.9 units, which keeps the drawn circle equal
        // to the collider.
        body.Size = new Vector2(Radius * 2f);
        body.Color = BarrelColor;
        body.Order = 5;
        var rim = new SceneObject("Rim", obj.Transform).AddComponent<ShapeRenderer>();
        rim.Shape = ShapeKind.CircleOutline;
        rim.Size = new Vector2(Radius * 2f);
        rim.Color = RimColor;
        rim.Order = 6;

        var coins = PickupBuilder.Template(new PickupBuilder.Settings
        {
            Name = name + "Coins",
            Item = World.Current.Assets.Load<InventoryItem>(Inventory.ItemsFolder + ItemIds.Coin),
            Quantity = Coins,
        });
        var loot = obj.AddComponent<LootSO>();
        loot.LootMode = LootSO.LootModes.Unique;
        loot.ObjectToLoot = coins;
        loot.SpawnLootOnDeath = true;
        // The amount of money lives in the pickup template, so this stays at one: a single pickup
        // holding 10 coins, not ten pickups.
        loot.Quantity = new Vector2(1f, 1f);
        loot.SpawnProperties = new() { MinimumRadius = 0f, MaximumRadius = 0.3f };
        return loot;
    }
}
