namespace Holdout.Game.Framework.Tools;

public enum SpawnAroundShapes
{
    /// <summary>A ring on the ground (X-Z plane) at the origin's height.</summary>
    Circle,
    /// <summary>A hollow ball around the origin.</summary>
    Sphere,
}

/// <summary>Where <see cref="SpawnAround"/> may put an object: a shape and the distances from the point.</summary>
public sealed class SpawnAroundProperties
{
    public SpawnAroundShapes Shape = SpawnAroundShapes.Circle;

    /// <summary>No spot lies closer to the point than this.</summary>
    public float MinimumRadius = 1f;

    /// <summary>No spot lies farther from the point than this.</summary>
    public float MaximumRadius = 2f;
}
