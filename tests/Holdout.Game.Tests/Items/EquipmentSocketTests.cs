/*
 * Tests how accessories are fitted to the sockets of an equipment item and removed again, mostly
 * on a rifle with three sockets. The fitted ids live in the item's CustomData, which is created on
 * demand and has to survive copying and moving. SetAccessory reports its outcome only through the
 * log, so the tests compare the messages and their order along with the sockets. Fitted writes the
 * sockets as one comma-separated string, so three sockets always show two commas.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Items;
using Holdout.TestKit;
using static Holdout.Game.Tests.Items.ItemsFixture;

namespace Holdout.Game.Tests.Items;

[Collection("Statics")]
public class EquipmentSocketTests
{
    const string Scope = "Accessory_Scope";
    const string Grip = "Accessory_Grip";

    /// <summary>
    /// The third socket has the bare prefix Accessory_, so it takes any accessory, while the first
    /// two take only their own kind.
    /// </summary>
    static InventoryAdvWeapon ThreeSocketRifle() => Weapon("Weapon_Rifle_01", prefixes: new[] { Scope, Grip, "Accessory_" });

    [Fact]
    public void Fresh_socket_data_has_one_empty_entry_per_socket_and_is_kept()
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();

        var data = rifle.GetCustomData();

        Assert.Equal(new[] { "", "", "" }, data!.AccessoriesIDs);
        // The data is created once and stored on the item; later calls give the same object.
        Assert.Same(data, rifle.GetCustomData());
        Assert.Same(data, rifle.CustomData);
    }

    /// <summary>
    /// A refused id logs its particular reason first and then the general line that it does not
    /// meet the socket's constraint. A bad index or an empty socket stops earlier, with a single
    /// line.
    /// </summary>
    public static TheoryData<string, int, string?, string, string[]> Refusals => new()
    {
        // name, socket, id to fit (null removes), sockets afterwards, log lines in order
        { "index below range", -1, "Accessory_Scope_RedDot", ",,", new[] { "设置插件超出槽位" } },
        { "index past the last socket", 3, "Accessory_Scope_RedDot", ",,", new[] { "设置插件超出槽位" } },
        { "removing from an empty socket", 0, null, ",,", new[] { "没有配件在槽位中，无法卸下" } },
        { "an id without a definition", 0, "Ghost", ",,", new[] { "没有Ghost这个物品", "不符合槽位约束" } },
        { "a weapon in an accessory socket", 2, "Weapon_Pistol_01", ",,", new[] { "物品类型不符合槽位Accessory", "不符合槽位约束" } },
        { "an accessory with another socket's prefix", 0, "Accessory_Grip_Vertical", ",,", new[] { "物品ID前缀不符合槽位Accessory_Scope", "不符合槽位约束" } },
        { "a fitting accessory", 0, "Accessory_Scope_RedDot", "Accessory_Scope_RedDot,,", new[] { "安装插件Accessory_Scope_RedDot" } },
        { "any accessory in the default socket", 2, "Accessory_Grip_Vertical", ",,Accessory_Grip_Vertical", new[] { "安装插件Accessory_Grip_Vertical" } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void SetAccessory_checks_index_definition_class_and_prefix_and_logs_each_outcome(string name, int socket, string? id, string expected, string[] lines)
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();
        // These three definitions are registered so that the table can name them. Ghost is left
        // out on purpose, to reach the case without a definition.
        Weapon("Weapon_Pistol_01");
        Accessory("Accessory_Scope_RedDot");
        Accessory("Accessory_Grip_Vertical");
        // The sockets are created beforehand because a call with a bad index creates none, and
        // Fitted would then not show three of them.
        rifle.GetCustomData();
        // Only lines logged after this point are compared, so messages from the setup do not
        // count.
        int before = tw.Log.History.Count;

        rifle.SetAccessory(socket, id);

        Assert.True(expected == Fitted(rifle), name);
        Assert.Equal(lines, tw.Log.History.Skip(before).Select(l => l.Message));
        Assert.All(tw.Log.History.Skip(before), l => Assert.Equal(LogLevel.Info, l.Level));
    }

    /// <summary>
    /// The extreme values guard against a range check that calculates with the index: int.MaxValue
    /// + 1 wraps to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void An_index_out_of_range_logs_once_and_creates_no_socket_data(int socket)
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();
        Accessory("Accessory_Scope_RedDot");

        rifle.SetAccessory(socket, "Accessory_Scope_RedDot");
        // The index is checked before the id, so a removal logs the same range message and not the
        // one for an empty socket.
        rifle.SetAccessory(socket, null);

        Assert.Equal(new[] { "设置插件超出槽位", "设置插件超出槽位" }, Infos(tw));
        Assert.Null(rifle.CustomData);
    }

    [Fact]
    public void Fitting_replaces_an_occupied_socket_and_removing_reports_the_old_id()
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();
        Accessory("Accessory_Scope_RedDot");
        Accessory("Accessory_Scope_Acog");

        rifle.SetAccessory(0, "Accessory_Scope_RedDot");
        // No removal is needed first. Replacing logs only the new accessory, so the old id goes
        // without a line of its own.
        rifle.SetAccessory(0, "Accessory_Scope_Acog");
        Assert.Equal("Accessory_Scope_Acog,,", Fitted(rifle));

        rifle.SetAccessory(0, "");
        Assert.Equal(",,", Fitted(rifle));
        Assert.Equal(new[] { "安装插件Accessory_Scope_RedDot", "安装插件Accessory_Scope_Acog", "卸下插件Accessory_Scope_Acog" }, Infos(tw));
    }

    /// <summary>
    /// Data of another type is neither overwritten nor converted, so whatever another system stored
    /// there is not lost.
    /// </summary>
    [Fact]
    public void Foreign_custom_data_is_refused_and_kept()
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();
        Accessory("Accessory_Scope_RedDot");
        rifle.CustomData = "not socket data";

        Assert.Null(rifle.GetCustomData());
        rifle.SetAccessory(0, "Accessory_Scope_RedDot");

        Assert.Equal("not socket data", rifle.CustomData);
        // The first line comes from the direct GetCustomData call. SetAccessory asks for the data
        // again, which gives the second, and then reports that it has none.
        Assert.Equal(new[] { "装备自定义数据类型错误", "装备自定义数据类型错误", "自定义数据为空" }, Infos(tw));
    }

    [Fact]
    public void A_short_socket_list_is_padded_so_every_socket_can_be_fitted()
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();
        Accessory("Accessory_Grip_Vertical");
        // One entry for three sockets: without padding, writing to index 1 would be out of range.
        rifle.CustomData = new EquipmentItem.EquipmentCustomData { AccessoriesIDs = { "" } };

        rifle.SetAccessory(1, "Accessory_Grip_Vertical");

        Assert.Equal(",Accessory_Grip_Vertical,", Fitted(rifle));
        // Reading past the last socket does not throw.
        Assert.Equal("", rifle.GetAccessory(7));
    }

    [Fact]
    public void A_copy_keeps_the_fitted_accessories_but_no_longer_changes_with_its_source()
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();
        Accessory("Accessory_Scope_RedDot");
        Accessory("Accessory_Grip_Vertical");
        rifle.SetAccessory(0, "Accessory_Scope_RedDot");

        var copy = (EquipmentItem)rifle.Copy();
        Assert.Equal("Accessory_Scope_RedDot,,", Fitted(copy));

        // Source and copy are each changed in a different socket. If they shared one list, both
        // changes would appear on both items.
        rifle.SetAccessory(1, "Accessory_Grip_Vertical");
        copy.SetAccessory(0, "");

        Assert.Equal("Accessory_Scope_RedDot,Accessory_Grip_Vertical,", Fitted(rifle));
        Assert.Equal(",,", Fitted(copy));
    }

    [Fact]
    public void Moving_an_item_to_another_inventory_carries_its_fitted_accessories()
    {
        using var tw = new TestWorld();
        var rifle = ThreeSocketRifle();
        Accessory("Accessory_Scope_RedDot");
        var from = new SceneObject("MainInventory").AddComponent<Inventory>();
        from.Content = new InventoryItem?[2];
        var to = new SceneObject("Stash").AddComponent<Inventory>();
        to.Content = new InventoryItem?[2];
        // The accessory is fitted to the item in the slot, which is separate from the definition
        // passed in.
        from.AddItem(rifle, 1);
        ((EquipmentItem)from.Content[0]!).SetAccessory(0, "Accessory_Scope_RedDot");

        // Moving has to bring the socket data along with the item, since the target inventory
        // would otherwise hold a bare rifle.
        Assert.True(from.MoveItemToInventory(0, to));

        Assert.Equal("Accessory_Scope_RedDot,,", Fitted(to.Content[0]));
        Assert.Equal("-", Fitted(rifle)); // the definition itself was never fitted
    }
}
