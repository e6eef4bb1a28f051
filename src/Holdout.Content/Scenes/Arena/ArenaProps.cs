using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Manager;

namespace Holdout.Content.Scenes;

/// <summary>
/// Things to use in the arena: three crates searched by holding E for the player's loot time, a
/// supply bag by the start taken with E, a barrel that breaks into coins, and a notice board that
/// opens a message box at one press of E.
/// </summary>
public static class ArenaProps
{
    public const string CrateName = "SupplyCrate";
    public const string CrateZoneName = CrateName + "Zone";
    public const string BoardZoneName = "NoticeBoardZone";
    public const string SupplyBagName = "SupplyBag";
    public const string BarrelName = "Barrel";

    public static readonly Vector3 CratePosition = new(-6f, 0f, 7.5f);
    public static readonly Vector3 EastCratePosition = new(13f, 0f, 7.5f);
    public static readonly Vector3 SouthCratePosition = new(5f, 0f, -8.5f);
    public static readonly Vector3 SupplyBagPosition = new(-7.5f, 0f, -2f);
    public static readonly Vector3 BarrelPosition = new(-10f, 0f, 1.5f);
    public static readonly Vector3 BoardPosition = new(6f, 0f, 8.2f);
    public static readonly Color BoardColor = Color.FromBytes(110, 90, 70);

    public static void Build()
    {
        var template = LootBoxBuilder.Template();
        LootBoxBuilder.Crate(new LootBoxBuilder.Settings { Name = CrateName, Position = CratePosition, Template = template });
        LootBoxBuilder.Crate(new LootBoxBuilder.Settings { Name = "EastCrate", Position = EastCratePosition, Template = template });
        LootBoxBuilder.Crate(new LootBoxBuilder.Settings { Name = "SouthCrate", Position = SouthCratePosition, Template = template });
        SupplyBagBuilder.Build(new SupplyBagBuilder.Settings { Name = SupplyBagName, Position = SupplyBagPosition });
        BarrelBuilder.Build(BarrelName, BarrelPosition);

        LevelGeometry.Solid("NoticeBoard", BoardPosition, new Vector2(2.4f, 0.4f), 0f, BoardColor);
        var board = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = BoardZoneName, Position = BoardPosition + new Vector3(0f, 0f, -0.8f), Size = new Vector2(3.4f, 2.4f), Prompt = "E",
        });
        board.OnActivation.AddPersistent(ReadBoard);
    }

    static Holdout.Game.UI.UI_CommonPanel? Panel() => UIManager.Instance?.CommonPanel;

    static void ReadBoard() => Panel()?.ShowMessage(
        "Notice board",
        "Supplies are stored in the crate by the west wall. Hold E there to search it.",
        cancel: () => Panel()?.ShowBubble("Cancelled", 2f),
        confirm: () => Panel()?.ShowBubble("Confirmed", 2f));
}
