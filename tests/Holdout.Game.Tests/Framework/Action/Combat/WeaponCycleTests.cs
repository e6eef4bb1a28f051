using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.TestKit;
using static Holdout.Game.Framework.Action.WeaponStates;

namespace Holdout.Game.Tests.Framework.Action.Combat;

[Collection("Statics")]
public class WeaponCycleTests
{
    const float Frame = TestWorld.FrameTime;

    /// <summary>A weapon that only notes when each shot happened.</summary>
    sealed class CountingWeapon : Weapon
    {
        public readonly List<double> Shots = new();
        protected override void WeaponUse() => Shots.Add(World.Clock.TimeExact);
    }

    static (CountingWeapon Weapon, CombatScene.WeaponStateRecorder Recorder) MakeWeapon(TestWorld tw, Action<CountingWeapon>? setUp = null)
    {
        var weapon = new SceneObject("Gun").AddComponent<CountingWeapon>();
        weapon.TimeBetweenUses = 0.5f;
        setUp?.Invoke(weapon);
        weapon.Initialization();
        var recorder = new CombatScene.WeaponStateRecorder(weapon.SceneObject);
        tw.Step();
        return (weapon, recorder);
    }

    [Fact]
    public void One_shot_goes_start_use_delay_stop_idle_and_is_ready_again_after_the_time_between_uses()
    {
        using var tw = new TestWorld();
        var (weapon, recorder) = MakeWeapon(tw);

        weapon.WeaponInputStart();
        double fired = tw.World.Clock.TimeExact;
        Assert.Single(weapon.Shots); // the shot leaves with the press
        Assert.Equal(WeaponUse, weapon.WeaponState.CurrentState);

        tw.Step();
        weapon.WeaponInputStart(); // busy: ignored
        Assert.Equal(WeaponDelayBetweenUses, weapon.WeaponState.CurrentState);

        tw.RunUntil(() => weapon.WeaponState.CurrentState == WeaponIdle, 60);
        double ready = tw.World.Clock.TimeExact - fired;
        Assert.InRange(ready, 0.5 - 1e-4, 0.5 + Frame + 1e-4);
        Assert.Single(weapon.Shots);
        Assert.Equal(new[] { WeaponStart, WeaponUse, WeaponDelayBetweenUses, WeaponStop, WeaponIdle }, recorder.States);

        // WeaponUse lasted the frame it was entered in, so animation code saw it.
        var use = recorder.Changes.Find(c => c.State == WeaponUse);
        var delay = recorder.Changes.Find(c => c.State == WeaponDelayBetweenUses);
        Assert.Equal(use.Frame + 1, delay.Frame);
    }

    [Fact]
    public void A_burst_is_one_use_of_evenly_spaced_shots_followed_by_the_time_between_uses()
    {
        using var tw = new TestWorld();
        var (weapon, recorder) = MakeWeapon(tw, w =>
        {
            w.UseBurstMode = true;
            w.BurstLength = 3;
            w.BurstTimeBetweenShots = 0.1f;
        });
        Assert.Equal(0.8f, weapon.CycleDuration, 5);

        weapon.WeaponInputStart();
        double start = tw.World.Clock.TimeExact;
        tw.RunUntil(() => weapon.WeaponState.CurrentState == WeaponIdle, 120);

        Assert.Equal(3, weapon.Shots.Count);
        for (int i = 0; i < 3; i++) Assert.InRange(weapon.Shots[i] - start, 0.1 * i - 1e-4, 0.1 * i + Frame + 1e-4);
        Assert.InRange(tw.World.Clock.TimeExact - start, 0.8 - 1e-4, 0.8 + Frame + 1e-4);
        // One WeaponUse for the whole burst: a cooldown display starts once per burst.
        Assert.Equal(new[] { WeaponStart, WeaponUse, WeaponDelayBetweenUses, WeaponStop, WeaponIdle }, recorder.States);
    }

    [Fact]
    public void Pressing_every_frame_gives_one_attack_per_cycle_and_each_use_raises_again()
    {
        using var tw = new TestWorld();
        var (weapon, recorder) = MakeWeapon(tw, w => w.TimeBetweenUsesReleaseInterruption = true);
        tw.BeforeFrame = _ => weapon.WeaponInputStart();

        tw.RunSeconds(1.5f);

        Assert.Equal(3, weapon.Shots.Count);
        Assert.Equal(3, recorder.States.Count(s => s == WeaponUse));
    }

    [Fact]
    public void An_automatic_weapon_fires_while_held_and_finishes_its_delay_after_the_release()
    {
        using var tw = new TestWorld();
        var (weapon, recorder) = MakeWeapon(tw, w => w.TriggerMode = TriggerModes.Auto);

        weapon.WeaponInputStart();
        tw.RunSeconds(1.2f); // shots at about 0, 0.5 and 1.0
        weapon.WeaponInputStop();
        Assert.Equal(3, weapon.Shots.Count);
        tw.RunUntil(() => weapon.WeaponState.CurrentState == WeaponIdle, 60);

        Assert.Equal(3, weapon.Shots.Count);
        Assert.Equal(new[]
        {
            WeaponStart, WeaponUse, WeaponDelayBetweenUses, WeaponUse, WeaponDelayBetweenUses,
            WeaponUse, WeaponDelayBetweenUses, WeaponStop, WeaponIdle,
        }, recorder.States);
    }

