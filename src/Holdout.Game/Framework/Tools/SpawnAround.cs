using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>Places spawned objects at a random spot around a point; every call draws a new spot.</summary>
public static class SpawnAround
{
    /// <summary>
    /// A random spot within the shape: evenly spread over the ring's area (or the hollow ball's
    /// volume), between the minimum and maximum radius. Reversed radii are read in order.
    /// </summary>
    public static Vector3 PickPosition(Vector3 origin, SpawnAroundProperties properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        float min = MathF.Max(0f, MathF.Min(properties.MinimumRadius, properties.MaximumRadius));
        float max = MathF.Max(0f, MathF.Max(properties.MinimumRadius, properties.MaximumRadius));
        float angle = RandomSource.Range(0f, MathF.Tau);
        if (properties.Shape == SpawnAroundShapes.Sphere)
        {
            float y = RandomSource.Range(-1f, 1f);
            float flat = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            float r = MathF.Cbrt(RandomSource.Range(min * min * min, max * max * max));
            return origin + new Vector3(flat * MathF.Sin(angle), y, flat * MathF.Cos(angle)) * r;
        }
        float radius = MathF.Sqrt(RandomSource.Range(min * min, max * max));
        return origin + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
    }

    /// <summary>Moves <paramref name="target"/> to a new random spot around <paramref name="origin"/>.</summary>
    public static void ApplySpawnAroundProperties(SceneObject target, Vector3 origin, SpawnAroundProperties properties)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Transform.Position = PickPosition(origin, properties);
    }

    /// <summary>
    /// The authoring preview of the spots (<paramref name="quantity"/> samples of <paramref name="size"/>
    /// in <paramref name="color"/>). Nothing is drawn while the game runs, so this does nothing.
    /// </summary>
    public static void DrawGizmos(SpawnAroundProperties properties, Vector3 origin, int quantity, float size, Color color) { }
}
