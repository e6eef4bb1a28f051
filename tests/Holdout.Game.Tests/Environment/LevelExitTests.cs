/*
 * Covers the ways out of a level and two small scene helpers: the level chooser's box, the
 * component that follows the player, and the boot loader that enters the first scene after a wait.
 * The chooser tests build a minimal scene with BuildChooserScene, open the box, click an entry
 * through Entry, and read from a FlowLog what was raised and in which order. The other two tests
 * need only bare objects in a TestWorld and step it by hand.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Common;
using Holdout.Game.Environment;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Framework.Action.Combat;
using Holdout.Game.Tests.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

/// <summary>
/// Level managers, the UI manager and the event bus are static, so these tests must not run beside
/// others that use them.
/// </summary>
[Collection("Statics")]
public class LevelExitTests
{
    /// <summary>
    /// Gathers flow events, game events and scene loads in one list, so their order relative to
    /// each other can be compared. It hears only what happens after its construction, which is why
    /// tests create it after the box is open.
    /// </summary>
    sealed class FlowLog : EventListener<GameFlowEvent>, EventListener<GameEvent>
    {
        public readonly List<string> Lines = new();

        public FlowLog(World world)
        {
            // The type argument must be written out: this class implements the listener interface
            // twice, so the compiler could not infer which event is meant.
            EventBus.AddListener<GameFlowEvent>(this);
            EventBus.AddListener<GameEvent>(this);
            world.SceneLoaded += name => Lines.Add("loaded " + name);
        }

        public void OnEvent(GameFlowEvent e) => Lines.Add(e.EventType.ToString());
        public void OnEvent(GameEvent e) => Lines.Add(e.EventName);
    }

    /// <summary>
    /// Needs a TestWorld to exist already, and serves both as direct setup and as the body of a
    /// registered scene. Called without names it leaves the chooser's list empty.
    /// </summary>
    static ChangeLevel BuildChooserScene(params string[] levels)
    {
        UIBuilder.Build();
        new SceneObject("Level").AddComponent<LevelManager>();
        var chooser = new SceneObject("Signpost").AddComponent<ChangeLevel>();
        chooser.LevelNames.AddRange(levels);
        return chooser;
    }

    [Fact]
    public void An_empty_chooser_offers_only_cancel_which_just_closes_the_box()
    {
        using var tw = new TestWorld();
        var chooser = BuildChooserScene();
        tw.Step();
        var panel = UIManagerPanel();

        chooser.ChooseLevel();
        Assert.Equal("- Cancel", PanelFixture.Entries(panel.ChooseBox));
        Assert.Equal("Level", panel.ChooseBox!.Title!.Text);
        var log = new FlowLog(tw.World);
        Entry(panel, 0).Btn!.Click();
        tw.Step();

        Assert.False(PanelFixture.Shown(panel.ChooseBox));
        Assert.Empty(log.Lines);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Choosing_a_level_ends_this_one_and_saves_before_the_named_scene_loads()
    {
        using var tw = new TestWorld();
        tw.World.RegisterScene("Home", _ => BuildChooserScene("Outskirts", "Defense"));
        // Only the scene that gets chosen is registered here; Outskirts is offered by name without
        // having to exist.
        tw.World.RegisterScene("Defense", _ => new SceneObject("DefenseMarker"));
        tw.World.LoadSceneNow("Home");
        tw.Step();
        var chooser = tw.World.FindFirst<ChangeLevel>()!;
        chooser.ChooseLevel();
        var panel = UIManagerPanel();
        Assert.Equal("- Cancel Outskirts Defense", PanelFixture.Entries(panel.ChooseBox));
        var log = new FlowLog(tw.World);

        // Cancel comes first, so index 0 is Cancel, 1 is Outskirts and 2 is Defense.
        var entry = Entry(panel, 2);
        Assert.Equal("Defense", entry.Info!.Text);
        entry.Btn!.Click();
        // Compared before the next step: both events are raised inside the click itself, while the
        // scene load waits for the frame that follows.
        Assert.Equal(new[] { "LevelEnd", "Save" }, log.Lines);
        tw.Step();

        Assert.Equal(new[] { "LevelEnd", "Save", "loaded Defense" }, log.Lines);
        Assert.NotNull(tw.World.FindObject("DefenseMarker"));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_follower_stays_put_without_a_level_manager_or_a_player_and_otherwise_sits_on_the_player()
    {
        using var tw = new TestWorld();
        var ring = new SceneObject("Ring").AddComponent<FollowPlayer>();
        ring.Transform.Position = new Vector3(1, 0, 1);
        tw.Step();
        Assert.Equal(new Vector3(1, 0, 1), ring.Transform.Position);

        var manager = new SceneObject("Level").AddComponent<LevelManager>();
        tw.Step();
        Assert.Equal(new Vector3(1, 0, 1), ring.Transform.Position);

        var player = CombatScene.AddPlayer(new Vector3(4, 0, -2));
        manager.Players.Add(player);
        tw.Step();
        Assert.Equal(new Vector3(4, 0, -2), ring.Transform.Position);

        // The destroyed player is still in the manager's list, so the follower has to cope with a
        // dead entry and keep its last position.
        World.DestroyNow(player.SceneObject);
        tw.Step();
        Assert.Equal(new Vector3(4, 0, -2), ring.Transform.Position);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_boot_loader_switched_off_during_its_wait_loads_nothing()
    {
        using var tw = new TestWorld();
        bool loaded = false;
        tw.World.RegisterScene("StartScreen", _ => loaded = true);
        var boot = new SceneObject("Boot").AddComponent<EnterFirstScene>();
        // One frame starts the wait, then ten frames of 1/32 s (0.3125 s) pass switched off and
        // ten more switched on. The flag is set by the scene's own builder, so it would catch a
        // load in either stretch, including a wait resumed by switching on again.
        tw.Step(1f / 32f);
        boot.SceneObject.SetActive(false);
        tw.RunFrames(10, 1f / 32f);
        boot.SceneObject.SetActive(true);
        tw.RunFrames(10, 1f / 32f);

        Assert.False(loaded);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Valid only once the UI has been built, since it reads the manager's static instance.
    /// </summary>
    static Game.UI.UI_CommonPanel UIManagerPanel() => Game.Manager.UIManager.Instance!.CommonPanel!;

    /// <summary>The entry at <paramref name="index"/> of the last show (the template is child 0).</summary>
    static Game.UI.UI_CommonChooseBoxItem Entry(Game.UI.UI_CommonPanel panel, int index) =>
        panel.ChooseBox!.ContentNode!.GetChild(index + 1).SceneObject.GetComponent<Game.UI.UI_CommonChooseBoxItem>()!;
}
