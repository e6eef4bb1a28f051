using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// Base of every scene component. The engine calls the hooks below; each call is guarded, so an
/// exception thrown by one component is logged and the frame goes on for all the others.
///
/// Order for one component: OnCreated (first activation in the hierarchy) → OnEnabled →
/// OnStarted (once, at the start of the next frame step) → OnFrame / OnLateFrame each frame →
/// OnDisabled (component disabled, object deactivated or destroyed) → OnDestroyed (last).
/// </summary>
public abstract class Component : EngineObject
{
    bool _enabled = true;
    internal List<Routine>? HostedRoutines;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    /// <summary>Creation order, used to run hooks of a scene in a fixed order.</summary>
    internal long Sequence { get; set; }

    internal bool IsCreated { get; set; }
    internal bool IsLive { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool IsQueuedForStart { get; set; }
    internal bool IsBeingDestroyed { get; set; }

    public override string Name
    {
        get => SceneObject?.Name ?? "";
        set { if (SceneObject is not null) SceneObject.Name = value; }
    }

    /// <summary>
    /// The component's own switch. Turning it off runs OnDisabled and stops OnFrame, but leaves
    /// the component's routines running: only the object's deactivation or destruction ends them.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and set up.</summary>
    public bool IsActiveAndEnabled => IsLive;

    // ---- hooks -------------------------------------------------------------------------------

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Another collider entered a trigger on this object (or this object's trigger hit one).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs on a template copy after its fields were copied from <paramref name="source"/>.</summary>
    protected internal virtual void OnCopiedFrom(Component source, TemplateCopyMap map) { }

    // ---- routines ----------------------------------------------------------------------------
    // Named Begin/End so that game classes may declare their own StartRoutine/StopRoutine.

    /// <summary>Starts a routine hosted on this component; its first step runs before this returns.</summary>
    public Routine BeginRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Ends one routine; its remaining steps never run.</summary>
    public void EndRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Ends every routine hosted on this component.</summary>
    public void EndAllRoutines()
    {
        if (HostedRoutines is null) return;
        for (int i = HostedRoutines.Count - 1; i >= 0; i--)
            if (i < HostedRoutines.Count) HostedRoutines[i].Stop();
        HostedRoutines.Clear();
    }

    // ---- lookups, shortcuts to the object ------------------------------------------------------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentUpwards<T>() where T : class => SceneObject.GetComponentUpwards<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    // ---- engine bookkeeping ------------------------------------------------------------------

    internal void RefreshLive()
    {
        bool shouldBeLive = _enabled && IsCreated && !IsDestroyed && SceneObject.IsActiveInTree;
        if (shouldBeLive == IsLive) return;
        IsLive = shouldBeLive;
        if (this is Renderer renderer) World.NoteRendererLive(renderer, shouldBeLive);
        if (shouldBeLive)
        {
            World.Invoke(this, Hook.Enabled);
            if (IsLive && !IsStarted) World.QueueStart(this);
        }
        else
        {
            World.Invoke(this, Hook.Disabled);
        }
    }

    internal void ForgetRoutine(Routine routine) => HostedRoutines?.Remove(routine);
}

internal enum Hook
{
    Created,
    Enabled,
    Disabled,
    Started,
    Frame,
    LateFrame,
    Destroyed,
}
