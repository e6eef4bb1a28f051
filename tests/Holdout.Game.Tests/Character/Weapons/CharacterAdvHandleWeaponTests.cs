/*
 * Follows a weapon's stat block from an inventory item to the handler, the gun, its aim and ammo
 * components and the camera. Tests build an ArmedPlayer, register items with AddGun, and equip or
 * unequip them through inventory events, which the handler answers before the call returns, so
 * results are read without running frames. The ammo tests also open a choice box through
 * PanelFixture and click its entries. The handler holds the last block's values and the current
 * ammo ID, and these outlive the weapon in hand.
 */
using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Tests.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters.Weapons;

/// <summary>
/// The tests share static state such as the inventory events and the item catalogue in
/// ConfigManager.Instance, so they belong to a collection that does not run in parallel.
/// </summary>
[Collection("Statics")]
public class CharacterAdvHandleWeaponTests
{
    // A block as authored (magazine, time between uses, camera distance) and what reaches the gun and the camera.
    [Theory]
    [InlineData(30, 0.1f, 4f, 30, 0.1f, 14f)]
    [InlineData(0, 0f, 0f, 1, 0.05f, 10f)]
    [InlineData(-3, 0.049f, -2f, 1, 0.05f, 10f)]
    public void Equipping_pushes_the_clamped_block_and_unequipping_brings_the_camera_back(
        int magazine, float timeBetweenUses, float cameraDistance, int gunMagazine, float gunTimeBetweenUses, float equippedDistance)
    {
        using var tw = new TestWorld();
        var p = ArmedPlayer.Build(tw);
        Assert.Equal(10f, p.Composer.CameraDistance);
        p.AddGun("Gun", new WeaponStatsData
        {
            MagazineSize = magazine, TimeBetweenUses = timeBetweenUses, CameraDistance = cameraDistance,
            ReloadTime = 0.5f, MovementMultiplier = 0.7f, RecoilForce = 2f, ProjectilesPerShot = 3, ProjectileSpeed = 40f,
            CameraTargetOffset = 1f, CameraTargetMaxDistance = 2f, CameraTargetSpeed = 3f,
            ProjectileSpawnOffset = new Vector3(0f, 0f, 0.5f), Spread = new Vector3(0f, -1f, 0f),
        });
        // Moved off its centre so that the zero expected after unequipping can only come from a
        // reset.
        p.Character.CameraTarget!.Transform.LocalPosition = new Vector3(2f, 0f, 1f);

        p.Equip("Gun");

        var gun = p.Gun()!;
        // The template gun starts with a magazine of 99 and 9 seconds between uses, so matching
        // numbers must have come from the block.
        Assert.Equal((gunMagazine, gunTimeBetweenUses, 0.5f, 0.7f, 2f, 3), (gun.MagazineSize, gun.TimeBetweenUses, gun.ReloadTime, gun.MovementMultiplier, gun.RecoilForce, gun.ProjectilesPerShot));
        Assert.Equal((new Vector3(0f, 0f, 0.5f), new Vector3(0f, -1f, 0f)), (gun.ProjectileSpawnOffset, gun.Spread));
        var aim = gun.WeaponAimComponent!;
        Assert.Equal((1f, 2f, 3f), (aim.CameraTargetOffset, aim.CameraTargetMaxDistance, aim.CameraTargetSpeed));
        // The block names no series, so AddGun filled in "S", and the handler chose that series'
        // normal ammunition.
        Assert.Equal(ArmedPlayer.NormalAmmo, gun.WeaponAmmoComponent!.AmmoID);
        // Projectile speed is read from the handler, as the gun is not where this test looks for
        // it.
        Assert.Equal(40f, p.Handler.ProjectileSpeed.Value);
        // The block's distance is added to the camera's own 10 after clamping: 4 gives 14, while
        // -2 becomes 0 and leaves 10.
        Assert.Equal(equippedDistance, p.Composer.CameraDistance);
        Assert.True(tw.HasLine(LogLevel.Info, "主摄像机Main Camera"));

        p.UnEquip();

        Assert.Null(p.Handler.CurrentWeapon);
        Assert.Equal(10f, p.Composer.CameraDistance);
        Assert.Equal(Vector3.Zero, p.Character.CameraTarget.Transform.LocalPosition);
        // The leaving weapon's values stay in the handler.
        Assert.Equal((gunMagazine, ArmedPlayer.Series), (p.Handler.MagazineSize.Value, p.Handler.AmmoSeries));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_gun_shows_its_items_icon_and_a_weapon_of_another_kind_takes_no_values()
    {
        using var tw = new TestWorld();
        var p = ArmedPlayer.Build(tw);
        var gunItem = p.AddGun("Gun", new WeaponStatsData { MagazineSize = 12 });
        var blade = new SceneObject("Blade");
        blade.SetActive(false);
        var melee = blade.AddComponent<MeleeWeapon>();
        // Differs from the 40 in the item's block, so the later check shows which of the two the
        // weapon uses.
        melee.MagazineSize = 5;
        p.AddGun("Blade", new WeaponStatsData { MagazineSize = 40, CameraDistance = 6f, AmmoSeriesName = "T" }, melee);

        p.Equip("Gun");
        Assert.Same(gunItem.Icon, p.Gun()!.WeaponModel2D!.Sprite);
        // Puts the camera off its resting distance so that the reset to 10 is visible; had the
        // blade's 6 been applied on top, the result would be 16.
        p.Composer.CameraDistance = 7f;
        p.Equip("Blade");

        Assert.IsType<MeleeWeapon>(p.Handler.CurrentWeapon);
        Assert.Equal(5, p.Handler.CurrentWeapon!.MagazineSize);
        // The handler still takes over the blade's block and resolves its series to ammunition,
        // although none of it reaches the melee weapon.
        Assert.Equal((40f, 6f, "T", "Ammo_T_Normal"), (p.Handler.MagazineSize.Value, p.Handler.CameraDistance.Value, p.Handler.AmmoSeries, p.Handler.AmmoId));
        // Unequipping the gun reset the camera to 10; the blade leaves it there.
        Assert.Equal(10f, p.Composer.CameraDistance);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Each row breaks just one of the two conditions, the player ID or the target inventory, so
    /// each condition is tested alone.
    /// </summary>
    public static TheoryData<string, string, string> ForeignEvents => new()
    {
        { "another player", PlayerInventories.PlayerID + "b", PlayerInventories.WeaponInventoryName },
        { "another inventory", PlayerInventories.PlayerID, PlayerInventories.ArmorInventoryName },
    };

    [Theory]
    [MemberData(nameof(ForeignEvents))]
    public void An_equip_event_of_another_player_or_bound_for_another_inventory_changes_nothing(string what, string playerId, string targetInventory)
    {
        using var tw = new TestWorld();
        var p = ArmedPlayer.Build(tw);
        var item = p.AddGun("Gun", new WeaponStatsData { MagazineSize = 12, CameraDistance = 4f });
        // Item and event name the same inventory, so the handler cannot turn the event down for a
        // mismatch between them.
        item.TargetEquipmentInventoryName = targetInventory;

        // ItemEquipped is raised directly, without an equip request, so the item stays in the main
        // inventory and only the listeners' reaction is tested.
        InventoryEvent.Trigger(InventoryEventType.ItemEquipped, null, targetInventory, item, 1, 0, playerId);
        // In the "another player" row this event has the right player and inventory but no item,
        // which must be ignored without an error.
        InventoryEvent.Trigger(InventoryEventType.ItemEquipped, null, targetInventory, null, 1, 0, PlayerInventories.PlayerID);

        // 0 and null are the values from before any push; an accepted event would have left 12 and
        // "S".
        Assert.True(p.Handler.MagazineSize.Value == 0f && p.Handler.AmmoSeries is null, what);
        Assert.Equal(10f, p.Composer.CameraDistance);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Every_push_resets_the_ammunition_to_the_series_normal_rounds_or_to_none()
    {
        using var tw = new TestWorld();
        var ui = new PanelFixture(tw);
        var p = ArmedPlayer.Build(tw);
        p.AddGun("Gun", default);
        p.AddGun("Odd", new WeaponStatsData { AmmoSeriesName = "Odd" });
        p.Equip("Gun");

        p.Handler.ChangeAmmoType();
        // Entry 0 is None and entry 1 the normal rounds, so entry 2 picks the piercing ones.
        ui.Click(ui.Entry(ui.Panel.ChooseBox, 2));
        Assert.Equal(ArmedPlayer.PiercingAmmo, p.Gun()!.WeaponAmmoComponent!.AmmoID);
        Assert.Equal(ArmedPlayer.PiercingAmmo, p.Handler.AmmoId);

        p.UnEquip();
        p.Equip("Gun");
        // The piercing choice is not remembered: equipping the same gun again starts from the
        // normal rounds.
        Assert.Equal((ArmedPlayer.NormalAmmo, ArmedPlayer.NormalAmmo), (p.Handler.AmmoId, p.Gun()!.WeaponAmmoComponent!.AmmoID));

        p.Equip("Odd");
        Assert.Null(p.Handler.AmmoId);
        // No ammunition in the catalogue belongs to "Odd"; the handler then holds null, while the
        // gun gets an empty string in place of the earlier ID.
        Assert.Equal("", p.Gun()!.WeaponAmmoComponent!.AmmoID);
        tw.AssertNoErrors();
    }

    // The block's series, and the entries offered ("-" for none shown).
    [Theory]
    [InlineData("S", "None Ammo_S_Normal Ammo_S_AP")]
    [InlineData("", "None Ammo_S_Normal Ammo_T_Normal Ammo_S_AP")]
    [InlineData("Empty", "None")]
    public void The_ammo_choice_offers_None_then_the_series_ammunition(string series, string entries)
    {
        using var tw = new TestWorld();
        var ui = new PanelFixture(tw);
        var p = ArmedPlayer.Build(tw);
        // AddGun fills in only a null series, so the empty one stays as given, and that row is
        // offered the ammunition of both series.
        p.AddGun("Gun", new WeaponStatsData { AmmoSeriesName = series });
        p.Equip("Gun");

        p.Handler.ChangeAmmoType();

        var box = ui.Panel.ChooseBox!;
        Assert.Equal(CharacterAdvHandleWeaponTitle, box.Title!.Text);
        Assert.Equal("- " + entries, PanelFixture.Entries(box));
        Assert.Equal("Do Nothing", ui.Entry(box, 0).Info!.Text);
        // In the "Empty" row there is no ammunition to select, so the ID may be null; "none"
        // stands in for it on both sides of the comparison.
        string before = p.Handler.AmmoId ?? "none";
        ui.Click(ui.Entry(box, 0));
        Assert.False(PanelFixture.Shown(box));
        Assert.Equal(before, p.Handler.AmmoId ?? "none");
        tw.AssertNoErrors();
    }

    const string CharacterAdvHandleWeaponTitle = "ChangeAmmoType";

    [Fact]
    public void Without_a_weapon_in_hand_or_in_the_slot_the_ammo_choice_shows_nothing()
    {
        using var tw = new TestWorld();
        var ui = new PanelFixture(tw);
        var p = ArmedPlayer.Build(tw);
        p.Handler.ChangeAmmoType();
        Assert.False(PanelFixture.Shown(ui.Panel.ChooseBox));

        // A gun in hand that no item put there.
        p.Handler.ChangeWeapon(ArmedPlayer.Gun("Loose"), "Loose");
        // ChangeWeapon arms the character without filling the weapon slot, so this call passes the
        // check for a weapon in hand and stops at the missing item.
        p.Handler.ChangeAmmoType();
        Assert.False(PanelFixture.Shown(ui.Panel.ChooseBox));
        tw.AssertNoErrors();
    }
}
