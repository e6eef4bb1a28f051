/*
 * Checks how a warehouse chest finds its storage and when it opens the warehouse page. Build sets
 * up the pause panel, input, a player away from the chest, the level manager and the chest, then
 * steps the world once so they can start. Tests that open the page move the player to the chest,
 * step, press Interact and step again, then read the panel's mode. Storages are created by the
 * caller before the chest exists.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Items;
using Holdout.Game.Tests.Framework.Action;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class WarehouseTests
{
    static readonly Vector3 ChestAt = new(6f, 0f, 0f);

    public sealed class Scene
    {
        public required Warehouse Warehouse { get; init; }
        public required ButtonActivatedZone Zone { get; init; }
        public required UI_PausePanel PausePanel { get; init; }
        public required Character Player { get; init; }
    }

    /// <summary>The chest and the given inventories, a player outside its zone, a level manager and a pause panel.</summary>
    static Scene Build(TestWorld tw, params Inventory[] inventories)
    {
        var pause = new SceneObject("PausePanel").AddComponent<UI_PausePanel>();
        UIBuilder.Build(new UIBuilder.Screens { PausePanel = pause });
        ActionScene.AddInput();
        // Twelve units from the chest, so the player starts outside the zone and has to be moved
        // in.
        var player = ActionScene.AddPlayer(new Vector3(-6f, 0f, 0f));
        player.SceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
        player.SceneObject.AddComponent<CharacterAdvButtonActivation>();
        new SceneObject("Level").AddComponent<LevelManager>();
        var warehouse = WarehouseBuilder.Chest(new WarehouseBuilder.Settings { Name = "Chest", Position = ChestAt });
        // The chest looks for its storage as it starts, so the binding can be checked once this
        // step is done.
        tw.Step();
        return new Scene { Warehouse = warehouse, Zone = warehouse.GetComponent<ButtonActivatedZone>()!, PausePanel = pause, Player = player };
    }

    /// <summary>
    /// The player id decides which chest may bind the storage; the default matches the chest's
    /// player.
    /// </summary>
    static Inventory Storage(string playerId = "Player1")
    {
        var inventory = WarehouseBuilder.Inventory();
        inventory.PlayerID = playerId;
        return inventory;
    }

    [Fact]
    public void The_chest_binds_the_first_storage_of_its_player_and_owns_it()
    {
        using var tw = new TestWorld();
        // Made first, so a chest that took the first inventory it found, without comparing player
        // ids, would bind this one.
        var stranger = Storage("Player2");
        var first = Storage();
        var second = Storage();

        var scene = Build(tw, stranger, first, second);

        Assert.Same(first, scene.Warehouse.WarehouseInventory);
        Assert.Same(scene.Warehouse.SceneObject, first.Owner);
        Assert.Same(scene.Warehouse.Transform, first.TargetTransform);
        Assert.Null(second.Owner);
        Assert.Null(stranger.Owner);
    }

    /// <summary>
    /// Each row changes one thing after the scene is built and before the player enters. With
    /// RequiresPlayerType off the zone can still be activated, but no visitor is recorded, so the
    /// page stays closed.
    /// </summary>
    public static TheoryData<string, Action<Scene>, int> Openings => new()
    {
        { "the player inside presses E", s => { }, InventoryOtherMode.Warehouse },
        { "a zone that lets anyone in", s => s.Zone.RequiresPlayerType = false, InventoryOtherMode.None },
        { "the level's player is another one", s => s.Player.PlayerID = "Player2", InventoryOtherMode.None },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void E_in_the_zone_opens_the_warehouse_page_only_for_the_level_player_recorded_as_visitor(string _, Action<Scene> arrange, int mode)
    {
        using var tw = new TestWorld();
        var scene = Build(tw, Storage());
        arrange(scene);
        scene.Player.Transform.Position = ChestAt;
        tw.Step();

        // Goes through the input manager, so the zone's own checks take part in the activation.
        tw.Input.SetButton(ButtonNames.Interact, true);
        tw.Step();

        Assert.Equal(mode, scene.PausePanel.InventoryOther);
    }

    [Fact]
    public void A_chest_without_storage_still_opens_its_page_by_name()
    {
        using var tw = new TestWorld();
        var scene = Build(tw);
        // No storage was found, yet the page must still open, since it is asked for by inventory
        // name.
        Assert.Null(scene.Warehouse.WarehouseInventory);
        scene.Player.Transform.Position = ChestAt;
        tw.Step();
        tw.Input.SetButton(ButtonNames.Interact, true);
        tw.Step();
        Assert.Equal(InventoryOtherMode.Warehouse, scene.PausePanel.InventoryOther);
    }
}
