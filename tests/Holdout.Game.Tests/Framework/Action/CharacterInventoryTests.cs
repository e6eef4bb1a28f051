/*
 * Checks how CharacterInventory finds its inventories, when it hears inventory events and what it
 * requests on death. The first test uses a recording subclass to expose the order of set-up; the
 * second runs the real ability and listens to the events it sends. Both put the inventories in the
 * scene before the step that runs set-up, because binding happens there.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class CharacterInventoryTests
{
    sealed class RecordingInventoryAbility : CharacterInventory
    {
        public readonly List<string> Steps = new();

        protected override void GrabInventories()
        {
            // Written before the base call, so "own" proves that the node had already defaulted
            // when the search began.
            Steps.Add($"grab node={(InventoryTransform == Transform ? "own" : "other")}");
            base.GrabInventories();
        }

        /// <summary>
        /// Replaces the base, so no weapon is equipped. Logging the main inventory's name shows
        /// that binding came first.
        /// </summary>
        protected override void SetupWeapons() => Steps.Add($"weapons main={MainInventory?.Name}");

        public override void OnEvent(InventoryEvent e) => Steps.Add($"event {e.InventoryEventType}");
    }

    static Inventory AddInventory(string name, string playerId)
    {
        var inventory = new SceneObject(name).AddComponent<Inventory>();
        inventory.PlayerID = playerId;
        // A single slot, which is why the unequip request below carries index 0.
        inventory.Content = new InventoryItem?[1];
        return inventory;
    }

    [Fact]
    public void Set_up_defaults_the_node_binds_by_name_and_player_then_sets_up_weapons_and_hears_events_while_enabled()
    {
        using var tw = new TestWorld();
        // Same name, other player, and created first: a search by name alone could bind this one.
        AddInventory("MainInventory", "Player2");
        var main = AddInventory("MainInventory", "Player1");
        var weapons = AddInventory("WeaponInventory", "Player1");
        var player = ActionScene.AddPlayer();
        var ability = player.SceneObject.AddComponent<RecordingInventoryAbility>();

        tw.Step();

        Assert.Equal(new[] { "grab node=own", "weapons main=MainInventory" }, ability.Steps);
        Assert.Same(main, ability.MainInventory);
        Assert.Same(weapons, ability.WeaponInventory);
        // No hotbar exists in the scene; its absence leaves null and does not stop the set-up.
        Assert.Null(ability.HotbarInventory);

        ability.Steps.Clear();
        InventoryEvent.Trigger(InventoryEventType.Redraw, null, "MainInventory", null, 0, 0, "Player1");
        ability.Enabled = false;
        InventoryEvent.Trigger(InventoryEventType.Redraw, null, "MainInventory", null, 0, 0, "Player1");
        // Two triggers but one line: the second came while the ability was disabled.
        Assert.Equal(new[] { "event Redraw" }, ability.Steps);
    }

    [Fact]
    public void Death_asks_the_weapon_inventory_to_unequip_what_it_holds()
    {
        using var tw = new TestWorld();
        var weapons = AddInventory("WeaponInventory", "Player1");
        var item = new BaseItem { ItemID = "Pistol" };
        weapons.Content[0] = item;
        var player = ActionScene.AddPlayer();
        player.SceneObject.AddComponent<CharacterInventory>();
        tw.Step();
        // Created after set-up, so it hears only what the death causes.
        var requests = new ActionScene.Recorder<InventoryEvent>();

        player.CharacterHealth!.Kill();

        // Other event types may occur, but exactly one unequip request must.
        var request = Assert.Single(requests.Events, e => e.InventoryEventType == InventoryEventType.UnEquipRequest);
        Assert.Equal(("WeaponInventory", "Player1", 0), (request.TargetInventoryName, request.PlayerID, request.Index));
        Assert.Same(item, request.EventItem);
    }
}
