using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Base of the ground-plane colliders. A collider takes part in physics while it is enabled on
/// an active object: it registers with <see cref="World.Physics"/> when enabled and leaves when
/// disabled, deactivated or destroyed (ending its trigger pairs). Sizes are in world units; the
/// object's scale moves <see cref="Offset"/> but does not resize the shape. Subclasses that
/// override OnEnabled, OnDisabled or OnDestroyed must call the base hook.
/// </summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports enter and exit and never blocks a character.</summary>
    public bool IsTrigger;

    [Authored] Vector3 _offset;

    /// <summary>The shape's centre relative to the object, turned and moved with it.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>The shape's centre in the world.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(_offset);

    /// <summary>The rectangle on the ground that holds the shape where the object is now.</summary>
    public GroundBounds Bounds => ComputeShape().Bounds;

    /// <summary>True while the collider is in its world's physics.</summary>
    public bool IsRegistered => RegistryIndex >= 0;

    protected internal override void OnEnabled() => World.Physics.Register(this);

    protected internal override void OnDisabled() => World.Physics.Unregister(this);

    protected internal override void OnDestroyed() => World.Physics.Unregister(this);

    /// <summary>Tells physics that a size field changed, so queries see the new shape at once.</summary>
    private protected void ShapeChanged()
    {
        if (RegistryIndex >= 0) SceneObject.World.Physics.NoteShapeChanged(this);
    }

    internal GroundShape ComputeShape()
    {
        var center = Transform.TransformPoint(_offset);
        return BuildShape(new Vector2(center.X, center.Z));
    }

    /// <summary>The outline on the ground around the given world centre.</summary>
    private protected abstract GroundShape BuildShape(Vector2 center);

    // ---- physics bookkeeping (owned by PhysicsWorld and SpatialGrid) -------------------------

    internal int PhysicsId;
    internal int RegistryIndex = -1;
    internal GroundShape Shape;
    internal GroundBounds GridBounds;
    internal CellIndex CellMin, CellMax;
    internal bool InOversizeList;
    internal bool ShapeDirty;
    internal int GridSlot = -1;
    /// <summary>The layer list it is in (its object's layer when registered or last changed) and its place there.</summary>
    internal int ListedLayer = -1;
    internal int LayerListIndex = -1;
    /// <summary>How many live trigger pairs this collider is in.</summary>
    internal int PairCount;
}
