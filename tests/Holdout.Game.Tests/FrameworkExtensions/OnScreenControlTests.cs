/*
 * Checks that the on-screen controls and the gamepad stick reach the player's weapon and the
 * zones. Level builds an armed player with the common screens, and the tests then call the
 * GUIManager methods directly and look at the gun or the zone without stepping a frame. The
 * gamepad test instead sets the input's AimStick and steps the world, since StickAim reads it
 * during a frame.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tests.Characters.Weapons;
using Holdout.TestKit;

namespace Holdout.Game.Tests.FrameworkExtensions;

[Collection("Statics")]
public class OnScreenControlTests
{
    static (GUIManager Gui, ArmedPlayer Player) Level(TestWorld tw, bool autoShoot)
    {
        var p = ArmedPlayer.Build(tw);
        var gui = ScreensBuilder.Build(p.Character).Gui;
        new SceneObject("Level").AddComponent<LevelManager>();
        p.AddGun("Gun", new WeaponStatsData { TimeBetweenUses = 1f, MagazineSize = 10 });
        p.Equip("Gun");
        tw.Step();
        // Set after the step, once the level's components have started.
        GameManager.Instance.SetAutoShoot(autoShoot);
        return (gui, p);
    }

    // The stick, the setting, whether the gun then aims along the stick and whether it fires.
    [Theory]
    [InlineData(0.1f, 0.1f, true, false, false)]
    [InlineData(0.2f, 0f, true, true, true)]
    [InlineData(0.2f, 0f, false, true, false)]
    [InlineData(0f, -0.5f, true, true, true)]
    public void The_aim_stick_aims_beyond_the_dead_zone_and_fires_only_with_auto_shoot(float x, float y, bool autoShoot, bool aims, bool fires)
    {
        // The first row has a length of about 0.14 and is ignored, while 0.2 is enough to aim; the
        // rows do not fix the exact limit between them.
        using var tw = new TestWorld();
        var (gui, p) = Level(tw, autoShoot);
        var aim = p.Gun()!.WeaponAimComponent!;
        var before = aim.CurrentAim;

        gui.Aim(new Vector2(x, y));

        // The stick's y becomes the world's z and the length is dropped: (0, -0.5) aims at (0, 0,
        // -1).
        Assert.Equal(aims ? Vector3.Normalize(new Vector3(x, 0f, y)) : before, aim.CurrentAim);
        Assert.Equal(fires, p.Gun()!.IsInUse);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_fire_button_shoots_with_auto_shoot_off()
    {
        using var tw = new TestWorld();
        var (gui, p) = Level(tw, autoShoot: false);

        // With the setting off, this call leaves the gun idle, and only Shoot fires it.
        gui.AutoShoot();
        Assert.False(p.Gun()!.IsInUse);
        gui.Shoot();
        Assert.True(p.Gun()!.IsInUse);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Interact_activates_a_zone_that_needs_a_hold_at_once()
    {
        using var tw = new TestWorld();
        var zone = new ZoneFixture(tw, isProgress: true, lootTime: 5f);
        var gui = new SceneObject("GUI").AddComponent<GUIManager>();
        new SceneObject("Level").AddComponent<LevelManager>();
        zone.WalkIn();

        gui.Interact();

        // The zone asks for a 5 s hold, yet no frame has passed since Interact was called.
        Assert.Equal(1, zone.Activations);
        tw.AssertNoErrors();
    }
}

[Collection("Statics")]
public class StickAimTests
{
    [Fact]
    public void The_pad_stick_aims_and_fires_with_auto_shoot_and_its_release_ends_the_fire_it_started()
    {
        using var tw = new TestWorld();
        var p = ArmedPlayer.Build(tw);
        ScreensBuilder.Build(p.Character);
        new SceneObject("Level").AddComponent<LevelManager>().SceneObject.AddComponent<Holdout.Game.Common.StickAim>();
        p.AddGun("Gun", new WeaponStatsData { TimeBetweenUses = 0.2f, MagazineSize = 30 });
        p.Equip("Gun");
        tw.Step();
        var gun = p.Gun()!;

        tw.Input.AimStick = new System.Numerics.Vector2(0f, 0.6f);
        tw.Step();
        Assert.Equal(Vector3.UnitZ, gun.WeaponAimComponent!.CurrentAim);
        Assert.True(gun.TriggerHeld);

        // Inside the dead zone, which counts as letting go of the stick.
        tw.Input.AimStick = new System.Numerics.Vector2(0.1f, 0f);
        tw.Step();
        Assert.False(gun.TriggerHeld);

        // Paused, a held stick fires nothing.
        tw.RunSeconds(0.5f);
        // The half second before this outlasts the gun's 0.2 s between uses, so IsInUse would not
        // still be true from the first shot.
        GameManager.Instance.Pause();
        tw.Input.AimStick = new System.Numerics.Vector2(0.6f, 0f);
        tw.Step();
        // A held trigger and a gun in use are separate states, and neither may follow from the
        // stick while paused.
        Assert.False(gun.TriggerHeld);
        Assert.False(gun.IsInUse);
        tw.AssertNoErrors();
    }
}
