/*
 * Drives the pause rules through events and the pause button, then reads the outcome from the game
 * manager, the world clock and the pause panel. Each test builds its own TestWorld and then a
 * Scene on top of it, because Scene takes GameManager.Instance and steps the world once before any
 * input is sent. The rule table covers sequences of pause and inventory events as strings, while
 * the separate facts cover time scale, the inventory setting and the button path. Comparing one
 * State string checks pause method, time scale and panel together.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// GameManager.Instance, World.Current and the event triggers are static.
/// </summary>
[Collection("Statics")]
public class GameManagerPauseTests
{
    sealed class Scene
    {
        public readonly GameManager Game;
        public readonly SceneObject Panel;

        public Scene(TestWorld tw)
        {
            var gui = new SceneObject("GUI").AddComponent<GUIManager>();
            Panel = new SceneObject("PausePanel");
            // The panel starts hidden and is handed to the GUI manager before the first step, so a
            // later panel=True can only come from a pause.
            Panel.SetActive(false);
            gui.PauseScreen = Panel;
            Game = GameManager.Instance;
            tw.Step();
        }

        /// <summary>
        /// The pause method is printed only while paused; a running game prints "running" in its
        /// place. The three constants below must match this format character for character.
        /// </summary>
        public string State => Game.Paused ? $"{Game.PauseMethod} scale={World.Current.Clock.TimeScale} panel={Panel.IsSelfActive}" : $"running scale={World.Current.Clock.TimeScale} panel={Panel.IsSelfActive}";
    }

    /// <summary>
    /// The same event both pauses and resumes: sent twice from running, it ends in Running.
    /// </summary>
    static void Pause() => GameFlowEvent.Trigger(GameFlowEventType.Pause);
    static void InventoryOpens() => GameEvent.Trigger(GameManager.InventoryOpensEvent);
    static void InventoryCloses() => GameEvent.Trigger(GameManager.InventoryClosesEvent);

    const string Running = "running scale=1 panel=False";
    const string MenuPause = "PauseMenu scale=0 panel=True";
    const string InventoryPause = "NoPauseMenu scale=0 panel=False";

    /// <summary>
    /// A row holds a label, the inputs in order and the State expected after the last one; states
    /// in between are not compared. For example opens, pause, closes goes to InventoryPause, stays
    /// there because the pause is ignored, then returns to Running.
    /// </summary>
    public static TheoryData<string, string[], string> Rules => new()
    {
        // from running
        { "pause", new[] { "pause" }, MenuPause },
        { "inventory opens", new[] { "opens" }, InventoryPause },
        { "inventory closes while running", new[] { "closes" }, Running },
        // from the menu pause
        { "pause again resumes", new[] { "pause", "pause" }, Running },
        { "inventory opened from the menu changes nothing", new[] { "pause", "opens" }, MenuPause },
        { "inventory closes under the menu changes nothing", new[] { "pause", "closes" }, MenuPause },
        // from the inventory pause
        { "pause ignored under an inventory", new[] { "opens", "pause" }, InventoryPause },
        { "inventory opens twice", new[] { "opens", "opens" }, InventoryPause },
        { "inventory closes resumes", new[] { "opens", "closes" }, Running },
        // the pause panel opens inventories: it must still close
        { "panel inventories then close", new[] { "pause", "opens", "pause", "closes" }, Running },
        { "menu over a closed inventory", new[] { "opens", "closes", "pause" }, MenuPause },
        // an open inventory, then the menu pause (ignored), then the inventory closes
        { "inventory then pause then close", new[] { "opens", "pause", "closes" }, Running },
        { "after that the menu works again", new[] { "opens", "pause", "closes", "pause" }, MenuPause },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Pause_follows_the_rule_table(string _, string[] inputs, string expected)
    {
        using var tw = new TestWorld();
        var scene = new Scene(tw);

        foreach (var input in inputs)
        {
            // A new input word needs its own case here, since an unmatched word sends no event and
            // only steps a frame.
            switch (input)
            {
                case "pause": Pause(); break;
                case "opens": InventoryOpens(); break;
                case "closes": InventoryCloses(); break;
            }
            tw.Step();
        }

        Assert.Equal(expected, scene.State);
    }

    [Fact]
    public void Resuming_restores_the_time_scale_from_before_the_pause_and_game_time_stands_still()
    {
        using var tw = new TestWorld();
        var scene = new Scene(tw);
        // Half speed lets the test tell a restored scale from one simply set back to 1.
        tw.World.Clock.TimeScale = 0.5f;

        Pause();
        // The time is read after the pause, so the ten frames that follow must add nothing to it.
        float t = tw.World.Clock.Time;
        tw.RunFrames(10);
        Assert.Equal(t, tw.World.Clock.Time);

        Pause();
        Assert.Equal(0.5f, tw.World.Clock.TimeScale);
        Assert.False(scene.Panel.IsSelfActive);
    }

    [Fact]
    public void Without_the_inventory_setting_an_open_inventory_does_not_pause()
    {
        using var tw = new TestWorld();
        var scene = new Scene(tw);
        // Changed after Scene has stepped, so the setting is read when the inventory opens and not
        // only at startup.
        scene.Game.PauseWhenInventoryOpens = false;

        InventoryOpens();

        Assert.Equal(Running, scene.State);
    }

    [Fact]
    public void The_pause_button_raises_Pause_without_a_character_only_while_permitted()
    {
        using var tw = new TestWorld();
        var scene = new Scene(tw);
        ActionScene.AddInput();
        var player = ActionScene.AddPlayer();
        var pause = player.SceneObject.AddComponent<CharacterPause>();
        tw.Step();
        var flow = new ActionScene.Recorder<GameFlowEvent>();

        tw.Input.SetButton(ButtonNames.Pause, true);
        tw.Step();
        // The release gives the next press a fresh edge; without it the button would still be held
        // when the ability is forbidden, and the last check would prove nothing.
        tw.Input.SetButton(ButtonNames.Pause, false);
        tw.Step();
        Assert.Equal(MenuPause, scene.State);
        // Exactly one event came from the press, and it names no character even though a player's
        // ability raised it.
        Assert.Null(Assert.Single(flow.Events).OriginCharacter);

        pause.PermitAbility(false);
        tw.Input.SetButton(ButtonNames.Pause, true);
        tw.Step();
        Assert.Equal(MenuPause, scene.State);
        // Still the single event from the first press, so the forbidden press raised none, where
        // another Pause would have resumed the game.
        Assert.Single(flow.Events);
    }
}
