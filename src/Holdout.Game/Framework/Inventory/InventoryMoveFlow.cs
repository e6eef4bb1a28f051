using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// The move in progress, at most one per thread: a slot asked to move, and the next slot clicked
/// (in any display of the same player) receives the item. Clicking the source slot again, or any
/// slot of another player, cancels it.
/// </summary>
internal static class InventoryMoveFlow
{
    [ThreadStatic] static InventoryDisplay? t_sourceDisplay;
    [ThreadStatic] static int t_sourceIndex;

    static InventoryMoveFlow() => World.RegisterStaticReset(static () => t_sourceDisplay = null);

    public static bool IsMoving => EngineObject.Exists(t_sourceDisplay);

    public static void Begin(InventoryDisplay display, int index)
    {
        t_sourceDisplay = display;
        t_sourceIndex = index;
    }

    public static void Cancel(InventoryDisplay display)
    {
        if (ReferenceEquals(t_sourceDisplay, display)) t_sourceDisplay = null;
    }

    /// <summary>Finishes a pending move onto slot <paramref name="index"/> of <paramref name="display"/>; nothing when none is pending.</summary>
    public static void Complete(InventoryDisplay display, int index)
    {
        var source = t_sourceDisplay;
        if (!EngineObject.Exists(source)) return;
        int sourceIndex = t_sourceIndex;
        t_sourceDisplay = null;
        if (source!.PlayerID != display.PlayerID) return;
        var from = source.TargetInventory;
        var to = display.TargetInventory;
        if (from is null || to is null) return;
        if (ReferenceEquals(from, to))
        {
            if (sourceIndex != index) from.MoveItem(sourceIndex, index);
        }
        else from.MoveItemToInventory(sourceIndex, to, index);
    }
}
