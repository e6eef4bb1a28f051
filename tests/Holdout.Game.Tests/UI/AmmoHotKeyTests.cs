/*
 * Checks the ammunition choice that the H key opens for the gun in hand: when it may appear, how
 * it is laid out and what a click on it does. Each test builds the panel, an armed player and the
 * screens, sets the key on the world's input and steps frames, then reads the choice box through
 * PanelFixture. The key has to be set before the step that should react to it.
 */
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Manager;
using Holdout.Game.Tests.Characters.Weapons;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI;

[Collection("Statics")]
public class AmmoHotKeyTests
{
    /// <summary>The screens and a player with a gun of the test series in hand.</summary>
    static (PanelFixture ui, ArmedPlayer p) ArmedWithScreens(TestWorld tw)
    {
        var ui = new PanelFixture(tw);
        var p = ArmedPlayer.Build(tw);
        ScreensBuilder.Build(p.Character);
        new SceneObject("Level").AddComponent<LevelManager>();
        p.AddGun("Gun", default);
        p.Equip("Gun");
        return (ui, p);
    }

    /// <summary>H down for one frame, then up.</summary>
    static void TapH(TestWorld tw)
    {
        // The release comes after the step, so H is down for that whole frame and the box is open
        // on return.
        tw.Input.SetKey(Key.H, true);
        tw.Step();
        tw.Input.SetKey(Key.H, false);
    }

    // What stands in the way, and how many times holding H for three frames rebuilt the ammo choice.
    [Theory]
    [InlineData("nothing", 3)]
    [InlineData("pause screen", 0)]
    [InlineData("death screen", 0)]
    [InlineData("a hold-to-loot search", 0)]
    public void Holding_H_rebuilds_the_ammo_choice_every_frame_unless_a_screen_or_a_search_is_up(string blocker, int rebuilds)
    {
        using var tw = new TestWorld();
        // ArmedWithScreens does not hand out the Gui, which two of the blockers need, so the
        // set-up is repeated here.
        var ui = new PanelFixture(tw);
        var p = ArmedPlayer.Build(tw);
        var gui = ScreensBuilder.Build(p.Character).Gui;
        new SceneObject("Level").AddComponent<LevelManager>();
        p.AddGun("Gun", default);
        p.Equip("Gun");
        tw.Step();
        switch (blocker)
        {
            case "pause screen": gui.PauseScreen!.SetActive(true); break;
            case "death screen": gui.DeathScreen!.SetActive(true); break;
            case "a hold-to-loot search": ui.Parts.Manager.HotKeysPermitted = false; break;
        }

        var made = new HashSet<int>();
        tw.Input.SetKey(Key.H, true);
        for (int i = 0; i < 3; i++)
        {
            tw.Step();
            var box = ui.Panel.ChooseBox!;
            // A rebuild makes a new first entry with a new InstanceId. Three rebuilds give 3
            // distinct IDs; a box merely kept open would give 1, and one never shown 0.
            if (PanelFixture.Shown(box)) made.Add(ui.Entry(box, 0).SceneObject.InstanceId);
        }
        tw.Input.SetKey(Key.H, false);
        tw.RunFrames(3);

        Assert.Equal(rebuilds, made.Count);
        // Three frames after the release the box must still be open if it was built: letting go of
        // H does not close it.
        Assert.Equal(rebuilds > 0, PanelFixture.Shown(ui.Panel.ChooseBox));
        if (rebuilds > 0) Assert.Equal("- None Ammo_S_Normal Ammo_S_AP", PanelFixture.Entries(ui.Panel.ChooseBox));
        tw.AssertNoErrors();
    }

    // Held H rebuilds the entries each frame; each build must be laid out before it is painted.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Entries_built_this_frame_are_already_laid_out_apart(int framesHeld)
    {
        using var tw = new TestWorld();
        var (ui, _) = ArmedWithScreens(tw);
        ConfigManager.Instance.GetItem(ArmedPlayer.PiercingAmmo)!.Icon = Sprite.Create("Piercing", 8, 8);
        tw.Input.SetKey(Key.H, true);
        // One frame covers the first build, two cover a rebuild that replaces existing entries.
        tw.RunFrames(framesHeld);

        var box = ui.Panel.ChooseBox;
        Rect RectOf(Component c) => c.GetComponent<UIRect>()!.Rect;
        var none = ui.Entry(box, 0);
        var piercing = ui.Entry(box, 2);
        // Y grows downwards: with a first entry at 10 and 40 high, the second must start at 50 or
        // more. Entries still sharing one position would fail here.
        Assert.True(RectOf(ui.Entry(box, 1)).Y >= RectOf(none).Y + RectOf(none).Height, "the second entry sits below the first");
        Assert.False(RectOf(none.Title!).Overlaps(RectOf(ui.Entry(box, 1).Title!)), "titles of neighbouring entries overlap");
        Assert.False(RectOf(piercing.Icon!).Overlaps(RectOf(piercing.Title!)), "an entry's picture covers its title");
        tw.Input.SetKey(Key.H, false);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_click_on_the_choice_changes_the_ammunition_the_gun_loads()
    {
        using var tw = new TestWorld();
        var (ui, p) = ArmedWithScreens(tw);
        var piercing = ConfigManager.Instance.GetItem(ArmedPlayer.PiercingAmmo)!;
        piercing.Icon = Sprite.Create("Piercing", 8, 8);
        TapH(tw);

        // Each ammunition shows its picture; the None entry has none.
        Assert.Same(piercing.Icon, ui.Entry(ui.Panel.ChooseBox, 2).Icon!.Sprite);
        Assert.False(ui.Entry(ui.Panel.ChooseBox, 0).Icon!.SceneObject.IsSelfActive);
        ui.Click(ui.Entry(ui.Panel.ChooseBox, 2));

        // The click has to reach the gun's ammo component as well as close the box.
        Assert.Equal(ArmedPlayer.PiercingAmmo, p.Gun()!.WeaponAmmoComponent!.AmmoID);
        Assert.False(PanelFixture.Shown(ui.Panel.ChooseBox));
        tw.AssertNoErrors();
    }
}
