using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Manager;

namespace Holdout.Content.Scenes;

/// <summary>
/// The outskirts: an open stretch where zombies come in around two spawners, switched on when
/// the level starts, and walk at the player as one pack. The way home is the escape zone in the
/// far corner. Crates, a barrel, a bag and two collectors' items lie about.
/// </summary>
public static class OutskirtsLevel
{
    public const string Name = "Level_Outskirts";
    public const string Crowd = "Outskirts";
    public const int ZombiesPerSpawner = 6;

    public static readonly Vector2 Size = new(64f, 40f);
    public static readonly Vector3 PlayerStart = new(-26f, 0f, -12f);
    public static readonly Vector3 CircleSpawnerPosition = new(6f, 0f, 8f);
    public static readonly Vector3 SquareSpawnerPosition = new(14f, 0f, -10f);
    public static readonly Vector3 EscapePosition = new(28f, 0f, 16f);

    public static readonly Vector3[] CratePositions = { new(-18f, 0f, 6f), new(0f, 0f, -14f) };
    public static readonly Vector3 BarrelPosition = new(-6f, 0f, 12f);
    public static readonly Vector3 BagPosition = new(20f, 0f, 4f);
    public static readonly Vector3 CoinPosition = new(-12f, 0f, -4f);
    public static readonly Vector3 HealthPosition = new(8f, 0f, -2f);

    public const string Help = "WASD move \u00B7 mouse aim \u00B7 click shoot \u00B7 R reload \u00B7 Shift run \u00B7 Space dash \u00B7 E in the far corner: escape home \u00B7 Tab inventory \u00B7 Esc pause \u00B7 F3 stats";

    public static void Build(World world)
    {
        var parts = LevelBuilder.Build<Level>(world, new LevelBuilder.Settings { Size = Size, PlayerStart = PlayerStart, Help = Help });
        LevelGeometry.Obstacle("Wreck", new Vector3(-14f, 0f, -2f), new Vector2(4f, 2f), 20f);
        LevelGeometry.Obstacle("Shed", new Vector3(-4f, 0f, 4f), new Vector2(5f, 4f), 0f);
        LevelGeometry.Obstacle("Fence", new Vector3(4f, 0f, -6f), new Vector2(8f, 0.6f), 0f);
        LevelGeometry.Obstacle("Container", new Vector3(20f, 0f, 10f), new Vector2(6f, 2.4f), 90f);
        LevelGeometry.Obstacle("Rubble", new Vector3(-22f, 0f, 12f), new Vector2(2.5f, 2.5f), 45f);

        var walker = LevelZombies.Walker(Crowd, parts.Kills);
        var circle = LevelZombies.CircleSpawner("CircleSpawner", CircleSpawnerPosition, 6f, walker, ZombiesPerSpawner);
        var square = LevelZombies.SquareSpawner("SquareSpawner", SquareSpawnerPosition, new Vector2(8f, 4f), walker, ZombiesPerSpawner);
        parts.Level.ObjToActiveOnLevelStart.Add(circle.SceneObject);
        parts.Level.ObjToActiveOnLevelStart.Add(square.SceneObject);

        EscapeZoneBuilder.Build(EscapePosition);
        BuildLoot();
    }

    /// <summary>Two supply crates, a barrel to shoot open, a bag of rations and the two collectors' items.</summary>
    static void BuildLoot()
    {
        var template = LootBoxBuilder.Template();
        for (int i = 0; i < CratePositions.Length; i++)
            LootBoxBuilder.Crate(new LootBoxBuilder.Settings { Name = "SupplyCrate" + (i + 1), Position = CratePositions[i], Template = template });
        BarrelBuilder.Build("Barrel", BarrelPosition);
        SupplyBagBuilder.Build(new SupplyBagBuilder.Settings { Name = "SupplyBag", Position = BagPosition });
        SupplyBagBuilder.Build(new SupplyBagBuilder.Settings { Name = ItemIds.QuestCoin, Position = CoinPosition, ItemId = ItemIds.QuestCoin, Quantity = 1 });
        SupplyBagBuilder.Build(new SupplyBagBuilder.Settings { Name = ItemIds.QuestHealth, Position = HealthPosition, ItemId = ItemIds.QuestHealth, Quantity = 1 });
    }
}
