using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Follows the character named by CameraEvent SetTargetCharacter (its <see cref="Character.CameraTarget"/>,
/// else its object) through an owned <see cref="VirtualCamera"/> with a <see cref="PositionComposer"/>.
/// The main camera gets a <see cref="VirtualCameraBrain"/> at start; without a main camera a
/// warning is logged and the controller waits.
/// </summary>
public class FollowCameraController : Component, EventListener<CameraEvent>
{
    /// <summary>The owned virtual camera (a child created at set-up unless one is already below).</summary>
    protected VirtualCamera? _virtualCamera;

    /// <summary>The follow distance at start.</summary>
    public float CameraDistance = 17f;

    /// <summary>When off, target events are ignored.</summary>
    public bool FollowsPlayer = true;

    public Character? TargetCharacter { get; private set; }

    /// <summary>The owned virtual camera's position composer, or none.</summary>
    protected PositionComposer? Composer => _virtualCamera?.GetComponent<PositionComposer>();

    protected override void OnCreated()
    {
        _virtualCamera = SceneObject.GetComponentInChildren<VirtualCamera>(includeInactive: true);
        if (_virtualCamera is null)
        {
            var obj = new SceneObject("VirtualCamera", Transform);
            _virtualCamera = obj.AddComponent<VirtualCamera>();
            obj.AddComponent<PositionComposer>();
        }
        else if (_virtualCamera.GetComponent<PositionComposer>() is null)
        {
            _virtualCamera.SceneObject.AddComponent<PositionComposer>();
        }
    }

    protected override void OnEnabled() => EventBus.AddListener<CameraEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<CameraEvent>(this);

    /// <summary>The framework's start step: the distance, and a brain on the main camera.</summary>
    protected override void OnStarted()
    {
        var composer = Composer;
        if (composer is not null) composer.CameraDistance = CameraDistance;
        var main = Cameras.Main;
        if (main is null)
        {
            World.Log.Warning("FollowCameraController: no main camera in the scene");
            return;
        }
        if (main.GetComponent<VirtualCameraBrain>() is null) main.SceneObject.AddComponent<VirtualCameraBrain>();
    }

    public virtual void OnEvent(CameraEvent e)
    {
        switch (e.EventType)
        {
            case CameraEventTypes.SetTargetCharacter:
                if (FollowsPlayer) SetTarget(e.TargetCharacter);
                break;
            case CameraEventTypes.StartFollowing:
                if (_virtualCamera is not null) _virtualCamera.Enabled = true;
                break;
            case CameraEventTypes.StopFollowing:
                if (_virtualCamera is not null) _virtualCamera.Enabled = false;
                break;
        }
    }

    public virtual void SetTarget(Character? character)
    {
        TargetCharacter = character;
        if (_virtualCamera is null) return;
        if (character is null || !EngineObject.Exists(character))
        {
            _virtualCamera.Follow = null;
            return;
        }
        var target = character.CameraTarget is not null && EngineObject.Exists(character.CameraTarget)
            ? character.CameraTarget.Transform
            : character.Transform;
        _virtualCamera.Follow = target;
    }
}
