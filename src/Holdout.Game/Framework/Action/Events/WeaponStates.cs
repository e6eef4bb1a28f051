namespace Holdout.Game.Framework.Action;

/// <summary>The weapon cycle. WeaponUse is 3: cooldown displays compare against it.</summary>
public enum WeaponStates
{
    WeaponIdle = 0,
    WeaponStart = 1,
    WeaponDelayBeforeUse = 2,
    WeaponUse = 3,
    WeaponDelayBetweenUses = 4,
    WeaponStop = 5,
    WeaponReloadNeeded = 6,
    WeaponReloadStart = 7,
    WeaponReload = 8,
    WeaponReloadStop = 9,
    WeaponInterrupted = 10,
}
