/*
 * Drives the object tree to two extremes: activation hooks that keep undoing each other, and a
 * parent chain 100,000 links long. The first must end in one logged error with the active flags
 * and the hook counts still agreeing. The second must pass through creation, switching, lookup,
 * reparenting and destruction, work that would overflow the stack if each level cost a nested
 * call.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Core;

public class HierarchyLimitTests
{
    public static TheoryData<string> PingPongs => new() { "itself", "its parent" };

    [Theory]
    [MemberData(nameof(PingPongs))]
    public void Hooks_that_keep_switching_an_object_back_and_forth_stop_after_one_error_line(string switching)
    {
        using var tw = new TestWorld();
        tw.AllowError("nested activation hooks");
        var journal = new List<string>();
        var parent = new SceneObject("Parent");
        var flipper = new SceneObject("Flipper", parent.Transform);
        var recorder = flipper.AddRecorder(journal, "flipper");
        var target = switching == "itself" ? flipper : parent;
        // Each hook undoes the switch that caused it, so a single SetActive would recurse without
        // end unless the engine cuts it off.
        recorder.OnEnabledAction = _ => target.SetActive(false);
        recorder.OnDisabledAction = _ => target.SetActive(true);

        target.SetActive(false);

        var error = Assert.Single(tw.Lines(LogLevel.Error));
        Assert.StartsWith(target.Name + " was switched", error.Message);
        Assert.Equal(flipper.IsSelfActive && parent.IsActiveInTree, flipper.IsActiveInTree);
        // The recorder was enabled once when added, so enables lead disables by one if the flipper
        // ends active and equal them if it ends inactive: 5 enables go with 4 disables or with 5.
        Assert.Equal(journal.Count(l => l == "flipper.enabled") + (flipper.IsActiveInTree ? 0 : 1), journal.Count(l => l == "flipper.disabled") + 1);

        // Once the burst is over, switching works again and is reported again when it loops again.
        recorder.OnEnabledAction = recorder.OnDisabledAction = null;
        target.SetActive(!target.IsSelfActive);
        target.SetActive(!target.IsSelfActive);
        // Still one line: the two plain switches added no error.
        Assert.Single(tw.Lines(LogLevel.Error));
        Assert.Equal(flipper.IsSelfActive && parent.IsActiveInTree, flipper.IsActiveInTree);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_100000_deep_chain_is_built_switched_searched_and_destroyed_without_running_out_of_stack()
    {
        const int depth = 100_000;
        using var tw = new TestWorld();
        var journal = new List<string>();
        var root = new SceneObject("Link0");
        var leaf = root;
        for (int i = 1; i < depth; i++)
        {
            leaf = new SceneObject("Link" + i, leaf.Transform);
            leaf.Transform.LocalPosition = Vector3.UnitX;
        }
        leaf.AddRecorder(journal, "leaf");
        var middle = tw.World.FindObject("Link" + depth / 2)!;

        Assert.Equal(depth - 1, leaf.Transform.Position.X, 1f);
        leaf.Transform.Position = Vector3.Zero;
        Assert.Equal(-(depth - 1), leaf.Transform.LocalPosition.X, 1f);
        Assert.Same(leaf, tw.World.FindObject("Link" + (depth - 1)));
        Assert.Same(leaf.GetComponent<Recorder>(), root.GetComponentInChildren<Recorder>());

        root.SetActive(false);
        Assert.False(leaf.IsActiveInTree);
        root.SetActive(true);
        Assert.True(leaf.IsActiveInTree);
        middle.Transform.SetParent(null);
        // Links 0 to 49,999 stay under the root and links 50,000 to 99,999 go with the middle, so
        // both counts are 50,000.
        Assert.Equal((depth / 2, depth - depth / 2), (CountChain(root), CountChain(middle)));

        middle.DestroyNow();
        root.DestroyNow();

        // Detaching the middle adds no entry, since the leaf stays active throughout. The last two
        // entries come from destroying the middle, which by then owns the leaf.
        Assert.Equal(["leaf.created", "leaf.enabled", "leaf.disabled", "leaf.enabled", "leaf.disabled", "leaf.destroyed"], journal);
        Assert.False(EngineObject.Exists(leaf));
        Assert.Empty(tw.World.Roots);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Follows first children in a loop, so depth costs no stack; the count is right only for a
    /// chain without branches.
    /// </summary>
    static int CountChain(SceneObject root)
    {
        int count = 1;
        for (var t = root.Transform; t.ChildCount > 0; t = t.GetChild(0)) count++;
        return count;
    }
}
