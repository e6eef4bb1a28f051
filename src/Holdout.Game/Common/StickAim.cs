using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Common;

/// <summary>
/// Wires the pad's right stick to the GUI manager's aim control every frame: outside the dead
/// zone it aims, and fires while auto-shoot is on. The stick falling back inside the dead zone
/// ends the fire it started, unless the shoot button is held. Nothing while the game is paused, so
/// a stick held under the pause screen fires no shot.
/// </summary>
public class StickAim : Component
{
    bool _deflected;

    protected override void OnFrame()
    {
        var gui = GUIManager.Instance;
        if (gui is null || GameManager.IsGamePaused) return;
        var stick = World.Input.AimStick;
        gui.Aim(stick);
        bool deflected = stick.Length() >= GUIManager.AimDeadZone;
        if (_deflected && !deflected && GameManager.Instance.AutoShoot) StopFire();
        _deflected = deflected;
    }

    static void StopFire()
    {
        var player = LevelManager.Instance?.Player;
        if (player is null) return;
        if (player.LinkedInputManager is { } input && input.ShootButton.IsHeld) return;
        player.FindAbility<WeaponHandler>()?.ShootStop();
    }
}
