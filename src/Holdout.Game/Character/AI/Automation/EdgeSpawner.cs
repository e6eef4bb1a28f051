using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// A timed spawner that brings each object in at a random point just inside the edges of an area
/// centred on its start position, away from the player when it can.
/// </summary>
public class EdgeSpawner : TimedSpawner
{
    const int Tries = 6;

    /// <summary>The area, X by Z; spawns come <see cref="Inset"/> inside its edges.</summary>
    public Vector2 AreaSize = new(30f, 18f);

    public float Inset = 0.8f;

    /// <summary>A spawn point closer than this to the player is drawn again (a few times at most).</summary>
    public float MinDistanceToPlayer = 7f;

    Vector3 _centre;

    protected override void Initialization()
    {
        base.Initialization();
        _centre = Transform.Position;
    }

    public override void Spawn()
    {
        Transform.Position = PickPoint();
        base.Spawn();
    }

    Vector3 PickPoint()
    {
        var player = LevelManager.Instance?.Player;
        var point = EdgePoint();
        if (player is null) return point;
        var p = player.Transform.Position;
        float min = MinDistanceToPlayer * MinDistanceToPlayer;
        for (int i = 1; i < Tries && GroundDistanceSquared(point, p) < min; i++) point = EdgePoint();
        return point;
    }

    Vector3 EdgePoint()
    {
        var half = AreaSize * 0.5f - new Vector2(Inset);
        float along = World.Random.Range(0f, 1f);
        return World.Random.Range(0, 4) switch
        {
            0 => _centre + new Vector3(-half.X + along * 2f * half.X, 0f, half.Y),
            1 => _centre + new Vector3(-half.X + along * 2f * half.X, 0f, -half.Y),
            2 => _centre + new Vector3(half.X, 0f, -half.Y + along * 2f * half.Y),
            _ => _centre + new Vector3(-half.X, 0f, -half.Y + along * 2f * half.Y),
        };
    }

    static float GroundDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
