using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Common;

/// <summary>
/// A key that puts a grenade from <see cref="Pool"/> on the ground <see cref="Distance"/> units
/// ahead of the level's player, where it counts down by itself. Nothing while the game is paused,
/// without a living player or with every grenade of the pool out.
/// </summary>
public class GrenadeThrowKey : Component
{
    public Key ThrowKey = Key.G;

    public ObjectPool? Pool;

    public float Distance = 4f;

    protected override void OnFrame()
    {
        if (!World.Input.KeyPressed(ThrowKey) || GameManager.IsGamePaused) return;
        var player = LevelManager.Instance?.Player;
        if (player is null || player.IsDead || Pool is null || !Exists(Pool)) return;
        var grenade = Pool.GetPooledObject();
        if (grenade is null) return;
        var ahead = player.Transform.Forward;
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        grenade.Transform.Position = player.Transform.Position + ahead * Distance;
        grenade.SetActive(true);
    }
}
