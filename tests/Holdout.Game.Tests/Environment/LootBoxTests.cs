/*
 * Checks how a loot box is opened, filled, reopened, refused and destroyed. Crates sets up a
 * player scene, a three-item loot table and a crate template, and its Script method replaces the
 * world's random source with queued values, so the outcome is fixed. An opening uses integers for
 * the inventory's name, then the number of draws, then the quantities of coins or ammunition;
 * floats pick the items. Naming happens at once and filling one frame later, so most tests step
 * the world between opening the box and looking inside.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Tests.Items;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

/// <summary>Crates from the content's builder around a small table: coins, ammunition (stacks of 50) and beans (stacks of 10), weight 1 each.</summary>
[Collection("Statics")]
public class LootBoxTests
{
    sealed class Crates
    {
        public readonly LootScene Scene;
        public readonly Inventory Template;
        public readonly LootTableSOSO Table = new() { Name = "Small" };

        /// <summary>
        /// Weights left out count as 1. With all three at 1 the items occupy the ranges 0 to 1 for
        /// coins, 1 to 2 for ammunition and 2 to 3 for beans, so a queued float of 1.5 picks
        /// ammunition and 2.5 beans.
        /// </summary>
        public Crates(TestWorld tw, params float[] weights)
        {
            Scene = new LootScene(tw, slots: 30);
            ItemsFixture.Define<InventoryItem>("Ammo", i => { i.MaximumStack = 50; i.ItemClass = ItemClasses.Ammo; });
            ItemsFixture.Define<InventoryItem>("Beans", i => i.MaximumStack = 10);
            string[] ids = ["Coin", "Ammo", "Beans"];
            for (int i = 0; i < ids.Length; i++) Table.LootTable.Add(LootScene.Item(ids[i]), weights.Length > i ? weights[i] : 1f);
            Template = LootBoxBuilder.Template();
        }

        public LootBox Crate(string name, Vector3 position, Vector2 draws) => LootBoxBuilder.Crate(new LootBoxBuilder.Settings
        {
            Name = name, Position = position, Template = Template, Table = Table, Draws = draws,
        });

        /// <summary>
        /// Called after the crates are built and the player has walked up, so the queued values go
        /// to the opening under test. The returned source also records the requested ranges.
        /// </summary>
        public ScriptedRandomSource Script(int[] ints, float[] floats)
        {
            var random = new ScriptedRandomSource().QueueInts(ints).QueueFloats(floats);
            Scene.World.World.Random = random;
            return random;
        }
    }

    static readonly Vector3 At = new(10f, 0f, 0f);

    static ButtonActivatedZone Zone(LootBox box) => box.SceneObject.GetComponent<ButtonActivatedZone>()!;

    /// <summary>
    /// The bounds of the draw count are cut to whole numbers and the upper one is made inclusive:
    /// (1.9, 3.9) becomes the request 1-4, which yields 1, 2 or 3. Beans ask for no quantity, so no
    /// range appears for them.
    /// </summary>
    [Theory]
    // Draws (1, 1): one draw, a coin's quantity from 1 to 99.
    [InlineData(1f, 1f, new[] { 12345, 1, 40 }, new[] { 0.5f }, "Coin x40", "10000-100000 1-2 1-100")]
    // (0, 0): no draw; the box still opens.
    [InlineData(0f, 0f, new[] { 12345, 0 }, new float[0], "", "10000-100000 0-1")]
    // (1.9, 3.9): one to three draws; ammunition up to a stack less one, beans one each, stacked.
    [InlineData(1.9f, 3.9f, new[] { 12345, 3, 7 }, new[] { 1.5f, 2.5f, 2.5f }, "Ammo x7, Beans x2", "10000-100000 1-4 1-50")]
    public void The_first_opening_fills_the_box_a_frame_later_and_stops_asking_for_a_hold(
        float minDraws, float maxDraws, int[] ints, float[] floats, string expected, string intRanges)
    {
        using var tw = new TestWorld();
        var c = new Crates(tw);
        var box = c.Crate("Crate", At, new Vector2(minDraws, maxDraws));
        c.Scene.WalkTo(At);
        var random = c.Script(ints, floats);

        // Goes through the zone's event instead of calling Loot, so the builder's wiring between
        // zone and box is tested too.
        Zone(box).OnActivation.Invoke();
        // Before the step the inventory exists under its name but is empty, the page is closed and
        // the zone still asks for a hold.
        Assert.Equal(("LootBox_12345", 0, "closed"), (box.LootInventory!.Name, box.LootInventory.NumberOfFilledSlots, c.Scene.LootPage));
        Assert.True(Zone(box).IsProgress);
        tw.Step();

        Assert.Equal(expected, string.Join(", ", box.LootInventory.Content.Where(i => !InventoryItem.IsNull(i)).Select(i => $"{i!.ItemID} x{i.Quantity}")));
        Assert.Equal(intRanges, string.Join(" ", random.IntRequests.Select(r => $"{r.Min}-{r.MaxExclusive}")));
        Assert.False(Zone(box).IsProgress);
        Assert.Equal("LootBox_12345", c.Scene.LootPage);
        Assert.Same(box.LootInventory, Inventory.FindInventory("LootBox_12345", "Player1"));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_table_without_a_positive_weight_opens_an_empty_box_and_clears_the_hold()
    {
        using var tw = new TestWorld();
        // Weights of 0, -1 and 0 leave nothing to pick. The two draws are still counted, but no
        // floats are queued for them.
        var c = new Crates(tw, 0f, -1f, 0f);
        var box = c.Crate("Crate", At, new Vector2(2f, 2f));
        c.Scene.WalkTo(At);
        c.Script([12345, 2], []);

        box.Loot();
        tw.Step();

        Assert.Equal((0, false, "LootBox_12345"), (box.LootInventory!.NumberOfFilledSlots, Zone(box).IsProgress, c.Scene.LootPage));
    }

    [Fact]
    public void A_second_opening_shows_what_is_left_at_once_without_refilling()
    {
        using var tw = new TestWorld();
        var c = new Crates(tw);
        var box = c.Crate("Crate", At, new Vector2(1f, 1f));
        c.Scene.WalkTo(At);
        c.Script([12345, 1], [2.5f]);
        box.Loot();
        tw.Step();
        // Taking the only can empties the box, so a refill on the second opening would show up as
        // a filled slot.
        box.LootInventory!.RemoveItem(0, 1);
        c.Scene.ClosePanel();
        Assert.Equal("closed", c.Scene.LootPage);

        // The page is checked before any step: a box that already has its inventory opens in the
        // same call. The step after it gives a wrongly repeated filling the chance to happen.
        box.Loot();
        Assert.Equal("LootBox_12345", c.Scene.LootPage);
        tw.Step();
        Assert.Equal(0, box.LootInventory.NumberOfFilledSlots);
    }

    [Theory]
    [InlineData("visitor")]
    [InlineData("first player")]
    [InlineData("nobody inside")]
    public void Someone_else_opens_nothing(string who)
    {
        using var tw = new TestWorld();
        var c = new Crates(tw);
        var box = c.Crate("Crate", At, new Vector2(1f, 1f));
        // Three ways to fail the check: the character inside carries another player's ID, the
        // level's first player is someone else standing far away, or the zone is empty.
        if (who != "nobody inside") c.Scene.WalkTo(At);
        if (who == "visitor") c.Scene.Player.Character.PlayerID = "Player2";
        if (who == "first player") c.Scene.Level.Players[0] = Holdout.Game.Tests.Framework.Action.ActionScene.AddPlayer(new Vector3(-30f, 0f, 0f));
        if (who == "first player") c.Scene.Level.Players[0].PlayerID = "Player2";
        c.Script([], []);

        box.Loot();
        tw.Step();

        // A refused call leaves no trace: no inventory is made and the hold stays in force, so the
        // rightful player can still open the box for the first time.
        Assert.Null(box.LootInventory);
        Assert.True(Zone(box).IsProgress);
        Assert.Equal("closed", c.Scene.LootPage);
    }

    [Fact]
    public void A_box_destroyed_before_its_filling_frame_is_quietly_forgotten()
    {
        using var tw = new TestWorld();
        var c = new Crates(tw);
        var box = c.Crate("Crate", At, new Vector2(1f, 1f));
        c.Scene.WalkTo(At);
        // Only the name is queued, because the box is gone before the frame that would ask for the
        // number of draws.
        c.Script([12345], []);

        box.Loot();
        box.SceneObject.DestroyNow();
        tw.Step();

        Assert.Null(Inventory.FindInventory("LootBox_12345", "Player1"));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Two_boxes_never_share_an_inventory_name_and_a_destroyed_box_frees_its_name()
    {
        using var tw = new TestWorld();
        var c = new Crates(tw);
        var first = c.Crate("First", At, new Vector2(1f, 1f));
        var second = c.Crate("Second", new Vector3(-10f, 0f, 0f), new Vector2(1f, 1f));
        var third = c.Crate("Third", new Vector3(0f, 0f, 10f), new Vector2(1f, 1f));
        c.Scene.WalkTo(At);
        // Integers in order: name 12345 and one draw for the first box; 12345 again, refused as
        // taken, then 23456, one draw and 9 rounds for the second; 12345 and one draw for the
        // third, accepted since the first box is destroyed by then. The floats give beans,
        // ammunition and beans.
        c.Script([12345, 1, 12345, 23456, 1, 9, 12345, 1], [2.5f, 1.5f, 2.5f]);
        first.Loot();
        tw.Step();
        c.Scene.ClosePanel();
        c.Scene.WalkTo(new Vector3(-10f, 0f, 0f));
        second.Loot();
        tw.Step();

        Assert.Equal(("LootBox_12345", "LootBox_23456"), (first.LootInventory!.Name, second.LootInventory!.Name));
        Assert.StartsWith("Beans x1, -", LootScene.Describe(Inventory.FindInventory("LootBox_12345", "Player1")));
        Assert.StartsWith("Ammo x9, -", LootScene.Describe(Inventory.FindInventory("LootBox_23456", "Player1")));

        first.SceneObject.DestroyNow();
        c.Scene.ClosePanel();
        c.Scene.WalkTo(new Vector3(0f, 0f, 10f));
        third.Loot();
        tw.Step();
        Assert.Equal("LootBox_12345", third.LootInventory!.Name);
    }
}
