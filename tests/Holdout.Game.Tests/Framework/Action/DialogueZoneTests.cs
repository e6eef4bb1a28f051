using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class DialogueZoneTests
{
    [Fact]
    public void Button_handled_lines_advance_per_activation_and_the_end_frees_the_players()
    {
        using var tw = new TestWorld();
        var player = ActionScene.AddPlayer();
        var activation = player.SceneObject.AddComponent<CharacterButtonActivation>();
        new SceneObject("Level").AddComponent<LevelManager>();
        var zone = new SceneObject("Talk").AddComponent<DialogueZone>();
        zone.Dialogue.Add(new DialogueLineEntry("Hello"));
        zone.Dialogue.Add(new DialogueLineEntry("Bye"));
        zone.CanMoveWhileTalking = false;
        zone.ActivableMoreThanOnce = false;
        zone.TransitionTime = 0.1f;
        tw.Step();
        zone.TriggerEnter(player.SceneObject);

        activation.ButtonActivation();
        var box = zone.CurrentBox!;
        Assert.Equal("Hello", box.DialogueText!.Text);
        Assert.True(box.IsShown);
        Assert.Equal(CharacterConditions.Frozen, player.ConditionState.CurrentState);

        activation.ButtonActivation();
        Assert.False(box.IsShown);
        tw.RunSeconds(0.15f);
        Assert.Equal("Bye", box.DialogueText.Text);
        Assert.True(box.IsShown);

        activation.ButtonActivation();
        tw.RunSeconds(0.15f);
        Assert.False(EngineObject.Exists(box));
        Assert.Null(zone.CurrentBox);
        Assert.False(zone.DialoguePlaying);
        Assert.False(zone.Activable);
        Assert.Equal(CharacterConditions.Normal, player.ConditionState.CurrentState);
        Assert.False(activation.InButtonActivatedZone);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Timed_lines_advance_by_themselves_and_the_zone_reactivates()
    {
        using var tw = new TestWorld();
        var player = ActionScene.AddPlayer();
        var activation = player.SceneObject.AddComponent<CharacterButtonActivation>();
        var zone = new SceneObject("Talk").AddComponent<DialogueZone>();
        zone.Dialogue.Add(new DialogueLineEntry("One"));
        zone.Dialogue.Add(new DialogueLineEntry("Two"));
        zone.ButtonHandled = false;
        zone.MessageDuration = 0.5f;
        zone.TransitionTime = 0f;
        zone.InactiveTime = 1f;
        tw.Step();
        zone.TriggerEnter(player.SceneObject);

        activation.ButtonActivation();
        var box = zone.CurrentBox!;
        tw.RunSeconds(0.6f);
        Assert.Equal("Two", box.DialogueText!.Text);
        tw.RunSeconds(0.6f);
        Assert.False(zone.DialoguePlaying);
        Assert.False(zone.Activable);

        tw.RunSeconds(1.1f);
        Assert.True(zone.Activable);
        Assert.True(zone.PromptShown);
    }
}
