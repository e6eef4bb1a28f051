/*
 * Builds a ready-to-play scene for dialogue tests: screens, input, a player with button
 * activation, a level manager and one character to talk to. The constructor wires everything,
 * hooks the zone's end events into a list of strings and runs one frame, so a test can act at
 * once. Helpers then drive the scene as a user would, by moving the player, pressing the interact
 * button or clicking an answer, and they step the world so the effect is there when they return.
 * Tests read the outcome from the current line, the choose box and the recorded strings.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Environments;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tests.Framework.Action;
using Holdout.Game.UI;
using Holdout.TestKit;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Tests.Ext.Dialogue;

/// <summary>
/// A player with the game's button activation and a level manager, beside a character to talk
/// to from the content's builder, with the scenes' common screens. What the end events did is in
/// <see cref="Heard"/>.
/// </summary>
public sealed class TalkFixture
{
    /// <summary>
    /// The two spots lie 16 units apart, so the player starts well clear of the talker and has to
    /// be moved in.
    /// </summary>
    public static readonly Vector3 ZoneCenter = new(8f, 0f, 0f);
    public static readonly Vector3 Outside = new(-8f, 0f, 0f);

    /// <summary>
    /// Each read builds new settings, so a test can change its copy without affecting another
    /// fixture.
    /// </summary>
    public static TalkerBuilder.Settings Trader => new()
    {
        Name = "Trader Mara",
        Position = ZoneCenter,
        Lines = ["Hello", "Prices are fair", "Well?"],
        Answers = [new DialogueChooseBoxItemData { Title = "Trade", Info = "show me" }, new DialogueChooseBoxItemData { Title = "Deal", Info = "" }],
    };

    public readonly TestWorld World;
    public readonly UIBuilder.Parts UI;
    public readonly Character Player;
    public readonly CharacterAdvButtonActivation Activation;
    public readonly ExtendedDialogueZone Zone;
    public readonly List<string> Heard = new();

    /// <summary>The shop keeper when the fixture was built with a stock.</summary>
    public readonly ShopNPC? Keeper;

    public readonly UI_PausePanel PausePanel;

    public TalkFixture(TestWorld world, TalkerBuilder.Settings? settings = null, IReadOnlyList<ShopKeeperBuilder.StockRow>? stock = null)
    {
        World = world;
        PausePanel = new SceneObject("PausePanel").AddComponent<UI_PausePanel>();
        UI = UIBuilder.Build(new UIBuilder.Screens { PausePanel = PausePanel });
        ActionScene.AddInput();
        Player = ActionScene.AddCharacter("Player", CharacterTypes.Player, Outside, Layers.Player);
        Player.SceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
        Player.SceneObject.AddComponent<CharacterMovement>();
        Activation = Player.SceneObject.AddComponent<CharacterAdvButtonActivation>();
        new SceneObject("Level").AddComponent<LevelManager>();
        if (stock is null) Zone = TalkerBuilder.Build(settings ?? Trader);
        else
        {
            Keeper = ShopKeeperBuilder.Build(new ShopKeeperBuilder.Settings { Talker = settings ?? Trader, Stock = stock });
            // The shop builder returns the keeper, so the dialogue zone is fetched from it and
            // both branches leave the zone set.
            Zone = Keeper.GetComponent<ExtendedDialogueZone>()!;
        }
        // With no transition time a test need not wait between lines.
        Zone.TransitionTime = 0f;
        Zone.OnDialogueEnd.AddPersistent(() => Heard.Add("end"));
        // This is an assignment, so a test that sets its own handler here stops the "ed" entries
        // from being recorded.
        Zone.OnDialogueEd = c => Heard.Add("ed " + c.SceneObject.Name);
        // The components get their first frame before the test touches them.
        world.Step();
    }

    public void WalkIn() => MoveTo(Player, ZoneCenter);

    public void WalkOut() => MoveTo(Player, Outside);

    public void MoveTo(Character who, Vector3 where)
    {
        who.Transform.Position = where;
        World.Step();
    }

    /// <summary>One press of E, released in the next frame.</summary>
    public void PressE()
    {
        World.Input.SetButton(ButtonNames.Interact, true);
        World.Step();
        World.Input.SetButton(ButtonNames.Interact, false);
        World.Step();
    }

    /// <summary>Walks in and presses E until the lines are over.</summary>
    public void TalkToTheEnd()
    {
        WalkIn();
        // The loop presses once more than there are lines: four presses for the trader's three.
        for (int i = 0; i <= Zone.Dialogue.Count; i++) PressE();
    }

    /// <summary>
    /// Null when no box is open or the box has no text.
    /// </summary>
    public string? Line => Zone.CurrentBox?.DialogueText?.Text;

    public UI_CommonChooseBox ChooseBox => UI.CommonPanel.ChooseBox!;

    public bool AnswersShown => ChooseBox.SceneObject.IsSelfActive;

    /// <summary>Clicks the answer at <paramref name="index"/> with the pointer.</summary>
    public void Answer(int index)
    {
        World.Step();
        // The answers start at the second child of the content node, so answer 0 is child 1 and
        // answer 1 is child 2.
        World.Input.PointerPosition = ChooseBox.ContentNode!.GetChild(index + 1).SceneObject.GetComponent<UIRect>()!.Rect.Center;
        World.Input.SetPointerButton(PointerButton.Left, true);
        // The button is held for one frame and released in the next, so the press and the release
        // are seen separately.
        World.Step();
        World.Input.SetPointerButton(PointerButton.Left, false);
        World.Step();
    }

    public Character AddEnemy()
    {
        // The enemy stands 6 units from the player's start, so their colliders of radius 0.5 do
        // not touch.
        var enemy = ActionScene.AddCharacter("Zombie", CharacterTypes.AI, Outside + new Vector3(0f, 0f, 6f), Layers.Enemies);
        enemy.SceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
        World.Step();
        return enemy;
    }
}
