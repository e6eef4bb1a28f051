using Holdout.Game.Framework.Action;
using Holdout.Game.Manager;

namespace Holdout.Game.CameraControl;

/// <summary>The follow camera, starting at the configured distance; the weapon handling adds the gun's extra distance.</summary>
public class CameraAdvController : FollowCameraController
{
    public VirtualCamera? VirtualCamera => _virtualCamera;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (_virtualCamera?.BodyStage is PositionComposer composer) composer.CameraDistance = ConfigManager.Instance.DefaultCameraDistance;
    }
}