    [Fact]
    public void An_empty_magazine_reloads_over_the_reload_time_and_refuses_shots_meanwhile()
    {
        using var tw = new TestWorld();
        var (weapon, recorder) = MakeWeapon(tw, w =>
        {
            w.MagazineBased = true;
            w.MagazineSize = 2;
            w.ReloadTime = 1f;
            w.TimeBetweenUses = 0.1f;
        });
        Assert.Equal(2, weapon.CurrentAmmoLoaded);
        Assert.False(weapon.InitiateReloadWeapon()); // full: nothing to do

        weapon.WeaponInputStart();
        tw.RunUntil(() => weapon.WeaponState.CurrentState == WeaponIdle, 30);
        weapon.WeaponInputStart();
        Assert.Equal(0, weapon.CurrentAmmoLoaded);
        tw.Step();
        Assert.Equal(WeaponReload, weapon.WeaponState.CurrentState);
        double reloadStart = tw.World.Clock.TimeExact;

        weapon.WeaponInputStart(); // ignored while reloading
        tw.RunUntil(() => weapon.WeaponState.CurrentState == WeaponIdle, 120);

        Assert.InRange(tw.World.Clock.TimeExact - reloadStart, 1.0 - 1e-4, 1.0 + Frame + 1e-4);
        Assert.Equal(2, weapon.Shots.Count);
        Assert.Equal(2, weapon.CurrentAmmoLoaded);
        Assert.Equal(new[]
        {
            WeaponStart, WeaponUse, WeaponDelayBetweenUses, WeaponStop, WeaponIdle,
            WeaponStart, WeaponUse, WeaponReloadNeeded, WeaponReloadStart, WeaponReload, WeaponReloadStop, WeaponIdle,
        }, recorder.States);
    }

    [Fact]
    public void Without_auto_reload_an_empty_weapon_waits_for_a_reload_and_a_burst_stops_when_the_magazine_runs_dry()
    {
        using var tw = new TestWorld();
        var (weapon, _) = MakeWeapon(tw, w =>
        {
            w.MagazineBased = true;
            w.MagazineSize = 2;
            w.AutoReload = false;
            w.ReloadTime = 0.5f;
            w.UseBurstMode = true;
            w.BurstLength = 3;
            w.BurstTimeBetweenShots = 0.05f;
        });

        weapon.WeaponInputStart();
        tw.RunSeconds(0.5f);
        Assert.Equal(2, weapon.Shots.Count); // the third shot of the burst had no round
        Assert.Equal(WeaponReloadNeeded, weapon.WeaponState.CurrentState);

        weapon.WeaponInputStart();
        tw.Step();
        Assert.Equal(WeaponReloadNeeded, weapon.WeaponState.CurrentState);

        Assert.True(weapon.InitiateReloadWeapon());
        tw.RunSeconds(0.6f);
        Assert.Equal(WeaponIdle, weapon.WeaponState.CurrentState);
        Assert.Equal(2, weapon.CurrentAmmoLoaded);
    }

    [Fact]
    public void Reloads_draw_the_ammunition_item_from_the_players_main_inventory_and_stop_when_it_runs_out()
    {
        using var tw = new TestWorld();
        var bag = new SceneObject("MainInventory").AddComponent<Inventory>();
        bag.PlayerID = "Player1";
        bag.Content = new InventoryItem?[2];
        bag.AddItem(new BaseItem { ItemID = "Bullets", MaximumStack = 99 }, 3);
        var player = CombatScene.AddPlayer();
        var gun = CombatScene.WeaponTemplate<CountingWeapon>(w =>
        {
            w.MagazineBased = true;
            w.MagazineSize = 5;
            w.ReloadTime = 0.2f;
            w.TimeBetweenUses = 0.05f;
        });
        gun.SceneObject.AddComponent<WeaponAmmo>().AmmoID = "Bullets";
        var handler = CombatScene.Arm(player, gun);
        var weapon = (CountingWeapon)handler.CurrentWeapon!;
        Assert.NotNull(handler.WeaponAmmoComponent);

        void EmptyTheMagazine()
        {
            for (int i = 0; i < 60 && weapon.CurrentAmmoLoaded > 0; i++)
            {
                handler.ShootStart();
                tw.Step();
            }
        }

        EmptyTheMagazine();
        tw.RunSeconds(0.4f);
        Assert.Equal(3, weapon.CurrentAmmoLoaded); // only three rounds were left
        Assert.Equal(0, bag.GetQuantity("Bullets"));

        EmptyTheMagazine();
        tw.RunSeconds(0.4f);
        handler.Reload();
        Assert.Equal(WeaponReloadNeeded, weapon.WeaponState.CurrentState);
        Assert.Equal(0, weapon.CurrentAmmoLoaded);
        Assert.Equal(8, weapon.Shots.Count);
    }

    [Fact]
    public void Force_stop_ends_a_burst_or_a_reload_at_once()
    {
        using var tw = new TestWorld();
        var (weapon, _) = MakeWeapon(tw, w =>
        {
            w.UseBurstMode = true;
            w.BurstLength = 5;
            w.BurstTimeBetweenShots = 0.1f;
            w.MagazineBased = true;
            w.MagazineSize = 10;
        });

        weapon.WeaponInputStart();
        tw.RunSeconds(0.15f);
        weapon.ForceStop();
        Assert.Equal(WeaponIdle, weapon.WeaponState.CurrentState);
        tw.RunSeconds(1f);
        Assert.Equal(2, weapon.Shots.Count);

        Assert.True(weapon.InitiateReloadWeapon());
        weapon.ForceStop();
        tw.RunSeconds(3f);
        Assert.Equal(WeaponIdle, weapon.WeaponState.CurrentState);
        Assert.Equal(8, weapon.CurrentAmmoLoaded); // an abandoned reload loads nothing
    }
}
