/*
 * Checks the bar that fills while the followed character's gun cools down. Build arms a player and
 * an enemy alike, points the camera event at the player and waits until the bar is full and its
 * component has switched itself off. From there a weapon use switches it on, frames of game time
 * fill it, and reaching 1 switches it off again. Steps of 0.1 s keep the expected fill easy to
 * work out.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Framework.Action.Combat;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI.HUD;

[Collection("Statics")]
public class WeaponCooldownProgressBarTests
{
    sealed class Scene
    {
        public required ProgressBar Bar { get; init; }
        public required WeaponCooldownProgressBar Cooldown { get; init; }
        public required WeaponHandler Player { get; init; }
        public required WeaponHandler Enemy { get; init; }
        /// <summary>
        /// Read through the handler on each access, so it is the weapon the player holds at that
        /// moment.
        /// </summary>
        public Weapon Gun => Player.CurrentWeapon!;
    }

    /// <summary>A bar following the player once the camera names it; both characters hold a gun of this rhythm.</summary>
    static Scene Build(TestWorld tw, float timeBetweenUses, bool burst = false)
    {
        var barObject = new SceneObject("CooldownBar");
        var bar = barObject.AddComponent<ProgressBar>();
        var cooldown = barObject.AddComponent<WeaponCooldownProgressBar>();
        // Called once per character, so player and enemy get separate templates with the same
        // timing, and a test that tells them apart cannot rely on a difference in rhythm.
        Weapon Gun() => CombatScene.WeaponTemplate<Weapon>(w =>
        {
            w.TimeBetweenUses = timeBetweenUses;
            w.UseBurstMode = burst;
            w.BurstLength = 3;
            w.BurstTimeBetweenShots = 0.1f;
        });
        var player = CombatScene.AddPlayer();
        var enemy = CombatScene.AddCharacter("Enemy", CharacterTypes.AI, new Vector3(5f, 0f, 0f), Layers.Enemies);
        var scene = new Scene { Bar = bar, Cooldown = cooldown, Player = CombatScene.Arm(player, Gun()), Enemy = CombatScene.Arm(enemy, Gun()) };
        tw.Step();
        CameraEvent.Trigger(CameraEventTypes.SetTargetCharacter, player);
        // With no cooldown computed yet the bar fills at once and goes idle.
        tw.Step();
        Assert.Equal(1f, bar.BarProgress);
        Assert.False(cooldown.Enabled);
        return scene;
    }

    static float Fill(Scene s) => s.Bar.BarProgress;

    [Fact]
    public void A_burst_of_three_fills_the_bar_over_the_delay_and_the_burst_gaps()
    {
        using var tw = new TestWorld();
        var s = Build(tw, timeBetweenUses: 0.5f, burst: true);

        s.Player.ShootStart();
        tw.Step(0.1f);
        // The full time is the delay plus the two gaps between three shots: 0.5 + 2 × 0.1 = 0.7 s.
        // One step gives 0.1 / 0.7, six give 0.6 / 0.7, and the seventh fills the bar.
        Assert.Equal(0.1f / 0.7f, Fill(s), 4);
        tw.RunFrames(5, 0.1f);
        Assert.Equal(0.6f / 0.7f, Fill(s), 4);
        Assert.True(s.Cooldown.Enabled);
        tw.Step(0.1f);
        Assert.Equal(1f, Fill(s));
        Assert.False(s.Cooldown.Enabled);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_second_use_mid_fill_carries_on_from_where_the_bar_is()
    {
        using var tw = new TestWorld();
        var s = Build(tw, timeBetweenUses: 1f);
        s.Player.ShootStart();
        tw.RunFrames(4, 0.1f);
        Assert.Equal(0.4f, Fill(s), 4);

        // A use of the followed gun the handler did not start, e.g. a script's.
        s.Gun.TimeBetweenUses = 2f;
        // The bar has run 0.4 s when the second use brings a cooldown of 2 s. The elapsed seconds
        // are kept, not the filled share: 0.4 + 0.1 = 0.5 s of 2 s gives 0.25, so the bar drops
        // from 0.4 rather than continuing to 0.45.
        WeaponStateChangeEvent.Trigger(s.Gun.SceneObject, WeaponStates.WeaponUse, WeaponStates.WeaponDelayBetweenUses);
        tw.Step(0.1f);

        Assert.Equal(0.5f / 2f, Fill(s), 4);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_fill_stands_still_while_the_game_is_paused()
    {
        using var tw = new TestWorld();
        var s = Build(tw, timeBetweenUses: 1f);
        s.Player.ShootStart();
        tw.RunFrames(3, 0.1f);
        tw.World.Clock.TimeScale = 0f;
        // A whole second of frames at time scale 0 would complete the fill if it followed real
        // time.
        tw.RunFrames(10, 0.1f);
        Assert.Equal(0.3f, Fill(s), 4);

        tw.World.Clock.TimeScale = 1f;
        tw.Step(0.1f);
        Assert.Equal(0.4f, Fill(s), 4);
        tw.AssertNoErrors();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_gun_without_cooldown_shows_full_at_once_even_in_a_paused_frame(float timeScale)
    {
        using var tw = new TestWorld();
        var s = Build(tw, timeBetweenUses: 0f);
        // Moves the bar off full first, since Build leaves it at 1 and the final check would
        // otherwise pass without any work being done.
        s.Bar.SetBar01(0.3f);
        tw.World.Clock.TimeScale = timeScale;

        // With a cooldown of 0 there is nothing to divide by, and at time scale 0 no game time
        // passes either; the bar must still reach 1 in this frame.
        WeaponStateChangeEvent.Trigger(s.Gun.SceneObject, WeaponStates.WeaponUse, WeaponStates.WeaponStart);
        tw.Step();

        Assert.Equal(1f, Fill(s));
        Assert.False(s.Cooldown.Enabled);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Enemy_weapons_and_uses_before_any_camera_target_are_ignored_also_while_disabled()
    {
        using var tw = new TestWorld();
        var s = Build(tw, timeBetweenUses: 1f);
        s.Enemy.ShootStart();
        tw.Step(0.1f);
        // The bar stays full and idle, although the enemy's gun has the same 1 s cooldown that
        // would have started it.
        Assert.Equal(1f, Fill(s));
        Assert.False(s.Cooldown.Enabled);

        // Disabled, it still hears the followed gun's use.
        s.Player.ShootStart();
        // No step lies between the shot and this check: the component is switched on by the event
        // itself, not by a later frame.
        Assert.True(s.Cooldown.Enabled);

        // A null target switches the bar off at once and makes it forget the gun, so the use
        // raised below leaves the fill at 0.3.
        CameraEvent.Trigger(CameraEventTypes.SetTargetCharacter, null);
        Assert.False(s.Cooldown.Enabled);
        s.Bar.SetBar01(0.3f);
        WeaponStateChangeEvent.Trigger(s.Gun.SceneObject, WeaponStates.WeaponUse, WeaponStates.WeaponStart);
        tw.Step(0.1f);
        Assert.Equal(0.3f, Fill(s));
        tw.AssertNoErrors();
    }
}
