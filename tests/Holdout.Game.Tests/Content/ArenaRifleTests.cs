/*
 * Checks the guns of both sides in the arena. The first class equips the rifle by an inventory
 * event and compares its shot speed and camera distance with the configured stats, before and
 * after a level reload. The second fills the spawner's pool, counts the armed zombies and waits
 * for one to shoot. Projectiles are told apart by their source weapon.
 */
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.Game.Manager;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The start kit's AR-15 in the arena, through a level reload that saves and loads it.</summary>
[Collection("Statics")]
public class ArenaRifleTests
{
    static WeaponStatsData RifleBlock => ((InventoryAdvWeapon)ConfigManager.Instance.GetItem(ItemIds.Rifle)!).GetWeaponStatsData();

    static CharacterAdvHandleWeapon Hand => ArenaRun.Player.FindAbility<CharacterAdvHandleWeapon>()!;

    static float CameraDistance(TestWorld tw) =>
        tw.World.FindFirst<VirtualCameraBrain>()!.ActiveVirtualCamera!.GetComponent<PositionComposer>()!.CameraDistance;

    /// <summary>
    /// Asks for the equip by event, as the inventory's own requests do. The rifle must be in the
    /// main inventory: otherwise FindIndex gives -1 and the array access throws.
    /// </summary>
    static void EquipRifle()
    {
        var main = ArenaRun.Player.GetComponent<CharacterAdvInventory>()!.MainInventory!;
        int slot = Array.FindIndex(main.Content, i => i?.ItemID == ItemIds.Rifle);
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, main.Name, main.Content[slot], 0, slot, PlayerInventories.PlayerID);
    }

    /// <summary>The speed of the first projectile of one shot of the gun in hand.</summary>
    static float FirstShotSpeed(TestWorld tw)
    {
        // The gun is noted first so that projectiles from other weapons are left out. No frame
        // runs between start and stop, so the shot must exist as soon as ShootStart returns; First
        // throws if it does not.
        var gun = Hand.CurrentWeapon!;
        Hand.ShootStart();
        Hand.ShootStop();
        return tw.World.FindAll<Projectile>().First(p => p.SceneObject.IsActiveInTree && p.SourceWeapon == gun).Speed;
    }

    [Fact]
    public void The_saved_rifle_fires_at_its_block_speed_and_keeps_the_wide_view_after_a_level_reload()
    {
        using var tw = ArenaRun.Start();
        tw.RunFrames(3);
        float speed = RifleBlock.ProjectileSpeed, view = ConfigManager.Instance.DefaultCameraDistance + RifleBlock.CameraDistance;
        // Guards the test itself: the view starts at 10, so a rifle view of 10 or less would not
        // prove that the camera moved out.
        Assert.True(speed > 10f && view > 10f);
        Assert.Equal(10f, CameraDistance(tw));
        EquipRifle();
        tw.RunFrames(2);
        Assert.Equal((ItemIds.Rifle, view), (Hand.CurrentWeapon!.WeaponID, CameraDistance(tw)));
        Assert.Equal(speed, FirstShotSpeed(tw));

        var before = ArenaRun.Player;
        ArenaRun.Play(tw, "0 press F5\n");
        // A reload may leave the player missing for a moment, so the condition accepts null and
        // waits for a different object, for at most five frames.
        tw.RunUntil(() => LevelManager.Instance?.Player is { } p && !ReferenceEquals(p, before), 5, what: "the arena is entered again");
        tw.Step();

        Assert.Equal(ItemIds.Rifle, Hand.CurrentWeapon!.WeaponID);
        Assert.Equal(view, CameraDistance(tw));
        tw.RunFrames(2);
        Assert.Equal(speed, FirstShotSpeed(tw));
        tw.AssertNoErrors();
    }
}

/// <summary>The arena's armed zombies: one copy of the spawner's pool in four, shooting the player from afar.</summary>
[Collection("Statics")]
public class ArenaArmedZombieTests
{
    [Fact]
    public void One_zombie_in_four_is_armed_and_its_shots_carry_its_damage_range()
    {
        using var tw = ArenaRun.Start();
        tw.RunFrames(1);
        var spawner = tw.World.FindFirst<EdgeSpawner>()!;
        // Stops timed spawning, so the pool is filled by the calls below; a call made when the
        // pool is full adds nothing.
        spawner.TurnSpawnOff();
        for (int i = 0; i < ArenaScene.ZombieCount; i++) spawner.Spawn();
        tw.Step();

        var zombies = ArenaRun.LiveZombies(tw);
        Assert.Equal(ArenaScene.ZombieCount, zombies.Count);
        // Integer division, so a pool of 8 expects 2 armed. A zombie without the weapon ability
        // yields null, which the type test counts as unarmed.
        Assert.Equal(zombies.Count / 4, zombies.Count(z => z.FindAbility<CharacterAIHandleWeapon>()?.CurrentWeapon is AIProjectileWeapon));

        Projectile? shot = null;
        // The lambda stores the projectile it finds, so the shot that ended the wait is the one
        // examined below.
        tw.RunUntil(() => (shot = tw.World.FindAll<Projectile>().FirstOrDefault(p => p.SceneObject.IsActiveInTree && p.SourceWeapon is AIProjectileWeapon)) is not null,
            maxFrames: 60 * 20, what: "an armed zombie shoots");
        // The pair is matched as a whole: 4 to 6 or 6 to 9 passes, while a mix such as 4 to 9
        // fails.
        Assert.True((shot!.MinDamage, shot.MaxDamage) is (4f, 6f) or (6f, 9f), $"{shot.MinDamage} to {shot.MaxDamage}");
        tw.AssertNoErrors();
    }
}
