namespace Holdout.Engine;

/// <summary>
/// An event that scene builders wire to public operations, like a designer would. Listeners
/// wired in the scene (<see cref="AddPersistent"/>) stay on template copies; listeners added by
/// code at run time (<see cref="AddListener"/>) are dropped from copies and can be removed.
/// Invoking with nothing wired does nothing; a listener that throws is logged and the rest run.
/// </summary>
public sealed class SceneEvent : ICopyableWithTemplate
{
    readonly List<Action> _persistent = new();
    readonly List<Action> _runtime = new();

    public bool IsWired => _persistent.Count + _runtime.Count > 0;

    public int PersistentCount => _persistent.Count;

    public int RuntimeCount => _runtime.Count;

    public void AddPersistent(Action listener) => _persistent.Add(listener);

    public void AddListener(Action listener) => _runtime.Add(listener);

    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    /// <summary>Removes every run-time listener; the scene-wired ones stay.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Calls the listeners registered now; one added by a listener hears only later invocations.</summary>
    public void Invoke()
    {
        int persistent = _persistent.Count, runtime = _runtime.Count;
        for (int i = 0; i < persistent && i < _persistent.Count; i++) Call(_persistent[i]);
        for (int i = 0; i < runtime && i < _runtime.Count; i++) Call(_runtime[i]);
    }

    static void Call(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e, "scene event listener"); }
    }

    object ICopyableWithTemplate.CopyForTemplate(TemplateCopyMap map)
    {
        var copy = new SceneEvent();
        foreach (var a in _persistent) copy._persistent.Add(SceneEventCopy.Rebind(a, map));
        return copy;
    }
}

/// <summary>A <see cref="SceneEvent"/> that passes one value to its listeners.</summary>
public sealed class SceneEvent<T> : ICopyableWithTemplate
{
    readonly List<Action<T>> _persistent = new();
    readonly List<Action<T>> _runtime = new();

    public bool IsWired => _persistent.Count + _runtime.Count > 0;

    public void AddPersistent(Action<T> listener) => _persistent.Add(listener);

    public void AddListener(Action<T> listener) => _runtime.Add(listener);

    public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);

    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Calls the listeners registered now; one added by a listener hears only later invocations.</summary>
    public void Invoke(T value)
    {
        int persistent = _persistent.Count, runtime = _runtime.Count;
        for (int i = 0; i < persistent && i < _persistent.Count; i++) Call(_persistent[i], value);
        for (int i = 0; i < runtime && i < _runtime.Count; i++) Call(_runtime[i], value);
    }

    static void Call(Action<T> a, T value)
    {
        try { a(value); }
        catch (Exception e) { Log.Exception(e, "scene event listener"); }
    }

    object ICopyableWithTemplate.CopyForTemplate(TemplateCopyMap map)
    {
        var copy = new SceneEvent<T>();
        foreach (var a in _persistent) copy._persistent.Add(SceneEventCopy.Rebind(a, map));
        return copy;
    }
}

internal static class SceneEventCopy
{
    /// <summary>A listener bound to an object of the copied tree is bound to that object's copy.</summary>
    public static TDelegate Rebind<TDelegate>(TDelegate listener, TemplateCopyMap map) where TDelegate : Delegate
    {
        if (listener.Target is not EngineObject target) return listener;
        var newTarget = map.Remap(target);
        if (ReferenceEquals(newTarget, target)) return listener;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), newTarget, listener.Method);
    }
}
