using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>Small helpers the stock actions and decisions share.</summary>
public static class AITargeting
{
    /// <summary>The brain's position: its character's, else its own.</summary>
    public static Vector3 OriginOf(AIBrain brain) => brain.Owner is { } owner ? owner.Transform.Position : brain.Transform.Position;

    /// <summary>True when the target is set, not destroyed and active.</summary>
    public static bool IsUsable(Transform? target) =>
        target is not null && EngineObject.Exists(target.SceneObject) && target.SceneObject.IsActiveInTree;

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public static Vector3 GroundOffset(Vector3 from, Vector3 to) => new(to.X - from.X, 0f, to.Z - from.Z);

    /// <summary>The transform a brain should follow for a collider: its character's, else its health's, else its own object's.</summary>
    public static Transform TargetFor(Collider collider)
    {
        var obj = collider.SceneObject;
        var character = obj.GetComponentUpwards<Character>();
        if (character is not null) return character.Transform;
        var health = obj.GetComponentUpwards<Health>();
        return health is not null ? health.Transform : obj.Transform;
    }
}
