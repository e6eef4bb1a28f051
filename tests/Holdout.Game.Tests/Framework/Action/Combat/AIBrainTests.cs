/*
 * Checks AIBrain at two levels. The first test builds a small brain by hand from journaling
 * actions and decisions, which write to one shared Journal, and compares the exact order of
 * set-up, entry, frame, transition and reset. The second runs complete zombies against a player
 * and follows the brain through its states until the player is dead.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action.Combat;

[Collection("Statics")]
public class AIBrainTests
{
    sealed class Journal
    {
        public readonly List<string> Lines = new();
    }

    sealed class JournalAction : AIAction
    {
        public Journal? Journal;
        /// <summary>
        /// The journal must be assigned before set-up runs, or this throws; the test therefore
        /// builds the brain on an inactive object.
        /// </summary>
        public override void Initialization() { base.Initialization(); Journal!.Lines.Add("init " + Label); }
        public override void PerformAction() => Journal!.Lines.Add("perform " + Label);
        public override void OnEnterState() { base.OnEnterState(); Journal!.Lines.Add("enter " + Label); }
        public override void OnExitState() { base.OnExitState(); Journal!.Lines.Add("exit " + Label); }
    }

    sealed class JournalDecision : AIDecision
    {
        public Journal? Journal;
        /// <summary>
        /// False by default, which keeps the brain in its first state until the test flips it.
        /// </summary>
        public bool Answer;
        public override void Initialization() { base.Initialization(); Journal!.Lines.Add("init " + Label); }
        public override bool Decide() { Journal!.Lines.Add("decide " + Label); return Answer; }
        public override void OnEnterState() { base.OnEnterState(); Journal!.Lines.Add("enter " + Label); }
        public override void OnExitState() { base.OnExitState(); Journal!.Lines.Add("exit " + Label); }
    }

    [Fact]
    public void Each_frame_runs_the_actions_then_the_transitions_and_a_transition_exits_the_old_state_before_entering_the_new()
    {
        using var tw = new TestWorld();
        var journal = new Journal();
        var obj = new SceneObject("Brain");
        // Stays inactive until labels, journals and states are in place, since activation starts
        // the brain.
        obj.SetActive(false);
        var brain = obj.AddComponent<AIBrain>();
        JournalAction Action(string label, AIInitializationModes mode = AIInitializationModes.EveryTime)
        {
            var a = obj.AddComponent<JournalAction>();
            a.Label = label;
            a.Journal = journal;
            a.InitializationMode = mode;
            return a;
        }
        var a1 = Action("a1");
        var a2 = Action("a2", AIInitializationModes.OnlyOnce);
        var a3 = Action("a3");
        var d1 = obj.AddComponent<JournalDecision>();
        d1.Label = "d1";
        d1.Journal = journal;
        // a1 belongs to both states, which lets the test see that sharing an action neither sets
        // it up twice nor skips its exit and entry.
        brain.AddState(new AIState("First").WithActions(a1, a2).WithTransition(d1, "Second"));
        brain.AddState(new AIState("Second").WithActions(a3, a1));
        obj.SetActive(true);

        tw.Step();
        // Set-up walks the states in order, actions before decisions, and touches a1 once: a1, a2,
        // d1, then a3. Only then is the first state entered.
        Assert.Equal(new[] { "init a1", "init a2", "init d1", "init a3", "enter a1", "enter a2", "enter d1" }, journal.Lines.Take(7));
        Assert.Equal(new[] { "perform a1", "perform a2", "decide d1" }, journal.Lines.Skip(7));
        Assert.Equal("First", brain.CurrentState!.StateName);

        journal.Lines.Clear();
        // The old state still performs its actions in this step before d1 answers true. The new
        // state is entered but performs nothing yet, so no "perform a3" appears.
        d1.Answer = true;
        tw.Step();
        Assert.Equal(new[] { "perform a1", "perform a2", "decide d1", "exit a1", "exit a2", "exit d1", "enter a3", "enter a1" }, journal.Lines);
        Assert.Equal("Second", brain.CurrentState!.StateName);

        journal.Lines.Clear();
        brain.TransitionToState("Second"); // already there: nothing
        // An unknown name is refused with a warning that contains it, and the current state is
        // neither exited nor re-entered.
        brain.TransitionToState("Nowhere");
        Assert.Empty(journal.Lines);
        Assert.True(tw.HasLine(LogLevel.Warning, "Nowhere"));

        // Re-enabling resets to the first state; the only-once action is not set up again.
        obj.SetActive(false);
        // Cleared after deactivation, so that the checks below see only lines written by
        // re-enabling. No step follows, so the reset happens on activation itself.
        journal.Lines.Clear();
        obj.SetActive(true);
        Assert.Equal("First", brain.CurrentState!.StateName);
        Assert.Contains("init a1", journal.Lines);
        Assert.DoesNotContain("init a2", journal.Lines);
    }

    [Fact]
    public void A_zombie_detects_chases_and_strikes_the_player_and_goes_idle_once_the_player_is_dead()
    {
        using var tw = new TestWorld();
        // The player stands 8 units from the first zombie, inside its radius of 12, and about 41
        // units from the far one.
        var player = CombatScene.AddPlayer(new Vector3(0, 0, 8), health: 30f);
        var (zombie, brain) = CombatScene.AddZombie(Vector3.Zero, detectRadius: 12f);
        // A crowd of its own: one of the same crowd would be pulled into the chase.
        var (_, farBrain) = CombatScene.AddZombie(new Vector3(40, 0, 0), detectRadius: 12f, crowd: "Far");

        // Each wait has a limit in frames and a name for its phase, so a stall shows which part of
        // the hunt failed.
        tw.RunUntil(() => brain.CurrentState?.StateName == "Chase", 30, what: "detect");
        Assert.Same(player.Transform, brain.Target);

        tw.RunUntil(() => brain.CurrentState!.StateName == "Attack", 180, what: "reach");
        // Within claw reach, yet not standing on top of the player.
        Assert.InRange(Vector3.Distance(zombie.Transform.Position, player.Transform.Position), 0.5f, 1.5f);

        tw.RunUntil(() => player.CharacterHealth!.IsDead, 300, what: "kill");
        // The death must end the attack within 10 frames and clear the target, so the zombie does
        // not go on striking a body.
        tw.RunUntil(() => brain.CurrentState!.StateName == "Idle", 10, what: "idle");
        Assert.Null(brain.Target);

        Assert.Equal("Idle", farBrain.CurrentState!.StateName);
        // Exact equality: the far zombie must not have moved at all.
        Assert.Equal(new Vector3(40, 0, 0), farBrain.Transform.Position);
        tw.AssertNoErrors();
    }
}
