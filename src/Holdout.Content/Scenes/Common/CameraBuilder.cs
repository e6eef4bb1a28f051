using System.Numerics;
using Holdout.Engine;
using Holdout.Game.CameraControl;
using Holdout.Game.Framework.Action;

namespace Holdout.Content.Scenes;

/// <summary>The main camera and the follow camera that keeps it on the level's player.</summary>
public static class CameraBuilder
{
    /// <summary>
    /// The virtual camera's vertical field of view: at 90° the ground shown top to bottom is twice
    /// the follow distance, so the default distance of 10 shows the arena's 20 units.
    /// </summary>
    public const float FieldOfView = 90f;

    /// <summary>A level's camera: it starts at the configured distance, which the gun in hand lengthens.</summary>
    public static CameraAdvController Build(Vector3 start, float damping = 0.2f) => Rig<CameraAdvController>(start, damping);

    /// <summary>A camera that keeps <paramref name="viewHeight"/> units of ground in view whatever is in hand.</summary>
    public static FollowCameraController BuildFixed(Vector3 start, float viewHeight, float damping = 0.2f)
    {
        var follow = Rig<FollowCameraController>(start, damping);
        follow.CameraDistance = viewHeight / (2f * MathF.Tan(FieldOfView * (MathF.PI / 360f)));
        return follow;
    }

    static T Rig<T>(Vector3 start, float damping) where T : FollowCameraController, new()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(start.X, 20f, start.Z);
        obj.AddComponent<Camera>().IsMain = true;

        var follow = new SceneObject("CameraController").AddComponent<T>();
        var virtualCamera = follow.SceneObject.GetComponentInChildren<VirtualCamera>(includeInactive: true)!;
        virtualCamera.FieldOfView = FieldOfView;
        virtualCamera.Transform.Position = start;
        virtualCamera.GetComponent<PositionComposer>()!.Damping = damping;
        return follow;
    }
}
