using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>Keeps the camera above its target, after the target has moved this frame.</summary>
public sealed class ArenaCameraFollow : Component
{
    public Transform? Target;

    public float Height = 20f;

    protected override void OnLateFrame()
    {
        if (Target is null || !Exists(Target.SceneObject)) return;
        var p = Target.Position;
        Transform.Position = new Vector3(p.X, Height, p.Z);
    }
}
