using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Content.Scenes;

/// <summary>The main camera and the follow camera that keeps it on the level's player.</summary>
public static class CameraBuilder
{
    /// <summary>The virtual camera's vertical field of view, which turns the follow distance into the ground shown.</summary>
    const float FieldOfView = 60f;

    public static FollowCameraController Build(Vector3 start, float viewHeight, float damping = 0.2f)
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(start.X, 20f, start.Z);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ViewHeight = viewHeight;

        var follow = new SceneObject("CameraController").AddComponent<FollowCameraController>();
        follow.CameraDistance = viewHeight / (2f * MathF.Tan(FieldOfView * (MathF.PI / 360f)));
        var virtualCamera = follow.SceneObject.GetComponentInChildren<VirtualCamera>(includeInactive: true)!;
        virtualCamera.FieldOfView = FieldOfView;
        virtualCamera.Transform.Position = start;
        var composer = virtualCamera.GetComponent<PositionComposer>()!;
        composer.Damping = damping;
        return follow;
    }
}
