using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Sits on the object of an engine <see cref="Camera"/> and, late in every frame, moves that
/// camera to the view of the active virtual camera and sets its <see cref="Camera.ViewHeight"/>.
/// </summary>
public class VirtualCameraBrain : Component
{
    Camera? _camera;

    VirtualCamera? _applied;
    bool _hasApplied;

    /// <summary>
    /// The virtual camera applied last frame, or none; before the first frame, the one that will
    /// be applied, so that set-up code run at a level's start reaches the live camera.
    /// </summary>
    public VirtualCamera? ActiveVirtualCamera => _hasApplied ? _applied : VirtualCamera.Highest;

    public Camera? OutputCamera => _camera ??= GetComponent<Camera>();

    protected override void OnLateFrame() => ApplyNow(World.Clock.UnscaledDeltaTime);

    /// <summary>Applies the highest virtual camera to the output camera at once.</summary>
    public void ApplyNow(float deltaTime)
    {
        _applied = VirtualCamera.Highest;
        _hasApplied = true;
        var camera = OutputCamera;
        var vcam = _applied;
        if (vcam is null || camera is null) return;
        vcam.UpdateView(deltaTime);
        var p = vcam.ViewPosition;
        camera.Transform.Position = new System.Numerics.Vector3(p.X, camera.Transform.Position.Y, p.Z);
        camera.ViewHeight = vcam.ViewHeight;
    }
}
