namespace Holdout.Engine;

/// <summary>Colliders on the ground plane, trigger pairs, overlaps and casts.</summary>
public sealed partial class PhysicsWorld
{
    readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Updates moved colliders and raises trigger enter and exit for changed pairs.</summary>
    internal void Step() { }
}
