using Holdout.Engine;

namespace Holdout.Game.Tools;

/// <summary>
/// Lookups and clean-ups on the scene hierarchy. Children are the direct children of a node in
/// sibling order. A missing node makes every operation do nothing and give none (or an empty array).
/// </summary>
public static class TransformTool
{
    /// <summary>
    /// Follows <paramref name="nodes"/> child by child from <paramref name="t"/>; no names give
    /// <paramref name="t"/> itself. Throws <see cref="NodeNotFoundException"/> for a name with no child.
    /// </summary>
    public static Transform? FindNode(Transform? t, params string[] nodes)
    {
        if (t is null) return null;
        for (int i = 0; i < nodes.Length; i++)
            t = t.Find(nodes[i]) ?? throw new NodeNotFoundException(nodes[i]);
        return t;
    }

    /// <summary>The <typeparamref name="T"/> on the node reached by the path, added there when missing.</summary>
    public static T? FindComponent<T>(Transform? t, params string[] nodes) where T : Component, new()
    {
        var node = FindNode(t, nodes);
        if (node is null) return null;
        return node.SceneObject.GetComponent<T>() ?? node.SceneObject.AddComponent<T>();
    }

    /// <summary>The same, starting at an object's node.</summary>
    public static T? FindComponent<T>(SceneObject? obj, params string[] nodes) where T : Component, new() =>
        FindComponent<T>(obj?.Transform, nodes);

    /// <summary>
    /// The cached component, filled through <see cref="FindComponent{T}(Transform?, string[])"/>
    /// only while the cache is empty: a filled cache never looks the path up, so it cannot fail.
    /// A cached reference to a destroyed component counts as filled.
    /// </summary>
    public static T? NotNull<T>(Transform? t, ref T? value, params string[] nodes) where T : Component, new()
    {
        if (t is null) return null;
        value ??= FindComponent<T>(t, nodes);
        return value;
    }

    /// <summary>The <typeparamref name="T"/>s of the children whose own active flag is on, in order.</summary>
    public static T[] FindActiveChildren<T>(Transform? t) where T : class
    {
        if (t is null) return [];
        var found = new List<T>(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.IsSelfActive && child.GetComponent<T>() is { } c) found.Add(c);
        }
        return found.ToArray();
    }

    /// <summary>Destroys every child at once.</summary>
    public static void ClearChildren(Transform? t)
    {
        if (t is null) return;
        DestroyChildrenFrom(t, 0);
    }

    /// <summary>Destroys every child but the first at once.</summary>
    public static void ClearChildrenExceptFirst(Transform? t)
    {
        if (t is null) return;
        DestroyChildrenFrom(t, 1);
    }

    /// <summary>
    /// Destroys every child but the first, deactivates the first and gives its <typeparamref name="T"/>
    /// (added when missing); none when there are no children.
    /// </summary>
    public static T? ClearChildrenExceptFirst<T>(Transform? t) where T : Component, new() =>
        ClearChildrenExceptFirst<T>(t, 0);

    /// <summary>
    /// Destroys every child after <paramref name="idx"/>, deactivates child <paramref name="idx"/>
    /// and gives its <typeparamref name="T"/> (added when missing). Children before it are left
    /// alone. An index outside the children changes nothing and gives none.
    /// </summary>
    public static T? ClearChildrenExceptFirst<T>(Transform? t, int idx) where T : Component, new()
    {
        if (t is null || idx < 0 || idx >= t.ChildCount) return null;
        DestroyChildrenFrom(t, idx + 1);
        var kept = t.GetChild(idx).SceneObject;
        kept.SetActive(false);
        return kept.GetComponent<T>() ?? kept.AddComponent<T>();
    }

    /// <summary>Deactivates every child.</summary>
    public static void HideChildren(Transform? t)
    {
        if (t is null) return;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>Shows or hides the object of <paramref name="t"/>; none, or a destroyed one, is skipped.</summary>
    public static void SetActive(Transform? t, bool active)
    {
        if (t is not null && EngineObject.Exists(t.SceneObject)) t.SceneObject.SetActive(active);
    }

    // Destroyed at once, so a list refilled right afterwards never sees the old children. A
    // snapshot, because destroying detaches the child and a destroy hook may reorder the rest.
    static void DestroyChildrenFrom(Transform t, int first)
    {
        int count = t.ChildCount;
        if (first >= count) return;
        var snapshot = new SceneObject[count];
        for (int i = 0; i < count; i++) snapshot[i] = t.GetChild(i).SceneObject;
        for (int i = first; i < count; i++) snapshot[i].DestroyNow();
    }
}
