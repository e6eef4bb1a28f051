namespace Holdout.Game.Characters.StatusEffects;

/// <summary>What a further add does to the time left of a status.</summary>
public enum StatusAddTimerChangeType
{
    /// <summary>The duration is added to the time left.</summary>
    Add = 0,
    /// <summary>The time left is set to the duration.</summary>
    Replace = 1,
    /// <summary>The time left is unchanged.</summary>
    Keep = 2,
}

/// <summary>What happens when a status's time is up.</summary>
public enum StatusRemoveStackChangeType
{
    /// <summary>The whole status goes.</summary>
    Clear = 0,
    /// <summary>One stack goes each frame until the last one takes the status with it.</summary>
    Reduce = 1,
}
