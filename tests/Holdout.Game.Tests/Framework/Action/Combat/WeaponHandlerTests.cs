using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action.Combat;

[Collection("Statics")]
public class WeaponHandlerTests
{
    sealed class CountingGun : Weapon
    {
        public int Shots;
        protected override void WeaponUse() => Shots++;
    }

    static CountingGun AutoGun(AimControls aim = AimControls.SecondaryMovement) => CombatScene.WeaponTemplate<CountingGun>(g =>
    {
        g.TriggerMode = TriggerModes.Auto;
        g.TimeBetweenUses = 0.1f;
        g.MovementMultiplier = 0.5f;
        g.SceneObject.GetComponent<WeaponAim>()!.AimControl = aim;
    });

    [Fact]
    public void Changing_weapons_destroys_the_old_one_and_the_new_one_is_ready_when_the_call_returns()
    {
        using var tw = new TestWorld();
        var player = CombatScene.AddPlayer();
        var attachment = new SceneObject("Hand", player.Transform);
        var handler = player.SceneObject.AddComponent<WeaponHandler>();
        handler.WeaponAttachment = attachment.Transform;
        CombatScene.ForceInitialize(handler);
        Assert.Null(handler.CurrentWeapon);
        handler.Reload(); // nothing in hand: nothing happens

        var rifle = AutoGun();
        handler.ChangeWeapon(rifle, "Rifle", false);
        var first = (CountingGun)handler.CurrentWeapon!;
        Assert.NotSame(rifle, first);
        Assert.Same(attachment.Transform, first.Transform.Parent);
        Assert.Same(player, first.Owner);
        Assert.Same(handler, first.OwnerHandler);
        Assert.Equal("Rifle", first.WeaponID);
        Assert.True(first.Initialized);
        Assert.Same(first.WeaponAimComponent, handler.WeaponAimComponent);

        handler.ShootStart();
        handler.ChangeWeapon(AutoGun(), "Pistol", false);
        Assert.False(EngineObject.Exists(first));
        Assert.Equal("Pistol", handler.CurrentWeapon!.WeaponID);

        handler.ChangeWeapon(null, "", false);
        Assert.Null(handler.CurrentWeapon);
        Assert.Null(handler.WeaponAimComponent);
        Assert.Equal(0, attachment.Transform.ChildCount);
    }

    [Fact]
    public void The_shoot_button_starts_and_stops_fire_and_slows_the_player_while_firing()
    {
        using var tw = new TestWorld();
        CombatScene.AddInput();
        var player = CombatScene.AddPlayer();
        var handler = CombatScene.Arm(player, AutoGun());
        var gun = (CountingGun)handler.CurrentWeapon!;
        var movement = player.FindAbility<CharacterMovement>()!;
        tw.Step();

        tw.Input.SetButton(ButtonNames.Shoot, true);
        tw.RunSeconds(0.5f);
        Assert.InRange(gun.Shots, 4, 6);
        Assert.Equal(0.5f, movement.ContextSpeedMultiplier);

        tw.Input.SetButton(ButtonNames.Shoot, false);
        tw.RunSeconds(0.3f);
        int shots = gun.Shots;
        tw.RunSeconds(0.5f);
        Assert.Equal(shots, gun.Shots);
        Assert.Equal(WeaponStates.WeaponIdle, gun.WeaponState.CurrentState);
        Assert.Equal(1f, movement.ContextSpeedMultiplier);
    }

    [Fact]
    public void A_shoot_button_released_during_a_pause_stops_the_fire_on_resume()
    {
        using var tw = new TestWorld();
        CombatScene.AddInput();
        var player = CombatScene.AddPlayer();
        var handler = CombatScene.Arm(player, AutoGun());
        var gun = (CountingGun)handler.CurrentWeapon!;
        tw.Step();

        tw.Input.SetButton(ButtonNames.Shoot, true);
        tw.RunSeconds(0.3f);
        Assert.True(gun.Shots > 0);

        // The handler is not driven while paused, so it never sees the frame of the release.
        GameManager.Instance.Pause();
        tw.Input.SetButton(ButtonNames.Shoot, false);
        tw.RunFrames(5);
        GameManager.Instance.UnPause();

        tw.RunSeconds(0.3f);
        int shots = gun.Shots;
        tw.RunSeconds(0.5f);
        Assert.Equal(shots, gun.Shots);
        Assert.Equal(WeaponStates.WeaponIdle, gun.WeaponState.CurrentState);
    }

