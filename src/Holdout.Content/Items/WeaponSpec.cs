using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;

namespace Holdout.Content.Items;

/// <summary>Who a gun is made for, which decides where its bullets' damage comes from.</summary>
public enum GunHolder
{
    /// <summary>The bullets keep the damage and speed they are built with.</summary>
    Anyone,
    /// <summary>The player's gun: damage from the holder's attributes, speed from the weapon handling, the item's icon shown on it.</summary>
    Player,
    /// <summary>An enemy's gun: damage from the holder's enemy weapon handling.</summary>
    Enemy,
}

/// <summary>What <see cref="WeaponFactory"/> builds a gun from; variants are made with <c>with { }</c>.</summary>
public sealed record WeaponSpec
{
    /// <summary>The weapon's name and id; the templates are named after it.</summary>
    public required string Name { get; init; }

    /// <summary>Rate of fire, magazine, reload, recoil, pellets, bullet speed, spread and camera lead.</summary>
    public required WeaponStatsData Block { get; init; }

    public TriggerModes Trigger { get; init; } = TriggerModes.Auto;

    public GunHolder Holder { get; init; } = GunHolder.Anyone;

    public float MinDamage { get; init; }

    public float MaxDamage { get; init; }

    /// <summary>The item the magazine is loaded from (out of the owner's main inventory); none: the magazine refills by itself.</summary>
    public string? AmmoId { get; init; }

    /// <summary>Seconds a bullet flies before it goes back to its pool.</summary>
    public float BulletLifeTime { get; init; } = 2f;

    /// <summary>Bullets the weapon's pool starts with.</summary>
    public int PoolSize { get; init; } = 20;

    public LayerMask TargetLayers { get; init; } = LayerMask.Of(Layers.Enemies);

    public Color BulletColor { get; init; } = WeaponFactory.BulletColor;
}
