/*
 * Plays the game across its scenes in a test world: boot to start screen, shelter to outskirts and
 * back, pause panel to start screen, and a wave of endless defence. The tests move the player by
 * setting its position, send Interact and Pause through small input scripts and click buttons
 * directly. Scene changes and zone contacts take effect during a step, so an action is followed by
 * at least one step before its result is checked. The player and the panels are reached through
 * static instances and looked up afresh on each use, because a scene load replaces the level
 * around them.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Environment;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The game from its first scene: boot, start screen, shelter, the levels and the ways back.</summary>
[Collection("Statics")]
public class LevelFlowTests
{
    /// <summary>
    /// Registers the content before loading, because the scene is looked up by name. The caller
    /// owns the returned world and must dispose it.
    /// </summary>
    static TestWorld Start(string scene)
    {
        var tw = new TestWorld();
        GameContent.Register(tw.World);
        Assert.True(tw.World.LoadSceneNow(scene));
        return tw;
    }

    /// <summary>
    /// Invokes the button itself without moving the pointer, so neither its place on screen nor
    /// what covers it matters. A missing button throws with its name.
    /// </summary>
    static void Click(TestWorld tw, string buttonName) =>
        (tw.World.FindObject(buttonName)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"No button {buttonName}")).Click();

    static UI_CommonPanel Panel => UIManager.Instance!.CommonPanel!;

    static Character Player => ArenaRun.Player;

    /// <summary>
    /// Lists the filled slots in slot order as "id xquantity", skipping empty ones. Two equal
    /// strings mean the same items in the same order, though not necessarily in the same slots.
    /// </summary>
    static string MainIds => string.Join(", ", Player.GetComponent<CharacterAdvInventory>()!.MainInventory!.Content
        .Where(i => !InventoryItem.IsNull(i)).Select(i => $"{i!.ItemID} x{i.Quantity}"));

    /// <summary>Puts the player into a zone (as if it had walked there) and lets the physics notice.</summary>
    static void StepInto(TestWorld tw, SceneObject zone)
    {
        Player.Transform.Position = zone.Transform.Position;
        tw.Step();
    }

    [Fact]
    public void Boot_shows_the_title_and_loads_the_start_screen_a_tenth_of_a_second_after_it_starts()
    {
        using var tw = Start(BootScene.Name);
        // The delay of 0.1 s falls between two frames: three frames after the start make 0.094 s,
        // still the boot scene, and the fourth makes 0.125 s. A thirty-second is exact in binary,
        // so no rounding blurs the count.
        const float frame = 1f / 32f;
        tw.Step(frame); // the loader starts here
        tw.RunFrames(3, frame);
        Assert.Equal(BootScene.Name, tw.World.SceneName);
        Assert.Equal(BootScene.Title, tw.World.FindObject("Title")!.GetComponent<UIText>()!.Text);
        tw.Step(frame);
        Assert.Equal(StartScreenScene.Name, tw.World.SceneName);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Play_signpost_outskirts_and_the_escape_bring_the_player_home_with_its_inventories()
    {
        using var tw = Start(BootScene.Name);
        tw.RunUntil(() => tw.World.SceneName == StartScreenScene.Name, 20);
        tw.RunFrames(2);
        Click(tw, StartScreenScene.PlayButtonName);
        tw.Step();
        Assert.Equal(HomeLevel.Name, tw.World.SceneName);
        tw.RunFrames(3);

        StepInto(tw, tw.World.FindObject(HomeLevel.SignpostZoneName)!);
        ArenaRun.Play(tw, "0 button Interact\n");
        tw.RunFrames(2);
        Assert.Equal("- Cancel Level_Outskirts Level_EndlessDefense", Tests.UI.PanelFixture.Entries(Panel.ChooseBox));
        // Counted from zero in the string above, child 2 is Level_Outskirts.
        Panel.ChooseBox!.ContentNode!.GetChild(2).SceneObject.GetComponent<UI_CommonChooseBoxItem>()!.Btn!.Click();
        tw.Step();
        Assert.Equal(OutskirtsLevel.Name, tw.World.SceneName);
        tw.RunFrames(3);

        // Something the player does here must come home with it.
        var main = Player.GetComponent<CharacterAdvInventory>()!.MainInventory!;
        // Removing the first item makes the inventory differ from the one the player set out with,
        // so the comparison at home would catch a refill with the starting items.
        int first = Array.FindIndex(main.Content, i => !InventoryItem.IsNull(i));
        Assert.True(main.DestroyItem(first));
        string carried = MainIds;
        // Keeps the player alive while it stands still waiting for the escape.
        Player.GetComponent<Health>()!.Invulnerable = true;

        var escape = tw.World.FindFirst<EscapeZone>()!;
        StepInto(tw, escape.SceneObject);
        ArenaRun.Play(tw, "0 button Interact\n");
        tw.Step();
        Assert.True(escape.Staying);
        var timer = UIManager.Instance!.HUD!.EscapeTimer!;
        tw.RunSeconds(2.5f);
        Assert.True(timer.SceneObject.IsSelfActive);
        // The label is parsed in the current culture, so a decimal comma also reads. The tolerance
        // of 0.02 s is a little over one frame.
        Assert.Equal(2.5f, float.Parse(timer.Text, System.Globalization.CultureInfo.CurrentCulture), 0.02f);
        tw.RunUntil(() => tw.World.SceneName == HomeLevel.Name, 200, what: "home");
        tw.RunFrames(2);

        Assert.Equal(carried, MainIds);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_signpost_prompt_stands_clear_of_the_signpost_and_its_board()
    {
        using var tw = Start(HomeLevel.Name);
        tw.RunFrames(3);
        var zone = tw.World.FindObject(HomeLevel.SignpostZoneName)!.GetComponent<ButtonActivatedZone>()!;
        StepInto(tw, zone.SceneObject);
        tw.RunFrames(2);

        var prompt = zone.ButtonPrompt!;
        Assert.True(prompt.IsActiveInTree);
        var plate = prompt.GetComponent<UIRect>()!.Rect;
        foreach (var name in new[] { "Signpost", "SignpostBoard" })
        {
            var solid = tw.World.FindObject(name)!;
            var size = solid.GetComponent<BoxCollider>()!.Size;
            var camera = Cameras.Main!;
            // The collider's size is two-dimensional: its X runs along world X and its Y along
            // world Z. Two opposite corners are projected, then sorted with Min and Max, because
            // projection can swap which corner is the upper or left one.
            var a = camera.WorldToScreenPoint(solid.Transform.Position + new Vector3(-size.X, 0f, -size.Y) * 0.5f);
            var b = camera.WorldToScreenPoint(solid.Transform.Position + new Vector3(size.X, 0f, size.Y) * 0.5f);
            var drawn = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            Assert.False(plate.Overlaps(drawn), $"the prompt {plate} covers the {name} {drawn}");
        }
        tw.AssertNoErrors();
    }

    [Fact]
    public void Title_screen_on_the_pause_panel_leaves_the_level_for_the_start_screen_unpaused()
    {
        using var tw = Start(HomeLevel.Name);
        tw.RunFrames(3);
        ArenaRun.Play(tw, "0 button Pause\n");
        tw.RunFrames(2);
        Assert.True(GameManager.IsGamePaused);
        UIManager.Instance!.PausePanel!.ShowSettings();

        Click(tw, LevelBuilder.TitleScreenButtonName);
        tw.Step();

        Assert.Equal(StartScreenScene.Name, tw.World.SceneName);
        // The pause flag is static and could outlive the level, so it is checked after the scene
        // has changed.
        Assert.False(GameManager.IsGamePaused);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_confirmed_wave_in_endless_defence_releases_the_start_zone_hides_it_with_the_crate_and_ends_after_a_minute_of_game_time()
    {
        using var tw = Start(EndlessDefenseLevel.Name);
        tw.RunFrames(3);
        Player.GetComponent<Health>()!.Invulnerable = true;
        var level = tw.World.FindFirst<LevelEndlessDefense>()!;
        var zone = tw.World.FindObject(EndlessDefenseLevel.StartZoneName)!.GetComponent<ButtonActivatedZone>()!;
        var crate = tw.World.FindObject(EndlessDefenseLevel.AmmoCrateName)!;
        // Without a confirmation no wave may start by itself, however long the player waits.
        tw.RunSeconds(3f);
        Assert.Equal(0, level.Wave);
        Assert.Empty(ArenaRun.LiveZombies(tw));

        StepInto(tw, zone.SceneObject);
        Assert.Same(Player, zone.Interviewer);
        ArenaRun.Play(tw, "0 button Interact\n");
        tw.RunFrames(2);
        Assert.True(Tests.UI.PanelFixture.Shown(Panel.MessageBox));
        // No step follows the click: the wave number, the released player and the hidden objects
        // are checked at once, so the confirmation must do all of this within the call.
        Panel.MessageBox!.ConfirmBtn!.Click();

        Assert.Equal(1, level.Wave);
        Assert.Null(zone.Interviewer);
        Assert.False(zone.SceneObject.IsSelfActive);
        Assert.False(crate.IsSelfActive);
        tw.RunSeconds(20f);
        Assert.Equal(11 + 5, ArenaRun.LiveZombies(tw).Count); // about one a second: the whole pool of wave 1 is up
        // The pause lasts as long as the wave itself. Were the wave timed by real time, the zone
        // would be back by now.
        GameManager.Instance.Pause();
        tw.RunSeconds(60f);
        Assert.False(zone.SceneObject.IsSelfActive);
        GameManager.Instance.UnPause();
        // With the 20 s before the pause this makes 60.1 s of game time, just past the minute.
        tw.RunSeconds(40.1f);

        Assert.Empty(ArenaRun.LiveZombies(tw));
        Assert.True(zone.SceneObject.IsSelfActive);
        Assert.True(crate.IsSelfActive);
        Assert.Equal(1, level.Wave);
        tw.AssertNoErrors();
    }
}
