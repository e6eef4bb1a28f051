/*
 * Tests the zones a character activates with a button: who may enter, in which order the steps of
 * entering and leaving run, and when an activation is accepted or refused. A fixture puts a player
 * with the activation ability beside a recording zone, and most tests call the zone's trigger
 * methods directly, without colliders or movement. The recording zone writes each step together
 * with what the ability knows at that moment, so the expected lists fix the order in which zone
 * and ability are updated. The last test lets a real trigger collider make the same calls.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class ButtonActivatedTests
{
    /// <summary>A zone that writes each enter and exit step it reaches, with the activator's state at that moment.</summary>
    public sealed class StepZone : ButtonActivated
    {
        /// <summary>
        /// The tests compare this list as a whole, and some add their own entries to it so that
        /// their order against the zone's steps shows.
        /// </summary>
        public readonly List<string> Steps = new();
        /// <summary>
        /// When this is null the steps carry no ability text; the fixture sets it before the first
        /// frame.
        /// </summary>
        public CharacterButtonActivation? Watched;

        string Ability => Watched is null ? "" : $" inZone={Watched.InButtonActivatedZone} zone={(Watched.CurrentZone == this ? "this" : "none")}";

        /// <summary>
        /// The feedback overrides only record and do not call the base, while the prompt overrides
        /// below still do the real work.
        /// </summary>
        protected override void PlayEnterFeedback() => Steps.Add($"enter-feedback inside={CollidingObjects.Count}{Ability}");
        protected override void PlayExitFeedback() => Steps.Add($"exit-feedback inside={CollidingObjects.Count}{Ability}");
        /// <summary>
        /// The base runs first, so the entry describes the state after the prompt was shown.
        /// </summary>
        public override void ShowPrompt() { base.ShowPrompt(); Steps.Add($"show-prompt{Ability}"); }
        public override void HidePrompt() { base.HidePrompt(); Steps.Add("hide-prompt"); }
        /// <summary>
        /// Here the entry is written before the base runs, so whatever the activation causes comes
        /// after it in the list.
        /// </summary>
        protected override void AutoActivate(SceneObject? instigator) { Steps.Add("auto-activate"); base.AutoActivate(instigator); }
        protected override void TriggerExitAction(SceneObject collider) { Steps.Add($"exit-action staying={Staying}"); base.TriggerExitAction(collider); }
    }

    public sealed class Fixture
    {
        public readonly InputManager Input = ActionScene.AddInput();
        public readonly Character Player = ActionScene.AddPlayer();
        public readonly CharacterButtonActivation Activation;
        public readonly StepZone Zone;

        /// <summary>
        /// The input and the player come from field initialisers, so they already exist when this
        /// body runs.
        /// </summary>
        public Fixture(TestWorld tw)
        {
            Activation = Player.SceneObject.AddComponent<CharacterButtonActivation>();
            Zone = new SceneObject("Zone").AddComponent<StepZone>();
            Zone.Watched = Activation;
            // The ability and the zone need a first frame to start before anything enters.
            tw.Step();
        }
    }

    [Fact]
    public void Enter_and_exit_run_their_steps_in_order()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);

        f.Zone.TriggerEnter(f.Player.SceneObject);
        // At the enter feedback the player is already in the list but the ability does not know
        // the zone; by the time the prompt shows, it does.
        Assert.Equal(new[]
        {
            "enter-feedback inside=1 inZone=False zone=none",
            "show-prompt inZone=True zone=this",
        }, f.Zone.Steps);
        Assert.True(f.Zone.PromptShown);

        // Dropping the enter steps leaves just the exit steps to compare.
        f.Zone.Steps.Clear();
        f.Zone.TriggerExit(f.Player.SceneObject);
        // On the way out the list and the ability are both updated before the first step is
        // recorded, so the exit feedback already sees an empty zone.
        Assert.Equal(new[]
        {
            "exit-feedback inside=0 inZone=False zone=none",
            "hide-prompt",
            "exit-action staying=False",
        }, f.Zone.Steps);
    }

    [Fact]
    public void An_automatic_zone_activates_after_the_ability_learnt_of_it_and_before_the_prompt()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        // With no delay set, the activation happens inside the enter call, so no frame is needed.
        f.Zone.AutoActivation = true;
        // The handler writes into the zone's own list, which shows that the ability already knows
        // it is in an automatic zone when the activation runs.
        f.Zone.OnActivation.AddPersistent(() => f.Zone.Steps.Add($"on-activation auto={f.Activation.InButtonAutoActivatedZone}"));

        f.Zone.TriggerEnter(f.Player.SceneObject);

        Assert.Equal(new[]
        {
            "enter-feedback inside=1 inZone=False zone=none",
            "auto-activate",
            "on-activation auto=True",
            "show-prompt inZone=True zone=this",
        }, f.Zone.Steps);
        // The activation leaves the zone in its staying state although no button was pressed.
        Assert.True(f.Zone.Staying);
    }

    [Fact]
    public void Activation_raises_the_character_event_then_runs_OnActivation_and_stays_until_the_exit()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        var order = new List<string>();
        var characterEvents = new ActionScene.Recorder<CharacterEvent>();
        // Counting the events at the moment of activation shows which came first: 1 means the
        // character event was already out.
        f.Zone.OnActivation.AddPersistent(() => order.Add($"activation after {characterEvents.Events.Count} character events"));
        int stays = 0, exits = 0;
        f.Zone.OnStay.AddListener(() => stays++);
        f.Zone.OnExit.AddListener(() => exits++);
        f.Zone.TriggerEnter(f.Player.SceneObject);
        // Being inside is not enough: before an activation the stay event must not run.
        tw.RunFrames(2);
        Assert.Equal(0, stays);

        // The button is set directly on the input manager, and the frame in between lets the
        // ability read it before it is released.
        f.Input.InteractButton.TriggerButtonDown();
        tw.Step();
        f.Input.InteractButton.TriggerButtonUp();

        Assert.Equal(new[] { "activation after 1 character events" }, order);
        var e = Assert.Single(characterEvents.Events);
        Assert.Equal((CharacterEventTypes.ButtonActivation, f.Player), (e.EventType, e.TargetCharacter));
        Assert.True(f.Zone.Staying);
        Assert.Equal(tw.World.Clock.Time, f.Zone.LastActivationTime);

        // The activation frame may already have raised the stay event, so the count starts from
        // here and must grow by one per frame.
        int before = stays;
        tw.RunFrames(3);
        Assert.Equal(before + 3, stays);
        // Staying repeats the stay event, not the activation.
        Assert.Single(order);

        f.Zone.TriggerExit(f.Player.SceneObject);
        Assert.False(f.Zone.Staying);
        Assert.Equal(1, exits);
        // Two more frames show that the exit really ended the stay events.
        tw.RunFrames(2);
        Assert.Equal(before + 3, stays);
    }

    /// <summary>
    /// Each entry pairs a label for the test output with one change that alone must block the
    /// activation.
    /// </summary>
    public static TheoryData<string, System.Action<Fixture>> Refusals => new()
    {
        { "not activable", f => f.Zone.Activable = false },
        { "automatic zone", f => f.Zone.AutoActivation = true },
        { "dashing", f => f.Player.MovementState.ChangeState(MovementStates.Dashing) },
        { "dead", f => f.Player.ConditionState.ChangeState(CharacterConditions.Dead) },
        { "not permitted", f => f.Activation.PermitAbility(false) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ButtonActivation_is_refused(string _, System.Action<Fixture> arrange)
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        // A delay of 100 s keeps a zone's own automatic activation out of the count, so just the
        // button call is measured.
        f.Zone.AutoActivationDelay = 100f;
        f.Zone.TriggerEnter(f.Player.SceneObject);
        // The change comes after the player has entered, so it is the activation that is refused
        // and not the entry.
        arrange(f);

        f.Activation.ButtonActivation();

        Assert.Equal(0, f.Zone.ActivationCount);
    }

    [Fact]
    public void A_frozen_character_can_still_activate()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        f.Zone.TriggerEnter(f.Player.SceneObject);
        // A frozen condition does not block the ability, unlike the dead condition among the
        // refusals.
        f.Player.Freeze();

        f.Activation.ButtonActivation();

        Assert.Equal(1, f.Zone.ActivationCount);
    }

    /// <summary>
    /// Each entry holds a label, a function that adjusts the zone and returns the object to send
    /// in, and whether that object gets in. Several pairs differ in a single condition, such as the
    /// AI character with and without the required player type.
    /// </summary>
    public static TheoryData<string, Func<TestWorld, Fixture, SceneObject>, bool> Entrants => new()
    {
        { "the player", (tw, f) => f.Player.SceneObject, true },
        { "wrong layer", (tw, f) => { f.Zone.TargetLayerMask = LayerMask.Of(Layers.Enemies); return f.Player.SceneObject; }, false },
        { "an AI character", (tw, f) => { var z = ActionScene.AddCharacter("Z", CharacterTypes.AI); z.SceneObject.AddComponent<CharacterButtonActivation>(); return z.SceneObject; }, false },
        { "an AI when the player type is not required", (tw, f) => { f.Zone.RequiresPlayerType = false; var z = ActionScene.AddCharacter("Z", CharacterTypes.AI); z.SceneObject.AddComponent<CharacterButtonActivation>(); return z.SceneObject; }, true },
        { "a player without the ability", (tw, f) => ActionScene.AddPlayer().SceneObject, false },
        { "a player without the ability when it is not required", (tw, f) => { f.Zone.RequiresButtonActivationAbility = false; return ActionScene.AddPlayer().SceneObject; }, true },
        { "an unpermitted ability", (tw, f) => { f.Activation.PermitAbility(false); return f.Player.SceneObject; }, false },
        { "a plain object", (tw, f) => { f.Zone.RequiresPlayerType = false; f.Zone.RequiresButtonActivationAbility = false; return new SceneObject("Crate"); }, false },
        { "an activator under Either", (tw, f) => { f.Zone.RequiresPlayerType = false; f.Zone.RequiresButtonActivationAbility = false; var c = new SceneObject("Crate"); c.AddComponent<ButtonActivator>(); return c; }, true },
        { "a character under ButtonActivator", (tw, f) => { f.Zone.ButtonActivatedRequirement = ButtonActivatedRequirements.ButtonActivator; return f.Player.SceneObject; }, false },
        { "a plain object under None", (tw, f) => { f.Zone.ButtonActivatedRequirement = ButtonActivatedRequirements.None; f.Zone.RequiresPlayerType = false; f.Zone.RequiresButtonActivationAbility = false; return new SceneObject("Crate"); }, true },
    };

    [Theory]
    [MemberData(nameof(Entrants))]
    public void Only_objects_that_pass_the_conditions_enter(string _, Func<TestWorld, Fixture, SceneObject> make, bool enters)
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        var entrant = make(tw, f);
        // Objects made by the entry need a frame to start before they enter.
        tw.Step();

        f.Zone.TriggerEnter(entrant);

        // Membership of the list is the test for having entered, as it is for the zone itself.
        Assert.Equal(enters, f.Zone.CollidingObjects.Contains(entrant));
    }

    [Fact]
    public void With_one_activation_at_once_a_second_entrant_only_joins_the_list()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        // Both requirements must be off, because the crate is neither a player nor has the
        // ability; its activator component is what lets it in.
        f.Zone.RequiresPlayerType = false;
        f.Zone.RequiresButtonActivationAbility = false;
        var crate = new SceneObject("Crate");
        crate.AddComponent<ButtonActivator>();

        f.Zone.TriggerEnter(f.Player.SceneObject);
        f.Zone.TriggerEnter(crate);
        Assert.Equal(2, f.Zone.CollidingObjects.Count);
        // The two steps are the player's enter feedback and prompt, so the crate added none.
        Assert.Equal(2, f.Zone.Steps.Count);

        f.Zone.TriggerExit(crate);
        // Someone is still inside: the exit stops after leaving the list.
        Assert.Equal(2, f.Zone.Steps.Count);
        // The crate's exit must not take the zone away from the player who is still in it.
        Assert.True(f.Activation.InButtonActivatedZone);

        // The last one to leave runs the full exit, which clears the ability.
        f.Zone.TriggerExit(f.Player.SceneObject);
        Assert.False(f.Activation.InButtonActivatedZone);
        Assert.Empty(f.Zone.CollidingObjects);
    }

    [Fact]
    public void Grounded_zones_turn_away_a_character_in_the_air()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        f.Zone.CanOnlyActivateIfGrounded = true;
        // At a height of 2 the player is not grounded, so the zone refuses it before it joins the
        // list or any step runs.
        f.Player.Transform.Position = new Vector3(0, 2, 0);

        f.Zone.TriggerEnter(f.Player.SceneObject);

        Assert.Empty(f.Zone.CollidingObjects);
        Assert.Empty(f.Zone.Steps);
    }

    [Fact]
    public void Automatic_zones_activate_after_their_delay_unless_left_first()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        f.Zone.AutoActivation = true;
        f.Zone.AutoActivationDelay = 0.5f;

        f.Zone.TriggerEnter(f.Player.SceneObject);
        // The ability learns of the zone on entering, not when the delay ends.
        Assert.True(f.Activation.InButtonAutoActivatedZone);
        // The player leaves after 0.3 s of the 0.5 s delay. The further 0.5 s bring the total to
        // 0.8 s, so a delay that survived the exit would have fired by then.
        tw.RunSeconds(0.3f);
        f.Zone.TriggerExit(f.Player.SceneObject);
        tw.RunSeconds(0.5f);
        Assert.Equal(0, f.Zone.ActivationCount);

        f.Zone.TriggerEnter(f.Player.SceneObject);
        // A new entry starts the delay from zero, and 0.6 s are enough for one activation.
        tw.RunSeconds(0.6f);
        Assert.Equal(1, f.Zone.ActivationCount);
        Assert.Contains("auto-activate", f.Zone.Steps);
    }

    [Fact]
    public void The_zones_trigger_collider_drives_enter_and_exit()
    {
        using var tw = new TestWorld();
        var f = new Fixture(tw);
        var trigger = f.Zone.SceneObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The zone moves 10 units away before its collider first takes part in a frame, so the
        // player at the origin starts outside.
        f.Zone.SceneObject.Transform.Position = new Vector3(10, 0, 0);
        f.Player.SceneObject.AddComponent<CircleCollider>();
        tw.Step();
        Assert.Empty(f.Zone.CollidingObjects);

        // Moving the player is the whole input here; the next frame has to find the overlap and
        // call the enter.
        f.Player.Transform.Position = new Vector3(10, 0, 0);
        tw.Step();
        Assert.Contains(f.Player.SceneObject, f.Zone.CollidingObjects);
        Assert.True(f.Activation.InButtonActivatedZone);

        // Back at the origin the overlap ends, and one frame is enough for the exit to clear both
        // the list and the ability.
        f.Player.Transform.Position = Vector3.Zero;
        tw.Step();
        Assert.Empty(f.Zone.CollidingObjects);
        Assert.False(f.Activation.InButtonActivatedZone);
    }
}
