using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A scene object's place: local position, rotation and scale under an optional parent, and the
/// ordered children. The ground is the X-Z plane and Y is up.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Transform? _parent;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    /// <summary>
    /// Set once a collider lives on this object or below it: from then on pose changes are
    /// reported to physics, which keeps its grid current for queries made later in the frame.
    /// </summary>
    internal bool WatchedByPhysics;
    /// <summary>In physics' list of transforms moved since its last sync.</summary>
    internal bool QueuedForPhysicsSync;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; if (WatchedByPhysics) SceneObject.World.Physics.NotePoseChanged(this); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; if (WatchedByPhysics) SceneObject.World.Physics.NotePoseChanged(this); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; if (WatchedByPhysics) SceneObject.World.Physics.NotePoseChanged(this); }
    }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The direct child with exactly this name, or none.</summary>
    public Transform? Find(string name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].SceneObject.Name == name) return _children[i];
        return null;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? SceneObject.World.RootIndexOf(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            var rotation = _localRotation;
            for (var t = _parent; t is not null; t = t._parent) rotation = Quaternion.Concatenate(rotation, t._localRotation);
            return rotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>The facing direction on the ground (+Z turned by the rotation).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Turns the object about Y so that it faces <paramref name="direction"/> on the ground.</summary>
    public void FaceDirection(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-10f) return;
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
    }

    /// <summary>Heading on the ground in radians, 0 facing +Z, growing towards +X.</summary>
    public float Yaw
    {
        get
        {
            var f = Forward;
            return MathF.Atan2(f.X, f.Z);
        }
        set => Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, value);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = local;
        for (var t = this; t is not null; t = t._parent) p = Vector3.Transform(p * t._localScale, t._localRotation) + t._localPosition;
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undone from the root down: each level needs the point in its parent's space first.
        var path = t_path ??= new List<Transform>();
        int bottom = path.Count;
        for (var t = this; t is not null; t = t._parent) path.Add(t);
        var p = world;
        for (int i = path.Count - 1; i >= bottom; i--)
        {
            var t = path[i];
            p = Vector3.Transform(p - t._localPosition, Quaternion.Inverse(t._localRotation));
            p = new Vector3(
                t._localScale.X == 0 ? 0 : p.X / t._localScale.X,
                t._localScale.Y == 0 ? 0 : p.Y / t._localScale.Y,
                t._localScale.Z == 0 ? 0 : p.Z / t._localScale.Z);
        }
        path.RemoveRange(bottom, path.Count - bottom);
        return p;
    }

    [ThreadStatic] static List<Transform>? t_path;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (none for a root) as its last child.
    /// With <paramref name="keepWorldPose"/> the world position and rotation stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent) return;
        // Only a node with children can be an ancestor of the new parent, so adding a leaf skips the climb.
        if (parent is not null && (parent == this || (_children.Count > 0 && parent.IsChildOf(this))))
            throw new InvalidOperationException($"Cannot parent {SceneObject.Name} under its own descendant {parent.SceneObject.Name}");
        var worldPos = keepWorldPose ? Position : default;
        var worldRot = keepWorldPose ? Rotation : default;
        if (_parent is null) SceneObject.World.RemoveRoot(SceneObject);
        else _parent._children.Remove(this);
        _parent = parent;
        if (parent is null) SceneObject.World.AddRoot(SceneObject);
        else parent._children.Add(this);
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        if (WatchedByPhysics) SceneObject.World.Physics.NotePoseChanged(this);
        SceneObject.RefreshHierarchy();
    }

    /// <summary>Puts a new object, not yet in the scene, under <paramref name="parent"/> as its last child: constant time.</summary>
    internal void AttachNew(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
    }

    internal void DetachForDestroy()
    {
        if (_parent is null) SceneObject.World.RemoveRoot(SceneObject);
        else _parent._children.Remove(this);
        _parent = null;
    }
}