    [Fact]
    public void The_aim_stick_aims_outside_its_dead_zone_and_returning_inside_stops_the_fire_it_started()
    {
        using var tw = new TestWorld();
        CombatScene.AddInput();
        var player = CombatScene.AddPlayer();
        var cameraTarget = new SceneObject("CameraTarget", player.Transform);
        player.CameraTarget = cameraTarget;
        var handler = CombatScene.Arm(player, AutoGun());
        handler.ShootWhenAiming = true;
        var gun = (CountingGun)handler.CurrentWeapon!;
        var aim = gun.WeaponAimComponent!;
        aim.CameraTargetOffset = 2f;
        aim.CameraTargetMaxDistance = 1.5f;
        aim.CameraTargetSpeed = 100f;
        tw.Step();

        tw.Input.Aim = new Vector2(0.1f, 0.1f); // inside the dead zone of 0.2
        tw.RunFrames(5);
        Assert.Equal(0, gun.Shots);
        Assert.False(aim.IsAiming);

        tw.Input.Aim = new Vector2(1f, 0f);
        tw.RunSeconds(0.35f);
        Assert.InRange(gun.Shots, 3, 5);
        Assert.Equal(Vector3.UnitX, aim.CurrentAim);
        Assert.True(Vector3.Distance(Vector3.UnitX, gun.Transform.Forward) < 1e-3f);
        var lead = cameraTarget.Transform.Position - player.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0, 0), lead) < 1e-3f, $"camera target at {lead}"); // 2 × 1 clamped to 1.5

        tw.Input.Aim = new Vector2(0.05f, 0f);
        tw.RunSeconds(0.3f);
        int shots = gun.Shots;
        tw.RunSeconds(0.3f);
        Assert.Equal(shots, gun.Shots);
        Assert.Equal(Vector3.UnitX, aim.CurrentAim); // the last aim is kept
    }

    [Fact]
    public void Mouse_aim_points_from_the_player_to_the_pointer_on_the_ground()
    {
        using var tw = new TestWorld();
        var player = CombatScene.AddPlayer(new Vector3(2, 0, 0));
        var handler = CombatScene.Arm(player, AutoGun(AimControls.Mouse));
        var aim = handler.WeaponAimComponent!;

        tw.Step(); // no camera yet: a warning, no crash
        Assert.True(tw.HasLine(LogLevel.Warning, "no main camera"));

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.ViewHeight = 20f; // 36 pixels per unit at 720 high
        tw.Input.PointerPosition = tw.World.UI.ScreenSize / 2f - new Vector2(0f, 36f * 4f); // world (0, 4)
        tw.Step();

        var expected = Vector3.Normalize(new Vector3(-2, 0, 4));
        Assert.True(Vector3.Distance(expected, aim.CurrentAim) < 1e-4f, $"aim {aim.CurrentAim}");
        Assert.True(aim.IsAiming);
        tw.AssertNoErrors();
    }

    [Fact]
    public void An_inventory_weapon_equips_into_the_handler_with_its_handle_id_and_unequips_it()
    {
        using var tw = new TestWorld();
        var equipment = new SceneObject("WeaponInventory").AddComponent<Inventory>();
        equipment.PlayerID = "Player1";
        equipment.Content = new InventoryItem?[1];
        var player = CombatScene.AddPlayer();
        var primary = player.SceneObject.AddComponent<WeaponHandler>();
        var secondary = player.SceneObject.AddComponent<WeaponHandler>();
        secondary.HandleWeaponID = 2;
        CombatScene.ForceInitialize(primary);
        CombatScene.ForceInitialize(secondary);
        var item = new InventoryWeapon { ItemID = "Shotgun", TargetEquipmentInventoryName = "WeaponInventory", EquippableWeapon = AutoGun(), HandleWeaponID = 2 };
        Assert.Equal(1, new InventoryWeapon().HandleWeaponID);

        Assert.True(item.Equip("Player1"));
        Assert.Null(primary.CurrentWeapon);
        Assert.Equal("Shotgun", secondary.CurrentWeapon!.WeaponID);

        Assert.True(item.UnEquip("Player1")); // the inventory does not hold it: the hand stays
        Assert.NotNull(secondary.CurrentWeapon);
        equipment.AddItem(item, 1);
        Assert.True(item.UnEquip("Player1"));
        Assert.Null(secondary.CurrentWeapon);

        item.TargetEquipmentInventoryName = "";
        Assert.False(item.UnEquip("Player1"));
    }
}
