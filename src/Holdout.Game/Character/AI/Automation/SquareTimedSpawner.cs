using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// A timed spawner that places each object at a random point of a rectangle centred on itself:
/// <see cref="AreaSize"/>.X along the world x axis, .Y along the world z axis (x drawn first).
/// </summary>
public class SquareTimedSpawner : TimedSpawner
{
    public Vector2 AreaSize = new(1f, 1f);

    public override void Spawn()
    {
        var obj = ActivateFromPool();
        if (obj is null) return;
        float dx = RandomSource.Range(-AreaSize.X / 2f, AreaSize.X / 2f);
        float dz = RandomSource.Range(-AreaSize.Y / 2f, AreaSize.Y / 2f);
        PlaceSpawned(obj, new Vector3(dx, 0f, dz));
    }
}
