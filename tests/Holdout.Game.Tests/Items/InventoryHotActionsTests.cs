/*
 * Presses one hotbar key per theory row and compares the requests raised with the expected ones.
 * The test puts beans, a pistol and scrap metal into the first three hotbar slots, adds bindings
 * for keys 5, 6 and 7 to those the component already has, and clears the record before it plays
 * the press.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.Game.Tests.Content;

namespace Holdout.Game.Tests.Items;

/// <summary>The HUD hotbar's keys: 1 to 4 use or equip what the slot holds.</summary>
[Collection("Statics")]
public class InventoryHotActionsTests
{
    const string Unknown = "Unknown inventory hot action";

    public static TheoryData<Key, string> Keys => new()
    {
        { Key.Digit1, "UseRequest HotbarInventory" },    // beans: eaten
        { Key.Digit2, "EquipRequest HotbarInventory" },  // a pistol: equipped
        { Key.Digit3, "" },                              // scrap metal: neither
        { Key.Digit4, "" },                              // an empty slot
        { Key.Digit5, "" },                              // a slot index equal to the count
        { Key.Digit7, "Drop HotbarInventory" },          // a plain binding
        { Key.Digit6, "" },                              // an unknown action: the frame's error, nothing requested
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_raises_its_request_for_its_slot_or_nothing(Key key, string requests)
    {
        using var p = new PausePage();
        // The error must be allowed before it is logged. The last assert still counts it, so a row
        // other than key 6 cannot log it unnoticed.
        p.Tw.AllowError(Unknown);
        var hotbar = PausePage.Inventories.HotbarInventory!;
        foreach (var id in new[] { ItemIds.CannedBeans, ItemIds.Pistol, ItemIds.ScrapMetal })
            Assert.True(hotbar.AddItem(Assets.Load<InventoryItem>(Holdout.Game.Framework.Inventories.Inventory.ItemsFolder + id), 1));
        var actions = p.World.FindFirst<InventoryHotActions>()!;
        // An index equal to the length is one past the last slot, the nearest value that must be
        // refused.
        actions.InputBindings.Add(new InventoryInputActionsBindings { SlotIndex = hotbar.Content.Length, InputBinding = Key.Digit5, Action = InventoryInputActions.Actions.EquipOrUse });
        actions.InputBindings.Add(new InventoryInputActionsBindings { SlotIndex = 0, InputBinding = Key.Digit6, Action = (InventoryInputActions.Actions)99 });
        actions.InputBindings.Add(new InventoryInputActionsBindings { SlotIndex = 2, InputBinding = Key.Digit7, Action = InventoryInputActions.Actions.Drop });
        // Discards what filling the hotbar recorded, so the final Take holds the key's request
        // alone.
        p.Take();

        ArenaRun.Play(p.Tw, $"0 press {key}\n");
        p.Tw.RunFrames(2);
        Assert.Equal(requests, p.Take());
        // Two frames run after the press, yet key 6 must log its error exactly once.
        Assert.Equal(key == Key.Digit6 ? 1 : 0, p.Tw.Lines(LogLevel.Error).Count(l => l.Message.Contains(Unknown, StringComparison.Ordinal)));
    }
}
