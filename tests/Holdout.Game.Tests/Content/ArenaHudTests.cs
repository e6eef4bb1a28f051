/*
 * Compares what the HUD and the stats overlay display with the player's own components. Tests set
 * or drain a value, run enough frames for the display to follow, and then read the label, bar or
 * icon. Script frames count from zero, so after RunFrames(n) from the start, frames 0 to n - 1
 * have been played. Many of the frame counts below are chosen to stop just before or just after a
 * scripted key.
 */
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena's HUD and stats overlay against the player they show.</summary>
[Collection("Statics")]
public class ArenaHudTests
{
    [Fact]
    public void The_player_is_built_from_its_stat_record_and_the_hud_shows_its_health_and_ammo()
    {
        using var tw = ArenaRun.Start("0-2 move 0 0\n10-40 button Shoot\n10-40 aim 0 1\n");
        tw.RunFrames(3);
        var player = ArenaRun.Player;
        var health = player.CharacterHealth!;
        Assert.Equal(6f, player.FindAbility<CharacterMovement>()!.WalkSpeed);
        Assert.Equal(10f, player.FindAbility<CharacterRun>()!.RunSpeed);
        Assert.Equal(100f, health.MaximumHealth);
        Assert.Equal(20f, player.GetComponent<Stamina>()!.RunningStaminaConsumption);
        Assert.Equal("Health 100 / 100", ArenaRun.TextOf(tw, "Health"));
        // A new game has the kit's pistol in hand; the line names the rounds it loads.
        Assert.Equal("9 mm Rounds 12 / 12", ArenaRun.TextOf(tw, "Ammo"));

        // The record's physical defence of 1 comes off every hit.
        health.Damage(30f, null, 0f, 0f, System.Numerics.Vector3.Zero);
        tw.RunFrames(1);
        Assert.Equal("Health 71 / 100", ArenaRun.TextOf(tw, "Health"));

        // Plays script frames 4 to 43, which covers the whole burst from 10 to 40.
        tw.RunFrames(40);
        var pistol = player.FindAbility<WeaponHandler>()!.CurrentWeapon!;
        // At most 11 proves that a shot was fired; at least 1 proves that the magazine did not run
        // dry, so the label is compared with a partly used one.
        Assert.InRange(pistol.CurrentAmmoLoaded, 1, 11);
        Assert.Equal($"9 mm Rounds {pistol.CurrentAmmoLoaded} / 12", ArenaRun.TextOf(tw, "Ammo"));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_ammo_line_shows_the_picture_of_the_rounds_the_weapon_in_hand_loads_and_hides_it_unarmed()
    {
        // Looks the icon up by name on each call, which suits the checks made while it is on show.
        static UIImage Icon(TestWorld tw) => tw.World.FindObject(HudBuilder.AmmoIconName)!.GetComponent<UIImage>()!;
        static Sprite? IconOfItem(string id) => ConfigManager.Instance.GetItem(id)!.Icon;

        // The block disposes this world before the second one starts, since the player and the
        // managers are reached through static instances.
        using (var tw = ArenaRun.StartWithScriptFile("arena-equipment.txt"))
        {
            tw.RunFrames(3);
            Assert.Same(IconOfItem(ItemIds.PistolAmmo), Icon(tw).Sprite);
            Assert.NotNull(Icon(tw).Sprite!.TexturePath);
            tw.RunUntil(() => ArenaRun.Player.FindAbility<WeaponHandler>()!.CurrentWeapon?.WeaponID == ItemIds.Rifle, 60, what: "E equips the rifle");
            // One more frame lets the ammo line follow the weapon change.
            tw.Step();
            Assert.Same(IconOfItem(ItemIds.RifleAmmo), Icon(tw).Sprite);
            Assert.True(Icon(tw).SceneObject.IsActiveInTree);
            tw.AssertNoErrors();
        }

        // A right click on the weapon slot (centred at 103, 325) leaves the player unarmed; frame 45 resumes.
        using (var tw = ArenaRun.Start("10 button Pause\n20-40 pointer 103 325\n30 mouse Right\n45 button Pause\n"))
        {
            tw.RunFrames(3);
            // Fetched while the pistol is still in hand and kept, so its state can be read after
            // the icon has been hidden.
            var icon = Icon(tw);
            // Brings the total to 50 frames, past the resume at 45, so the HUD is checked with the
            // game running again.
            tw.RunFrames(47);
            Assert.Equal("Ammo --", ArenaRun.TextOf(tw, "Ammo"));
            Assert.False(icon.SceneObject.IsActiveInTree);
            tw.AssertNoErrors();
        }
    }

    /// <summary>
    /// Follows one long run through its phases. Running costs 20 a second, so a full 100 lasts
    /// about five seconds, or 300 frames.
    /// </summary>
    [Fact]
    public void The_stamina_bar_drains_while_running_stops_the_run_when_empty_and_refills()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-stamina.txt");
        var bar = tw.World.FindObject(HudBuilder.StaminaBarName)!.GetComponent<ProgressBar>()!;
        tw.RunFrames(12);
        var player = ArenaRun.Player;
        var stamina = player.GetComponent<Stamina>()!;
        Assert.InRange(bar.BarProgress, 0.98f, 1f);
        Assert.Equal(MovementStates.Running, player.MovementState.CurrentState);

        // 150 frames are 2.5 seconds, which cost about 50 of 100, so the bar should stand near the
        // middle of the range.
        tw.RunFrames(150);
        Assert.InRange(bar.BarProgress, 0.3f, 0.7f);
        Assert.Equal(stamina.CurrentStamina / stamina.MaximumStamina, bar.BarProgress, 0.001f);

        // The total is now 362 frames, beyond the 300 or so that a full bar lasts, so stamina must
        // sit at exactly 0 and the run must have dropped to a walk.
        tw.RunFrames(200);
        Assert.Equal(0f, stamina.CurrentStamina);
        Assert.Equal(0f, bar.BarProgress);
        Assert.Equal(MovementStates.Walking, player.MovementState.CurrentState);

        // Four seconds of refill: the range shows that the bar has risen clearly yet is not full,
        // and the next check ties it to the component's own ratio.
        tw.RunFrames(240);
        Assert.InRange(bar.BarProgress, 0.2f, 0.7f);
        Assert.Equal(stamina.CurrentStamina / stamina.MaximumStamina, bar.BarProgress, 0.001f);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_dash_without_enough_stamina_is_cancelled_and_one_with_enough_goes_its_full_length()
    {
        using var tw = ArenaRun.Start("20 button Dash\n60 button Dash\n");
        tw.RunFrames(10);
        var player = ArenaRun.Player;
        var stamina = player.GetComponent<Stamina>()!;
        var dash = player.FindAbility<CharacterDash3D>()!;

        // 10 left, a dash costs 25: the dash starts, then "DashStop" ends it a frame later.
        stamina.CurrentStamina = 10f;
        var start = player.Transform.Position;
        // Plays script frames 10 to 20, so the dash pressed at frame 20 has only just begun when
        // it is checked.
        tw.RunFrames(11);
        Assert.True(dash.IsDashing);
        tw.RunFrames(2);
        Assert.False(dash.IsDashing);
        // A cancelled dash costs nothing: the 10 set above is still there.
        Assert.Equal(10f, stamina.CurrentStamina, 0.01f);
        float cancelled = System.Numerics.Vector3.Distance(start, player.Transform.Position);
        Assert.True(cancelled < dash.DashDistance * 0.5f, $"the cancelled dash went {cancelled}");

        // Full again: the second dash pays 25 and goes the whole way.
        stamina.CurrentStamina = 100f;
        start = player.Transform.Position;
        // Plays frames 23 to 77: the second press comes at 60 and leaves 17 frames for the dash to
        // finish. The stamina check allows only 0.01, so it also needs no refill to have begun by
        // then.
        tw.RunFrames(55);
        Assert.False(dash.IsDashing);
        Assert.Equal(75f, stamina.CurrentStamina, 0.01f);
        Assert.Equal(dash.DashDistance, System.Numerics.Vector3.Distance(start, player.Transform.Position), 0.1f);
        tw.AssertNoErrors();
    }

    [Fact]
    public void F3_shows_the_needs_and_the_35_attributes_as_they_change_and_hides_them_again()
    {
        using var tw = ArenaRun.Start("5 press F3\n600 press F3\n");
        var overlay = tw.World.FindFirst<StatsOverlayPanel>()!;
        // Stops after script frame 3, before the key at 5; the next two frames include it.
        tw.RunFrames(4);
        Assert.False(overlay.IsShown);
        tw.RunFrames(2);
        Assert.True(overlay.IsShown);
        var lines = StatsOverlayText.Lines(overlay);
        Assert.Contains("Hunger 100 / 100", lines);
        Assert.Contains("Stamina 100 / 100", lines);
        // Walks the stat types by number from First. The ": " after the name keeps a name that
        // begins another one from matching the longer line.
        for (int n = 0; n < StatsTypeNames.Count; n++)
            Assert.Contains(lines, l => l.StartsWith(StatsTypeNames.NameOf((StatsType)(StatsTypeNames.First + n)) + ": ", StringComparison.Ordinal));
        Assert.Contains("MoveSpeed: 6", lines);

        // Two columns of about as many lines, on a plate that fits the 720 px window above the hotbar.
        tw.Step();
        Assert.InRange(overlay.FirstColumn!.LineCount - overlay.SecondColumn!.LineCount, -1, 1);
        var plate = overlay.Panel!.GetComponent<UIRect>()!.Rect;
        var hotbar = tw.World.FindObject(PausePanelBuilder.HudHotbarName)!.GetComponent<UIRect>()!.Rect;
        // Screen Y grows downward, so a plate above the hotbar has a Bottom smaller than the
        // hotbar's Top.
        Assert.True(tw.World.UI.ScreenRect.Contains(plate.Min) && plate.Bottom < hotbar.Top, $"overlay {plate}, hotbar {hotbar}");

        // Hunger falls 0.5 a second: ten seconds later the overlay shows it lower.
        tw.RunFrames(590);
        var hunger = ArenaRun.Player.GetComponent<CharacterStats>()!.Hunger!.Value;
        Assert.InRange(hunger, 94f, 96f);
        // Refreshes by hand so that the text is built from the same hunger value that was just
        // read.
        overlay.Refresh();
        Assert.Contains($"Hunger {CharacterStatsOverlay.Format(hunger)} / 100", StatsOverlayText.Lines(overlay));
        tw.RunFrames(5);
        Assert.False(overlay.IsShown);
    }
}
