using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.Environments;

/// <summary>
/// A pickup that waits to be asked: an object entering its area is only remembered, and the pick
/// happens when <see cref="ManualPick"/> is called (wired to a zone, a button or a dialogue end).
/// Half a second of game time after a pick the pickup's object is destroyed.
/// </summary>
public class ManualPickableItem : PickableItem
{
    public const float DestroyDelay = 0.5f;

    public bool DestroyObjectOnPick = true;

    bool _picked;

    protected override void OnTriggerEnter3D(SceneObject collider) => _collidingObject = collider;

    protected override void OnTriggerEnter2D(SceneObject collider) => _collidingObject = collider;

    /// <summary>Picks for the object that last entered, even when it has left since; nothing before one entered.</summary>
    public void ManualPick()
    {
        if (_collidingObject is null) return;
        PickItem(_collidingObject);
    }

    public override void PickItem(SceneObject picker)
    {
        _picked = false;
        base.PickItem(picker);
        if (!_picked || !DestroyObjectOnPick) return;
        var target = SceneObject;
        // Hosted on the routine manager: the pick may have deactivated this object already.
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterSeconds(DestroyDelay, () =>
        {
            if (EngineObject.Exists(target)) target.Destroy();
        }));
    }

    // Reached only when the pickability test passed.
    protected override void Pick(SceneObject picker) => _picked = true;
}
