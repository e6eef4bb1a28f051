using Holdout.Engine;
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
        Assert.Equal(["a.created", "a.enabled", "a.started", "a.frame", "a.frame"], journal);
        obj.DestroyNow();
        Assert.Equal(["a.disabled", "a.destroyed"], journal.Skip(5));
        Assert.False(EngineObject.Exists(obj));
    }

    [Fact]
    public void Activation_runs_parents_before_children_and_created_before_enabled()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C", parent.Transform);
        parent.AddRecorder(journal, "p");
        child.AddRecorder(journal, "c");
        Assert.Empty(journal);
        Assert.True(child.IsSelfActive);
        Assert.False(child.IsActiveInTree);

        parent.SetActive(true);
        Assert.Equal(["p.created", "p.enabled", "c.created", "c.enabled"], journal);

        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["p.disabled", "c.disabled"], journal);

        journal.Clear();
        parent.SetActive(true);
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
        p.OnDisabledAction = _ => page.SetActive(false);
        p.OnEnabledAction = _ => page.SetActive(true);
        journal.Clear();

        panel.SetActive(false);
        Assert.Equal(["panel.disabled", "page.disabled"], journal);

        journal.Clear();
        panel.SetActive(true);
        Assert.Equal(["panel.enabled", "page.enabled"], journal);
    }

    [Fact]
    public void An_object_destroyed_in_its_creation_hook_never_starts_its_other_components()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var obj = new SceneObject("Doomed");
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
        Assert.Equal(2, parent.Transform.ChildCount);
        now.DestroyNow();
        Assert.False(EngineObject.Exists(now));
        Assert.Equal(1, parent.Transform.ChildCount);
        tw.Step();
        Assert.False(EngineObject.Exists(later));
        Assert.Equal(0, parent.Transform.ChildCount);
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
        Assert.Equal(["p.disabled", "c.disabled", "p.destroyed", "c.destroyed"], journal);
        Assert.False(EngineObject.Exists(child));
        Assert.False(EngineObject.Exists(child.GetComponent<Recorder>()));
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_still_run()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var bad = new SceneObject("Bad").AddRecorder(journal, "bad");
        bad.OnFrameAction = _ => throw new InvalidOperationException("boom");
        new SceneObject("Good").AddRecorder(journal, "good");
        tw.RunFrames(2);
        Assert.Equal(2, journal.Count(l => l == "good.frame"));
        Assert.Equal(2, tw.Lines(LogLevel.Error).Count(l => l.Message.Contains("boom")));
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
        Assert.Same(ra, d.GetComponentUpwards<Recorder>());
        Assert.Same(rb, b.GetComponentUpwards<Recorder>());
        Assert.Same(ra, root.GetComponentInChildren<Component>());
        var all = new List<Recorder>();
        root.GetComponentsBelow(all);
        Assert.Equal([ra, rb, rc], all);
        a.SetActive(false);
        all.Clear();
        root.GetComponentsBelow(all);
        Assert.Equal([rc], all);
        Assert.Same(rc, tw.World.FindFirst<Recorder>());
        Assert.Null(tw.World.FindObject("B"));
        Assert.Same(c, tw.World.FindObject("C"));
    }

    public sealed class MessageTarget : Component
    {
        public int Calls;
        void RunStop() => Calls++;
    }

    [Fact]
    public void Named_messages_reach_every_receiver_and_complain_only_when_one_is_required()
    {
        using var tw = new TestWorld();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var r1 = root.AddComponent<MessageTarget>();
        var r2 = child.AddComponent<MessageTarget>();
        root.BroadcastNamedMessage("RunStop", requireReceiver: true);
        Assert.Equal((1, 1), (r1.Calls, r2.Calls));
        root.SendNamedMessage("RunStop");
        Assert.Equal((2, 1), (r1.Calls, r2.Calls));
        root.SendNamedMessage("Nothing");
        Assert.Empty(tw.Lines(LogLevel.Error));
        root.BroadcastNamedMessage("Nothing", requireReceiver: true);
        Assert.Single(tw.Lines(LogLevel.Error));
    }
}
