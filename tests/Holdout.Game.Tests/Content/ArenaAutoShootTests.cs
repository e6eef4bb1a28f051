/*
 * Turns Auto-shoot off through the arena's settings page and checks that the gamepad stick then
 * aims without firing. A script opens the pause page, clicks made by hand flip the switch, and a
 * second script resumes play and holds the stick.
 */
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The settings page's Auto-shoot switch and the pad's stick in the arena.</summary>
[Collection("Statics")]
public class ArenaAutoShootTests
{
    static UIToggle Toggle(TestWorld tw) => tw.World.FindObject(PausePanelBuilder.AutoShootToggleName)!.GetComponent<UIToggle>()!;

    /// <summary>
    /// Press and release fall in separate frames, so the UI sees both edges of the click.
    /// </summary>
    static void Click(TestWorld tw, SceneObject widget)
    {
        tw.Input.PointerPosition = widget.GetComponent<UIRect>()!.Rect.Center;
        tw.Input.SetPointerButton(PointerButton.Left, true);
        tw.Step();
        tw.Input.SetPointerButton(PointerButton.Left, false);
        tw.Step();
    }

    [Fact]
    public void A_click_on_the_settings_pages_switch_stores_auto_shoot_off_and_the_stick_then_only_aims()
    {
        using var tw = ArenaRun.Start("5 button Pause\n");
        tw.RunFrames(8);
        tw.BeforeFrame = null;
        Click(tw, tw.World.FindObject("SettingsTab")!);
        var toggle = Toggle(tw);
        Assert.True(toggle.IsOn);

        Click(tw, toggle.SceneObject);
        Assert.False(toggle.IsOn);
        // The fallback of -1 tells a stored 0 from a preference that was not written.
        Assert.Equal(0, tw.World.Preferences.GetInt(GameManager.AutoShootPreference, -1));

        ArenaRun.Play(tw, "0 button Pause\n5-30 stick 0 0.8\n");
        tw.RunFrames(30);
        var gun = ArenaRun.Player.FindAbility<WeaponHandler>()!.CurrentWeapon!;
        Assert.Equal(System.Numerics.Vector3.UnitZ, gun.WeaponAimComponent!.CurrentAim);
        Assert.False(gun.IsInUse);
        tw.AssertNoErrors();
    }
}
