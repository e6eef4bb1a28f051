namespace Holdout.Engine;

/// <summary>Base of the ground-plane colliders.</summary>
public abstract partial class Collider : Component
{
    public bool IsTrigger;
}
