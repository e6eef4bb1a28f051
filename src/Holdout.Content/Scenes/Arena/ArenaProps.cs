using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Manager;

namespace Holdout.Content.Scenes;

/// <summary>
/// Things to use in the arena: a supply crate searched by holding E for the player's loot time,
/// and a notice board that opens a message box at one press of E.
/// </summary>
public static class ArenaProps
{
    public const string CrateZoneName = "SupplyCrateZone";
    public const string BoardZoneName = "NoticeBoardZone";
    public const string CrateSearched = "Crate searched";

    public static readonly Vector3 CratePosition = new(-6f, 0f, 7.5f);
    public static readonly Vector3 BoardPosition = new(6f, 0f, 8.2f);
    public static readonly Color CrateColor = Color.FromBytes(150, 112, 64);
    public static readonly Color BoardColor = Color.FromBytes(110, 90, 70);

    public static void Build()
    {
        LevelGeometry.Solid("SupplyCrate", CratePosition, new Vector2(1.4f, 1f), 0f, CrateColor);
        var crate = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = CrateZoneName, Position = CratePosition, Size = new Vector2(3.4f, 3f), Prompt = "Hold E", IsProgress = true,
        });
        crate.OnActivation.AddPersistent(() => Panel()?.ShowBubble(CrateSearched, 2f));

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
