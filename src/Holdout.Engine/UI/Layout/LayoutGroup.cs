using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Places the active children of its object's <see cref="UIRect"/> every late frame, and on
/// <see cref="UIRect.MarkLayoutForRebuild"/>. Children without a UIRect are left alone. Placing a
/// child anchors it to this rect's top-left corner. Nothing is allocated.
/// </summary>
public abstract class LayoutGroup : Component
{
    public UIPadding Padding;

    /// <summary>Stretch children across the inner width (a row: share it out). Grids always use the cell size.</summary>
    public bool ControlChildWidth;

    /// <summary>Stretch children across the inner height (a column: share it out).</summary>
    public bool ControlChildHeight;

    /// <summary>Grow or shrink this rect along the layout axis so that it just holds its children.</summary>
    public bool ResizeToFitChildren;

    /// <summary>True when a rebuild resizes this rect to its children first.</summary>
    protected virtual bool FitsToChildren => ResizeToFitChildren;

    /// <summary>Where children narrower than the group sit across the layout axis: 0 start, 0.5 middle, 1 end.</summary>
    public float CrossAxisAlignment;

    /// <summary>Resizes (when asked) and places the children now.</summary>
    public void Rebuild()
    {
        var rect = GetComponent<UIRect>();
        if (rect is null) return;
        FitChildTexts();
        if (FitsToChildren) FitToChildren(rect);
        PlaceChildren(rect);
    }

    protected internal override void OnLateFrame() => Rebuild();

    /// <summary>Sizes the children whose labels ask to fit their lines; nothing by default.</summary>
    protected virtual void FitChildTexts() { }

    /// <summary>Changes the rect's size so that it just holds the children.</summary>
    protected abstract void FitToChildren(UIRect rect);

    /// <summary>Places every laid-out child inside <paramref name="rect"/>.</summary>
    protected abstract void PlaceChildren(UIRect rect);

    /// <summary>The number of children this group lays out.</summary>
    protected int CountLaidOutChildren()
    {
        int n = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (LaidOutChild(i) is not null) n++;
        return n;
    }

    /// <summary>The UIRect of child <paramref name="index"/> when it is laid out, else none.</summary>
    protected UIRect? LaidOutChild(int index)
    {
        var child = Transform.GetChild(index).SceneObject;
        return child.IsSelfActive ? child.GetComponent<UIRect>() : null;
    }

    /// <summary>Sets a child's size along one axis, keeping the other.</summary>
    protected static void SetAxisSize(UIRect rect, bool horizontal, float size)
    {
        var current = rect.Size;
        rect.SetSize(horizontal ? new Vector2(size, current.Y) : new Vector2(current.X, size));
    }

    /// <summary>
    /// Runs the groups on <paramref name="root"/> and its active descendants: sizes bottom-up first
    /// (a parent's layout depends on its children's fitted sizes), then placement top-down.
    /// </summary>
    internal static void RebuildBelow(SceneObject root)
    {
        if (!root.IsActiveInTree) return;
        FitBelow(root);
        PlaceBelow(root);
    }

    static void FitBelow(SceneObject o)
    {
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).SceneObject;
            if (child.IsActiveInTree) FitBelow(child);
        }
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not LayoutGroup g || !g.IsActiveAndEnabled) continue;
            g.FitChildTexts();
            if (!g.FitsToChildren) continue;
            var rect = o.GetComponent<UIRect>();
            if (rect is not null) g.FitToChildren(rect);
        }
    }

    static void PlaceBelow(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not LayoutGroup g || !g.IsActiveAndEnabled) continue;
            var rect = o.GetComponent<UIRect>();
            if (rect is not null) g.PlaceChildren(rect);
        }
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).SceneObject;
            if (child.IsActiveInTree) PlaceBelow(child);
        }
    }
}
