/*
 * Tests what the game adds to inventory items: rarity colours, the type read from the id, price
 * and weight sums, and how a display's slots show all this. The first tests check values on bare
 * items and inventories. The later ones call Displayed to pair an inventory with a display, step
 * the world so that the slots are drawn, and then read the slot objects. Tint and title follow a
 * full redraw, so tests that change them afterwards call RedrawInventoryDisplay themselves.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.TestKit;
using static Holdout.Game.Tests.Items.ItemsFixture;

namespace Holdout.Game.Tests.Items;

[Collection("Statics")]
public class ItemEconomyTests
{
    /// <summary>
    /// Rarities 1 to 5 have a colour of their own; 0 and everything tested outside the range,
    /// negative numbers included, give white and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 255, 255)]
    [InlineData(1, 0, 128, 0)]
    [InlineData(2, 0, 0, 255)]
    [InlineData(3, 128, 0, 128)]
    [InlineData(4, 255, 165, 0)]
    [InlineData(5, 255, 255, 0)]
    [InlineData(6, 255, 255, 255)]
    [InlineData(-1, 255, 255, 255)]
    [InlineData(int.MinValue, 255, 255, 255)]
    public void Rarity_colours(int rarity, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), ColorPalette.GetRarityColor(rarity));

    /// <summary>
    /// Only the second piece counts: further pieces are ignored, a missing one gives an empty type,
    /// and "_Rifle" still yields "Rifle" because its first piece may be blank. A null id is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("Weapon_Rifle_01", "Rifle")]
    [InlineData("Accessory_Scope_RedDot", "Scope")]
    [InlineData("Ammo_Rifle", "Rifle")]
    [InlineData("Coin", "")]
    [InlineData("Weapon__01", "")]
    [InlineData("_Rifle", "Rifle")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_type_is_the_second_underscore_piece_of_the_id(string? id, string type)
    {
        using var tw = new TestWorld();
        var item = new InventoryItem { ItemID = id! };
        // The three getters share one rule and do not look at what kind of item it is.
        Assert.Equal((type, type, type), (item.GetWeaponType(), item.GetArmorType(), item.GetAccessoryType()));
    }

    /// <summary>
    /// The sums multiply by the quantity: 3 at 7 make 21. Price per weight is a rounded division, 7
    /// / 0.5 = 14, and halves go to the even neighbour. A weight of zero or below gives 0 instead
    /// of an infinite or negative value.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 0.5f, 21, 1.5f, 14f)]
    [InlineData(1, 5, 2f, 5, 2f, 2f)]   // 2.5 rounds to even
    [InlineData(1, 7, 2f, 7, 2f, 4f)]   // 3.5 rounds to even
    [InlineData(2, 9, 0f, 18, 0f, 0f)]
    [InlineData(2, 9, -1f, 18, -2f, 0f)]
    public void Price_and_weight_sums_and_price_per_weight(int quantity, int price, float weight, int allPrice, float allWeight, float perWeight)
    {
        using var tw = new TestWorld();
        var item = new InventoryItem { Quantity = quantity, Price = price, Weight = weight };
        Assert.Equal((allPrice, allWeight, perWeight), (item.AllPrice, item.AllWeight, item.PricePerWeight));
    }

    [Fact]
    public void An_inventory_sums_the_price_and_weight_of_its_filled_slots()
    {
        using var tw = new TestWorld();
        var coin = Define<InventoryItem>("Coin", c => { c.MaximumStack = 99; c.Price = 2; c.Weight = 0.25f; });
        var rifle = Define<InventoryItem>("Rifle", r => { r.Price = 100; r.Weight = 3f; });
        var inventory = new SceneObject("MainInventory").AddComponent<Inventory>();
        inventory.Content = new InventoryItem?[4];
        Assert.Equal((0f, 0f), (inventory.GetAllPrice(), inventory.GetAllWeight()));

        inventory.AddItem(coin, 10);
        inventory.AddItem(rifle, 1);
        // Written straight into the array, past AddItem. If it were counted, its thousands would
        // show in both sums.
        inventory.Content[3] = new InventoryItem { ItemID = "", Price = 1000, Weight = 1000, Quantity = 1 }; // not an item

        // Ten coins and a rifle: 10 * 2 + 100 = 120 in price and 10 * 0.25 + 3 = 5.5 in weight.
        Assert.Equal((120f, 5.5f), (inventory.GetAllPrice(), inventory.GetAllWeight()));
    }

    [Fact]
    public void DebugPrice_logs_the_price_per_weight_in_yellow()
    {
        using var tw = new TestWorld();
        new InventoryItem { Price = 30, Weight = 4 }.DebugPrice();
        // 30 / 4 is 7.5, which rounds to the even 8. Single also fails if a second info line is
        // logged.
        Assert.Equal("<color=yellow>8</color>", Infos(tw).Single());
    }

    /// <summary>
    /// Makes one slot per argument but skips nulls when adding, so items fill the slots from the
    /// front: a null keeps a slot free at the end and does not hold its place in the middle. Step
    /// the world before reading the slots.
    /// </summary>
    static (Inventory Inventory, InventoryDisplay Display) Displayed(params InventoryItem?[] items)
    {
        var inventory = new SceneObject("MainInventory").AddComponent<Inventory>();
        inventory.Content = new InventoryItem?[items.Length];
        foreach (var item in items) if (item is not null) inventory.AddItem(item, item.Quantity);
        var display = new SceneObject("Display").AddComponent<InventoryDisplay>();
        display.IconSize = new Vector2(40f, 40f);
        return (inventory, display);
    }

    [Fact]
    public void Slots_are_tinted_by_rarity_on_a_full_redraw_only()
    {
        using var tw = new TestWorld();
        var epic = Define<InventoryItem>("Epic", i => i.Rarity = 3);
        var odd = Define<InventoryItem>("Odd", i => i.Rarity = 9);
        var (inventory, display) = Displayed(epic, odd, null);
        tw.Step();

        Assert.Equal(ColorPalette.GetRarityColor(3), display.GetSlot(0)!.Background!.Color);
        // Rarity 9 has no colour, so its slot looks like the empty one beside it.
        Assert.Equal(Color.White, display.GetSlot(1)!.Background!.Color);
        Assert.Equal(Color.White, display.GetSlot(2)!.Background!.Color);

        // The in-place update after a content change keeps the old tint until the next redraw.
        inventory.MoveItem(0, 2);
        Assert.Equal(ColorPalette.GetRarityColor(3), display.GetSlot(0)!.Background!.Color);
        display.RedrawInventoryDisplay();
        Assert.Equal(Color.White, display.GetSlot(0)!.Background!.Color);
        Assert.Equal(ColorPalette.GetRarityColor(3), display.GetSlot(2)!.Background!.Color);
    }

    [Fact]
    public void The_fallback_slot_shows_weight_and_price_under_the_icon_and_hides_zero_values()
    {
        using var tw = new TestWorld();
        var priced = Define<InventoryItem>("Priced", i => { i.Price = 12; i.Weight = 1.5f; });
        var free = Define<InventoryItem>("Free");
        var (_, display) = Displayed(priced, free, null);
        tw.Step();

        var slot = display.GetSlot(0)!;
        // The slot formats the weight with the current culture, so the expected text is built the
        // same way and holds on any machine.
        Assert.Equal((true, 1.5f.ToString(CultureInfo.CurrentCulture), true, "12"), (slot.WeightText!.SceneObject.IsSelfActive, slot.WeightText.Text, slot.PriceText!.SceneObject.IsSelfActive, slot.PriceText.Text));
        // Both texts are children of the icon, so the hidden icon of an empty slot hides them with
        // it; the last assert depends on this.
        Assert.Equal(slot.IconImage!.SceneObject.Transform, slot.WeightText.SceneObject.Transform.Parent);
        Assert.Equal(slot.IconImage.SceneObject.Transform, slot.PriceText.SceneObject.Transform.Parent);
        Assert.Equal((TextAlignment.LowerLeft, TextAlignment.UpperRight), (slot.WeightText.Alignment, slot.PriceText.Alignment));

        var freeSlot = display.GetSlot(1)!;
        Assert.False(freeSlot.WeightText!.SceneObject.IsSelfActive);
        Assert.False(freeSlot.PriceText!.SceneObject.IsSelfActive);
        Assert.False(display.GetSlot(2)!.IconImage!.SceneObject.IsActiveInTree);
    }

    /// <summary>
    /// The icon box is 40 by 40, from Displayed. A 200 by 100 weapon has a ratio of 2, so it keeps
    /// the width of 40 and gets a height of 40 / 2 = 20; 105 by 100 is close enough to square to
    /// fill the box.
    /// </summary>
    [Theory]
    [InlineData(ItemClasses.Weapon, 200, 100, 40f, 20f)]  // wide: full width, half height
    [InlineData(ItemClasses.Weapon, 100, 200, 20f, 40f)]  // tall: full height, narrower
    [InlineData(ItemClasses.Weapon, 105, 100, 40f, 40f)]  // nearly square keeps the icon size
    [InlineData(ItemClasses.Neutral, 200, 100, 40f, 40f)] // only weapons keep their proportions
    public void Weapon_icons_keep_their_proportions(ItemClasses itemClass, int width, int height, float expectedWidth, float expectedHeight)
    {
        using var tw = new TestWorld();
        var item = Define<InventoryItem>("Thing", i => { i.ItemClass = itemClass; i.Icon = new Sprite("icon", width, height); });
        var (_, display) = Displayed(item);
        tw.Step();

        var size = display.GetSlot(0)!.IconImage!.UIRect!.Size;
        Assert.Equal(expectedWidth, size.X, 3);
        Assert.Equal(expectedHeight, size.Y, 3);
    }

    [Fact]
    public void An_item_without_a_picture_shows_a_tile_coloured_by_its_id_with_its_initials()
    {
        using var tw = new TestWorld();
        LocalizationManager.AddTerms(new Dictionary<string, string> { ["Rifle_Name"] = "AR-15 Rifle" });
        // The texture path is what makes this a picture. The rifle below has a sprite as well, but
        // without a path, and so gets the tile.
        var picture = new Sprite("Pictured", 128, 128) { TexturePath = "icons/pictured.png" };
        var pictured = Define<InventoryItem>("Pictured", i => i.Icon = picture);
        var bare = Define<InventoryItem>("Rifle", i => { i.ItemName = "Rifle_Name"; i.Icon = new Sprite("Rifle", 64, 64); });
        var (inventory, display) = Displayed(pictured, bare);
        tw.Step();

        var (pictureSlot, bareSlot) = (display.GetSlot(0)!, display.GetSlot(1)!);
        Assert.Same(picture, pictureSlot.IconImage!.Sprite);
        Assert.False(pictureSlot.InitialsText!.SceneObject.IsSelfActive);
        var tile = bareSlot.IconImage!.Sprite!;
        Assert.Null(tile.TexturePath);
        // The colour comes from the id and not from the shown name, so a translation does not
        // change it.
        Assert.Equal(ItemPlaceholder.TileColor("Rifle"), tile.Tint);
        // The initials come from the translated "AR-15 Rifle" and not from the term "Rifle_Name".
        Assert.Equal((true, "AR"), (bareSlot.InitialsText!.SceneObject.IsSelfActive, bareSlot.InitialsText.Text));

        // A slot that later holds a pictured item shows the picture and drops the initials.
        inventory.MoveItem(0, 1);
        display.RedrawInventoryDisplay();
        // bareSlot was fetched before the move, so these asserts read that same object and not a
        // newly fetched slot.
        Assert.Same(picture, bareSlot.IconImage.Sprite);
        Assert.False(bareSlot.InitialsText.SceneObject.IsSelfActive);
    }

    /// <summary>
    /// Two words give the first character of each: A of "AR-15" and R of "Rifle". A single word
    /// gives up to two characters, and a name without a letter or digit gives a question mark.
    /// </summary>
    [Theory]
    [InlineData("AR-15 Rifle", "AR")]
    [InlineData("5.56 Rounds", "5R")]
    [InlineData("Coin", "Co")]
    [InlineData("X", "X")]
    [InlineData(" - ", "?")]
    public void Placeholder_initials_come_from_the_name_shown(string name, string initials) =>
        Assert.Equal(initials, ItemPlaceholder.Initials(name));

    [Fact]
    public void The_title_is_translated_and_falls_back_to_the_term()
    {
        using var tw = new TestWorld();
        LocalizationManager.AddTerms(new Dictionary<string, string> { ["Inventory_MainInventory"] = "Backpack", ["Inventory_Empty"] = "" });
        // No items means no slots, yet the title must still be drawn.
        var (_, display) = Displayed();
        display.Title = "Inventory_MainInventory";
        tw.Step();
        Assert.Equal("Backpack", display.TitleText!.Text);

        display.Title = "Inventory_Empty";
        // The title changed after the first draw, so it takes a redraw to show the new one.
        display.RedrawInventoryDisplay();
        Assert.Equal("Inventory_Empty", display.TitleText!.Text);
    }
}
