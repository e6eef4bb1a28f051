/*
 * Drives the details panel with inventory events and reads back its texts, its Hidden flag and the
 * alpha of its CanvasGroup. MakePanel builds a panel in the running TestWorld, and Raise sends
 * events that carry an item but no slot, so the panel can learn what to show only from the event.
 * A test therefore creates its TestWorld first, then the panel, and raises events last.
 */
using Holdout.Engine;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFixture;

public class InventoryDetailsTests
{
    static InventoryDetails MakePanel(TestWorld tw, Action<InventoryDetails>? setup = null)
    {
        var panel = new SceneObject("Details").AddComponent<InventoryDetails>();
        panel.Title = new SceneObject("Title", panel.Transform).AddComponent<UIText>();
        panel.Quantity = new SceneObject("Quantity", panel.Transform).AddComponent<UIText>();
        panel.FadeDelay = 0.5f;
        panel.DefaultTitle = "Nothing selected";
        // Runs before the first step, so settings such as HideOnStart are in place when the panel
        // first updates.
        setup?.Invoke(panel);
        tw.Step();
        return panel;
    }

    static void Raise(InventoryEventType type, InventoryItem? item, string inventory = "MainInventory", string player = "Player1") =>
        InventoryEvent.Trigger(type, null, inventory, item, 0, 0, player);

    [Fact]
    public void Showing_an_item_fills_the_fields_at_once_and_fades_in_over_the_fade_delay_in_real_time_while_paused()
    {
        using var tw = new TestWorld();
        var panel = MakePanel(tw);
        var alpha = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal((true, 0f), (panel.Hidden, alpha.Alpha));
        // Stops game time, so the fade can only advance if it is measured in real time; pausedAt
        // later proves the game clock stood still.
        tw.World.Clock.TimeScale = 0f;
        float pausedAt = tw.World.Clock.Time;

        Raise(InventoryEventType.Select, Define("Apple", setup: a => a.Quantity = 3));

        Assert.Equal(("Apple name", "3", false), (panel.Title!.Text, panel.Quantity!.Text, panel.Hidden));
        Assert.Equal(0f, alpha.Alpha);
        tw.Step(0.25f);
        Assert.Equal(0.5f, alpha.Alpha, 3);
        // 0.25 + 0.3 = 0.55 seconds is past the 0.5 second fade, so alpha must stop at exactly 1.
        tw.Step(0.3f);
        Assert.Equal(1f, alpha.Alpha);
        Assert.Equal(pausedAt, tw.World.Clock.Time);

        // A null item hides the panel here: Hidden flips at once, while alpha needs the full 0.5
        // seconds to reach 0.
        Raise(InventoryEventType.EquipRequest, null);
        Assert.True(panel.Hidden);
        tw.Step(0.5f);
        Assert.Equal(0f, alpha.Alpha);
    }

    [Theory]
    [InlineData(InventoryEventType.Select, "MainInventory", "Player1", false, true)]
    [InlineData(InventoryEventType.UseRequest, "MainInventory", "Player1", false, true)]
    [InlineData(InventoryEventType.InventoryOpens, "MainInventory", "Player1", false, true)]
    [InlineData(InventoryEventType.Click, "MainInventory", "Player1", false, false)]
    [InlineData(InventoryEventType.Select, "Box", "Player1", false, false)]
    [InlineData(InventoryEventType.Select, "Box", "Player1", true, true)]
    [InlineData(InventoryEventType.Select, "MainInventory", "Player2", true, false)]
    public void Only_showing_events_of_its_inventory_and_player_or_any_inventory_when_global_reach_the_panel(
        InventoryEventType type, string inventory, string player, bool global, bool shown)
    {
        using var tw = new TestWorld();
        var panel = MakePanel(tw, p => p.Global = global);

        Raise(type, Define("Apple"), inventory, player);

        // A panel that ignored the event keeps an empty title, not "Nothing selected", because the
        // defaults appear only for an empty selection.
        Assert.Equal(shown ? "Apple name" : "", panel.Title!.Text);
    }

    [Fact]
    public void Without_hiding_on_empty_slots_an_empty_selection_shows_the_defaults()
    {
        using var tw = new TestWorld();
        var panel = MakePanel(tw, p => { p.HideOnEmptySlot = false; p.HideOnStart = false; });
        // Fills the title first, so the defaults have to replace a real item's text.
        Raise(InventoryEventType.Select, Define("Apple"));

        Raise(InventoryEventType.Drop, null);

        Assert.Equal(("Nothing selected", false), (panel.Title!.Text, panel.Hidden));
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
    }
}
