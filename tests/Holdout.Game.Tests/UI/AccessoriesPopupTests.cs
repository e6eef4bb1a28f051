/*
 * Drives the accessories popup through clicks: open the pause page on the rifle, choose a socket's
 * row, pick an entry of the choice box, then read back the socket, the rows and the inventory.
 * OpenOnRifle has to come first, Choose fills the choice box, and Entry and Pick read from that
 * box, so they rely on a preceding Choose. The tests reach the inventory through PausePage.Main,
 * and the fault cases prepare it, the rifle or the entry so that the exchange meets an obstacle.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Tests.Content;
using Holdout.Game.UI;
using InventoryComponent = Holdout.Game.Framework.Inventories.Inventory;

namespace Holdout.Game.Tests.UI;

/// <summary>The accessories popup opened by Modify on the arena's page, with the start kit's rifle, vest and accessories.</summary>
[Collection("Statics")]
public class AccessoriesPopupTests
{
    /// <summary>
    /// Rifle and Vest are slots of the main inventory; Scope and Stock are indices into the rifle's
    /// sockets.
    /// </summary>
    const int Rifle = 2, Vest = 4, Scope = 0, Stock = 1;

    static InventoryComponent Main => PausePage.Main;

    static EquipmentItem RifleItem => (EquipmentItem)Main.GetItem(Rifle)!;

    static int Held(string id) => Main.GetQuantity(id);

    static InventoryItem Definition(string id) => Assets.Load<InventoryItem>(InventoryComponent.ItemsFolder + id)!;

    /// <summary>The page paused open with the popup on the rifle.</summary>
    static PausePage OpenOnRifle()
    {
        var p = new PausePage();
        p.PressPause();
        p.Select(p.MainDisplay, Rifle);
        p.Bar.Modify();
        p.Tw.Step();
        return p;
    }

    /// <summary>
    /// Child 0 is an inactive one that stays in the tree, so rows start at child 1: the rifle's
    /// seven sockets make eight children.
    /// </summary>
    static List<UI_AccessorySocketItem> Rows(PausePage p)
    {
        var root = p.Popup.SocketsRoot!;
        Assert.False(root.GetChild(0).SceneObject.IsSelfActive);
        return Enumerable.Range(1, root.ChildCount - 1).Select(i => root.GetChild(i).SceneObject.GetComponent<UI_AccessorySocketItem>()!).ToList();
    }

    static string Titles(PausePage p) => string.Join(", ", Rows(p).Select(r => r.Title!.Text));

    /// <summary>Clicks Choose on a row; the titles of the choice box's entries, or "hidden".</summary>
    static string Choose(PausePage p, int socket)
    {
        Rows(p)[socket].ChooseBtn!.Click();
        if (!p.ChooseBox.SceneObject.IsSelfActive) return "hidden";
        var content = p.ChooseBox.ContentNode!;
        return string.Join(", ", Enumerable.Range(1, content.ChildCount - 1).Select(i => content.GetChild(i).SceneObject.GetComponent<UI_CommonChooseBoxItem>()!.Title!.Text));
    }

    static UI_CommonChooseBoxItem Entry(PausePage p, string title)
    {
        var content = p.ChooseBox.ContentNode!;
        return Enumerable.Range(1, content.ChildCount - 1).Select(i => content.GetChild(i).SceneObject.GetComponent<UI_CommonChooseBoxItem>()!)
            .First(e => e.Title!.Text == title);
    }

    static void Pick(PausePage p, string title) => Entry(p, title).Btn!.Click();

    [Fact]
    public void A_row_per_socket_titled_by_its_term_and_reopening_for_another_item_shows_only_its_rows()
    {
        using var p = OpenOnRifle();
        Assert.Equal("Scope, Stock, Grip, Magazine, Muzzle, Under-barrel, Side Rail", Titles(p));
        // Empty sockets show their type's picture.
        Assert.All(Rows(p), r => Assert.Equal(
            (true, ItemIcons.PathOf(ItemIcons.SocketIconOf(RifleItem.Sockets[r.SocketIndex].ItemIdPrefix)!)),
            (r.Icon!.Enabled, r.Icon.Sprite?.TexturePath)));

        // Modify on another item while the popup is open: the rows are the vest's.
        p.Select(p.MainDisplay, Vest);
        // The popup is not closed in between, so the rifle's seven rows must go before the vest's
        // two are counted.
        p.Bar.Modify();
        Assert.Equal("Health Mount, Health Mount", Titles(p));
        Assert.Same(Main.GetItem(Vest), p.Popup.EquipmentItem);

        p.Popup.Close();
        Assert.Equal(1, p.Popup.SocketsRoot!.ChildCount);
        Assert.Null(p.Popup.EquipmentItem);
    }

    [Fact]
    public void Choose_lists_none_the_remove_entry_and_the_accessories_of_the_sockets_class_and_prefix()
    {
        using var p = OpenOnRifle();
        // The right prefix on a junk item, and a second scope: only the accessories are offered, one per slot.
        var fake = Definition(ItemIds.ScrapMetal).Copy();
        // The copy gets the scope prefix while its class stays that of scrap metal. It must be
        // missing from the list below, which shows that the prefix alone is not enough.
        fake.ItemID = "Accessory_Scope_Fake";
        Main.Content[20] = fake;
        Assert.True(Main.AddItem(Definition(ItemIds.AcogScope), 1));

        // In slot order: the second scope took the free slot 0, left by the pistol in hand.
        Assert.Equal("None, Unequip, 4x ACOG Scope, Red Dot Sight", Choose(p, Scope));
        Assert.Equal("ChooseAccessory", p.ChooseBox.Title!.Text);
        // Closed first, so that "hidden" from the next Choose means the click opened nothing.
        p.World.FindFirst<UI_CommonPanel>()!.HideChoose();
        // Nothing fits the stock socket and it is empty: nothing is shown.
        Assert.Equal("hidden", Choose(p, Stock));
    }

    [Fact]
    public void Fitting_moves_the_accessory_into_the_socket_swapping_gives_the_old_one_back_and_removing_empties_it()
    {
        using var p = OpenOnRifle();
        Assert.True(Main.AddItem(Definition(ItemIds.AcogScope), 1));
        Choose(p, Scope);
        Pick(p, "Red Dot Sight");
        Assert.False(p.ChooseBox.SceneObject.IsSelfActive);
        Assert.Equal(ItemIds.RedDotSight, RifleItem.GetAccessory(Scope));
        Assert.Equal(0, Held(ItemIds.RedDotSight));
        Assert.Same(Definition(ItemIds.RedDotSight).Icon, Rows(p)[Scope].Icon!.Sprite);

        Choose(p, Scope);
        Pick(p, "4x ACOG Scope");
        Assert.Equal(ItemIds.AcogScope, RifleItem.GetAccessory(Scope));
        Assert.Equal((1, 0), (Held(ItemIds.RedDotSight), Held(ItemIds.AcogScope)));

        Assert.Equal("None, Unequip, Red Dot Sight", Choose(p, Scope));
        Pick(p, "Unequip");
        Assert.Equal("", RifleItem.GetAccessory(Scope));
        Assert.Equal(1, Held(ItemIds.AcogScope));
        Assert.Same(RifleItem.Sockets[Scope].Icon, Rows(p)[Scope].Icon!.Sprite);

        // The remove entry on an empty socket changes nothing.
        Choose(p, Scope);
        Pick(p, "Unequip");
        Assert.Equal(("", 1, 1), (RifleItem.GetAccessory(Scope), Held(ItemIds.AcogScope), Held(ItemIds.RedDotSight)));
    }

    /// <summary>
    /// The obstacle in each case of the fault test: no free slot on removal, no free slot on a
    /// swap, an item the socket does not accept, an accessory gone from the inventory by the time
    /// of the click, and a fitted ID without an item definition.
    /// </summary>
    public enum Fault { FullOnRemove, FullOnSwap, RefusingSocket, FailedRemoval, InstalledUnknown }

    public static TheoryData<Fault, string, string> Faults => new()
    {
        // the fault, the socket afterwards, the line written
        { Fault.FullOnRemove, ItemIds.RedDotSight, "退回插件失败" },
        // Scopes do not stack: the chosen one's slot takes the fitted one back.
        { Fault.FullOnSwap, ItemIds.AcogScope, "移除插件成功" },
        { Fault.RefusingSocket, ItemIds.RedDotSight, "不符合槽位约束" },
        { Fault.FailedRemoval, ItemIds.RedDotSight, "移除插件失败" },
        { Fault.InstalledUnknown, "", "退回插件失败" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Nothing_is_lost_when_the_inventory_is_full_the_socket_refuses_the_removal_fails_or_the_fitted_id_is_unknown(Fault fault, string socketAfter, string line)
    {
        using var p = OpenOnRifle();
        p.Tw.AllowError("退回插件失败");
        p.Tw.AllowError("Accessory_Scope_Gone");
        Choose(p, Scope);
        Pick(p, "Red Dot Sight");
        // Added before the slots are filled up, so the scope has a slot of its own for the swap to
        // free.
        Assert.True(Main.AddItem(Definition(ItemIds.AcogScope), 1));
        if (fault is Fault.FullOnRemove or Fault.FullOnSwap)
            for (int i = 0; i < Main.Content.Length; i++)
                if (InventoryItem.IsNull(Main.Content[i])) Main.Content[i] = Definition(ItemIds.Pistol).Copy();
        // Written straight into the item's data, since an ID without a definition could not be
        // picked from the box.
        if (fault == Fault.InstalledUnknown) RifleItem.GetCustomData()!.AccessoriesIDs[Scope] = "Accessory_Scope_Gone";
        // A slot by slot picture with IDs and quantities, so a moved item shows up as well as a
        // lost one.
        string before = string.Join(",", Main.Content.Select(i => i is null ? "-" : $"{i.ItemID}x{i.Quantity}"));

        Choose(p, Scope);
        var entry = Entry(p, fault is Fault.FullOnRemove or Fault.InstalledUnknown ? "Unequip" : "4x ACOG Scope");
        // Changes the ID behind the entry while its title stays, so the click offers scrap metal
        // to the scope socket.
        if (fault == Fault.RefusingSocket) entry.ItemData!.CallbackData = ItemIds.ScrapMetal;
        // Taken away after the box was built: the entry still names the scope, but removing it on
        // the click fails, and the sight must stay fitted.
        if (fault == Fault.FailedRemoval) Assert.True(Main.RemoveItemByID(ItemIds.AcogScope, 1));
        entry.Btn!.Click();

        Assert.Equal(socketAfter, RifleItem.GetAccessory(Scope));
        Assert.Contains(p.Tw.Log.History, l => l.Message.Contains(line, StringComparison.Ordinal));
        string after = string.Join(",", Main.Content.Select(i => i is null ? "-" : $"{i.ItemID}x{i.Quantity}"));
        // The test itself removed the scope after the first picture was taken, so only its absence
        // is checked here. In a swap the sight must land in the scope's former slot; in the other
        // cases nothing may move.
        if (fault == Fault.FailedRemoval) Assert.Equal(0, Held(ItemIds.AcogScope));
        else if (fault == Fault.FullOnSwap) Assert.Equal(before.Replace(ItemIds.AcogScope, ItemIds.RedDotSight, StringComparison.Ordinal), after);
        else Assert.Equal(before, after);
    }
}
