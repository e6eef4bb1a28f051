using System.Numerics;
using Holdout.Content.Loot;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Scenes;

/// <summary>
/// Loot boxes: crates searched by holding E in their zone. Every box of a scene copies its
/// inventory from one inactive template at its first opening.
/// </summary>
public static class LootBoxBuilder
{
    public const string TemplateName = "LootBoxTemplate";
    public const int Slots = 12;

    public static readonly Color CrateColor = Color.FromBytes(150, 112, 64);
    public static readonly Vector2 DefaultDraws = new(2f, 5f);

    /// <summary>What one crate is.</summary>
    public sealed record Settings
    {
        public required string Name { get; init; }
        public required Vector3 Position { get; init; }

        /// <summary>The scene's loot-box template (see <see cref="Template"/>).</summary>
        public required Inventory Template { get; init; }

        /// <summary>The crate's solid body, X by Z.</summary>
        public Vector2 Size { get; init; } = new(1.4f, 1f);

        /// <summary>The zone around it where E searches it, X by Z.</summary>
        public Vector2 ZoneSize { get; init; } = new(3.4f, 3f);

        /// <summary>The zone's centre relative to the crate.</summary>
        public Vector3 ZoneOffset { get; init; }

        /// <summary>Draws from the table at the first opening, trunc(x) to trunc(y).</summary>
        public Vector2 Draws { get; init; } = DefaultDraws;

        /// <summary>None: the crate table.</summary>
        public LootTableSOSO? Table { get; init; }
    }

    /// <summary>The scene's inactive loot-box inventory: twelve slots of "Player1", not saved.</summary>
    public static Inventory Template()
    {
        var obj = new SceneObject(TemplateName);
        obj.SetActive(false);
        var inventory = obj.AddComponent<Inventory>();
        inventory.PlayerID = PlayerBuilder.PlayerID;
        inventory.InventoryType = Inventory.InventoryTypes.Main;
        inventory.Content = new InventoryItem?[Slots];
        inventory.Persistent = false;
        return inventory;
    }

    /// <summary>A crate with its search zone; the zone's activation opens the box.</summary>
    public static LootBox Crate(Settings settings)
    {
        LevelGeometry.Solid(settings.Name, settings.Position, settings.Size, 0f, CrateColor);
        var zone = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = settings.Name + "Zone",
            Position = settings.Position + settings.ZoneOffset,
            Size = settings.ZoneSize,
            Prompt = "Hold E",
            PressPrompt = "E",
            IsProgress = true,
        });
        var box = zone.SceneObject.AddComponent<LootBox>();
        box.LootBoxTemplate = settings.Template;
        box.LootTableSOSO = settings.Table ?? LootTables.Get(LootTables.CrateName);
        box.Quantity = settings.Draws;
        // A method group: template copies of the zone rebind it to their own box.
        zone.OnActivation.AddPersistent(box.Loot);
        return box;
    }
}
