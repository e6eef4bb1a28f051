/*
 * Checks the TransformTool helpers that look up nodes and components by a path of names, and those
 * that clear, hide or filter a node's children. The tests build small trees with Node and
 * WithChildren, call a helper, then read the tree back, through ChildNames and ComponentCount
 * where names or stray components matter. A broken path throws NodeNotFoundException, whereas a
 * null start node yields null or an empty result and leaves the world untouched.
 */
using Holdout.Engine;
using Holdout.Game.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Tools;

public class TransformToolTests
{
    sealed class Marker : Component { }

    static Transform Node(string name, Transform? parent = null) => new SceneObject(name, parent).Transform;

    /// <summary>A root with children "C0".."C{n-1}".</summary>
    static Transform WithChildren(int n)
    {
        var root = Node("Root");
        for (int i = 0; i < n; i++) Node("C" + i, root);
        return root;
    }

    static string[] ChildNames(Transform t)
    {
        var names = new string[t.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = t.GetChild(i).SceneObject.Name;
        return names;
    }

    /// <summary>
    /// Adds up the components on the node and, by recursion, on its descendants. A fresh node
    /// counts 0, so the total shows what a helper or the test attached.
    /// </summary>
    static int ComponentCount(Transform t)
    {
        int n = t.SceneObject.Components.Count;
        for (int i = 0; i < t.ChildCount; i++) n += ComponentCount(t.GetChild(i));
        return n;
    }

    [Fact]
    public void FindNode_follows_the_path_and_names_the_first_missing_node()
    {
        using var tw = new TestWorld();
        var root = Node("Root");
        var a = Node("A", root);
        var b = Node("B", a);

        Assert.Same(root, TransformTool.FindNode(root));
        Assert.Same(b, TransformTool.FindNode(root, "A", "B"));
        var e = Assert.Throws<NodeNotFoundException>(() => TransformTool.FindNode(root, "A", "Missing"));
        Assert.Equal("The node 'Missing' is not found", e.Message);
    }

    [Fact]
    public void FindComponent_adds_one_component_once_and_adds_nothing_when_the_path_fails()
    {
        using var tw = new TestWorld();
        var root = Node("Root");
        var a = Node("A", root);

        var first = TransformTool.FindComponent<Marker>(root, "A");
        Assert.Same(first, TransformTool.FindComponent<Marker>(root.SceneObject, "A"));
        Assert.Single(a.SceneObject.Components);

        Assert.Throws<NodeNotFoundException>(() => TransformTool.FindComponent<Marker>(root, "A", "Missing"));
        // The 1 is the Marker already on A: the failed search must not leave another on the nodes
        // it passed.
        Assert.Equal(1, ComponentCount(root));
    }

    [Fact]
    public void NotNull_looks_the_path_up_only_while_the_cache_is_empty()
    {
        using var tw = new TestWorld();
        var root = Node("Root");
        var a = Node("A", root);
        Marker? cache = null;

        // The failed lookup leaves the cache null, so a later call can still succeed.
        Assert.Throws<NodeNotFoundException>(() => TransformTool.NotNull(root, ref cache, "Missing"));
        Assert.Null(cache);

        var found = TransformTool.NotNull(root, ref cache, "A");
        Assert.Same(a.SceneObject.GetComponent<Marker>(), found);
        Assert.Same(found, cache);

        a.SceneObject.DestroyNow(); // the path is gone, and so is the cached component
        // Looking up A would now throw, as the node no longer exists. Getting the same reference
        // back shows that a filled cache is returned without a lookup and without asking whether
        // the component is alive.
        Assert.Same(found, TransformTool.NotNull(root, ref cache, "A"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ClearChildrenExceptFirst_with_at_most_one_child_changes_nothing(int children)
    {
        using var tw = new TestWorld();
        var root = WithChildren(children);
        TransformTool.ClearChildrenExceptFirst(root);
        Assert.Equal(children, root.ChildCount);
        Assert.Null(TransformTool.ClearChildrenExceptFirst<Marker>(WithChildren(0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClearChildrenExceptFirst_destroys_the_rest_at_once_and_keeps_the_first_as_it_was(bool firstActive)
    {
        using var tw = new TestWorld();
        var root = WithChildren(5);
        root.GetChild(0).SceneObject.SetActive(firstActive);
        // Held before the call because the index no longer leads to it afterwards; the check below
        // then shows that it is destroyed and not merely detached.
        var fourth = root.GetChild(3).SceneObject;

        TransformTool.ClearChildrenExceptFirst(root);

        Assert.Equal(["C0"], ChildNames(root));
        Assert.Equal(firstActive, root.GetChild(0).SceneObject.IsSelfActive);
        Assert.False(EngineObject.Exists(fourth));
    }

    [Fact]
    public void Typed_ClearChildrenExceptFirst_keeps_up_to_the_index_and_hides_the_kept_child()
    {
        using var tw = new TestWorld();
        var root = WithChildren(5);

        // Index 2 keeps C0 to C2 and destroys C3 and C4. The component comes from C2, the last
        // kept child, which alone is hidden; the two before it stay active.
        var marker = TransformTool.ClearChildrenExceptFirst<Marker>(root, 2);

        Assert.Equal(["C0", "C1", "C2"], ChildNames(root));
        var kept = root.GetChild(2).SceneObject;
        Assert.False(kept.IsSelfActive);
        Assert.Same(kept.GetComponent<Marker>(), marker);
        Assert.True(root.GetChild(0).SceneObject.IsSelfActive);
        Assert.True(root.GetChild(1).SceneObject.IsSelfActive);

        var first = TransformTool.ClearChildrenExceptFirst<Marker>(root);
        Assert.Equal(["C0"], ChildNames(root));
        Assert.False(root.GetChild(0).SceneObject.IsSelfActive);
        Assert.NotNull(first);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void Typed_ClearChildrenExceptFirst_with_an_index_outside_the_children_changes_nothing(int idx)
    {
        using var tw = new TestWorld();
        var root = WithChildren(5);
        // With five children the valid indices are 0 to 4, so -1 and 5 lie just outside on either
        // side. The index has to be checked before anything is destroyed, hidden or added.
        Assert.Null(TransformTool.ClearChildrenExceptFirst<Marker>(root, idx));
        Assert.Equal(5, root.ChildCount);
        Assert.Equal(0, ComponentCount(root)); // nothing added
        for (int i = 0; i < 5; i++) Assert.True(root.GetChild(i).SceneObject.IsSelfActive);
    }

    [Fact]
    public void ClearChildren_destroys_all_and_HideChildren_deactivates_all()
    {
        using var tw = new TestWorld();
        var cleared = WithChildren(3);
        TransformTool.ClearChildren(cleared);
        Assert.Equal(0, cleared.ChildCount);

        var hidden = WithChildren(3);
        TransformTool.HideChildren(hidden);
        Assert.Equal(3, hidden.ChildCount);
        for (int i = 0; i < 3; i++) Assert.False(hidden.GetChild(i).SceneObject.IsSelfActive);
    }

    [Fact]
    public void FindActiveChildren_reads_each_childs_own_flag_and_keeps_the_order()
    {
        using var tw = new TestWorld();
        var root = WithChildren(5);
        root.GetChild(0).SceneObject.AddComponent<Marker>();
        // child 1: active, no marker
        root.GetChild(2).SceneObject.AddComponent<Marker>();
        root.GetChild(2).SceneObject.SetActive(false);
        root.GetChild(3).SceneObject.AddComponent<Marker>();
        root.GetChild(4).SceneObject.AddComponent<Marker>();
        root.SceneObject.SetActive(false); // the parent's state does not matter

        // C1 drops out for lack of a Marker and C2 for being switched off, which leaves C0, C3 and
        // C4. Filtering on the effective state would give an empty list, as the root is inactive.
        var found = TransformTool.FindActiveChildren<Marker>(root);

        Assert.Equal(["C0", "C3", "C4"], found.Select(m => m.SceneObject.Name));
        Assert.Equal(5, root.ChildCount);
    }

    [Fact]
    public void A_missing_node_makes_every_operation_do_nothing()
    {
        using var tw = new TestWorld();
        Marker? cache = null;
        Assert.Null(TransformTool.FindNode(null, "A"));
        // The cast picks between the Transform and SceneObject overloads, which a bare null would
        // leave ambiguous.
        Assert.Null(TransformTool.FindComponent<Marker>((Transform?)null, "A"));
        Assert.Null(TransformTool.FindComponent<Marker>((SceneObject?)null));
        Assert.Null(TransformTool.NotNull(null, ref cache, "A"));
        Assert.Empty(TransformTool.FindActiveChildren<Marker>(null));
        Assert.Null(TransformTool.ClearChildrenExceptFirst<Marker>(null));
        Assert.Null(TransformTool.ClearChildrenExceptFirst<Marker>(null, 0));
        TransformTool.ClearChildren(null);
        TransformTool.ClearChildrenExceptFirst(null);
        TransformTool.HideChildren(null);
        // No roots means that no call made an object to work on in place of the missing one.
        Assert.Empty(tw.World.Roots);
    }
}
