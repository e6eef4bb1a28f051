namespace Holdout.Engine;

// Activation and destruction walks. They keep their place on the world's walk stack instead of
// the call stack, so a hierarchy of any depth is walked without running out of stack. Hooks may
// still start walks of their own (a hook that switches another object on); those nest on the
// same stack, and their depth is bounded so two hooks that keep switching each other stop.
public sealed partial class SceneObject
{
    /// <summary>How deeply activation changes may nest (hooks switching objects from within hooks) before a switch is refused.</summary>
    public const int MaximumActivationNesting = 32;

    /// <summary>True (after one error line per burst) when a switch comes from too deep inside other switches' hooks.</summary>
    bool FlipRefused()
    {
        if (World.ActivationNesting < MaximumActivationNesting) return false;
        if (!World.ActivationLoopReported)
        {
            World.ActivationLoopReported = true;
            Log.Error($"{Name} was switched {(_selfActive ? "off" : "on")} from within {MaximumActivationNesting} nested activation hooks; "
                + "hooks keep switching objects back and forth, so it stays as it is");
        }
        return true;
    }

    internal void RefreshHierarchy()
    {
        World.ActivationNesting++;
        var walk = World.HierarchyWalk;
        int bottom = walk.Count;
        try
        {
            if (!RefreshSelf(out bool active)) return;
            walk.Add(new HierarchyFrame(this, active));
            while (walk.Count > bottom)
            {
                int top = walk.Count - 1;
                var frame = walk[top];
                var transform = frame.Object.Transform;
                int i = frame.Visited is null ? frame.Next : frame.Object.ChildResumeIndex(frame.Next, frame.Visited) + 1;
                if (frame.Object._activeInTree != frame.Active || i >= transform.ChildCount)
                {
                    walk.RemoveAt(top);
                    continue;
                }
                var child = transform.GetChild(i);
                walk[top] = frame with { Next = i, Visited = child };
                if (child.SceneObject.RefreshSelf(out bool childActive))
                    walk.Add(new HierarchyFrame(child.SceneObject, childActive));
            }
        }
        finally
        {
            if (walk.Count > bottom) walk.RemoveRange(bottom, walk.Count - bottom);
            if (--World.ActivationNesting == 0) World.ActivationLoopReported = false;
        }
    }

    /// <summary>
    /// Brings this object's own state and component hooks up to date. True when the state
    /// changed and still holds after the hooks, so the children follow.
    /// </summary>
    bool RefreshSelf(out bool active)
    {
        var parent = Transform.Parent;
        active = !_destroying && !IsDestroyed && _selfActive && (parent is null || parent.SceneObject._activeInTree);
        if (active == _activeInTree) return false;
        _activeInTree = active;
        if (active)
        {
            for (int i = 0; i < _components.Count; i++)
            {
                if (!_activeInTree) return false;
                var c = _components[i];
                if (c.IsCreated || c.IsDestroyed) continue;
                c.IsCreated = true;
                World.Invoke(c, Hook.Created);
                i = ComponentResumeIndex(i, c);
            }
            for (int i = 0; i < _components.Count; i++)
            {
                if (!_activeInTree) return false;
                var c = _components[i];
                c.RefreshLive();
                i = ComponentResumeIndex(i, c);
            }
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
            {
                if (_activeInTree) return false;
                var c = _components[i];
                c.EndAllRoutines();
                c.RefreshLive();
                i = ComponentResumeIndex(i, c);
            }
        }
        return _activeInTree == active;
    }

    // A hook may destroy or move the entry a loop just visited (an object that destroys itself in
    // its creation hook, a component that removes itself). The loop then goes on from the entry's
    // new place, or from the same index when it is gone, so no sibling is skipped; visiting an
    // entry twice is harmless because every step checks the current state.

    internal int ComponentResumeIndex(int i, Component visited)
    {
        if (i < _components.Count && ReferenceEquals(_components[i], visited)) return i;
        int now = _components.IndexOf(visited);
        return now >= 0 && now < i ? now : i - 1;
    }

    int ChildResumeIndex(int i, Transform visited)
    {
        if (i < Transform.ChildCount && ReferenceEquals(Transform.GetChild(i), visited)) return i;
        int now = visited.Parent == Transform ? visited.GetSiblingIndex() : -1;
        return now >= 0 && now < i ? now : i - 1;
    }

    // ---- destruction walks --------------------------------------------------------------------

    void MarkDestroying()
    {
        var walk = World.BeginWalk(this, out int bottom);
        try
        {
            while (World.NextInWalk(walk, bottom, includeInactive: true) is { } o) o._destroying = true;
        }
        finally { World.EndWalk(walk, bottom); }
    }

    void RunDestroyedHooks()
    {
        var walk = World.BeginWalk(this, out int bottom);
        try
        {
            while (World.NextInWalk(walk, bottom, includeInactive: true) is { } o)
            {
                for (int i = 0; i < o._components.Count; i++)
                {
                    var c = o._components[i];
                    c.EndAllRoutines();
                    if (c.IsCreated && !c.IsDestroyed) World.Invoke(c, Hook.Destroyed);
                    i = o.ComponentResumeIndex(i, c);
                }
            }
        }
        finally { World.EndWalk(walk, bottom); }
    }

    void MarkDestroyed()
    {
        var walk = World.BeginWalk(this, out int bottom);
        try
        {
            while (World.NextInWalk(walk, bottom, includeInactive: true) is { } o)
            {
                o.IsDestroyed = true;
                for (int i = 0; i < o._components.Count; i++)
                {
                    o._components[i].IsDestroyed = true;
                    World.UnregisterComponent(o._components[i]);
                }
            }
        }
        finally { World.EndWalk(walk, bottom); }
    }
}

/// <summary>One object of an activation walk: the state it went to, the child the walk is at and the child last visited.</summary>
internal readonly record struct HierarchyFrame(SceneObject Object, bool Active, int Next = 0, Transform? Visited = null);

/// <summary>One node of a depth-first walk and the index of its next child (-1 before the node itself is visited).</summary>
internal readonly record struct WalkFrame(Transform Node, int Next);
