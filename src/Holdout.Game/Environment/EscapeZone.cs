using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.Environment;

/// <summary>
/// The way home: once the player has activated the zone he must stay inside for
/// <see cref="EscapeTime"/> seconds of game time while the HUD counts the seconds up; then the
/// zone is spent and the level manager goes to <see cref="HomeLevel"/> (gear saved on the way).
/// Stepping out hides the count; the next activation counts from 0 again.
/// </summary>
public class EscapeZone : ButtonActivatedZone
{
    public string HomeLevel = "Level_Home";

    public float EscapeTime = 5f;

    float _escapeTimestamp;

    /// <summary>Game time of the latest counting frame.</summary>
    public float EscapeTimestamp => _escapeTimestamp;

    protected override void TriggerExitAction(SceneObject collider)
    {
        base.TriggerExitAction(collider);
        UIManager.Instance?.HUD?.HideEscapeTimer();
    }

    /// <summary>In place of the base's step: counts while activable and staying, whether or not the scene wired <see cref="ButtonActivated.OnStay"/>.</summary>
    protected override void OnFrame()
    {
        if (!Activable || !Staying || OnStay is null) return;
        OnStay.Invoke();
        float now = World.Clock.Time;
        float elapsed = now - LastActivationTime;
        _escapeTimestamp = now;
        if (elapsed >= EscapeTime)
        {
            Activable = false;
            var manager = LevelManager.Instance;
            if (manager is null) Log.Error($"{SceneObject.Name}: no level manager to go home to {HomeLevel}");
            else manager.GotoLevel(HomeLevel);
            return;
        }
        UIManager.Instance?.HUD?.ShowEscapeTimer(elapsed);
    }
}
