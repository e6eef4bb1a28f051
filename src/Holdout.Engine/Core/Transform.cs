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
        get => _parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, _parent.Rotation);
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
        var p = Vector3.Transform(local * LocalScale, LocalRotation) + LocalPosition;
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent is null ? world : _parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - LocalPosition, Quaternion.Inverse(LocalRotation));
        return new Vector3(
            LocalScale.X == 0 ? 0 : p.X / LocalScale.X,
            LocalScale.Y == 0 ? 0 : p.Y / LocalScale.Y,
            LocalScale.Z == 0 ? 0 : p.Z / LocalScale.Z);
    }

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
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {SceneObject.Name} under its own descendant {parent.SceneObject.Name}");
        var worldPos = Position;
        var worldRot = Rotation;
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

    internal void DetachForDestroy()
    {
        if (_parent is null) SceneObject.World.RemoveRoot(SceneObject);
        else _parent._children.Remove(this);
        _parent = null;
    }
}
