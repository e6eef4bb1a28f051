using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// The component on a pool's holder object: it knows every pooled object under it and the template
/// each was copied from. Pooled objects stay its children for their whole life, active or not, so
/// destroying the holder takes every one of them with it.
/// </summary>
public sealed class ObjectPoolHolder : Component
{
    readonly List<SceneObject> _objects = new();
    readonly List<SceneObject> _templates = new();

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
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            if (EngineObject.Exists(_objects[i])) continue;
            _objects.RemoveAt(i);
            _templates.RemoveAt(i);
        }
    }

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
            _objects.Add(copy);
            _templates.Add(template);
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
