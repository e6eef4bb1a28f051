using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;

namespace Holdout.Content.Scenes;

/// <summary>
/// Item pickups on the ground: the item's picture on a small dark tile (a tile in the item's tint
/// when it has none) with a rarity edge, and a trigger on the items layer that the player picks
/// by walking over it.
/// </summary>
public static class PickupBuilder
{
    public const string DefaultItemPickerName = "DefaultItemPicker";

    /// <summary>Seconds of game time a dropped pickup lies about before it goes back to its pool.</summary>
    public const float DropLifeTime = 60f;

    public static readonly Vector2 TileSize = new(0.45f, 0.45f);
    public static readonly Vector2 EdgeSize = new(0.55f, 0.55f);
    public const float TriggerRadius = 0.4f;

    /// <summary>What one pickup template is.</summary>
    public sealed record Settings
    {
        public required string Name { get; init; }

        /// <summary>None: a loot spawner puts the item on it.</summary>
        public InventoryItem? Item { get; init; }

        public int Quantity { get; init; } = 1;

        /// <summary>The template's parent; none for a root of the scene.</summary>
        public Transform? Parent { get; init; }

        /// <summary>0: stays until picked.</summary>
        public float LifeTime { get; init; }
    }

    /// <summary>
    /// The configuration's generic pickup (<see cref="ConfigManager.DefaultItemPicker"/>), built
    /// once per run under the configuration object so that it outlives scene loads.
    /// </summary>
    public static SceneObject EnsureDefaultItemPicker()
    {
        var config = ConfigManager.Instance;
        if (config.DefaultItemPicker is { } existing && EngineObject.Exists(existing)) return existing;
        var template = Template(new Settings { Name = DefaultItemPickerName, Parent = config.Transform, LifeTime = DropLifeTime });
        config.DefaultItemPicker = template;
        return template;
    }

    /// <summary>An inactive pickup template: a player-only pickup deactivated on pick, its item picker, a pooled object and its look.</summary>
    public static SceneObject Template(Settings settings)
    {
        var obj = new SceneObject(settings.Name, settings.Parent) { Layer = Layers.Items };
        obj.SetActive(false);
        var trigger = obj.AddComponent<CircleCollider>();
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;

        var pickup = obj.AddComponent<PickableItem>();
        pickup.RequireCharacterComponent = true;
        pickup.RequirePlayerType = true;
        pickup.DisableObjectOnPick = true;
        var picker = obj.AddComponent<ItemPicker>();
        picker.Item = settings.Item;
        picker.Quantity = picker.RemainingQuantity = settings.Quantity;
        obj.AddComponent<PooledObject>().LifeTime = settings.LifeTime;

        var edge = obj.AddComponent<ShapeRenderer>();
        edge.Shape = ShapeKind.Box;
        edge.Size = EdgeSize;
        edge.Order = -20;
        var bodyObject = new SceneObject("Tile", obj.Transform);
        var body = bodyObject.AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Box;
        body.Size = TileSize;
        body.Order = -19;
        var picture = new SceneObject("Picture", obj.Transform).AddComponent<SpriteRenderer>();
        picture.Size = TileSize;
        picture.Order = -18;
        picture.Enabled = false;
        var look = obj.AddComponent<PickupLook>();
        look.Body = body;
        look.Edge = edge;
        look.Picture = picture;
        // A template that already holds its item shows it from the start.
        look.OnInstantiate();
        return obj;
    }
}
