/*
 * Checks how a character drives its abilities: set-up order, the steps of a frame, authorization,
 * lookup, death and respawn, and pausing. Each test opens a TestWorld, builds a character through
 * ActionScene and, where set-up matters, steps the world before asserting. RecordingAbility
 * overrides the pipeline hooks and writes tagged lines into a StepLog, so comparing one list
 * proves both which hooks ran and in what order.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class CharacterAbilityPipelineTests
{
    sealed class StepLog
    {
        /// <summary>
        /// Shared by the abilities of a test, so their calls land in one sequence; a list per
        /// ability would lose the order between them.
        /// </summary>
        public readonly List<string> Lines = new();
    }

    sealed class RecordingAbility : CharacterAbility
    {
        /// <summary>
        /// Null until the test assigns it, which it can do only once AddComponent has returned. Add
        /// drops whatever a hook reports before then.
        /// </summary>
        public StepLog? Log;
        public string Tag = "";

        void Add(string what) => Log?.Lines.Add($"{Tag}.{what}");

        protected override void PreInitialization() => Add("Pre");
        protected override void Initialization()
        {
            base.Initialization();
            Add("Init");
        }
        protected override void HandleInput() => Add("Input");
        protected override void ProcessAbility() => Add("Process");
        protected override void UpdateAnimator() => Add("Animator");
        protected override void LateProcessAbility() => Add("Late");
        protected override void OnDeath()
        {
            // The base behaviour stays in play because the death test also asserts on feedbacks
            // and sound, not just on the log line.
            base.OnDeath();
            Add("Death");
        }
        protected override void OnRespawn() => Add("Respawn");
    }

    /// <summary>
    /// Adds nothing on purpose: its exact type differs from CharacterMovement, so a lookup
    /// comparing types for equality would miss it.
    /// </summary>
    sealed class DerivedMovement : CharacterMovement { }

    [Fact]
    public void Abilities_are_set_up_then_driven_step_by_step_in_hierarchy_order()
    {
        using var tw = new TestWorld();
        var log = new StepLog();
        var character = ActionScene.AddCharacter("Zombie", CharacterTypes.AI);
        var child = new SceneObject("Hands", character.Transform);
        // Created first but lower in the hierarchy: hierarchy order, not creation order, decides.
        var b = child.AddComponent<RecordingAbility>();
        b.Log = log; b.Tag = "B";
        var a = character.SceneObject.AddComponent<RecordingAbility>();
        a.Log = log; a.Tag = "A";

        // One step covers set-up and a whole frame: two Init lines, then four phases of two lines
        // each. A phase passes over both abilities before the next one begins.
        tw.Step();

        // PreInitialization ran inside AddComponent, before the log was set; start runs in creation order.
        Assert.Equal(new[] { "B.Init", "A.Init",
            "A.Input", "B.Input", "A.Process", "B.Process", "A.Animator", "B.Animator", "A.Late", "B.Late" }, log.Lines);
        // The parent's ability sits at index 0 although it was added second, so the stored list
        // itself is ordered, not only the calls.
        Assert.Same(a, character.Abilities[0]);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Initialization_runs_after_every_ability_was_pre_initialized()
    {
        using var tw = new TestWorld();
        var log = new StepLog();
        var template = new SceneObject("Template");
        // Holding the object inactive delays PreInitialization until the logs are assigned; on an
        // active object the "Pre" lines would be lost.
        template.SetActive(false);
        template.AddComponent<Character>();
        template.AddComponent<RecordingAbility>().Tag = "A";
        template.AddComponent<RecordingAbility>().Tag = "B";
        foreach (var r in template.Components.OfType<RecordingAbility>()) r.Log = log;

        template.SetActive(true);
        tw.Step();

        // The same step goes on to the frame phases, so only the four set-up lines are compared.
        Assert.Equal(new[] { "A.Pre", "B.Pre", "A.Init", "B.Init" }, log.Lines.Take(4));
    }

    /// <summary>
    /// Frozen stops movement but not button activation, while Stunned and Dead stop both. Without
    /// the permission neither is authorized, even when the condition is Normal.
    /// </summary>
    [Theory]
    [InlineData(true, CharacterConditions.Normal, true, true)]
    [InlineData(true, CharacterConditions.Frozen, false, true)]
    [InlineData(true, CharacterConditions.Stunned, false, false)]
    [InlineData(true, CharacterConditions.Dead, false, false)]
    [InlineData(false, CharacterConditions.Normal, false, false)]
    [InlineData(false, CharacterConditions.Frozen, false, false)]
    public void Authorized_needs_the_permission_and_a_condition_the_ability_accepts(
        bool permitted, CharacterConditions condition, bool movementAuthorized, bool activationAuthorized)
    {
        using var tw = new TestWorld();
        var character = ActionScene.AddPlayer();
        var movement = character.SceneObject.AddComponent<CharacterMovement>();
        var activation = character.SceneObject.AddComponent<CharacterButtonActivation>();
        tw.Step();

        movement.PermitAbility(permitted);
        activation.PermitAbility(permitted);
        character.ConditionState.ChangeState(condition);

        // No step runs after the changes, so IsAuthorized has to reflect the current permission
        // and condition rather than a value stored during a frame.
        Assert.Equal(movementAuthorized, movement.IsAuthorized);
        Assert.Equal(activationAuthorized, activation.IsAuthorized);
    }

    [Fact]
    public void FindAbility_matches_derived_kinds_and_gives_none_when_absent()
    {
        using var tw = new TestWorld();
        var character = ActionScene.AddPlayer();
        Assert.Null(character.FindAbility<CharacterMovement>());

        // The ability sits on a child object and no frame has run, so the lookup must cover
        // children and work before set-up.
        var derived = new SceneObject("Legs", character.Transform).AddComponent<DerivedMovement>();
        Assert.Same(derived, character.FindAbility<CharacterMovement>());
        Assert.Null(character.FindAbility<CharacterRun>());

        // Destroying the object must drop the ability from the lookup at once, with no step in
        // between.
        derived.SceneObject.DestroyNow();
        Assert.Null(character.FindAbility<CharacterMovement>());
    }

    [Fact]
    public void Death_runs_every_abilitys_death_hook_and_revive_their_respawn()
    {
        using var tw = new TestWorld();
        var log = new StepLog();
        var character = ActionScene.AddPlayer();
        var ability = character.SceneObject.AddComponent<RecordingAbility>();
        ability.Log = log; ability.Tag = "A";
        ability.AbilityStartFeedbacks = character.SceneObject.AddComponent<FeedbackPlayer>();
        ability.AbilityInProgressSound = "hum";
        tw.Step();
        // Discards the set-up and first-frame lines so that the later comparisons see only death
        // and respawn.
        log.Lines.Clear();

        // The hooks run inside this call: the log is compared right after it without a step.
        // IsDead below confirms that 50 points are enough to kill.
        character.CharacterHealth!.Damage(50f, null, 0f, 0f, default);

        Assert.Equal(new[] { "A.Death" }, log.Lines);
        Assert.Equal(1, ability.AbilityStartFeedbacks.StopCount);
        Assert.False(ability.AbilityInProgressSoundPlaying);
        Assert.True(character.IsDead);
        Assert.False(ability.IsAuthorized);

        // Reviving also acts at once, and puts the condition back to Normal, which is what makes
        // the ability authorized again.
        character.CharacterHealth.Revive();
        Assert.Equal(new[] { "A.Death", "A.Respawn" }, log.Lines);
        Assert.Equal(CharacterConditions.Normal, character.ConditionState.CurrentState);
        Assert.True(ability.IsAuthorized);
    }

    [Fact]
    public void Only_abilities_that_run_while_paused_are_driven_during_a_pause()
    {
        using var tw = new TestWorld();
        var input = ActionScene.AddInput();
        var character = ActionScene.AddPlayer();
        var movement = character.SceneObject.AddComponent<CharacterMovement>();
        character.SceneObject.AddComponent<CharacterPause>();
        tw.Step();

        GameManager.Instance.Pause();
        // Input is held fully sideways for three paused frames; a driven movement ability would
        // leave Idle.
        input.SetMovement(new System.Numerics.Vector2(1, 0));
        tw.RunFrames(3);
        Assert.Equal(MovementStates.Idle, character.MovementState.CurrentState);

        // CharacterPause has to be driven during the pause to see this press; otherwise the button
        // could not resume the game.
        tw.Input.SetButton(ButtonNames.Pause, true);
        tw.Step();
        Assert.False(GameManager.Instance.Paused);
    }
}
