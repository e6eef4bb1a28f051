using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// The component on a pool's holder object: it knows every pooled object under it and the template
/// each was copied from. Pooled objects stay its children for their whole life, active or not, so
/// destroying the holder takes every one of them with it.
///
/// Copies that carry a <see cref="PooledObject"/> tell the holder when they go back, so it keeps
/// the indexes of the free ones in a heap and finds the first free copy without walking the
/// copies that are out.
/// </summary>
public sealed class ObjectPoolHolder : Component
{
    readonly List<SceneObject> _objects = new();
    readonly List<SceneObject> _templates = new();
    readonly PriorityQueue<int, int> _maybeFree = new();
    readonly List<bool> _queued = new();
    int _untracked;
    bool _destroyedSome;

    /// <summary>The one template every copy was made from, or none when there are several or no copies.</summary>
    internal SceneObject? SoleTemplate { get; private set; }

    public int Count => _objects.Count;

    public SceneObject GetObject(int index) => _objects[index];

    /// <summary>The template the object at <paramref name="index"/> was copied from.</summary>
    public SceneObject GetTemplate(int index) => _templates[index];

    /// <summary>The objects that still exist and are not out of the pool.</summary>
    public int CountInactive()
    {
        int n = 0;
        for (int i = 0; i < _objects.Count; i++)
            if (EngineObject.Exists(_objects[i]) && !_objects[i].IsSelfActive) n++;
        return n;
    }

    /// <summary>Forgets pooled objects that were destroyed outright.</summary>
    internal void RemoveDestroyed()
    {
        if (_untracked == 0 && !_destroyedSome) return;
        _destroyedSome = false;
        bool removed = false;
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            if (EngineObject.Exists(_objects[i])) continue;
            _objects.RemoveAt(i);
            _templates.RemoveAt(i);
            removed = true;
        }
        if (removed) Reindex();
    }

    /// <summary>
    /// The first free copy in creation order, when every copy reports its returns; false when
    /// none is known to be free (the caller then looks through them all).
    /// </summary>
    internal bool TryFirstFree(out SceneObject? free)
    {
        free = null;
        if (_untracked > 0) return false;
        while (_maybeFree.TryPeek(out int index, out _))
        {
            var obj = _objects[index];
            if (EngineObject.Exists(obj) && !obj.IsSelfActive)
            {
                free = obj;
                return true;
            }
            _maybeFree.Dequeue();
            _queued[index] = false;
        }
        return false;
    }

    /// <summary>A copy went back to the pool (or may have).</summary>
    internal void NoteReturned(SceneObject obj, int index)
    {
        if ((uint)index >= (uint)_objects.Count || _objects[index] != obj || _queued[index]) return;
        _queued[index] = true;
        _maybeFree.Enqueue(index, index);
    }

    internal void NoteDestroyed() => _destroyedSome = true;

    void Track(SceneObject copy, int index)
    {
        if (copy.GetComponent<PooledObject>() is { } pooled)
        {
            pooled.Holder = this;
            pooled.PoolIndex = index;
        }
        else _untracked++;
        _queued.Add(false);
        NoteReturned(copy, index);
    }

    void Reindex()
    {
        _maybeFree.Clear();
        _queued.Clear();
        _untracked = 0;
        SoleTemplate = null;
        for (int i = 0; i < _objects.Count; i++)
        {
            NoteTemplate(_templates[i], i);
            Track(_objects[i], i);
        }
    }

    void NoteTemplate(SceneObject template, int index) =>
        SoleTemplate = index == 0 || SoleTemplate == template ? template : null;

    /// <summary>Adds <paramref name="count"/> inactive copies of the template; none of their hooks run.</summary>
    internal void AddCopies(SceneObject template, int count)
    {
        if (count <= 0 || !EngineObject.Exists(template)) return;
        // Copies are made under an inactive staging object so that an active template's copies
        // run no hooks before they are switched off; then they move under the holder itself.
        var staging = new SceneObject("[Staging]", Transform);
        staging.SetActive(false);
        for (int i = 0; i < count; i++)
        {
            var copy = SceneObject.Instantiate(template, staging.Transform);
            copy.SetActive(false);
            copy.Transform.SetParent(Transform, keepWorldPose: false);
            NoteTemplate(template, _objects.Count);
            _objects.Add(copy);
            _templates.Add(template);
            Track(copy, _objects.Count - 1);
        }
        staging.DestroyNow();
    }

    /// <summary>One new inactive copy of the template, kept by the holder.</summary>
    internal SceneObject? AddCopy(SceneObject? template)
    {
        if (!EngineObject.Exists(template)) return null;
        AddCopies(template!, 1);
        return _objects[^1];
    }

    /// <summary>A fresh active holder object named <paramref name="name"/>, under <paramref name="parent"/> or as a root.</summary>
    internal static ObjectPoolHolder Create(string name, Transform? parent) =>
        new SceneObject(name, parent).AddComponent<ObjectPoolHolder>();
}
