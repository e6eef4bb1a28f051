using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// A timed spawner that places each object at a random point around itself: the x and z offsets
/// are drawn one after the other in [-AreaSize/2, AreaSize/2], so the points fill the square of
/// side <see cref="AreaSize"/>, corners included.
/// </summary>
public class CircleTimedSpawner : TimedSpawner
{
    /// <summary>Width of the area, in world units.</summary>
    public float AreaSize = 5f;

    public override void Spawn()
    {
        var obj = ActivateFromPool();
        if (obj is null) return;
        float half = AreaSize / 2f;
        float dx = RandomSource.Range(-half, half);
        float dz = RandomSource.Range(-half, half);
        PlaceSpawned(obj, new Vector3(dx, 0f, dz));
    }
}
