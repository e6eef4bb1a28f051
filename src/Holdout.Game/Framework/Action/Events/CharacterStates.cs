namespace Holdout.Game.Framework.Action;

/// <summary>What a character's body is doing. Walking is 3: scene data and animation code rely on it.</summary>
public enum MovementStates
{
    Null = 0,
    Idle = 1,
    Falling = 2,
    Walking = 3,
    Running = 4,
    Dashing = 5,
    Jumping = 6,
    Stunned = 7,
}

/// <summary>What a character is allowed to do at all.</summary>
public enum CharacterConditions
{
    Normal = 0,
    /// <summary>Moved by a script (a cut-scene, a knock-back); input is ignored.</summary>
    ControlledMovement = 1,
    /// <summary>Held still, e.g. during a dialogue; interaction is still allowed.</summary>
    Frozen = 2,
    Paused = 3,
    Dead = 4,
    Stunned = 5,
}
