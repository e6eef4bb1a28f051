namespace Holdout.Engine;

/// <summary>
/// A node of the scene: a name, an own active flag, a layer, a transform and components.
///
/// Activation is synchronous and re-entrant. When an object becomes active in the hierarchy,
/// first every component not yet set up gets OnCreated, then every enabled component gets
/// OnEnabled, then its children follow in order. Deactivation ends the routines of the object's
/// components and runs their OnDisabled, then the children's. Every hook checks the current
/// state, so a hook that flips the state again never runs a hook twice for one change.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _selfActive;
    bool _activeInTree;
    bool _destroying;

    /// <summary>A new active root object in the current world.</summary>
    public SceneObject(string name = "Object") : this(World.Current, name, null, true) { }

    /// <summary>A new active object under <paramref name="parent"/> (a root when none).</summary>
    public SceneObject(string name, Transform? parent) : this(World.Current, name, parent, true) { }

    internal SceneObject(World world, string name, Transform? parent, bool active)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        _selfActive = active;
        if (parent is not null) Transform.AttachNew(parent);
        else world.AddRoot(this);
        RefreshHierarchy();
    }

    public World World { get; }

    public Transform Transform { get; }

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            World.Physics.NoteLayerChanged(this);
        }
    }

    int _layer;

    /// <summary>
    /// Physics' count of this object's registered colliders, and the one when there is one, so
    /// syncing a moved object neither looks it up nor looks through all of its components.
    /// </summary>
    internal HeldColliders HeldColliders;

    /// <summary>True when the object survives scene loads.</summary>
    public bool KeepsAcrossLoads { get; internal set; }

    /// <summary>The object's own flag, whatever its parents' state.</summary>
    public bool IsSelfActive => _selfActive;

    /// <summary>Active itself and every parent active.</summary>
    public bool IsActiveInTree => _activeInTree;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_selfActive == active || FlipRefused()) return;
        _selfActive = active;
        RefreshHierarchy();
    }

    // ---- components --------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T(), runHooks: true);

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!, runHooks: true);
    }

    /// <summary>The first live component of type T (derived types match) on this object, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>On this object, else on the nearest ancestor that has one.</summary>
    public T? GetComponentUpwards<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>On this object, else the first found depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInTree) return null;
        var walk = World.BeginWalk(this, out int bottom);
        try
        {
            while (World.NextInWalk(walk, bottom, includeInactive) is { } o)
                if (o.GetComponent<T>() is { } found) return found;
            return null;
        }
        finally { World.EndWalk(walk, bottom); }
    }

    /// <summary>
    /// Appends every T on this object and its descendants, depth-first in hierarchy order;
    /// inactive objects (and everything below them) are skipped unless asked for.
    /// </summary>
    public void GetComponentsBelow<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInTree) return;
        var walk = World.BeginWalk(this, out int bottom);
        try
        {
            while (World.NextInWalk(walk, bottom, includeInactive) is { } o) o.GetComponents(results);
        }
        finally { World.EndWalk(walk, bottom); }
    }

    internal Component Attach(Component component, bool runHooks)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}");
        component.SceneObject = this;
        _components.Add(component);
        World.RegisterComponent(component);
        if (runHooks && _activeInTree)
        {
            component.IsCreated = true;
            World.Invoke(component, Hook.Created);
            if (!component.IsDestroyed) component.RefreshLive();
        }
        return component;
    }

    // ---- destruction -------------------------------------------------------------------------

    /// <summary>Destroys the object with its children at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Destroys the object with its children before this call returns.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed || _destroying) return;
        MarkDestroying();
        RefreshHierarchy();
        RunDestroyedHooks();
        Transform.DetachForDestroy();
        MarkDestroyed();
    }

    /// <summary>Removes one component at once: disable, destroyed hook, gone.</summary>
    internal void DestroyComponentNow(Component component)
    {
        // Asked again from one of its own end hooks, or while the whole object goes: the removal
        // under way finishes the job, so each hook still runs once (and never recurses).
        if (component.IsDestroyed || component.IsBeingDestroyed || _destroying || component.SceneObject != this) return;
        component.IsBeingDestroyed = true;
        component.EndAllRoutines();
        component.Enabled = false;
        if (component.IsCreated) World.Invoke(component, Hook.Destroyed);
        component.IsDestroyed = true;
        _components.Remove(component);
        World.UnregisterComponent(component);
    }

    // ---- named messages ----------------------------------------------------------------------

    /// <summary>
    /// Calls the parameterless method <paramref name="method"/> (any access) on every component
    /// of this object that has one. With a receiver required and none found, logs an error.
    /// </summary>
    public void SendNamedMessage(string method, bool requireReceiver = false)
    {
        if (!DeliverNamedMessage(method) && requireReceiver)
            World.Log.Error($"The message '{method}' sent to {Name} has no receiver");
    }

    /// <summary>
    /// Like <see cref="SendNamedMessage"/>, for this object and every active object below it.
    /// </summary>
    public void BroadcastNamedMessage(string method, bool requireReceiver = false)
    {
        if (!BroadcastInner(method) && requireReceiver)
            World.Log.Error($"The message '{method}' broadcast to {Name} has no receiver");
    }

    bool BroadcastInner(string method)
    {
        if (!_activeInTree) return DeliverNamedMessage(method);
        bool any = false;
        var walk = World.BeginWalk(this, out int bottom);
        try
        {
            while (World.NextInWalk(walk, bottom, includeInactive: false) is { } o) any |= o.DeliverNamedMessage(method);
        }
        finally { World.EndWalk(walk, bottom); }
        return any;
    }

    bool DeliverNamedMessage(string method)
    {
        bool any = false;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            var m = ComponentTypeInfo.Of(c.GetType()).FindMessage(method);
            if (m is null) continue;
            any = true;
            try { m.Invoke(c, null); }
            catch (System.Reflection.TargetInvocationException e) { World.Log.Exception(e.InnerException ?? e, c); }
        }
        return any;
    }

    // ---- templates ---------------------------------------------------------------------------

    /// <summary>A fresh copy of <paramref name="template"/> as a root at the template's own pose.</summary>
    public static SceneObject Instantiate(SceneObject template) => TemplateCopier.Copy(template, null, null, null);

    /// <summary>A fresh copy as the new last child of <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform parent) =>
        TemplateCopier.Copy(template, parent, null, null);

    /// <summary>A fresh root copy at the given world pose.</summary>
    public static SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        TemplateCopier.Copy(template, null, position, rotation);
}
