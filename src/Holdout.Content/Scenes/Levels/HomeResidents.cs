using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Ext;
using Holdout.Game.Items;

namespace Holdout.Content.Scenes;

/// <summary>
/// Who and what lives in the shelter: Mara the trader behind her counter (talk with E, answer,
/// and her shop opens), the storage chest (E opens the warehouse, saved with the player's
/// inventories) and Old Tom, who talks about the work outside.
/// </summary>
public static class HomeResidents
{
    public const string TraderName = "Trader Mara";
    public const string QuestGiverName = "Old Tom";
    public const string ChestName = "StorageChest";

    public static readonly Color TraderColor = Color.FromBytes(220, 170, 90);
    public static readonly Color QuestGiverColor = Color.FromBytes(150, 170, 220);

    public static readonly IReadOnlyList<string> TraderLines =
    [
        "Mara: Door's shut, so you're not one of them. Good.",
        "Mara: Guns, rounds, food, a few fittings. Coins only.",
        "Mara: So, what will it be?",
    ];

    public static readonly IReadOnlyList<DialogueChooseBoxItemData> TraderAnswers =
    [
        new() { Title = "Show me your wares", Info = "Buy and sell" },
        new() { Title = "I have things to sell", Info = "Buy and sell" },
    ];

    public static readonly IReadOnlyList<string> QuestGiverLines =
    [
        "Tom: The outskirts are crawling again.",
        "Tom: Clear a few out and bring back what you find. The signpost takes you there.",
    ];

    public static readonly IReadOnlyList<ShopKeeperBuilder.StockRow> TraderStock =
    [
        new(ItemIds.Pistol, 1),
        new(ItemIds.Rifle, 1),
        new(ItemIds.Shotgun, 1),
        new(ItemIds.PistolAmmo, 60),
        new(ItemIds.RifleAmmo, 90),
        new(ItemIds.ShotgunAmmo, 24),
        new(ItemIds.CannedBeans, 5),
        new(ItemIds.WaterBottle, 5),
        new(ItemIds.MilitaryRation, 2),
        new(ItemIds.RedDotSight, 1),
        new(ItemIds.ExtendedMagazine, 1),
        new(ItemIds.HealthCharm, 1),
    ];

    /// <summary>Where each of them stands.</summary>
    public sealed record Layout
    {
        public required Vector3 Trader { get; init; }
        public required Vector3 Chest { get; init; }
        public required Vector3 QuestGiver { get; init; }
    }

    /// <summary>Their places in the shelter (22 by 14, the bunk in the north-west, a table south of the middle, the signpost east of the trader).</summary>
    public static readonly Layout ShelterLayout = new()
    {
        Trader = new Vector3(1f, 0f, 4f),
        Chest = new Vector3(-9f, 0f, -5f),
        QuestGiver = new Vector3(8f, 0f, -4f),
    };

    public sealed class Parts
    {
        public required ShopNPC Trader { get; init; }
        public required Warehouse Chest { get; init; }
        public required QuestNPC QuestGiver { get; init; }
    }

    /// <summary>Places them; their lines show on <paramref name="dialogueCanvas"/> (the HUD's).</summary>
    public static Parts Place(Layout layout, Transform dialogueCanvas)
    {
        LevelGeometry.Obstacle("Counter", layout.Trader + new Vector3(0f, 0f, 1.4f), new Vector2(3.2f, 0.8f), 0f);
        var trader = ShopKeeperBuilder.Build(new ShopKeeperBuilder.Settings
        {
            Talker = new TalkerBuilder.Settings
            {
                Name = TraderName, Position = layout.Trader, Lines = TraderLines, Answers = TraderAnswers,
                BodyColor = TraderColor, DialogueCanvas = dialogueCanvas,
            },
            Stock = TraderStock,
        });
        WarehouseBuilder.Inventory();
        var chest = WarehouseBuilder.Chest(new WarehouseBuilder.Settings { Name = ChestName, Position = layout.Chest });
        var questGiver = TalkerBuilder.QuestGiver(new TalkerBuilder.Settings
        {
            Name = QuestGiverName, Position = layout.QuestGiver, Lines = QuestGiverLines,
            BodyColor = QuestGiverColor, DialogueCanvas = dialogueCanvas,
        });
        return new Parts { Trader = trader, Chest = chest, QuestGiver = questGiver };
    }
}
