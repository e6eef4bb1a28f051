/*
 * Checks how AI brains with the same crowd id share a target and a state. A member is listed under
 * its id in a static dictionary while it is enabled, and the member that calls passes its own
 * target or current state to the others in list order. Small crowds built by hand test order,
 * refusals and allocations through a journal of state entries. The last test clones a thousand
 * real zombies and runs on a small stack, because entering a state can itself trigger the next
 * pull.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tests.Framework.Action.Combat;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

/// <summary>
/// The crowd dictionary is static, so these tests must not run beside others that fill it; the
/// shared collection prevents that.
/// </summary>
[Collection("Statics")]
public class CrowdTests
{
    /// <summary>
    /// Parts of the logged errors. The crowd id is left out, so one text allows the error for any
    /// crowd.
    /// </summary>
    const string NotRegistered = "没有注册ID为";
    const string EmptyTarget = "当前AI目标为空";

    /// <summary>Brains with the states Idle, Chase and Attack and nothing else, each in a crowd; every entry is journaled.</summary>
    sealed class Crowd
    {
        public readonly List<string> Entries = new();
        public readonly List<AIBrainCrowd> Members = new();
        /// <summary>Off, entries are only counted (names would allocate).</summary>
        public bool Journaling = true;
        public int EntryCount;

        sealed class Journal : AIAction
        {
            public Crowd? Crowd;
            public override void PerformAction() { }
            public override void OnEnterState()
            {
                base.OnEnterState();
                // Counted before the journaling check, so the count also works while names are
                // off.
                Crowd!.EntryCount++;
                // The brain has already switched when its actions are entered, so this names the
                // new state and not the one it left.
                if (Crowd.Journaling) Crowd.Entries.Add(SceneObject.Name + ":" + Brain!.CurrentState!.StateName);
            }
        }

        /// <summary>With <paramref name="pullOnChase"/>, entering "Chase" pulls the crowd after it, as in the levels.</summary>
        public AIBrainCrowd Add(string name, string crowdId, bool pullOnChase = false)
        {
            var obj = new SceneObject(name);
            // Kept inactive while it is put together: a member joins its crowd when enabled, so
            // the id, the actions and the states must be there first.
            obj.SetActive(false);
            var brain = obj.AddComponent<AIBrain>();
            var journal = obj.AddComponent<Journal>();
            journal.Crowd = this;
            var member = obj.AddComponent<AIBrainCrowd>();
            member.CrowdId = crowdId;
            var entry = obj.AddComponent<AIActionEvents>();
            entry.OnEnterStateName.AddPersistent(member.EnterStateCrowd);
            // The journal comes before the pulling action, so a member notes its own entry ahead
            // of the entries it causes in others.
            foreach (var state in new[] { "Idle", "Chase", "Attack" })
                brain.AddState(pullOnChase && state == "Chase" ? new AIState(state).WithActions(journal, entry) : new AIState(state).WithActions(journal));
            obj.SetActive(true);
            Members.Add(member);
            return member;
        }

        public string States => string.Join(" ", Members.Select(m => m.Brain!.CurrentState!.StateName));
    }

    [Fact]
    public void A_target_goes_to_every_member_of_the_callers_crowd_and_an_empty_one_to_nobody()
    {
        using var tw = new TestWorld();
        tw.AllowError(EmptyTarget);
        var crowd = new Crowd();
        var a = new[] { crowd.Add("A1", "A"), crowd.Add("A2", "A"), crowd.Add("A3", "A") };
        var b = crowd.Add("B1", "B");
        tw.Step();
        var player = new SceneObject("Player").Transform;
        var other = new SceneObject("Other").Transform;
        b.Brain!.Target = other;

        a[1].Brain!.Target = player;
        // Called from the middle of the list, to show that members before and after the caller are
        // reached.
        a[1].SetTargetCrowd();
        Assert.All(a, m => Assert.Same(player, m.Brain!.Target));
        Assert.Same(other, b.Brain.Target);

        a[0].Brain!.Target = null;
        // An empty target is refused with an error and not passed on, so the others keep the
        // player they had.
        a[0].SetTargetCrowd();
        Assert.Single(tw.Lines(LogLevel.Error), l => l.Message.Contains(EmptyTarget));
        Assert.Null(a[0].Brain!.Target);
        Assert.Same(player, a[2].Brain!.Target);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_other_members_follow_the_callers_state_whatever_the_argument_and_those_already_there_are_left_alone()
    {
        using var tw = new TestWorld();
        var crowd = new Crowd();
        var m = new[] { crowd.Add("M1", "A"), crowd.Add("M2", "A"), crowd.Add("M3", "A") };
        crowd.Add("B1", "B");
        tw.Step();
        // M3 is already where the caller will be. Entering the state again would restart its
        // actions, so it must be skipped.
        m[2].EnterState("Attack");
        m[0].EnterState("Attack");
        crowd.Entries.Clear();

        // The argument is ignored: M1 is in Attack, so the crowd goes to Attack. The parameter
        // lets the method serve as a handler for the state events, which pass a name.
        m[0].EnterStateCrowd("Chase");

        Assert.Equal(new[] { "M2:Attack" }, crowd.Entries);
        Assert.Equal("Attack Attack Attack Idle", crowd.States);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Members_pulled_into_a_state_that_pulls_again_enter_it_once_each_in_crowd_order()
    {
        using var tw = new TestWorld();
        var crowd = new Crowd();
        var m = Enumerable.Range(1, 5).Select(i => crowd.Add("M" + i, "A", pullOnChase: true)).ToArray();
        tw.Step();
        m[0].SceneObject.SetActive(false);
        // Switching off and on takes M1 out of the list and adds it at the end, so list order and
        // creation order differ from here on.
        m[0].SceneObject.SetActive(true); // the crowd's order: M2 M3 M4 M5 M1
        m[1].EnterState("Attack");
        crowd.Entries.Clear();

        m[2].EnterState("Chase");

        // The caller comes first, then the rest in list order. Every pulled member pulls again on
        // entry, yet nobody enters twice, because members already in the state are left alone.
        Assert.Equal(new[] { "M3:Chase", "M2:Chase", "M4:Chase", "M5:Chase", "M1:Chase" }, crowd.Entries);
        Assert.Equal("Chase Chase Chase Chase Chase", crowd.States);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Members_join_when_enabled_at_the_end_of_the_list_and_a_crowd_with_none_left_is_not_registered()
    {
        using var tw = new TestWorld();
        tw.AllowError(NotRegistered);
        var crowd = new Crowd();
        var m = new[] { crowd.Add("M1", "A"), crowd.Add("M2", "A"), crowd.Add("M3", "A") };
        var loner = crowd.Add("Loner", "");
        tw.Step();

        m[0].Enabled = false;
        m[0].Enabled = true;
        Assert.Equal(new[] { m[1], m[2], m[0] }, AIBrainCrowd.s_CrowdsDic["A"]);

        foreach (var member in m) member.SceneObject.SetActive(false);
        // The key stays in the dictionary with an empty list, so a lookup that succeeds does not
        // mean that the crowd has members.
        Assert.Empty(AIBrainCrowd.s_CrowdsDic["A"]);
        m[0].SetTargetCrowd();
        m[0].EnterStateCrowd("Chase");
        // An empty crowd id counts as no crowd, so this member is reported as not registered
        // although it is enabled.
        loner.SetTargetCrowd();
        var errors = tw.Lines(LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors.Take(2), e => Assert.Contains("“A”", e));
        Assert.Contains("“”", errors[2]);
    }

    [Fact]
    public void Walks_allocate_nothing_once_warm()
    {
        using var tw = new TestWorld();
        var crowd = new Crowd();
        for (int i = 0; i < 20; i++) crowd.Add("M" + i, "A");
        tw.Step();
        var leader = crowd.Members[0];
        var player = new SceneObject("Player").Transform;
        leader.Brain!.Target = player;
        void Round()
        {
            leader.EnterState("Chase");
            leader.SetTargetCrowd();
            leader.EnterStateCrowd("");
            leader.EnterState("Attack");
            leader.EnterStateCrowd("");
        }
        // The first round pays for one-time costs such as compiling and growing buffers, which
        // would otherwise count as allocations.
        Round();
        crowd.Journaling = false;
        crowd.EntryCount = 0;

        // Counts only what this thread allocates, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Twenty members enter Chase and twenty enter Attack. This proves that the measured round
        // did real work and was not cheap because nobody moved.
        Assert.Equal(40, crowd.EntryCount);
    }

    [Fact]
    public void A_thousand_zombies_wired_as_in_the_levels_all_chase_after_one_detection_on_a_small_stack()
    {
        // An exception that escapes a thread ends the whole process, so it is kept here and thrown
        // again on the test's own thread.
        Exception? failure = null;
        // A walk that nested one call per member would need far more than this.
        var thread = new Thread(() =>
        {
            try { ThousandZombies(); }
            catch (Exception e) { failure = e; }
        }, maxStackSize: 256 * 1024);
        thread.Start();
        thread.Join();
        if (failure is not null) throw new Xunit.Sdk.XunitException(failure.ToString());
    }

    static void ThousandZombies()
    {
        using var tw = new TestWorld();
        var player = CombatScene.AddPlayer(new Vector3(0, 0, 0));
        // Keeps the player alive as a target, however long the detection takes.
        player.GetComponent<Health>()!.Invulnerable = true;
        var template = ZombieBuilder.Template(new ZombieBuilder.Settings { DetectRadius = 4f, BlockEachOther = false });
        var zombies = new List<AIBrain>();
        for (int i = 0; i < 1000; i++)
        {
            // The first stands within detection range; the others far beyond it.
            var at = i == 0 ? new Vector3(3, 0, 0) : new Vector3(20 + i % 40, 0, 20 + i / 40);
            // The first stands 3 away, inside the radius of 4. The nearest of the others is at
            // (20, 20), about 28 away, so it can only learn of the player through the crowd.
            var copy = SceneObject.Instantiate(template.SceneObject, at, Quaternion.Identity);
            copy.SetActive(true);
            zombies.Add(copy.GetComponent<AIBrain>()!);
        }

        tw.RunUntil(() => zombies[0].CurrentState?.StateName == ZombieBuilder.ChaseState, 60, what: "the first detection");

        // Only the first zombie was waited for. The rest must be chasing by the same moment, so
        // the state and the target have to spread without further frames.
        Assert.All(zombies, z => Assert.Equal(ZombieBuilder.ChaseState, z.CurrentState!.StateName));
        Assert.All(zombies, z => Assert.Same(player.Transform, z.Target));
        tw.AssertNoErrors();
    }
}
