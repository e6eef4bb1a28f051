using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>Gives each zombie its own walking speed whenever it comes out of its pool, so a crowd spreads out.</summary>
public sealed class ZombieGait : Component
{
    public float MinWalkSpeed = 2.4f;
    public float MaxWalkSpeed = 3.4f;

    protected override void OnEnabled()
    {
        var movement = GetComponent<CharacterMovement>();
        if (movement is null) return;
        movement.WalkSpeed = World.Random.Range(MinWalkSpeed, MaxWalkSpeed);
        movement.ResetSpeed();
    }
}
