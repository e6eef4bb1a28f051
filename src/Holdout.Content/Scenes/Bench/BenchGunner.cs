using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Content.Scenes;

/// <summary>
/// Keeps <see cref="LiveProjectiles"/> of the player's bullets in the air for the benchmark: each
/// frame it counts the live ones in the weapon's pool and fires the missing ones in random
/// directions through the weapon's own spawn, at most <see cref="MaxPerFrame"/> a frame.
/// </summary>
public sealed class BenchGunner : Component
{
    public int LiveProjectiles = 300;
    public int MaxPerFrame = 1000;

    WeaponHandler? _handler;

    /// <summary>Bullets out of the pool after this frame's firing.</summary>
    public int LastLiveCount { get; private set; }

    protected override void OnFrame()
    {
        _handler ??= GetComponent<WeaponHandler>();
        if (_handler?.CurrentWeapon is not ProjectileWeapon weapon || !Exists(weapon)) return;
        var holder = weapon.ObjectPooler?.Holder;
        if (holder is null) return;
        int live = holder.Count - holder.CountInactive();
        int missing = Math.Min(LiveProjectiles - live, MaxPerFrame);
        var aim = weapon.WeaponAimComponent;
        for (int i = 0; i < missing; i++)
        {
            float angle = World.Random.Range(0f, MathF.Tau);
            aim?.SetCurrentAim(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)));
            if (weapon.SpawnProjectile(weapon.SpawnPosition, 0, 1, true) is not null) live++;
        }
        LastLiveCount = live;
    }
}
