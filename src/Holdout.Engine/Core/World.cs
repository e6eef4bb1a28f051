namespace Holdout.Engine;

public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Where saves and preferences live; by default <see cref="DataPaths.DefaultRoot"/>.</summary>
    public string? DataDirectory { get; init; }
}

/// <summary>
/// Owns the loaded scene, the objects kept across scene loads, the clock, the routines, physics,
/// input, UI, assets, preferences and the log. One world is current per thread; creating a world
/// makes it current and runs every registered static reset, so each test starts clean.
///
/// <see cref="Step"/> runs one frame in this order:
/// 1. clock advance; 2. input edges, then UI pointer dispatch; 3. OnStarted of components
/// enabled since the last frame; 4. OnFrame; 5. routines; 6. OnLateFrame; 7. physics triggers;
/// 8. deferred destroys; 9. a requested scene load. Within a phase, components run in creation order.
/// </summary>
public sealed class World
{
    [ThreadStatic] static World? t_current;
    static readonly List<Action> s_staticResets = new();

    readonly List<SceneObject> _roots = new();
    readonly List<Component?> _frameComponents = new();
    readonly List<Component?> _lateFrameComponents = new();
    readonly List<Component> _startQueue = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly Dictionary<string, Action<World>> _sceneBuilders = new();
    long _nextSequence;
    bool _frameListsDirty;
    string? _pendingScene;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        t_current = this;
        Seed = options.Seed;
        DataDirectory = options.DataDirectory ?? DataPaths.DefaultRoot;
        Clock = new FrameClock();
        Random = new SeededRandomSource(options.Seed);
        Log = new LogHub(Clock);
        Input = new InputState();
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        UI = new UISystem(this);
        Assets = new AssetRegistry();
        Preferences = new PreferenceStore(Path.Combine(DataDirectory, PreferenceStore.FileName));
        Action[] resets;
        lock (s_staticResets) resets = s_staticResets.ToArray();
        foreach (var reset in resets) reset();
    }

    /// <summary>The world of this thread. Throws when none has been created.</summary>
    public static World Current => t_current ?? throw new InvalidOperationException("No world has been created on this thread");

    public static World? CurrentOrNull => t_current;

    /// <summary>
    /// Registers a reset of some static state (a registry, a shared pool) that runs whenever a new
    /// world is created. Registering the same action twice runs it once.
    /// </summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (s_staticResets)
            if (!s_staticResets.Contains(reset)) s_staticResets.Add(reset);
    }

    public int Seed { get; }
    public string DataDirectory { get; }
    public FrameClock Clock { get; }
    public IRandomSource Random { get; set; }
    public LogHub Log { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public UISystem UI { get; }
    public AssetRegistry Assets { get; }
    public PreferenceStore Preferences { get; }

    /// <summary>The name of the loaded scene, "" before the first load.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Root objects in creation order (kept objects included).</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    public void MakeCurrent() => t_current = this;

    // ---- frame -------------------------------------------------------------------------------

    /// <summary>Runs one frame. <paramref name="realDeltaTime"/> defaults to <paramref name="deltaTime"/>.</summary>
    public void Step(float deltaTime, float? realDeltaTime = null)
    {
        t_current = this;
        Clock.Advance(deltaTime, realDeltaTime ?? deltaTime);
        Input.BeginFrame();
        UI.ProcessInput();
        RunStarts();
        RunFrameList(_frameComponents, Hook.Frame);
        Routines.ResumeAll();
        RunFrameList(_lateFrameComponents, Hook.LateFrame);
        Physics.Step();
        FlushDestroys();
        if (_frameListsDirty) CompactFrameLists();
        if (_pendingScene is not null)
        {
            var name = _pendingScene;
            _pendingScene = null;
            LoadSceneNow(name);
        }
    }

    void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.IsQueuedForStart = false;
            if (c.IsStarted || !c.IsActiveAndEnabled) continue;
            c.IsStarted = true;
            Invoke(c, Hook.Started);
        }
        _startQueue.Clear();
    }

    void RunFrameList(List<Component?> list, Hook hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.IsActiveAndEnabled || !c.IsStarted) continue;
            Invoke(c, hook);
        }
    }

    void CompactFrameLists()
    {
        _frameComponents.RemoveAll(static c => c is null);
        _lateFrameComponents.RemoveAll(static c => c is null);
        _frameListsDirty = false;
    }

    /// <summary>Calls one hook, logging whatever it throws.</summary>
    internal void Invoke(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: c.OnCreated(); break;
                case Hook.Enabled: c.OnEnabled(); break;
                case Hook.Disabled: c.OnDisabled(); break;
                case Hook.Started: c.OnStarted(); break;
                case Hook.Frame: c.OnFrame(); break;
                case Hook.LateFrame: c.OnLateFrame(); break;
                case Hook.Destroyed: c.OnDestroyed(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    internal void QueueStart(Component c)
    {
        if (c.IsQueuedForStart) return;
        c.IsQueuedForStart = true;
        _startQueue.Add(c);
    }

    internal void RegisterComponent(Component c)
    {
        c.Sequence = _nextSequence++;
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasFrame) _frameComponents.Add(c);
        if (info.HasLateFrame) _lateFrameComponents.Add(c);
    }

    readonly List<Renderer> _liveRenderers = new();

    /// <summary>
    /// The renderers that are enabled on active objects, in no particular order: a painter reads
    /// these instead of walking every object for the few that draw.
    /// </summary>
    public IReadOnlyList<Renderer> LiveRenderers => _liveRenderers;

    internal void NoteRendererLive(Renderer r, bool live)
    {
        if (live == r.LiveIndex >= 0) return;
        if (live)
        {
            r.LiveIndex = _liveRenderers.Count;
            _liveRenderers.Add(r);
            return;
        }
        int last = _liveRenderers.Count - 1;
        var moved = _liveRenderers[last];
        _liveRenderers[r.LiveIndex] = moved;
        moved.LiveIndex = r.LiveIndex;
        _liveRenderers.RemoveAt(last);
        r.LiveIndex = -1;
    }

    internal void UnregisterComponent(Component c)
    {
        if (c is Renderer r) NoteRendererLive(r, false);
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasFrame) NullOut(_frameComponents, c);
        if (info.HasLateFrame) NullOut(_lateFrameComponents, c);
    }

    void NullOut(List<Component?> list, Component c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        list[i] = null;
        _frameListsDirty = true;
    }

    // ---- roots and lookups -------------------------------------------------------------------

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    // From the end: the root taken away is most often the one added last (a copy being placed).
    internal void RemoveRoot(SceneObject o)
    {
        int i = _roots.LastIndexOf(o);
        if (i >= 0) _roots.RemoveAt(i);
    }

    // ---- hierarchy walks ---------------------------------------------------------------------

    /// <summary>The activation walks under way, innermost last (see SceneObject.Hierarchy.cs).</summary>
    internal readonly List<HierarchyFrame> HierarchyWalk = new();

    /// <summary>How many activation changes are under way inside one another.</summary>
    internal int ActivationNesting;

    internal bool ActivationLoopReported;

    readonly List<WalkFrame> _walk = new();

    /// <summary>
    /// Starts a depth-first walk from <paramref name="root"/> on the shared walk stack; walks
    /// started while it runs nest above <paramref name="bottom"/>. End it with <see cref="EndWalk"/>.
    /// </summary>
    internal List<WalkFrame> BeginWalk(SceneObject root, out int bottom)
    {
        bottom = _walk.Count;
        _walk.Add(new WalkFrame(root.Transform, -1));
        return _walk;
    }

    /// <summary>The next object of the walk in hierarchy order, or none at its end. Inactive objects and all below them are passed over unless asked for.</summary>
    internal static SceneObject? NextInWalk(List<WalkFrame> walk, int bottom, bool includeInactive)
    {
        while (walk.Count > bottom)
        {
            int top = walk.Count - 1;
            var frame = walk[top];
            if (frame.Next < 0)
            {
                if (!includeInactive && !frame.Node.SceneObject.IsActiveInTree)
                {
                    walk.RemoveAt(top);
                    continue;
                }
                walk[top] = frame with { Next = 0 };
                return frame.Node.SceneObject;
            }
            if (frame.Next >= frame.Node.ChildCount)
            {
                walk.RemoveAt(top);
                continue;
            }
            walk[top] = frame with { Next = frame.Next + 1 };
            walk.Add(new WalkFrame(frame.Node.GetChild(frame.Next), -1));
        }
        return null;
    }

    internal static void EndWalk(List<WalkFrame> walk, int bottom)
    {
        if (walk.Count > bottom) walk.RemoveRange(bottom, walk.Count - bottom);
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    /// <summary>The first component of type T on an active object, searching roots in order, depth first.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on active objects, in the same search order as <see cref="FindFirst{T}"/>.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        for (int i = 0; i < _roots.Count; i++) _roots[i].GetComponentsBelow(results);
        return results;
    }

    /// <summary>The first active object with exactly this name, or none.</summary>
    public SceneObject? FindObject(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FindObjectBelow(_roots[i], name);
            if (found is not null) return found;
        }
        return null;
    }

    SceneObject? FindObjectBelow(SceneObject o, string name)
    {
        var walk = BeginWalk(o, out int bottom);
        try
        {
            while (NextInWalk(walk, bottom, includeInactive: false) is { } found)
                if (found.Name == name) return found;
            return null;
        }
        finally { EndWalk(walk, bottom); }
    }

    // ---- destruction -------------------------------------------------------------------------

    /// <summary>Destroys a scene object, component, data asset or other engine object at the end of the frame.</summary>
    public void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || _destroyQueue.Contains(obj)) return;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys a scene object (with its children), component, data asset or other engine object (a sprite, a material) at once.</summary>
    public static void DestroyNow(EngineObject? obj)
    {
        switch (obj)
        {
            case SceneObject o: o.DestroyNow(); break;
            case Component c when !c.IsDestroyed: c.SceneObject.DestroyComponentNow(c); break;
            case DataAsset a: a.DestroyAsset(); break;
            case Component: break;
            case not null: obj.IsDestroyed = true; break;
        }
    }

    void FlushDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    // ---- scenes ------------------------------------------------------------------------------

    /// <summary>Registers the builder of a scene. Scenes are built in code, not read from files.</summary>
    public void RegisterScene(string name, Action<World> builder) => _sceneBuilders[name] = builder;

    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    public IEnumerable<string> SceneNames => _sceneBuilders.Keys;

    /// <summary>True once something asked the game to end; the desktop closes its window after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the program running this world to end after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks for a scene load at the end of the current frame.</summary>
    public void LoadScene(string name) => _pendingScene = name;

    /// <summary>
    /// Destroys every object not kept across loads and builds the named scene. An unknown name
    /// logs an error and leaves the current scene as it is.
    /// </summary>
    public bool LoadSceneNow(string name)
    {
        if (string.IsNullOrEmpty(name) || !_sceneBuilders.TryGetValue(name, out var builder))
        {
            Log.Error($"The scene '{name}' does not exist; staying in '{SceneName}'");
            return false;
        }
        t_current = this;
        foreach (var root in _roots.ToArray())
            if (!root.KeepsAcrossLoads) root.DestroyNow();
        FlushDestroys();
        SceneName = name;
        try { builder(this); }
        catch (Exception e) { Log.Exception(e, $"scene {name}"); }
        RaiseSceneLoaded(name);
        return true;
    }

    void RaiseSceneLoaded(string name)
    {
        if (SceneLoaded is null) return;
        foreach (var listener in SceneLoaded.GetInvocationList())
        {
            try { ((Action<string>)listener)(name); }
            catch (Exception e) { Log.Exception(e, "scene loaded listener"); }
        }
    }

    /// <summary>Marks the root of <paramref name="obj"/> as surviving scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null) root = root.Parent;
        root.SceneObject.KeepsAcrossLoads = true;
    }
}
