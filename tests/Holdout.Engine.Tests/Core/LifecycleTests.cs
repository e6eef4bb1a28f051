/*
 * Pins the order and number of lifecycle hook calls while objects are created, switched, stepped
 * and destroyed, and also covers lookups, named messages and logging per world. Recorders append
 * entries such as "a.enabled" to a journal list that the test compares as a whole, so an extra or
 * misplaced call fails as surely as a missing one. Their action delegates, and the small component
 * classes nested here, let a test change the tree from inside a hook. A TestWorld has to exist
 * before the first SceneObject, because new objects join the thread's current world.
 */
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_created_enabled_started_frame_disabled_destroyed()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var obj = new SceneObject("A");
        obj.AddRecorder(journal, "a");
        Assert.Equal(["a.created", "a.enabled"], journal);
        tw.RunFrames(2);
        // Adding the recorder ran only created and enabled; started waits for the first frame and
        // comes just before that frame's own hook, once.
        Assert.Equal(["a.created", "a.enabled", "a.started", "a.frame", "a.frame"], journal);
        obj.DestroyNow();
        // Skips the five entries already checked above.
        Assert.Equal(["a.disabled", "a.destroyed"], journal.Skip(5));
        Assert.False(EngineObject.Exists(obj));
    }

    [Fact]
    public void Activation_runs_parents_before_children_and_created_before_enabled()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("P");
        // Switched off before the recorders are added, which holds back even their created hooks
        // until the first activation.
        parent.SetActive(false);
        var child = new SceneObject("C", parent.Transform);
        parent.AddRecorder(journal, "p");
        child.AddRecorder(journal, "c");
        Assert.Empty(journal);
        // The child's own flag stays on; it is inactive only through its parent, which is why
        // switching the parent alone wakes it.
        Assert.True(child.IsSelfActive);
        Assert.False(child.IsActiveInTree);

        parent.SetActive(true);
        Assert.Equal(["p.created", "p.enabled", "c.created", "c.enabled"], journal);

        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["p.disabled", "c.disabled"], journal);

        journal.Clear();
        parent.SetActive(true);
        // Created belongs to the first activation only, so the second one gives enabled alone.
        Assert.Equal(["p.enabled", "c.enabled"], journal);
    }

    [Fact]
    public void Reentrant_deactivation_of_a_child_during_its_parents_disable_runs_its_hook_once()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var panel = new SceneObject("Panel");
        var page = new SceneObject("Page", panel.Transform);
        var p = panel.AddRecorder(journal, "panel");
        page.AddRecorder(journal, "page");
        // The panel's hook runs before the walk reaches the page, so the page is already off when
        // its turn comes. The walk must notice that and not run its disabled hook again.
        p.OnDisabledAction = _ => page.SetActive(false);
        p.OnEnabledAction = _ => page.SetActive(true);
        journal.Clear();

        panel.SetActive(false);
        Assert.Equal(["panel.disabled", "page.disabled"], journal);

        journal.Clear();
        // The hook above cleared the page's own flag, so it comes back only because the enabled
        // hook sets that flag, and again the walk must not enable it twice.
        panel.SetActive(true);
        Assert.Equal(["panel.enabled", "page.enabled"], journal);
    }

    [Fact]
    public void Activation_inside_a_hook_has_run_the_activated_objects_hooks_before_SetActive_returns()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        var page = new SceneObject("Page", panel.Transform);
        // Off by its own flag as well, so activating the panel would not reach the page without
        // the hook's call.
        page.SetActive(false);
        var p = panel.AddRecorder(journal, "panel");
        page.AddRecorder(journal, "page");
        p.OnEnabledAction = _ =>
        {
            // The nested call has to run the page's created and enabled hooks before it returns;
            // if they were queued, "page live on return" would come ahead of them in the journal.
            page.SetActive(true);
            journal.Add(page.IsActiveInTree ? "page live on return" : "page not live on return");
        };

        panel.SetActive(true);

        Assert.Equal(["panel.created", "panel.enabled", "page.created", "page.enabled", "page live on return"], journal);
    }

    public sealed class DestroysItsObjectWhenCreated : Component
    {
        /// <summary>
        /// Takes the whole object out of its parent's child list while that list is being walked.
        /// </summary>
        protected override void OnCreated() => SceneObject.DestroyNow();
    }

    public sealed class RemovesItselfWhenCreated : Component
    {
        /// <summary>
        /// Removes only the component, so it is the object's component list that shrinks during the
        /// walk.
        /// </summary>
        protected override void OnCreated() => World.DestroyNow(this);
    }

    public sealed class DestroysItsObjectWhenDisabled : Component
    {
        protected override void OnDisabled() => SceneObject.DestroyNow();
    }

    public enum SelfRemoval { ChildDestroyedOnCreate, ComponentRemovedOnCreate, ChildDestroyedOnDisable }

    /// <summary>
    /// A hook that removes its own object or component while its tree is switched (a duplicate
    /// singleton, a second event system) must not make the walk skip the next sibling.
    /// </summary>
    [Theory]
    [InlineData(SelfRemoval.ChildDestroyedOnCreate)]
    [InlineData(SelfRemoval.ComponentRemovedOnCreate)]
    [InlineData(SelfRemoval.ChildDestroyedOnDisable)]
    public void A_hook_that_removes_itself_does_not_make_its_next_sibling_miss_the_change(SelfRemoval how)
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var root = new SceneObject("Root");
        root.SetActive(how == SelfRemoval.ChildDestroyedOnDisable); // switched the other way below
        // Stays the root in the component case, where the next sibling is the recorder added after
        // the self-removing component on the same object.
        SceneObject holder = root;
        switch (how)
        {
            case SelfRemoval.ChildDestroyedOnCreate:
                new SceneObject("Duplicate", root.Transform).AddComponent<DestroysItsObjectWhenCreated>();
                holder = new SceneObject("Next", root.Transform);
                break;
            case SelfRemoval.ComponentRemovedOnCreate:
                root.AddComponent<RemovesItselfWhenCreated>();
                break;
            case SelfRemoval.ChildDestroyedOnDisable:
                new SceneObject("Leaving", root.Transform).AddComponent<DestroysItsObjectWhenDisabled>();
                holder = new SceneObject("Next", root.Transform);
                break;
        }
        holder.AddRecorder(journal, "next");
        // In the disable case the root is already on, so the recorder has logged created and
        // enabled by now; dropping them leaves only what the switch causes.
        journal.Clear();

        root.SetActive(how != SelfRemoval.ChildDestroyedOnDisable);
        // The step yields started and frame for a sibling that was activated, and shows that a
        // deactivated one gets neither.
        tw.Step();

        if (how == SelfRemoval.ChildDestroyedOnDisable)
        {
            Assert.False(holder.IsActiveInTree);
            Assert.Equal(["next.disabled"], journal);
        }
        else
        {
            Assert.True(holder.IsActiveInTree);
            Assert.Equal(["next.created", "next.enabled", "next.started", "next.frame"], journal);
        }
        // Confirms that the removal really took place: the recorder is the only component left, or
        // Next is the only child left.
        if (how == SelfRemoval.ComponentRemovedOnCreate) Assert.Single(root.Components);
        else Assert.Equal(1, root.Transform.ChildCount);
    }

    [Fact]
    public void An_object_destroyed_in_its_creation_hook_never_starts_its_other_components()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var obj = new SceneObject("Doomed");
        // Keeps the created hooks waiting until both recorders have their journal, tag and action;
        // on an active object they would run inside AddComponent.
        obj.SetActive(false);
        var first = obj.AddComponent<Recorder>();
        first.Journal = journal;
        first.Tag = "first";
        first.OnCreatedAction = r => r.SceneObject.DestroyNow();
        var second = obj.AddComponent<Recorder>();
        second.Journal = journal;
        second.Tag = "second";
        obj.SetActive(true);
        tw.RunFrames(1);
        // Only started and enabled are ruled out; whether the second component still gets its
        // created hook is left open.
        Assert.DoesNotContain("second.started", journal);
        Assert.DoesNotContain("second.enabled", journal);
        Assert.False(EngineObject.Exists(obj));
    }

    [Fact]
    public void Deferred_destroy_waits_for_the_end_of_the_frame_and_immediate_destroy_does_not()
    {
        using var tw = new TestWorld();
        var parent = new SceneObject("P");
        var later = new SceneObject("Later", parent.Transform);
        var now = new SceneObject("Now", parent.Transform);
        later.Destroy();
        Assert.True(EngineObject.Exists(later));
        // A deferred destroy leaves the object both existing and attached, so code later in the
        // same frame still finds it among the children.
        Assert.Equal(2, parent.Transform.ChildCount);
        now.DestroyNow();
        Assert.False(EngineObject.Exists(now));
        Assert.Equal(1, parent.Transform.ChildCount);
        tw.Step();
        Assert.False(EngineObject.Exists(later));
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Sprites_and_materials_destroyed_through_the_world_read_as_absent()
    {
        using var tw = new TestWorld();
        var now = new Sprite("Icon", 8, 8);
        var later = new Material("Skin");
        World.DestroyNow(now);
        // Deferred as for scene objects: the material reads as present until the step ends, while
        // the sprite above is gone at once.
        tw.World.Destroy(later);
        Assert.False(EngineObject.Exists(now));
        Assert.True(EngineObject.Exists(later));
        tw.Step();
        Assert.False(EngineObject.Exists(later));
    }

    public sealed class RemovesItselfInItsEndHooks : Component
    {
        /// <summary>
        /// Set after the component is added, to choose which end hooks call DestroyNow again while
        /// a removal is already under way.
        /// </summary>
        public bool InDisabled, InDestroyed;
        public int Disables, Destroys;
        protected override void OnDisabled()
        {
            Disables++;
            if (InDisabled) World.DestroyNow(this);
        }
        protected override void OnDestroyed()
        {
            Destroys++;
            if (InDestroyed) World.DestroyNow(this);
        }
    }

    /// <summary>
    /// The first two rows remove the component directly and re-enter from one hook each; the last
    /// two destroy the whole object, with re-entry from destroyed alone and then from both hooks.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_component_that_removes_itself_in_its_end_hooks_gets_each_hook_once(bool inDisabled, bool inDestroyed, bool destroyTheObject)
    {
        using var tw = new TestWorld();
        var obj = new SceneObject("O");
        var c = obj.AddComponent<RemovesItselfInItsEndHooks>();
        c.InDisabled = inDisabled;
        c.InDestroyed = inDestroyed;
        if (destroyTheObject) obj.DestroyNow();
        else World.DestroyNow(c);
        Assert.Equal((1, 1), (c.Disables, c.Destroys));
        Assert.False(EngineObject.Exists(c));
        Assert.Null(obj.GetComponent<RemovesItselfInItsEndHooks>());
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_runs_their_hooks()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent.Transform);
        parent.AddRecorder(journal, "p");
        child.AddRecorder(journal, "c");
        journal.Clear();
        parent.DestroyNow();
        // Disabling finishes for the whole tree before any destroyed hook runs, so a parent's
        // destroyed hook comes after its children were disabled.
        Assert.Equal(["p.disabled", "c.disabled", "p.destroyed", "c.destroyed"], journal);
        Assert.False(EngineObject.Exists(child));
        Assert.False(EngineObject.Exists(child.GetComponent<Recorder>()));
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_still_run()
    {
        using var tw = new TestWorld();
        tw.AllowError("boom");
        var journal = new List<string>();
        var bad = new SceneObject("Bad").AddRecorder(journal, "bad");
        bad.OnFrameAction = _ => throw new InvalidOperationException("boom");
        new SceneObject("Good").AddRecorder(journal, "good");
        tw.RunFrames(2);
        Assert.Equal(2, journal.Count(l => l == "good.frame"));
        // One error per frame: a throw neither ends the frame nor takes the component out of later
        // frames.
        Assert.Equal(2, tw.Lines(LogLevel.Error).Count(l => l.Message.Contains("boom")));
    }

    public sealed class ThrowsInEveryHook : Component
    {
        /// <summary>
        /// Throws from a named helper so that its name shows up in the stack trace, which the test
        /// below searches for.
        /// </summary>
        static void Boom(string hook) => throw new InvalidOperationException($"{hook} failed");
        protected override void OnCreated() => Boom("created");
        protected override void OnEnabled() => Boom("enabled");
        protected override void OnStarted() => Boom("started");
        protected override void OnFrame() => Boom("frame");
        protected override void OnLateFrame() => Boom("late");
        protected override void OnDisabled() => Boom("disabled");
        protected override void OnDestroyed() => Boom("destroyed");
    }

    [Fact]
    public void A_component_that_throws_in_every_hook_leaves_the_next_component_its_whole_lifecycle()
    {
        using var tw = new TestWorld();
        tw.AllowError(" failed");
        var journal = new List<string>();
        var obj = new SceneObject("O");
        // Inactive while the components are added, so the recorder has its journal and tag before
        // created runs, and the throwing component comes first in every pass.
        obj.SetActive(false);
        obj.AddComponent<ThrowsInEveryHook>();
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Tag = "r";
        obj.SetActive(true);
        // Exactly one step, so started, frame and late each fail once and every hook can be
        // matched to a single error.
        tw.Step();
        obj.DestroyNow();

        Assert.Equal(["r.created", "r.enabled", "r.started", "r.frame", "r.disabled", "r.destroyed"], journal);
        var errors = tw.Lines(LogLevel.Error).Select(l => l.Message).ToList();
        foreach (var hook in new[] { "created", "enabled", "started", "frame", "late", "disabled", "destroyed" })
            Assert.Single(errors, m => m.Contains($"{hook} failed"));
        // Logged with the stack, so the failing hook can be found.
        Assert.All(errors, m => Assert.Contains(nameof(ThrowsInEveryHook), m));
        // The exception's text is only of the form "created failed", so "Boom" has to come from
        // the logged stack.
        Assert.All(errors, m => Assert.Contains("Boom", m));
    }

    [Fact]
    public void Disabling_a_component_stops_its_frame_hook_but_not_the_others_on_the_object()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var obj = new SceneObject("O");
        var a = obj.AddRecorder(journal, "a");
        obj.AddRecorder(journal, "b");
        tw.Step();
        journal.Clear();
        // The disabled hook runs inside this assignment, before the step; the object itself stays
        // active, so b keeps its frames.
        a.Enabled = false;
        tw.Step();
        Assert.Equal(["a.disabled", "b.frame"], journal);
    }

    [Fact]
    public void Lookups_find_derived_types_up_and_down_the_tree_in_hierarchy_order()
    {
        using var tw = new TestWorld();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        var b = new SceneObject("B", a.Transform);
        var c = new SceneObject("C", root.Transform);
        var rb = b.AddComponent<Recorder>();
        var rc = c.AddComponent<Recorder>();
        var ra = a.AddComponent<Recorder>();
        var d = new SceneObject("D", a.Transform);
        // The upward search begins at the object itself: D has no recorder and gets A's, while B
        // gets its own.
        Assert.Same(ra, d.GetComponentUpwards<Recorder>());
        Assert.Same(rb, b.GetComponentUpwards<Recorder>());
        Assert.Same(ra, root.GetComponentInChildren<Component>());
        var all = new List<Recorder>();
        root.GetComponentsBelow(all);
        // Added in the order rb, rc, ra but returned depth first: A, then its child B, then C.
        Assert.Equal([ra, rb, rc], all);
        a.SetActive(false);
        all.Clear();
        root.GetComponentsBelow(all);
        // Switching A off hides B with it, although B's own flag is still on, and only C's
        // recorder remains.
        Assert.Equal([rc], all);
        Assert.Same(rc, tw.World.FindFirst<Recorder>());
        Assert.Null(tw.World.FindObject("B"));
        Assert.Same(c, tw.World.FindObject("C"));
    }

    public sealed class MessageTarget : Component
    {
        public int Calls;
        /// <summary>
        /// Private and without a direct caller: messages reach it through the string "RunStop", so
        /// renaming it means changing those strings too.
        /// </summary>
        void RunStop() => Calls++;
    }

    [Fact]
    public void Named_messages_reach_every_receiver_and_complain_only_when_one_is_required()
    {
        using var tw = new TestWorld();
        tw.AllowError("has no receiver");
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var r1 = root.AddComponent<MessageTarget>();
        var r2 = child.AddComponent<MessageTarget>();
        root.BroadcastNamedMessage("RunStop", requireReceiver: true);
        Assert.Equal((1, 1), (r1.Calls, r2.Calls));
        root.SendNamedMessage("RunStop");
        // A broadcast goes down the tree but a send stops at the object itself, so the root counts
        // two calls and the child still one.
        Assert.Equal((2, 1), (r1.Calls, r2.Calls));
        // Without requireReceiver an unmatched name is silent; the broadcast below asks for a
        // receiver and gets one error.
        root.SendNamedMessage("Nothing");
        Assert.Empty(tw.Lines(LogLevel.Error));
        root.BroadcastNamedMessage("Nothing", requireReceiver: true);
        Assert.Single(tw.Lines(LogLevel.Error));
    }

    [Fact]
    public void An_object_logs_to_its_own_world_while_another_world_is_current()
    {
        using var tw = new TestWorld();
        tw.AllowError("has no receiver");
        var root = new SceneObject("Root");
        using var other = new TestWorld(); // now the thread's current world
        root.BroadcastNamedMessage("Nothing", requireReceiver: true);
        Assert.Single(tw.Lines(LogLevel.Error));
        // The other world's history must be empty at every level, so a misdirected line would show
        // up whatever its severity.
        Assert.Empty(other.Log.History);
    }
}
